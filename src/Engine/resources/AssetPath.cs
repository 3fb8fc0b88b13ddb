/*
 * Turns path text into a checked value; the constructor is private, so text enters only through
 * Parse, and Join sends the combined path through it again.
 */
namespace Wendelmoor.Engine;

/// <summary>A path relative to assets/ that was checked to stay inside it: forward slashes, no empty, "." or ".." parts, not rooted.</summary>
public readonly record struct AssetPath
{
    AssetPath(string value) => Value = value;

    public string Value { get; }

    public static AssetPath Parse(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var text = path.Replace('\\', '/').Trim('/');
        if (text.Length == 0)
            return new AssetPath("");
        // Tests the raw path, since Trim has already taken any leading slash off text; the colon
        // refuses drive forms such as "C:/x".
        if (path.StartsWith('/') || path.StartsWith('\\') || text.Contains(':'))
            throw new ArgumentException($"Asset path \"{path}\" is rooted; asset paths are relative to assets/.", nameof(path));
        foreach (var part in text.Split('/'))
        {
            if (part is "" or "." or ".." || part.Any(char.IsControl))
                throw new ArgumentException($"Asset path \"{path}\" leaves assets/ or has an empty part.", nameof(path));
        }
        return new AssetPath(text);
    }

    public AssetPath Join(string child) => Parse(Value.Length == 0 ? child : Value + "/" + child);

    public override string ToString() => Value;
}

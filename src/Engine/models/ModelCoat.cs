namespace Wendelmoor.Engine;

/// <summary>The colours that one copy of a model wears in place of its own, by colour name; a colour set to none leaves out the parts that wear it.</summary>
/// <remarks>Fifteen cats are one model in fifteen coats: tabby stripes, patches and socks are parts whose colour a plain coat sets to none.</remarks>
public sealed class ModelCoat
{
    readonly Dictionary<string, Color?> colours = new(StringComparer.Ordinal);
    string? key;

    public static readonly ModelCoat Plain = new();

    public IReadOnlyDictionary<string, Color?> Colours => colours;

    /// <summary>The coat written out in name order; two coats of one key dress a model alike.</summary>
    public string Key => key ??= string.Join(' ', colours.OrderBy(static c => c.Key, StringComparer.Ordinal).Select(static c => $"{c.Key}={c.Value?.ToString() ?? "none"}"));

    /// <summary>Wears a colour by name; null leaves out the parts of that colour.</summary>
    public ModelCoat With(string name, Color? colour)
    {
        var coat = new ModelCoat();
        foreach (var (key, value) in colours)
            coat.colours[key] = value;
        coat.colours[name] = colour;
        return coat;
    }

    /// <summary>Reads a coat written as "fur=#f4a65a stripe=none ...".</summary>
    public static ModelCoat Parse(string text)
    {
        var coat = new ModelCoat();
        foreach (var word in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            var equals = word.IndexOf('=');
            if (equals <= 0)
                throw new FormatException($"\"{word}\" is not NAME=#rrggbb or NAME=none");
            var value = word[(equals + 1)..];
            coat.colours[word[..equals]] = value == "none" ? null : Color.FromHex(value);
        }
        return coat;
    }
}

namespace Wendelmoor.Engine;

/// <summary>Finds sound recipes by name, renders each on first use and keeps its clips for the rest of the run.</summary>
/// <remarks>Names are paths under the sounds folder without the extension, such as "ui/click"; a recipe file ends in ".sound".</remarks>
public sealed class SoundBank(Func<string, string?> readText)
{
    public const string Folder = "Sounds";
    public const string Extension = ".sound";

    private readonly Dictionary<string, IReadOnlyList<SoundClip>> cache = new(StringComparer.Ordinal);

    /// <summary>All variants of the named sound; none when no such recipe exists. A recipe that cannot be read throws <see cref="RecipeException"/>.</summary>
    public IReadOnlyList<SoundClip> Variants(string name)
    {
        if (cache.TryGetValue(name, out var clips))
            return clips;
        var path = $"{Folder}/{name}{Extension}";
        var text = readText(path);
        clips = text is null ? [] : RecipeRenderer.Render(RecipeParser.Parse(path, text));
        cache[name] = clips;
        return clips;
    }

    /// <summary>The first variant of the named sound, or none.</summary>
    public SoundClip? Get(string name) => Variants(name) is [var first, ..] ? first : null;
}

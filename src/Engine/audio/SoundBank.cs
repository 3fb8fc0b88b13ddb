namespace Wendelmoor.Engine;

/// <summary>Finds sound recipes by name, renders each on first use and keeps its clips for the rest of the run.</summary>
/// <remarks>Names are paths under the sounds folder without the extension, such as "ui/click"; a recipe file ends in ".sound".</remarks>
public sealed class SoundBank(Func<string, string?> readText)
{
    public const string Folder = "Sounds";
    public const string Extension = ".sound";

    /// <summary>Clips are a pure function of a recipe's text, so they are shared by every bank of the process and a second boot finds its tunes ready.</summary>
    /// <remarks>This holds no state of the game; what a bank has looked up is in <see cref="cache"/>, which lives and dies with the bank.</remarks>
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(string Path, string Text), IReadOnlyList<SoundClip>> Rendered = new();

    readonly Dictionary<string, IReadOnlyList<SoundClip>> cache = new(StringComparer.Ordinal);

    /// <summary>All variants of the named sound; none when no such recipe exists. A recipe that cannot be read throws <see cref="RecipeException"/>.</summary>
    public IReadOnlyList<SoundClip> Variants(string name)
    {
        if (cache.TryGetValue(name, out var clips))
            return clips;
        var path = $"{Folder}/{name}{Extension}";
        var text = readText(path);
        clips = text is null ? [] : Rendered.GetOrAdd((path, text), key => RecipeRenderer.Render(RecipeParser.Parse(key.Path, key.Text)));
        cache[name] = clips;
        return clips;
    }

    /// <summary>The first variant of the named sound, or none.</summary>
    public SoundClip? Get(string name) => Variants(name) is [var first, ..] ? first : null;
}

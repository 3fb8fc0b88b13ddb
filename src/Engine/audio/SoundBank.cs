using System.Collections.Concurrent;

namespace Wendelmoor.Engine;

/// <summary>Finds sound recipes by name, renders each on first use and keeps its clips for the rest of the run.</summary>
/// <remarks>Names are paths under the sounds folder without the extension, such as "ui/click"; a recipe file ends in ".sound".</remarks>
public sealed class SoundBank(Func<string, string?> readText)
{
    public const string Folder = "Sounds";
    public const string Extension = ".sound";

    /// <summary>Clips are a pure function of a recipe's text, so they are shared by every bank of the process and a second boot finds its tunes ready.</summary>
    /// <remarks>This holds no state of the game; what a bank has looked up is in <see cref="found"/>, which lives and dies with the bank.</remarks>
    static readonly ConcurrentDictionary<(string Path, string Text), Lazy<IReadOnlyList<SoundClip>>> Rendered = new();

    readonly Dictionary<string, Lazy<IReadOnlyList<SoundClip>>?> found = new(StringComparer.Ordinal);
    readonly Dictionary<string, Task> preparing = new(StringComparer.Ordinal);

    /// <summary>All variants of the named sound; none when no such recipe exists. A recipe that cannot be read throws <see cref="RecipeException"/>.</summary>
    public IReadOnlyList<SoundClip> Variants(string name) => Find(name)?.Value ?? [];

    /// <summary>The first variant of the named sound, or none.</summary>
    public SoundClip? Get(string name) => Variants(name) is [var first, ..] ? first : null;

    /// <summary>Starts rendering a sound away from the frame, so that a long tune is ready by the time it is first played.</summary>
    public void Prepare(string name)
    {
        if (preparing.ContainsKey(name) || Find(name) is not { IsValueCreated: false } rendering)
            return;
        // A broken recipe is not reported here: the same fault, with its file and line, is thrown where the sound is first used.
        preparing[name] = Task.Run(() =>
        {
            try
            {
                _ = rendering.Value;
            }
            catch (RecipeException)
            {
            }
        });
    }

    /// <summary>Whether asking for the sound now returns at once: it is rendered, missing, or its background rendering has ended.</summary>
    public bool IsReady(string name) =>
        preparing.TryGetValue(name, out var task) ? task.IsCompleted : Find(name) is null or { IsValueCreated: true };

    Lazy<IReadOnlyList<SoundClip>>? Find(string name)
    {
        if (found.TryGetValue(name, out var rendering))
            return rendering;
        var path = $"{Folder}/{name}{Extension}";
        rendering = readText(path) is { } text
            ? Rendered.GetOrAdd((path, text), key => new(() => RecipeRenderer.Render(RecipeParser.Parse(key.Path, key.Text))))
            : null;
        found[name] = rendering;
        return rendering;
    }
}

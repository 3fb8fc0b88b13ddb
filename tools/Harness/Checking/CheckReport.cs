namespace Wendelmoor.Harness;

/// <summary>What a check found: how many files of each kind it loaded, and every problem, each naming the file or name at fault.</summary>
public sealed class CheckReport(TextWriter progress)
{
    readonly OrderedDictionary<string, int> loaded = new(StringComparer.Ordinal);
    readonly List<string> problems = [];

    /// <summary>Files loaded by kind ("pictures", "sounds", ...), in the order the check met the kinds.</summary>
    public IReadOnlyDictionary<string, int> Loaded => loaded;

    public IReadOnlyList<string> Problems => problems;

    public int CountOf(string kind) => loaded.GetValueOrDefault(kind);

    public void CountLoaded(string kind) => loaded[kind] = loaded.GetValueOrDefault(kind) + 1;

    /// <summary>Makes sure a kind is listed, so the last line says 0 rather than leaving it out.</summary>
    public void Track(string kind) => loaded.TryAdd(kind, 0);

    public void Problem(string text)
    {
        problems.Add(text);
        progress.WriteLine("problem: " + text);
    }
}

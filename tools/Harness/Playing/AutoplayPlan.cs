using System.Globalization;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Events;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>What an autoplay run plays: the shipped levels by number or level files of the player's own, and how.</summary>
public sealed record AutoplayPlan(string? levels, IReadOnlyList<string> files, int seeds, int firstSeed, AutoplayPolicy policy, int fps, int jobs)
{
    /// <summary>One level to play: how it is named on its report line, and the game that starts on it.</summary>
    public sealed record Target(string Label, Func<AutoplayPlan, int, HostOptions> Options, string? File = null)
    {
        /// <summary>A broken level file named as the player named it, not as the game reads it.</summary>
        public AssetException Named(AssetException broken) =>
            File is { } file && broken.Path == LevelFileSource.LevelPath ? new AssetException(file, broken.Line, broken.Reason, broken) : broken;
    }

    public IEnumerable<Target> Targets() => files.Count > 0 ? files.Select(FileTarget) : Numbers().Select(NumberTarget);

    /// <summary>The command line that repeats this run.</summary>
    public List<string> Arguments()
    {
        List<string> line = ["autoplay"];
        if (files.Count > 0)
            line.AddRange(files.SelectMany(static file => new[] { "--file", file }));
        else if (levels is not null)
            line.AddRange(["--levels", levels]);
        line.AddRange(["--seeds", Text(seeds), "--first-seed", Text(firstSeed), "--policy", policy.ToString().ToLowerInvariant(), "--fps", Text(fps)]);
        if (jobs > 1)
            line.AddRange(["--jobs", Text(jobs)]);
        return line;
    }

    /// <summary>The plan cut into parts of whole levels, one a job, each run in a process of its own.</summary>
    public IEnumerable<AutoplayPlan> Split()
    {
        if (files.Count > 0)
            return Enumerable.Range(0, jobs).Select(job => this with { files = [.. files.Where((_, i) => i % jobs == job)], jobs = 1 }).Where(static part => part.files.Count > 0);
        var numbers = Numbers();
        return Enumerable.Range(0, jobs)
            .Select(job => numbers.Where((_, i) => i % jobs == job).ToList())
            .Where(static part => part.Count > 0)
            .Select(part => this with { levels = string.Join(',', part.Select(Text)), jobs = 1 });
    }

    /// <summary>The level numbers: "A-B", "N", a list "A,B,C", or every shipped level.</summary>
    List<int> Numbers()
    {
        if (levels is null)
            return [.. Enumerable.Range(1, ShippedLevels())];
        var numbers = new List<int>();
        foreach (var part in levels.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var ends = part.Split('-');
            if (ends.Length is < 1 or > 2 || !ends.All(static end => int.TryParse(end, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
                throw new ArgumentException($"--levels takes A-B or a number, not \"{part}\".");
            var from = int.Parse(ends[0], CultureInfo.InvariantCulture);
            var to = int.Parse(ends[^1], CultureInfo.InvariantCulture);
            numbers.AddRange(Enumerable.Range(from, Math.Max(0, to - from + 1)));
        }
        return numbers;
    }

    static int ShippedLevels() =>
        new FolderAssetSource(GameFiles.DefaultAssetsFolder()).List(AssetPath.Parse(LevelAssistant.Folder)).Count(static path => path.Value.EndsWith(".xml", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// A main level, started from the home screen as the current level; a ladder level past the main road is played on its
    /// own board as a level file, since the road's Play never reaches it.
    /// </summary>
    static Target NumberTarget(int number) => number > EventsScene.LadderLevelKey
        ? FileTarget(ShippedFile(number, GameFiles.DefaultAssetsFolder())) with { Label = Text(number) }
        : new(Text(number), (plan, seed) => plan.Game(seed).AtLevel(number));

    /// <summary>The shipped level file whose level carries the number.</summary>
    public static string ShippedFile(int number, string assetsFolder)
    {
        var folder = Path.Combine(assetsFolder, LevelAssistant.Folder);
        var marker = $" number=\"{Text(number)}\"";
        return Directory.EnumerateFiles(folder, "*.xml").FirstOrDefault(file => File.ReadLines(file).FirstOrDefault()?.Contains(marker, StringComparison.Ordinal) ?? false)
            ?? throw new ArgumentException($"No shipped level file holds level {number}.");
    }

    static Target FileTarget(string file) =>
        new(file, (plan, seed) => plan.Game(seed) with { Assets = new LevelFileSource(new FolderAssetSource(GameFiles.DefaultAssetsFolder()), file) }, file);

    HostOptions Game(int seed) => new() { Seed = seed, FramesPerSecond = fps, Draws = false };

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}

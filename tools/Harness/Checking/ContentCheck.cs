using System.Reflection;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Story;

namespace Wendelmoor.Harness;

/// <summary>
/// Loads every file the game reads, boots the game scene so its tables run their own checks, and finds every picture
/// or sound that the scene or the code names and no file holds.
/// </summary>
public static class ContentCheck
{
    /// <summary>Frames run after boot, so every component has started and every table restored what it keeps.</summary>
    const int SettleFrames = 5;

    /// <summary>The assemblies whose literal texts are checked: the game's own.</summary>
    public static readonly IReadOnlyList<Assembly> GameCode = [typeof(Content).Assembly];

    public static CheckReport Run(HostOptions options, TextWriter progress, IEnumerable<Assembly>? code = null)
    {
        var report = new CheckReport(progress);
        var assets = options.Assets ?? new FolderAssetSource(options.AssetsFolder);
        LoadSettings(assets, report);
        var loaded = FileKind.All.ToDictionary(kind => kind, kind => LoadAll(assets, kind, report));
        var texts = CodeTexts.Read(code ?? GameCode);
        var references = BootAndFind(options with { Assets = assets }, texts, loaded[FileKind.Levels], loaded[FileKind.Languages], report);
        references.AddRange(texts.Pictures.Select(p => new AssetReference(AssetReferenceKind.Picture, p.Path, p.NamedBy)));
        Resolve(assets, references, report);
        return report;
    }

    static void LoadSettings(IAssetSource assets, CheckReport report)
    {
        report.Track("settings");
        var noLocalFolder = Path.Combine(Path.GetTempPath(), "wendelmoor-check-" + Guid.NewGuid().ToString("N"));
        try
        {
            AppSettings.Load(assets, noLocalFolder);
            report.CountLoaded("settings");
        }
        catch (AssetException broken)
        {
            report.Problem(broken.Message);
        }
    }

    /// <summary>Loads every file of a kind; returns those that loaded, with their texts.</summary>
    static List<(string Path, string Text)> LoadAll(IAssetSource assets, FileKind kind, CheckReport report)
    {
        var loaded = new List<(string, string)>();
        report.Track(kind.Name);
        foreach (var path in assets.List(AssetPath.Parse(kind.Folder)))
        {
            if (!path.Value.EndsWith(kind.Extension, StringComparison.OrdinalIgnoreCase))
                continue;
            var text = assets.ReadText(path) ?? "";
            try
            {
                kind.Load(path.Value, text);
                report.CountLoaded(kind.Name);
                loaded.Add((path.Value, text));
            }
            catch (Exception broken) when (broken is AssetException or RecipeException)
            {
                report.Problem(broken.Message);
            }
        }
        return loaded;
    }

    /// <summary>
    /// Boots the scene; a broken asset that stops the boot is a problem, as is whatever it logs as an error (a table's bad
    /// record) and a template name in the code that the scene's registry does not hold.
    /// </summary>
    static List<AssetReference> BootAndFind(HostOptions options, CodeTexts code, IEnumerable<(string Path, string Text)> levels,
        IEnumerable<(string Path, string Text)> languages, CheckReport report)
    {
        HeadlessHost game;
        try
        {
            game = HeadlessHost.Boot(options);
        }
        catch (AssetException broken)
        {
            report.Problem("the game cannot boot: " + broken.Message);
            return [];
        }
        using var booted = game;
        for (var i = 0; i < SettleFrames; i++)
            game.Step();
        foreach (var error in game.Log.UnexpectedErrors)
            report.Problem("the game logged an error: " + error.Message);
        CheckCityButtons(report);
        CheckStory(report);
        CheckPhrases(game.Loop.Scene, languages, report);
        foreach (var group in code.Templates.GroupBy(t => t.Name).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            if (Content.GetPrefab(group.Key) is null)
                report.Problem($"template \"{group.Key}\": the scene's registry has no template of that name; named by {string.Join(", ", group.Select(t => t.NamedBy).Distinct())}");
        }
        foreach (var (path, text) in levels)
        {
            var document = Resources.ParseXml(text, path);
            foreach (var (name, line) in LevelNames.In(document))
            {
                if (Content.GetPrefab(name) is null)
                    report.Problem($"{path}:{line}: template \"{name}\": the scene's registry has no template of that name");
            }
            foreach (var (layer, line) in GlassLayers.OutOfRange(document))
                report.Problem($"{path}:{line}: glass of {layer} layers; glass has 1 to {GlassLayers.Most}, and the game clamps it");
            CheckBoard(path, new LevelBoard(document), report);
        }
        return [.. new ReferenceFinder().Walk(game.Loop.Scene).Found];
    }

    /// <summary>A goal the board gives nothing to meet with, slots that no chip can ever fall into, and rings that chips would fall round for ever.</summary>
    static void CheckBoard(string path, LevelBoard board, CheckReport report)
    {
        foreach (var (goal, line, reason) in UnmetGoals.In(board))
            report.Problem($"{path}:{line}: {goal} cannot be met: {reason}");
        if (UnfilledSlots.In(board).ToList() is { Count: > 0 } unfilled)
            report.Problem($"{path}: no generator's chips can ever reach {Cells(unfilled)}, so these slots stay empty once their chips are gone");
        foreach (var loop in FallingLoops.In(board))
            report.Problem($"{path}: chips would fall round and round through {Cells(loop)} and back");
    }

    static string Cells(IEnumerable<int2> cells) => string.Join(", ", cells);

    /// <summary>Runs the own checks of the story tables that the scene holds (the game cannot boot without them): a task without its picture or cut-scenes, a cut-scene naming a dialogue, bubble, task or picture that is missing.</summary>
    static void CheckStory(CheckReport report)
    {
        IEnumerable<IReadOnlyList<string>?> findings =
        [
            DB_Task.Instance?.CheckValueError(), DB_TaskTree.Instance?.CheckValueError(), DB_TaskNotification.Instance?.CheckValueError(),
            DB_Dialogue.Instance?.CheckValueError(), DB_CutScene.Instance?.CheckValueError(), DB_CutSceneSpeechBubble.Instance?.CheckValueError(),
            DB_InteractableProp.Instance?.CheckValueError(),
        ];
        foreach (var line in findings.SelectMany(static f => f ?? []))
            report.Problem("story: " + line);
        CheckBubbleSpeakers(report);
    }

    /// <summary>
    /// A cut-scene's speech bubble stands over someone in the town: the heroine, or a character its script brings on by
    /// walking, placing or animating them. Over anyone else it would be passed over, and its line never read.
    /// </summary>
    static void CheckBubbleSpeakers(CheckReport report)
    {
        if (DB_CutSceneSpeechBubble.Instance is not { } bubbles || DB_CutScene.Instance is not { } cutScenes)
            return;
        CutSceneSequenceType[] bringOn = [CutSceneSequenceType.CharacterMovement, CutSceneSequenceType.Positioning, CutSceneSequenceType.CharacterAnimation];
        foreach (var bubble in bubbles.cutSceneSpeechBubbles)
        {
            var cast = cutScenes.GetCutScene(bubble.cutSceneId)?.cutSceneSequencesList
                .SelectMany(static step => step.cutSceneSequenceList)
                .Where(action => bringOn.Contains(action.type) && action.objs.Count > 0 && action.objs[0].Kind == CutSceneArgument.Kinds.Character)
                .Select(static action => action.objs[0].Name) ?? [];
            if (UiFollowTarget.GetTarget(bubble.targetId) is null && !cast.Contains(bubble.targetId))
                report.Problem($"JsonData/CutSceneSpeechBubble.json: bubble {bubble.index} of {bubble.cutSceneId} stands over {bubble.targetId}, whom that cut-scene never brings into the town");
        }
    }

    /// <summary>Every key that a part of the scene names as its phrases must have a phrase in every language file, or the player reads the key.</summary>
    static void CheckPhrases(Scene scene, IEnumerable<(string Path, string Text)> languages, CheckReport report)
    {
        var named = scene.Roots.SelectMany(static root => root.GetComponentsInChildren<ILocalized>(includeInactive: true))
            .SelectMany(static part => part.RequriedLocalizationKeys().Select(key => (Key: key, By: part.GetType().Name)))
            .DistinctBy(static named => named.Key).ToList();
        foreach (var (path, text) in languages)
        {
            var keys = Resources.ParseXml(text, path).Root!.Elements("phrase")
                .Select(static phrase => phrase.Attributes().FirstOrDefault()?.Value).ToHashSet(StringComparer.Ordinal);
            foreach (var missing in named.Where(named => !keys.Contains(named.Key)))
                report.Problem($"{path}: no phrase for \"{missing.Key}\", which {missing.By} shows");
        }
    }

    /// <summary>Every level needs its row of the level-button catalogue, or its paw on the city path has no colour.</summary>
    static void CheckCityButtons(CheckReport report)
    {
        var rows = Town.CityLevelButtonDatabase.Main?.datas?.Length ?? 0;
        var levels = Session.LevelProgress.Instance?.GetMaxLevel() ?? 0;
        if (rows < levels)
            report.Problem($"JsonData/{Town.CityLevelButtonDatabase.Main?.jsonDataFileName}.json: the level-button catalogue has {rows} rows for {levels} levels; every level needs one");
    }

    static void Resolve(IAssetSource assets, IEnumerable<AssetReference> references, CheckReport report)
    {
        foreach (var group in references.GroupBy(r => (r.Kind, r.Name)).OrderBy(g => g.Key.Name, StringComparer.Ordinal))
        {
            var first = group.First();
            var others = group.Count() > 1 ? $" and {group.Count() - 1} more" : "";
            string? missing;
            try
            {
                missing = assets.ReadText(AssetPath.Parse(first.Path)) is null ? "there is no such file" : null;
            }
            catch (ArgumentException outside)
            {
                missing = outside.Message;
            }
            if (missing is not null)
                report.Problem($"{first.Path}: {missing}; named by {first.NamedBy}{others}");
        }
    }
}

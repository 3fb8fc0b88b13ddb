using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Screens;

namespace Wendelmoor.Session;

/// <summary>The list of level designs read from the level files, and the selection of a level by its number.</summary>
public sealed partial class LevelAssistant : AssistantBase<LevelAssistant>
{
    public const string Folder = "Levels";

    /// <summary>Every level in number order: level n stands at index n − 1.</summary>
    public readonly List<LevelDesign> designs;

    /// <summary>Reads every level file of the folder; a file that cannot be read stops the game's start with its name, line and reason.</summary>
    /// <remarks>A broken file is not skipped: the levels after it would be renumbered, and a player's stored progress would point at another level.</remarks>
    /// <exception cref="AssetException">A level file is malformed.</exception>
    public LevelAssistant(Resources resources)
    {
        designs = [.. resources.List(Folder)
            .Where(static path => path.EndsWith(".xml", StringComparison.OrdinalIgnoreCase))
            .Select(path => LevelDesign.Read(resources.Text(path) ?? "", path))
            .OrderBy(static design => design.number)];
        UpdateNumbers();
    }

    public int count => designs.Count;

    /// <summary>Selects the level and starts it when the player has a life; a number with no level is logged and changes nothing.</summary>
    public static void SelectDesign(int levelNumber)
    {
        if (CPanel.uiAnimation > 0)
            return;
        if (GetDesign(levelNumber) is not { } design)
        {
            Log.Warning($"There is no level {levelNumber}; {main?.count ?? 0} levels exist.");
            return;
        }
        Project.randomSeed = Project.NewRandomSeed();
        if (!design.IsLoaded())
            main!.designs[levelNumber - 1] = design = design.Load();
        LevelDesign.selected = design;
        if (CurrentUser.main?.lifeSystem.HasLife() ?? false)
            SessionAssistant.main?.StartSession((SessionInfo?)null, false);
        else
            LifeShopPanel.Instance?.BuyLife();
    }

    public static LevelDesign? GetDesign(int levelNumber) =>
        Exists(main) && levelNumber >= 1 && levelNumber <= main.designs.Count ? main.designs[levelNumber - 1] : null;

    /// <summary>
    /// Repeats the designs in turn, renumbered, until the list holds that many levels: while the ladder's own level
    /// files are still to be written, its numbers past the main levels are filled with the trial levels.
    /// </summary>
    public void FillUpTo(int levelCount)
    {
        var written = designs.Count;
        if (written == 0 || written >= levelCount)
            return;
        Log.Info($"Only {written} level files exist; levels {written + 1} to {levelCount} repeat them.");
        for (var i = written; i < levelCount; i++)
            designs.Add(designs[i % written].Clone());
        UpdateNumbers();
    }

    /// <summary>Numbers the designs 1, 2, 3 ... in list order, so a gap or a repeat in the files does not survive.</summary>
    public void UpdateNumbers()
    {
        for (var i = 0; i < designs.Count; i++)
            designs[i].number = i + 1;
    }

    protected override void OnCreated()
    {
        C_HomeState.OnHomeStateChanged += LogHomeState;
        DebugScreen.attachAutoplayer = RunAI;
    }

    protected override void OnDestroyed() => C_HomeState.OnHomeStateChanged -= LogHomeState;

    static void LogHomeState(C_HomeState.HomeState state) => Log.Info("Changing home state to " + state);
}

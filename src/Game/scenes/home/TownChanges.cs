using Wendelmoor.Engine;
using Wendelmoor.Home;
using Wendelmoor.Story;

namespace Wendelmoor.Scenes.Home;

/// <summary>
/// What the story's tasks change in the town, each in its before and its after state. A stage's cut-scene reveals its
/// changes with a sparkle when it comes to its new items, and they hold as it ends; on a later start the stored task
/// progress sets every change as its last cut-scene left it.
/// </summary>
public static class TownChanges
{
    /// <summary>One change: the object shown once the task's stage is done (<see cref="After"/>) or until then.</summary>
    sealed record Change(string TaskId, int Stage, string Path, bool After);

    /// <summary>Objects of the town named by their path below its root; each is shown or hidden whole.</summary>
    static readonly Change[] Table =
    [
        new("S1_ArriveInTown", 1, "Cottage/ForSale", false),
        new("S1_ArriveInTown", 1, "Cottage/Suitcase", true),
        new("S2_OpenTheDoor", 1, "Cottage/BoardedDoor", false),
        new("S2_OpenTheDoor", 1, "Cottage/Suitcase", false),
        new("S2_OpenTheDoor", 1, "Vorad", true),
        new("S3_SweepThePorch", 1, "Cottage/Leaves", false),
        new("S4_FeedTheCat", 1, "Cottage/Bowl", true),
        new("S5_MeetOlive", 1, "Cottage/Plant", true),
        new("S6_FixTheWindow", 1, "Cottage/BrokenPane", false),
        new("S6_FixTheWindow", 1, "Cottage/WindowBox", true),
        new("S7_PaintTheFence", 1, "Garden/Fence/Weathered", false),
        new("S7_PaintTheFence", 1, "Garden/Fence/Blue", true),
        new("S8_PlantTheGarden", 1, "Garden/Seedlings", true),
        new("S8_PlantTheGarden", 2, "Garden/Seedlings", false),
        new("S8_PlantTheGarden", 2, "Garden/Blooms", true),
        new("S8_PlantTheGarden", 2, "Props/Flowerbed", true),
        new("S9_RepairTheRoof", 1, "Cottage/Ladder", true),
        new("S9_RepairTheRoof", 2, "Cottage/Roof/Tarp", false),
        new("S9_RepairTheRoof", 3, "Cottage/Ladder", false),
        new("S9_RepairTheRoof", 3, "Cottage/Roof/Vane", true),
        new("S10_LadyUrsulasTea", 1, "Square/TeaTable", true),
        new("S11_AuntDoloresPies", 1, "Cottage/Pie", true),
        new("S12_CleanTheFountain", 1, "Square/Weeds", false),
        new("S12_CleanTheFountain", 2, "Square/Dry", false),
        new("S13_PostmansParcel", 1, "Props/Crate", true),
        new("S14_OlivesBench", 1, "Props/BenchEast", true),
        new("S15_AFishForVorad", 1, "Cottage/Bowl/Empty", false),
        new("S15_AFishForVorad", 1, "Cottage/Bowl/Fish", true),
        new("S16_PhilipsLamps", 1, "Square/Lamps", true),
        new("S16_PhilipsLamps", 2, "Square/Lamps/Unlit", false),
        new("S16_PhilipsLamps", 2, "Square/Lamps/Lit", true),
        new("S17_SharonsStall", 1, "Square/Stall/Broken", false),
        new("S17_SharonsStall", 1, "Square/Stall/Fixed", true),
        new("S18_NameCat", 1, "Zavivo", true),
        new("S19_ZavivoMovesIn", 1, "Cottage/ZavivoBed", true),
        new("S20_BuildTheBandstand", 1, "Square/Timber", false),
        new("S20_BuildTheBandstand", 1, "Square/Scaffold", true),
        new("S20_BuildTheBandstand", 2, "Square/Scaffold", false),
        new("S20_BuildTheBandstand", 2, "Props/Bandstand", true),
        new("S21_StringTheLanterns", 1, "Square/Lanterns", true),
        new("S22_BakeTheBigCake", 1, "Square/Cake", true),
        new("S23_InviteTheTown", 1, "Props/NoticeBoard/Posters", true),
        new("S24_TheFestival", 1, "Square/Festival", true),
    ];

    /// <summary>The objects the story changes, by their path below the town's root.</summary>
    public static IEnumerable<string> ChangedPaths => Table.Select(static c => c.Path).Distinct();

    /// <summary>The changing objects, then what reveals each stage's changes in its cut-scene and what sets them all on a start.</summary>
    public static void Build(Scene scene, Node town, Resources resources)
    {
        TownDressing.Build(town, resources);
        var holder = scene.Add("TownChanges");
        var after = holder.Add(new ToggleAfterCutScene());
        var changing = new List<(Node Node, Change[] Changes)>();
        foreach (var changes in Table.GroupBy(c => c.Path))
        {
            if (town.Find(changes.Key) is not { } node)
            {
                Log.Warning($"The town has no {changes.Key} for its story.");
                continue;
            }
            changing.Add((node, [.. changes]));
        }
        // Every changing object stands shown while it is given its parts, so that they come alive now and hear the progress
        // announced on the first frame; only then does each take its before state.
        foreach (var (node, _) in changing)
            node.SetActive(true);
        foreach (var (node, changes) in changing)
        {
            foreach (var change in changes)
                after.toggleObjs.Add(new ToggleByCutScene.ToggleObj(CutScene(change), change.After, node));
            node.Add(new UnlockByTask { unlockConditions = [.. changes.Select(c => new UnlockByTask.D_UnlockByTask(c.TaskId, c.Stage, c.After))] });
        }
        foreach (var (node, changes) in changing)
            node.SetActive(!changes[0].After);
        foreach (var stage in Table.GroupBy(CutScene))
        {
            holder.Add(new NewItem
            {
                cutSceneId = stage.Key,
                oldItemObjs = [.. stage.Where(static c => !c.After).Select(c => town.Find(c.Path))],
                newItemObjs = [.. stage.Where(static c => c.After).Select(c => town.Find(c.Path))],
                particle = Kit.Kit.TownSparkle(town, "Sparkle " + stage.Key, count: 36, topSpeed: 4f),
            });
        }
    }

    /// <summary>The cut-scene of a task's stage: the task's id for a one-stage task, else the id and the stage.</summary>
    static string CutScene(Change change) =>
        DB_Task.Instance?.GetTask(change.TaskId)?.starCosts.Length > 1 ? $"{change.TaskId}_{change.Stage}" : change.TaskId;
}

using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Home;
using Wendelmoor.Story;
using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Home;

/// <summary>
/// What the story's tasks change in the town, each in its before and its after state: the after state shows when the stage's
/// cut-scene ends, and on a later start the stored task progress sets every change as its last cut-scene left it.
/// </summary>
public static class TownChanges
{
    /// <summary>One change: the object shown once the task's stage is done (<see cref="After"/>) or until then.</summary>
    sealed record Change(string TaskId, int Stage, string Path, bool After);

    /// <summary>Objects of the town named by their path below its root; a prop is shown or hidden whole.</summary>
    static readonly Change[] Table =
    [
        new("S2_OpenTheDoor", 1, "Cottage/BoardedDoor", false),
        new("S3_SweepThePorch", 1, "Cottage/Leaves", false),
        new("S8_PlantTheGarden", 2, "Props/Flowerbed", true),
        new("S8_PlantTheGarden", 1, "Garden/Seedlings", true),
        new("S8_PlantTheGarden", 2, "Garden/Seedlings", false),
        new("S12_CleanTheFountain", 1, "Square/Weeds", false),
        new("S12_CleanTheFountain", 2, "Square/Dry", false),
        new("S13_PostmansParcel", 1, "Props/Crate", true),
        new("S14_OlivesBench", 1, "Props/BenchEast", true),
        new("S16_PhilipsLamps", 1, "Square/Lamps", true),
        new("S20_BuildTheBandstand", 1, "Square/Timber", false),
        new("S20_BuildTheBandstand", 2, "Props/Bandstand", true),
        new("S21_StringTheLanterns", 1, "Square/Lanterns", true),
    ];

    /// <summary>The before objects that no prop or dressing already makes, then the switches that watch every change.</summary>
    public static void Build(Scene scene, Node town, Resources resources)
    {
        var crate = resources.Model("Models/town/crate.model");
        var flowers = resources.Model("Models/town/flowers.model");
        var cottage = town.FindChild("Cottage")!;
        Dress(cottage, crate.Instantiate(ModelCoat.Parse("wood=#8d6a48 slat=#6e5034 ribbon=#6e5034")), "BoardedDoor", new Vector3(0f, 0f, 3.15f), 0.95f, local: true);
        Dress(cottage, flowers.Instantiate(ModelCoat.Parse("bush=#b5793e bloom=#d9a05b heart=#9a6236")), "Leaves", new Vector3(0.9f, 0f, 3.9f), 1.1f, local: true);
        var square = town.FindChild("Square")!;
        Dress(square, flowers.Instantiate(ModelCoat.Parse("bush=#6f8a3c bloom=#8aa047 heart=#6f8a3c")), "Weeds", new Vector3(0.9f, 0.5f, 0.6f), 1.2f, local: true);
        var dry = Dress(square, new Node("Dry"), "Dry", Vector3.Zero, 1f, local: true);
        Dress(dry, flowers.Instantiate(ModelCoat.Parse("bush=#a08a6a bloom=#a08a6a heart=#a08a6a")), "Dust", new Vector3(-0.6f, 0.5f, -0.4f), 1f, local: true);
        var timber = Dress(square, new Node("Timber"), "Timber", new Vector3(-3.8f, 0f, -3.8f), 1f, local: true);
        foreach (var (at, turn) in new[] { (new Vector3(-0.6f, 0f, 0f), 10f), (new Vector3(0.6f, 0f, 0.3f), -20f), (new Vector3(0f, 0.9f, 0.1f), 35f) })
            Dress(timber, crate.Instantiate(), "Plank", at, 0.9f, local: true).LocalEulerAngles = new Vector3(0f, turn, 0f);
        var garden = town.FindChild("Garden")!;
        var seedlings = Dress(garden, new Node("Seedlings"), "Seedlings", HomeTownScene.GardenCentre, 1f, local: false);
        for (var z = -2.4f; z <= 2.5f; z += 1.6f)
            Dress(seedlings, flowers.Instantiate(ModelCoat.Parse("bloom=#8fd07a heart=#8fd07a")), "Sprout", new Vector3(0f, 0f, z), 0.55f, local: true);
        var after = new ToggleAfterCutScene();
        foreach (var changes in Table.GroupBy(c => c.Path))
        {
            if (town.Find(changes.Key) is not { } node)
            {
                Log.Warning($"The town has no {changes.Key} for its story.");
                continue;
            }
            foreach (var change in changes)
                after.toggleObjs.Add(new ToggleByCutScene.ToggleObj(CutScene(change), change.After, node));
            node.Add(new UnlockByTask { unlockConditions = [.. changes.Select(c => new UnlockByTask.D_UnlockByTask(c.TaskId, c.Stage, c.After))] });
            node.SetActive(!changes.First().After);
        }
        scene.Add("TownChanges").Add(after);
    }

    /// <summary>The cut-scene of a task's stage: the task's id for a one-stage task, else the id and the stage.</summary>
    static string CutScene(Change change) =>
        DB_Task.Instance?.GetTask(change.TaskId)?.starCosts.Length > 1 ? $"{change.TaskId}_{change.Stage}" : change.TaskId;

    static Node Dress(Node parent, Node model, string name, Vector3 at, float scale, bool local)
    {
        model.Name = name;
        Layers.SetDeep(model, HomeTownScene.Layer);
        model.SetParent(parent);
        if (local)
            model.LocalPosition = at;
        else
            model.Position = at;
        model.LocalScale = new Vector3(scale);
        return model;
    }
}

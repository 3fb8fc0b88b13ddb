using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Goals;
using Wendelmoor.Scenes.Screens;
using Wendelmoor.Screens;

namespace Wendelmoor.Scenes.Goals;

/// <summary>The goals about the board's obstacles and special chips, each with a counter that shows what to collect.</summary>
public static class ObstacleGoalScene
{
    private const string Art = "Art/obstacles/";

    /// <summary>
    /// Goals that want every one of a kind gone, by the kind's template and its counter's picture. The ice's and the glass's
    /// counters have solid pictures of their own: on the board both let the chip under them show through, and on the cream
    /// header they would fade away.
    /// </summary>
    private static readonly (string goal, string target, string icon)[] ClearAll =
    [
        ("ClearGlassGoal", "Glass", "glass_goal"), ("ClearDirtGoal", "Dirt", "dirt_tile"), ("ClearIceGoal", "Ice", "ice_goal"),
        ("ClearSandwichGoal", "Sandwich", "sandwich"), ("ClearLockGoal", "Lock", "lock_yellow"), ("ClearLavaGoal", "Lava", "lava"),
    ];

    /// <summary>Goals that want a number of a kind.</summary>
    private static readonly (string goal, string target, string icon)[] ByCount =
    [
        ("CollectStoneGoal", "Stone", "stone"), ("CollectPearlGoal", "Pearl", "pearl"),
    ];

    public static IEnumerable<Content.Item> Templates() =>
    [
        .. ClearAll.SelectMany(row => Collection(row, all: true)),
        .. ByCount.SelectMany(row => Collection(row, all: false)),
        .. Goal("FloodGoal", "lifebuoy_blue", Flood, new ContentSound.Sound(FloodGoal.floodSound, "Splash")),
        .. Goal("GummyBearGoal", "gummy_bear", (counter, _) => new GummyBearGoal { counter = counter, collectionEffect = "CollectionEffect" }),
        .. Goal("IngredientsGoal", "ingredient", (counter, _) => new IngredientsGoal { counter = counter }),
    ];

    private static IEnumerable<Content.Item> Collection((string goal, string target, string icon) row, bool all) =>
        Goal(row.goal, row.icon, (counter, _) => new CollectionGoal { counter = counter, target = Content.GetPrefab(row.target), toDestroyAllTargets = all });

    /// <summary>The goal's template and its counter's, named after it.</summary>
    private static IEnumerable<Content.Item> Goal(string name, string icon, Func<Template, Node, ILevelGoal> make, params ContentSound.Sound[] sounds)
    {
        var counter = new Template(name + "Counter", () => GoalCounterScene.Counter(new TargetCounter(), Art + icon + ".svg"));
        yield return new(counter);
        yield return new(new Template(name, () =>
        {
            var node = new Node(name);
            if (sounds.Length > 0)
                node.Add(new ContentSound { clips = [.. sounds] });
            node.Add(make(counter, node));
            return node;
        }));
    }

    /// <summary>The flood goal holds the water that rises over the board, its surface at the top edge of its picture.</summary>
    private static FloodGoal Flood(Template counter, Node node)
    {
        var water = new Node("Water");
        water.Add(new SpriteRenderer { Picture = Art + "flood.svg", Size = new Vector2(24f, 24f), Pivot = new Vector2(0.5f, 1f), SortingOrder = -6 });
        water.SetParent(node);
        return new FloodGoal { counter = counter, sodaLevel = water };
    }
}

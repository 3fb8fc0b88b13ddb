/*
 * Buys the story's stages one after another and watches, after each frame, the objects that the
 * playing cut-scene swaps. When one of them is shown or hidden, its place is projected through the
 * town camera and compared with the screen's edges. At the end no change may lie off screen, and
 * the stages that changed something must match the stages played.
 */
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Home;
using Wendelmoor.Story;
using Wendelmoor.Tests.Game.Story;
using Xunit;

namespace Wendelmoor.Tests.Game.Home;

/// <summary>Where the story's changes to the town happen: in sight of the town camera, as each stage's cut-scene reveals them.</summary>
public sealed class TownChangesInSightTests
{
    [Fact]
    public void Every_stage_of_the_story_changes_the_town_where_the_camera_looks()
    {
        using var game = StoryGame.AtHome(level: 7, stars: 90);
        var eye = CameraHolder.Instance!.townCamera!;
        var shown = new Dictionary<Node, bool>();
        var changed = new List<string>();
        var outOfSight = new List<string>();
        game.AfterEachFrame = () =>
        {
            if (C_CutScene.Instance!.Playing is not { } cutScene)
                return;
            foreach (var item in NewItem.RegisteredUnder(cutScene.id))
            {
                foreach (var node in item.oldItemObjs.Concat(item.newItemObjs).OfType<Node>())
                {
                    // The first sight of a node only records its state. A change is counted when a
                    // later frame finds that state different.
                    if (shown.TryGetValue(node, out var was) && was != node.ActiveSelf)
                    {
                        changed.Add(cutScene.id);
                        var at = eye.WorldToScreenPoint(Middle(node));
                        if (at.X < 0f || at.X > GameScreen.Width || at.Y < 0f || at.Y > GameScreen.Height)
                            outOfSight.Add($"{cutScene.id}: {node.Name} at ({at.X:0}, {at.Y:0})");
                    }
                    shown[node] = node.ActiveSelf;
                }
            }
        };

        var played = StoryPlayer.BuyEverything(game, skip: true);

        Assert.True(outOfSight.Count == 0, string.Join("; ", outOfSight));
        // A scene may swap several objects, so repeated ids are dropped first; the stages and
        // their order must then agree.
        Assert.Equal(played, changed.Distinct());
    }

    /// <summary>The middle of what a changing object draws: a group's own place may lie far from its pieces.</summary>
    static System.Numerics.Vector3 Middle(Node node)
    {
        // Inactive renderers are included because the node may have just been hidden. A node
        // without renderers falls back to its own position, which also avoids dividing by zero.
        var parts = node.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Select(static r => r.Node.Position).ToList();
        return parts.Count == 0 ? node.Position : parts.Aggregate(System.Numerics.Vector3.Zero, static (sum, p) => sum + p) / parts.Count;
    }
}

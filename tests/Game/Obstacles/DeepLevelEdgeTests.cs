/*
 * Follows the top and bottom edge markers of a deep level while its five-row window moves over a
 * sixteen-row board. The ice goal first places the window, then the test moves it to the bottom by
 * hand and looks at the markers both during the glide and after it. At each resting place the clip
 * window must span exactly the markers' world positions.
 */
using Vantrel.GameCore;
using Wendelmoor.Board;
using Xunit;

namespace Wendelmoor.Tests.Game.Obstacles;

public sealed class DeepLevelEdgeTests
{
    [Fact]
    public void The_edge_markers_glide_with_a_deep_window_hidden_and_show_at_its_new_edges_once_there_and_the_board_is_cut_between_them()
    {
        var rows = Enumerable.Range(0, 16).Select(i => i % 2 == 0 ? "GBYP" : "BYRG").ToArray();
        var covers = Enumerable.Repeat("    ", 16).ToArray();
        // Puts ice at y = 10, so the window rests on rows 6 to 10 and its edges lie at 6 and 11
        // slot offsets.
        covers[15 - 10] = "i   ";
        using var board = new ObstacleBoard(rows, covers, goals: [("ClearIceGoal", [])], design: design =>
        {
            design.deep = true;
            design.deepHeight = 16;
            design.fieldSize = new int2(4, 5);
        });
        var edges = ILiveContent.GetAll<DeepLevelEdges>().Single();
        board.engine.Steps(120);
        var s = Tuning.slot_offset;

        Assert.Equal((11f * s, 6f * s), (edges.top!.LocalPosition.Y, edges.bottom!.LocalPosition.Y), new RoundedPair());
        Assert.True(edges.top.ActiveSelf && edges.bottom.ActiveSelf);
        var clip = edges.Node.Parent!.GetComponent<Wendelmoor.Engine.WorldClip>()!;
        Assert.True(clip.Enabled);
        Assert.Equal((edges.bottom.Position.Y, edges.top.Position.Y), (clip.Window!.Min.Y, clip.Window.Max.Y), new RoundedPair());

        board.session.deepIndex = 0;
        // Setting deepIndex alone is followed by this call to start the glide; two frames later
        // the markers must be hidden.
        board.session.DeepIndexUpdate(force: true);
        board.engine.Steps(2);
        Assert.False(edges.top.ActiveSelf);
        board.engine.Steps(120);
        Assert.Equal((5f * s, 0f), (edges.top.LocalPosition.Y, edges.bottom.LocalPosition.Y), new RoundedPair());
        Assert.True(edges.top.ActiveSelf);
        Assert.Equal((edges.bottom.Position.Y, edges.top.Position.Y), (clip.Window.Min.Y, clip.Window.Max.Y), new RoundedPair());
    }

    private sealed class RoundedPair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-4f && MathF.Abs(a.Item2 - b.Item2) < 1e-4f;

        /// <summary>
        /// Pairs within the tolerance count as equal but could hash differently, so they all share
        /// one hash.
        /// </summary>
        public int GetHashCode((float, float) pair) => 0;
    }
}

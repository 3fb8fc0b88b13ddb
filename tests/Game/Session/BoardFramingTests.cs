/*
 * Starts a level, works out the outer corners of the board's frame in world units and projects
 * them through the game camera. The frame must lie on the screen and its size must match the board
 * rectangle in one direction.
 */
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Scenes.Board;
using Wendelmoor.Session;
using Xunit;

namespace Wendelmoor.Tests.Game.Session;

/// <summary>The board camera shows the whole board with its frame, as large as the level screen's board rectangle allows.</summary>
public sealed class BoardFramingTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(10)]
    public void A_started_level_shows_its_frame_whole_and_fills_the_width_or_the_height_of_the_board_rectangle(int level)
    {
        using var game = Driver.Boot();
        LevelAssistant.SelectDesign(level);
        Autoplayer.PressMenuPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");

        var camera = GameCamera.camera!;
        var cells = Slot.all.Keys.ToList();
        var reach = SlotRendererScene.Reach * Tuning.slot_offset;
        // A slot's position is its centre, so half a slot plus the frame's reach leads to the
        // outer edge. The one-number Vector3 shifts Z as well, which is why Z is set back to 0
        // before projecting.
        var lowest = Slot.WorldPosition(new int2(cells.Min(static c => c.x), cells.Min(static c => c.y))) - new Vector3(Tuning.slot_offset / 2f + reach);
        var highest = Slot.WorldPosition(new int2(cells.Max(static c => c.x), cells.Max(static c => c.y))) + new Vector3(Tuning.slot_offset / 2f + reach);
        var (from, to) = (camera.WorldToScreenPoint(lowest with { Z = 0f }), camera.WorldToScreenPoint(highest with { Z = 0f }));
        var screen = new Vector2(GameScreen.Width, GameScreen.Height);
        var area = FieldArea.size * GameScreen.CanvasScale;

        Assert.InRange(from.X, -0.5f, screen.X + 0.5f);
        Assert.InRange(to.X, -0.5f, screen.X + 0.5f);
        Assert.InRange(from.Y, -0.5f, screen.Y + 0.5f);
        Assert.InRange(to.Y, -0.5f, screen.Y + 0.5f);
        // The larger ratio belongs to the side that limits the zoom: 1.0 across and 0.8 up gives
        // 1.0. Holding it below 1.02 bounds the other side too.
        var fills = Math.Max((to.X - from.X) / area.X, (to.Y - from.Y) / area.Y);
        Assert.InRange(fills, 0.98f, 1.02f);
    }
}

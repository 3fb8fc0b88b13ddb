using System.Globalization;
using Wendelmoor.Desktop;

namespace Wendelmoor.Harness;

/// <summary>The mouse of a player at the game's window, moved by xdotool: clicks on a point of the game's picture and drags of a chip onto its neighbour.</summary>
public static class WindowMouse
{
    /// <summary>How far a drag goes, in cells: past the swap rule's threshold, short of the next cell but one.</summary>
    const float DragCells = 0.8f;

    /// <summary>Presses and releases the mouse on a point of the game's picture, as a player clicks.</summary>
    public static void Click(string window, (float X, float Y) at)
    {
        XDoTool.Run(["mousemove", "--window", window, .. Pair(InWindow(window, at))]);
        XDoTool.Run("mousedown", "1");
        Thread.Sleep(50);
        XDoTool.Run("mouseup", "1");
    }

    /// <summary>Presses the chip, moves towards its neighbour in steps a few frames apart, and lets go there.</summary>
    public static void Drag(string window, TracedBoard board, TracedBoard.Swap swap)
    {
        var from = board.Centre(swap.From.X, swap.From.Y);
        var to = board.Centre(swap.To.X, swap.To.Y);
        (float X, float Y) Along(float part) => (from.X + (to.X - from.X) * part, from.Y + (to.Y - from.Y) * part);
        XDoTool.Run(["mousemove", "--window", window, .. Pair(InWindow(window, from))]);
        XDoTool.Run("mousedown", "1");
        const int Steps = 8;
        for (var i = 1; i <= Steps; i++)
        {
            Thread.Sleep(20);
            XDoTool.Run(["mousemove", "--window", window, .. Pair(InWindow(window, Along(DragCells * i / Steps)))]);
        }
        Thread.Sleep(40);
        XDoTool.Run("mouseup", "1");
    }

    static string[] Pair((string X, string Y) at) => [at.X, at.Y];

    /// <summary>A point of the game's picture (from its lower left) as the window's pixel from its upper left.</summary>
    static (string X, string Y) InWindow(string window, (float X, float Y) picture)
    {
        var (width, height) = XDoTool.Size(window);
        var box = Letterbox.Fit(width, height);
        var x = (int)MathF.Round(picture.X + box.X);
        var y = (int)MathF.Round(height - picture.Y - box.Y);
        return (x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture));
    }
}

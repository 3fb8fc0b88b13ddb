/*
 * Runs the built game as a separate process on the shared display and drives it from outside with
 * xdotool, close requests and signals. What the game did is judged by its error stream, its exit
 * code and its save file. With input tracing on, the game writes each press and release to that
 * stream, which the regexes below read back. Each test works in its own temporary data folder,
 * removed on Dispose.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Wendelmoor.Desktop;
using Wendelmoor.Harness;
using Xunit;
using Program = Wendelmoor.Desktop.Program;

namespace Wendelmoor.Tests.Desktop;

[Collection(DisplayCollection.Name)]
[Trait("Category", "Window")]
public sealed partial class WindowTests(VirtualDisplay display) : IDisposable
{
    /// <summary>
    /// The limit for each single wait, not for a whole test.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    /// <summary>
    /// xUnit builds a new instance for each test and theory row, so no save carries over from one
    /// to the next.
    /// </summary>
    readonly string data = Directory.CreateTempSubdirectory("wendelmoor-window-").FullName;

    [Fact]
    public void Every_instant_click_arrives_where_it_was_made_before_and_after_a_resize_and_the_close_button_exits_cleanly()
    {
        using var game = new GameProcess(data, new Dictionary<string, string?> { ["DISPLAY"] = display.Name, [Program.TraceInputVariable] = "1" });
        var window = XDoTool.FindWindow("Wendelmoor", game.Id, Patience) ?? throw new Xunit.Sdk.XunitException("No window appeared: " + string.Join('\n', game.ErrorLines));
        var (width, height) = XDoTool.Size(window);
        Assert.True(height > width, $"the window opens portrait, was {width}x{height}");

        ClickTimes(window, 10, (width / 2, height / 3));
        var box = Letterbox.Fit(width, height);
        // The click was made a third of the way down from the top, but the trace counts y up from
        // the picture's lower edge, hence the subtraction from the height.
        AssertPresses(game, 10, (width / 2 - box.X, height - height / 3 - box.Y));

        XDoTool.Run("windowsize", window, "900", "600");
        Assert.True(WaitFor(() => XDoTool.Size(window) == (900, 600)), "the window took its new size");
        // The X server can report the new size before the game has handled the resize, and a click
        // in between would be mapped with the old letterbox.
        Thread.Sleep(300);
        ClickTimes(window, 5, (450, 300));
        var wide = Letterbox.Fit(900, 600);
        // The total is 15 because the error lines still hold the first ten presses. At 900x600 the
        // picture is 338 wide and starts at x = 281, so the click is expected at (169, 300).
        AssertPresses(game, 15, (450 - wide.X, 300 - wide.Y));

        CloseRequest.Send(display.Name, ulong.Parse(window));
        var exit = game.WaitForExit(Patience);
        Assert.True(exit == 0, $"the game closes with 0, it gave {exit?.ToString() ?? "nothing"}:\n{string.Join('\n', game.ErrorLines)}");
        Assert.DoesNotContain(game.ErrorLines, line => line.StartsWith("[Error]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Waiting for the window first makes sure the signal reaches a game that is up. Exit code 0
    /// shows that it handled SIGTERM, since a process killed by the signal would not report 0.
    /// </summary>
    [Fact]
    public void The_system_asking_the_game_to_end_closes_it_cleanly()
    {
        using var game = new GameProcess(data, new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        Assert.NotNull(XDoTool.FindWindow("Wendelmoor", game.Id, Patience));

        Process.Start("kill", ["-TERM", game.Id.ToString()])!.WaitForExit();

        Assert.Equal(0, game.WaitForExit(Patience));
    }

    /// <summary>
    /// Each row spoils one thing the start needs: the display, the OpenGL version that Mesa
    /// reports, or the window icon. WAYLAND_DISPLAY is null throughout, so the first row cannot
    /// find a Wayland session instead.
    /// </summary>
    [Theory]
    [InlineData(false, null, false, "no display")]
    [InlineData(true, "3.0", false, "no OpenGL 3.3")]
    [InlineData(true, null, true, "assets/Art/brand/icon.svg:3: ")]
    public void A_game_that_cannot_start_says_why_in_one_line_exits_with_1_and_leaves_the_save_alone(
        bool withDisplay, string? glVersion, bool brokenIcon, string reason)
    {
        var store = Path.Combine(data, "store.json");
        File.WriteAllText(store, """{"CURRENT_LEVEL":7}""");
        // The write time is compared as well as the text, so rewriting the save with identical
        // content also fails.
        var before = File.GetLastWriteTimeUtc(store);
        var executable = brokenIcon ? CopyWithBrokenIcon() : GameProcess.Executable;

        using var game = new GameProcess(data, new Dictionary<string, string?>
        {
            ["DISPLAY"] = withDisplay ? display.Name : null,
            ["WAYLAND_DISPLAY"] = null,
            ["MESA_GL_VERSION_OVERRIDE"] = glVersion,
        }, executable);

        Assert.Equal(1, game.WaitForExit(Patience));
        var line = Assert.Single(game.ErrorLines);
        Assert.True(line.Contains(reason, StringComparison.Ordinal), line);
        Assert.Equal("""{"CURRENT_LEVEL":7}""", File.ReadAllText(store));
        Assert.Equal(before, File.GetLastWriteTimeUtc(store));
    }

    /// <summary>A copy of the built game whose window icon breaks its XML on its third line.</summary>
    string CopyWithBrokenIcon()
    {
        // The copy lies inside the data folder, so Dispose removes it too. The tests run from a
        // folder that also holds the built game, and relative paths are kept so that it finds its
        // assets.
        var copy = Path.Combine(data, "game");
        foreach (var file in Directory.EnumerateFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        // Mode 755 lets the copy be started; Windows has no such modes and the call would throw
        // there.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(Path.Combine(copy, "Wendelmoor"), (UnixFileMode)0b111_101_101);
        File.WriteAllText(Path.Combine(copy, "assets", "Art", "brand", "icon.svg"),
            "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"256\" height=\"256\">\n  <rect width=\"256\" height=\"256\"/>\n  <g></rect>\n</svg>\n");
        return Path.Combine(copy, "Wendelmoor");
    }

    /// <summary>
    /// Coordinates count from the window's upper left. The pointer moves once and then stays, so
    /// the clicks follow each other with no motion between them.
    /// </summary>
    static void ClickTimes(string window, int times, (int X, int Y) at)
    {
        XDoTool.Run("mousemove", "--window", window, at.X.ToString(), at.Y.ToString());
        for (var i = 0; i < times; i++)
            XDoTool.Run("click", "1");
    }

    /// <summary>
    /// The total counts from the start of the game, not from the last call. Only the latest press
    /// is checked for position, with one pixel allowed either way for rounding.
    /// </summary>
    static void AssertPresses(GameProcess game, int total, (int X, int Y) expected)
    {
        bool Enough(IReadOnlyList<string> lines) =>
            lines.Count(l => PressLine().IsMatch(l)) >= total && lines.Count(l => ReleaseLine().IsMatch(l)) >= total;
        Assert.True(game.WaitForErrors(Enough, Patience),
            $"expected {total} presses and releases, saw:\n{string.Join('\n', game.ErrorLines)}");
        var last = game.ErrorLines.Last(l => PressLine().IsMatch(l));
        var at = PressLine().Match(last);
        var (x, y) = (int.Parse(at.Groups["x"].Value), int.Parse(at.Groups["y"].Value));
        Assert.True(Math.Abs(x - expected.X) <= 1 && Math.Abs(y - expected.Y) <= 1, $"the press landed at ({x}, {y}), expected {expected}");
    }

    /// <summary>
    /// Polls every 100 ms and gives false once Patience has run out, leaving the caller to fail
    /// with its own message.
    /// </summary>
    static bool WaitFor(Func<bool> condition)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < Patience)
        {
            if (condition())
                return true;
            Thread.Sleep(100);
        }
        return false;
    }

    /// <summary>
    /// The minus sign is allowed because a press in the bars left of or below the picture has
    /// negative coordinates.
    /// </summary>
    [GeneratedRegex(@"pointer 0 down at \((?<x>-?\d+), (?<y>-?\d+)\)")]
    private static partial Regex PressLine();

    /// <summary>
    /// Releases are only counted, to show that no press was left hanging; their position is not
    /// compared.
    /// </summary>
    [GeneratedRegex(@"pointer 0 up at \((?<x>-?\d+), (?<y>-?\d+)\)")]
    private static partial Regex ReleaseLine();

    /// <summary>
    /// The tests' using declarations end the game process before this runs, so the folder is no
    /// longer in use by it.
    /// </summary>
    public void Dispose() => Directory.Delete(data, recursive: true);
}

using System.Globalization;
using System.Text.RegularExpressions;
using Wendelmoor.Desktop;
using Xunit;

namespace Wendelmoor.Tests.Desktop;

/// <summary>The main road in the real window: a player presses Play, wins the first level by dragging chips, buys the first task with its star, and finds the next level waiting after a restart.</summary>
[Collection(DisplayCollection.Name)]
[Trait("Category", "Window")]
public sealed partial class MainRoadWindowTests(VirtualDisplay display) : IDisposable
{
    const string TitlePlayButton = "Start/Canvas/Title/Menu/Play";
    const string PlayButton = "Interface/Canvas/Pages/Home/Start/Play";
    const string ContinueButton = "Interface/Canvas/Pages/YouWin/Card/Continue";
    const string MenuPlayButton = "Interface/Canvas/Pages/BoostersMenu/Card/Play";
    const string TasksButton = "Interface/Canvas/Pages/Home/Bottom/Tasks";
    const string BuyButton = "Interface/Canvas/Story/Tasks/Panel/Card/List/Rows/Task/Buy";
    const string SkipButton = "Interface/Canvas/Story/Dialogue/Screen/Skip";

    /// <summary>How far a drag goes, in cells: past the swap rule's threshold, short of the next cell but one.</summary>
    const float DragCells = 0.8f;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    readonly string data = Directory.CreateTempSubdirectory("wendelmoor-road-").FullName;

    [Fact]
    public void A_player_wins_level_1_by_dragging_chips_and_after_a_restart_the_play_button_offers_level_2()
    {
        using (var game = Start())
        {
            var window = WindowOf(game);
            Click(game, window, Button(game, TitlePlayButton, after: 0));
            Assert.Equal("1", Click(game, window, Button(game, PlayButton, after: 0)));
            Click(game, window, Button(game, MenuPlayButton, after: 0));
            var (moves, won) = PlayToTheWinPage(game, window);
            var tasks = PressThroughTheWin(game, window, won);
            Assert.Equal(TasksButton, tasks.Path);
            Assert.Equal("2", BuyTheFirstTask(game, window, tasks).Label);

            CloseRequest.Send(display.Name, ulong.Parse(window));
            Assert.True(game.WaitForExit(Patience) == 0, $"the game closes with 0 after {moves} moves:\n{Lines(game)}");
            Assert.DoesNotContain(game.ErrorLines, line => line.StartsWith("[Error]", StringComparison.Ordinal));
        }

        using var again = Start();
        Click(again, WindowOf(again), Button(again, TitlePlayButton, after: 0));
        Assert.Equal("2", Button(again, PlayButton, after: 0).Label);
    }

    /// <summary>Drags the best swap of each board the game waits on until the win page stands; the moves it took and the win page's line.</summary>
    static (int Moves, int WinLine) PlayToTheWinPage(GameProcess game, string window)
    {
        var seen = 0;
        for (var moves = 0; ; moves++)
        {
            int index = -1;
            Assert.True(game.WaitForErrors(lines => (index = NextBoardOrEnd(lines, seen)) >= 0, Patience),
                $"the board waited for no move {moves + 1} and the level did not end:\n{Lines(game)}");
            var line = game.ErrorLines[index];
            seen = index + 1;
            if (line.EndsWith("page YouWin", StringComparison.Ordinal))
                return (moves, index);
            Assert.False(line.EndsWith("page YouLose", StringComparison.Ordinal), $"level 1 was lost after {moves} moves:\n{Lines(game)}");
            var board = TracedBoard.Parse(line)!;
            var swap = board.BestSwap() ?? throw new Xunit.Sdk.XunitException($"the waiting board offers no swap:\n{string.Join('\n', board.Rows.Reverse())}");
            Drag(window, board, swap);
        }
    }

    /// <summary>
    /// Clicks the winning panel's button each time the trace lists it anew, through its steps, until the home page lists
    /// its play button, or the task button that it points a new player to once the level has paid for the first task.
    /// </summary>
    static TracedButton PressThroughTheWin(GameProcess game, string window, int after)
    {
        for (var steps = 0; ; steps++)
        {
            var (button, index) = Listed(game, after, ContinueButton, PlayButton, TasksButton);
            if (button.Path is PlayButton or TasksButton)
                return button;
            Assert.True(steps < 8, $"the winning panel offered its button {steps} times and never led home:\n{Lines(game)}");
            Click(game, window, button);
            after = index + 1;
        }
    }

    /// <summary>Opens the task list, buys its first task with the won star and skips its cut-scene's dialogues until Play comes back; the play button.</summary>
    static TracedButton BuyTheFirstTask(GameProcess game, string window, TracedButton tasks)
    {
        var after = game.ErrorLines.Count;
        Click(game, window, tasks);
        var (buy, index) = Listed(game, after, BuyButton);
        Thread.Sleep(600);
        Click(game, window, buy);
        for (var dialogues = 0; ; dialogues++)
        {
            var (button, line) = Listed(game, index + 1, SkipButton, PlayButton);
            if (button.Path == PlayButton)
                return button;
            Assert.True(dialogues < 8, $"the first task's cut-scene never led home:\n{Lines(game)}");
            Click(game, window, button);
            index = line;
        }
    }

    /// <summary>The first of the buttons that the trace lists after the given line, and its line.</summary>
    static (TracedButton Button, int Line) Listed(GameProcess game, int after, params string[] paths)
    {
        (TracedButton, int)? found = null;
        bool Seen(IReadOnlyList<string> lines)
        {
            for (var i = after; i < lines.Count; i++)
            {
                if (TracedButton.Parse(lines[i]) is { } button && paths.Contains(button.Path))
                {
                    found = (button, i);
                    return true;
                }
            }
            return false;
        }
        Assert.True(game.WaitForErrors(Seen, Patience), $"no page showed any of {string.Join(", ", paths)}:\n{Lines(game)}");
        return found!.Value;
    }

    static int NextBoardOrEnd(IReadOnlyList<string> lines, int from)
    {
        for (var i = from; i < lines.Count; i++)
        {
            if (TracedBoard.Parse(lines[i]) is not null || lines[i].EndsWith("page YouWin", StringComparison.Ordinal)
                || lines[i].EndsWith("page YouLose", StringComparison.Ordinal))
                return i;
        }
        return -1;
    }

    GameProcess Start() => new(data, new Dictionary<string, string?> { ["DISPLAY"] = display.Name, [Program.TracePlayVariable] = "1", [Program.TraceInputVariable] = "1" });

    static string WindowOf(GameProcess game) =>
        XDoTool.FindWindow("Wendelmoor", game.Id, Patience) ?? throw new Xunit.Sdk.XunitException("No window appeared:\n" + Lines(game));

    /// <summary>The button as the trace lists it on the first page shown after the given line.</summary>
    static TracedButton Button(GameProcess game, string path, int after)
    {
        TracedButton? found = null;
        bool Listed(IReadOnlyList<string> lines)
        {
            found = lines.Skip(after).Select(TracedButton.Parse).FirstOrDefault(button => button?.Path == path);
            return found is not null;
        }
        Assert.True(game.WaitForErrors(Listed, Patience), $"no page showed \"{path}\":\n{Lines(game)}");
        return found!;
    }

    /// <summary>Presses and releases the mouse on the button, as a player clicks; its label.</summary>
    static string Click(GameProcess game, string window, TracedButton button)
    {
        var (x, y) = InWindow(window, button.At);
        XDoTool.Run("mousemove", "--window", window, x, y);
        XDoTool.Run("mousedown", "1");
        Thread.Sleep(50);
        XDoTool.Run("mouseup", "1");
        return button.Label;
    }

    /// <summary>Presses the chip, moves towards its neighbour in steps a few frames apart, and lets go there.</summary>
    static void Drag(string window, TracedBoard board, TracedBoard.Swap swap)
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

    static string Lines(GameProcess game) => string.Join('\n', game.ErrorLines.TakeLast(60));

    /// <summary>A button as the trace lists it: its node's path, its label and its place in the game's picture.</summary>
    sealed partial record TracedButton(string Path, string Label, (float X, float Y) At)
    {
        public static TracedButton? Parse(string line) => ButtonLine().Match(line) is { Success: true } found
            ? new TracedButton(found.Groups["path"].Value, found.Groups["label"].Value,
                (float.Parse(found.Groups["x"].Value, CultureInfo.InvariantCulture), float.Parse(found.Groups["y"].Value, CultureInfo.InvariantCulture)))
            : null;

        [GeneratedRegex("""button (?<path>\S+) "(?<label>[^"]*)" at \((?<x>-?\d+), (?<y>-?\d+)\)""")]
        private static partial Regex ButtonLine();
    }

    public void Dispose() => Directory.Delete(data, recursive: true);
}

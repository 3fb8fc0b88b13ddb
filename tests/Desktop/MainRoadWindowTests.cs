using Wendelmoor.Harness;
using Xunit;
using Program = Wendelmoor.Desktop.Program;

namespace Wendelmoor.Tests.Desktop;

/// <summary>The main road in the real window: a player presses Play, wins the first level by dragging chips, buys the first task with its star, and finds the next level waiting after a restart.</summary>
[Collection(DisplayCollection.Name)]
[Trait("Category", "Window")]
public sealed class MainRoadWindowTests(VirtualDisplay display) : IDisposable
{
    const string TitlePlayButton = "Start/Canvas/Title/Menu/Play";
    const string PlayButton = "Interface/Canvas/Pages/Home/Start/Play";
    const string ContinueButton = "Interface/Canvas/Pages/YouWin/Card/Continue";
    const string TryAgainButton = "Interface/Canvas/Pages/YouLose/Card/Restart";
    const string MenuPlayButton = "Interface/Canvas/Pages/BoostersMenu/Card/Play";
    const string TasksButton = "Interface/Canvas/Pages/Home/Bottom/Tasks";
    const string FirstBuyButton = "Interface/Canvas/Story/Tasks/Panel/Card/List/Rows/Task/Buy";
    const string DialogueSkipButton = "Interface/Canvas/Story/Dialogue/Screen/Skip";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>Losses of level 1 after which the road counts as broken rather than unlucky.</summary>
    const int MostLosses = 3;
    readonly string data = Directory.CreateTempSubdirectory("wendelmoor-road-").FullName;

    [Fact]
    public void A_player_wins_level_1_by_dragging_chips_buys_the_first_task_and_after_a_restart_the_play_button_offers_level_2()
    {
        using (var game = Start())
        {
            var window = WindowOf(game);
            Click(game, window, Button(game, TitlePlayButton, after: 0));
            Assert.Equal("1", Click(game, window, Button(game, PlayButton, after: 0)));
            Click(game, window, Button(game, MenuPlayButton, after: 0));
            var (moves, won) = PlayToTheWinPage(game, window);
            var home = PressThroughTheWin(game, window, won);
            Assert.Equal("2", BuyTheFirstTask(game, window, home).Label);

            CloseRequest.Send(display.Name, ulong.Parse(window));
            Assert.True(game.WaitForExit(Patience) == 0, $"the game closes with 0 after {moves} moves:\n{Lines(game)}");
            Assert.DoesNotContain(game.ErrorLines, line => line.StartsWith("[Error]", StringComparison.Ordinal));
        }

        using var again = Start();
        Click(again, WindowOf(again), Button(again, TitlePlayButton, after: 0));
        Assert.Equal("2", Button(again, PlayButton, after: 0).Label);
    }

    /// <summary>
    /// Drags the best swap of each board the game waits on until the win page stands; the moves it took and the win page's line.
    /// The greedy swap loses the level now and then, as a player does, on a game seeded anew at each start: then it tries again, a few times.
    /// </summary>
    static (int Moves, int WinLine) PlayToTheWinPage(GameProcess game, string window)
    {
        var seen = 0;
        var losses = 0;
        for (var moves = 0; ; moves++)
        {
            int index = -1;
            Assert.True(game.WaitForErrors(lines => (index = NextBoardOrEnd(lines, seen)) >= 0, Patience),
                $"the board waited for no move {moves + 1} and the level did not end:\n{Lines(game)}");
            var line = game.ErrorLines[index];
            seen = index + 1;
            if (line.EndsWith("page YouWin", StringComparison.Ordinal))
                return (moves, index);
            if (line.EndsWith("page YouLose", StringComparison.Ordinal))
            {
                Assert.True(++losses < MostLosses, $"level 1 was lost {losses} times, the last after {moves} moves:\n{Lines(game)}");
                var (tryAgain, listed) = Listed(game, index, TryAgainButton);
                Click(game, window, tryAgain);
                seen = listed + 1;
                continue;
            }
            var board = TracedBoard.Parse(line)!;
            var swap = board.BestSwap() ?? throw new Xunit.Sdk.XunitException($"the waiting board offers no swap:\n{string.Join('\n', board.Rows.Reverse())}");
            WindowMouse.Drag(window, board, swap);
        }
    }

    /// <summary>
    /// Clicks the winning panel's button each time the trace lists it anew, through its steps, until the home page is back
    /// with its task button, which points a player who won the first level to the first task: that button and the line after it.
    /// </summary>
    static (TracedButton Tasks, int After) PressThroughTheWin(GameProcess game, string window, int after)
    {
        for (var steps = 0; ; steps++)
        {
            var (button, index) = Listed(game, after, ContinueButton, TasksButton);
            if (button.Path == TasksButton)
                return (button, index + 1);
            Assert.True(steps < 8, $"the winning panel offered its button {steps} times and never led home:\n{Lines(game)}");
            Click(game, window, button);
            after = index + 1;
        }
    }

    /// <summary>Opens the task list, buys the first task with the star just won, skips its story's words, and gives the play button that then comes back.</summary>
    static TracedButton BuyTheFirstTask(GameProcess game, string window, (TracedButton Tasks, int After) home)
    {
        Click(game, window, home.Tasks);
        var after = home.After;
        var (buy, index) = Listed(game, after, FirstBuyButton);
        Click(game, window, buy);
        after = index + 1;
        for (var steps = 0; ; steps++)
        {
            var (button, line) = Listed(game, after, DialogueSkipButton, PlayButton);
            if (button.Path == PlayButton)
                return button;
            Assert.True(steps < 12, $"the first task's story offered its skip button {steps} times and never ended:\n{Lines(game)}");
            Click(game, window, button);
            after = line + 1;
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

    /// <summary>Clicks the button, as a player does; its label.</summary>
    static string Click(GameProcess game, string window, TracedButton button)
    {
        WindowMouse.Click(window, button.At);
        return button.Label;
    }

    static string Lines(GameProcess game) => string.Join('\n', game.ErrorLines.TakeLast(60));

    public void Dispose() => Directory.Delete(data, recursive: true);
}

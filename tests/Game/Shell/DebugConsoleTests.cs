using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Tests.Game.Scenes;
using Wendelmoor.Tests.Game.Store;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class DebugConsoleTests
{
    const string Console = "Debug/Canvas/DebugConsole";
    const string Unfold = Console + "/Unlock/Unfold", Lines = Console + "/Console/Lines";
    const string Dialogue = StoryPlayer.Story + "Dialogue/Screen/";

    static Driver Boot(bool development) => Driver.Boot(StandInPictures.Options with { Development = development });

    static string[] Shown(Driver game) =>
        [.. game.Scene.Find(Lines)!.Children.Where(c => c.ActiveSelf && c.IsAlive).Select(c => game.Label(c.Path))];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_console_exists_only_in_a_development_build_and_without_one_its_calls_do_nothing(bool development)
    {
        using var game = Boot(development);
        DebugPanel.Log("Session", "Mode", "Waiting");
        DebugPanel.AddDelegate("Add Coins", () => { });
        game.Frames(2);

        Assert.Equal(development, DebugPanel.isActive);
        Assert.Equal(development, game.IsShown(Unfold));
        Assert.Equal(development, game.Scene.Find(Lines) is not null);
    }

    [Theory]
    [InlineData("home", new[] { "Interface/Canvas/Bars/CoinBar", "Interface/Canvas/Bars/StarBar" })]
    [InlineData("town", new[] { "Interface/Canvas/Bars/CoinBar", "Interface/Canvas/Bars/StarBar" })]
    [InlineData("board", new[] { "Interface/Canvas/Pages/Field/TopRow", "Interface/Canvas/Pages/Field/FieldArea" })]
    [InlineData("dialogue", new[] { Dialogue + "Left1/Tag", Dialogue + "Left2/Tag", Dialogue + "Right1/Tag", Dialogue + "Right2/Tag", Dialogue + "Panel/Next" })]
    public void The_console_and_tests_buttons_cover_nothing_a_player_presses_or_reads_at_home_in_town_on_the_board_or_in_a_dialogue(string where, string[] needed)
    {
        var options = where == "dialogue" ? StoreGame.At(3, prepare: static store => store.SetInt(C_Currency.StarsKey, 1)) : new HostOptions();
        using var game = Driver.Boot(options with { Development = true });
        game.Frames(5);
        if (where == "board")
            Autoplayer.TapPlay(game).Until(Autoplayer.WaitsForMove, "the board to wait for a move");
        if (where == "town")
            game.Tap("Interface/Canvas/Pages/Home/Bottom/Town").Seconds(1f);
        if (where == "dialogue")
            StoryPlayer.OpenTasks(StoreTour.ClaimTodaysReward(game)).Tap(StoryPlayer.FirstBuy).Until(() => game.IsShown(StoryPlayer.DialogueTap), "the first dialogue").Frames(5);
        var unlock = game.Scene.Find(Console + "/Unlock")!;
        unlock.SetActive(false);
        // A tap area as big as the screen, such as a dialogue's, still takes a press everywhere else.
        var screen = new RectF(0f, 0f, GameScreen.Width, GameScreen.Height);
        var controls = game.PressableControls().Select(static control => control.Button).Where(control => !OnScreen.Holds(OnScreen.Box(control), screen)).ToList();
        unlock.SetActive(true);
        Assert.NotEmpty(controls);
        Assert.Contains(needed, path => game.Scene.Find(path)?.ActiveInHierarchy == true);

        foreach (var button in new[] { Unfold, Console + "/Unlock/Tests" })
        {
            var box = OnScreen.Box(game.Scene.Find(button)!);
            Assert.All(controls.Concat(needed.Select(path => game.Scene.Find(path)!).Where(static part => part.ActiveInHierarchy)), part =>
                Assert.False(OnScreen.Overlap(box, OnScreen.Box(part)), $"{button} at {box} covers {part.Path} at {OnScreen.Box(part)}"));
        }
    }

    [Fact]
    public void Lines_of_one_name_and_category_replace_each_other_and_show_once_their_category_is_shown()
    {
        using var game = Boot(development: true);
        game.Tap(Unfold);
        DebugPanel.Log("Ad Request", "Trials", 1);
        DebugPanel.Log("Ad Request", "Trials", 2);
        DebugPanel.Log("Ad Request", "Online", 3);
        Assert.Empty(Shown(game));

        game.Tap(Console + "/Console/Categories/Trials");
        Assert.Equal(["Ad Request: 2"], Shown(game));

        game.Tap(Console + "/Console/Controls/Buttons/Second/ShowAll");
        Assert.Contains("Ad Request: 2", Shown(game));
        Assert.Contains("Ad Request: 3", Shown(game));

        game.Tap(Console + "/Console/Controls/Buttons/First/Clear");
        Assert.DoesNotContain(Shown(game), line => line.StartsWith("Ad Request", StringComparison.Ordinal));
    }

    [Fact]
    public void A_command_button_made_while_folded_waits_hidden_and_runs_its_actions_once_unfolded()
    {
        using var game = Boot(development: true);
        var presses = new List<string>();
        DebugPanel.AddDelegate("Add Coins", () => presses.Add("first"));
        DebugPanel.AddDelegate("Add Coins", () => presses.Add("second"));
        Assert.False(game.IsShown(Lines + "/Add Coins"));

        game.Tap(Unfold).Tap(Console + "/Console/Controls/Buttons/Second/ShowAll").Tap(Lines + "/Add Coins");

        Assert.Equal(["first", "second"], presses);
        Assert.Equal("Add Coins", game.Label(Lines + "/Add Coins"));
    }

    [Fact]
    public void The_engine_log_shows_by_category_and_a_message_repeated_from_one_place_keeps_one_line()
    {
        using var game = Boot(development: true);
        for (var i = 0; i < 3; i++)
            Wendelmoor.Engine.Log.Warning("The tide is low");
        game.Frames(40).Tap(Unfold).Tap(Console + "/Console/Controls/Buttons/Second/ShowAll");

        Assert.Single(Shown(game), line => line.Contains("The tide is low", StringComparison.Ordinal));
        Assert.Contains(Shown(game), line => line.StartsWith("FPS: ", StringComparison.Ordinal));
    }
}

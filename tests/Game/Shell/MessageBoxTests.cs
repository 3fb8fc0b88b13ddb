/*
 * Plays the booted game through a harness driver and checks how message boxes answer. A test
 * attaches listeners to a panel, shows a box through the panel's own method, presses a button or
 * Back, runs frames so the box can arrive or leave, and then reads the collected answers and the
 * scene. xUnit builds a new instance for each test, so each one boots its own game and starts with
 * no answers heard. Closing is read from the box node's active flag, because the node stays in the
 * scene.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class MessageBoxTests : IDisposable
{
    const string Box = "Interface/Canvas/MessageBoxes/InfoPanel/Box";
    const string Confirm = Box + "/Card/Confirm";
    const string Cancel = Box + "/Card/Close";

    readonly Driver game = Driver.Boot(StandInPictures.Options);
    readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Read from the panel's static instance at each use, so it needs the game booted by the field
    /// above.
    /// </summary>
    static InfoPanel Menus => InfoPanel.Instance!;

    /// <summary>
    /// The final argument picks a coin badge by index. The last test passes 1 and sees the second
    /// of three badges lit.
    /// </summary>
    void Ask(bool twoButton, string? picture = null) =>
        Menus.ShowInfoPanel("Out of Stars!", "Complete another level to get a star.", "Ok", "x1", twoButton, picture, -1);

    void Listen()
    {
        Menus.ConfirmOnClick += OnConfirm;
        Menus.CancelOnClick += OnCancel;
    }

    void OnConfirm() => heard.Add("confirm");
    void OnCancel() => heard.Add("cancel");

    [Fact]
    public void Pressing_confirm_on_a_two_button_box_runs_the_confirm_listeners_once_and_closes_it()
    {
        Listen();
        Ask(twoButton: true);
        // The 30 frames let the box arrive before its second button is looked for and pressed.
        Assert.True(game.Frames(30).IsShown(Cancel));

        game.Tap(Confirm).Frames(30);

        Assert.Equal(["confirm"], heard);
        Assert.False(game.Scene.Find(Box)!.ActiveSelf);
    }

    [Fact]
    public void A_listener_removed_before_the_press_does_not_run_and_the_box_still_closes()
    {
        Listen();
        // Removing works with a method name because two delegates to the same method on the same
        // object compare equal. Listeners written as separate lambdas would not match.
        Menus.CancelOnClick -= OnCancel;
        Ask(twoButton: true);

        game.Tap(Cancel).Frames(30);

        Assert.Empty(heard);
        Assert.False(game.Scene.Find(Box)!.ActiveSelf);
    }

    [Fact]
    public void A_box_shown_without_a_picture_and_then_with_one_shows_the_picture_the_second_time()
    {
        // The box without a picture comes first, so the second showing has to turn the picture
        // back on and not merely leave it on.
        Ask(twoButton: false);
        game.Frames(30);
        Assert.False(game.IsShown(Box + "/Card/Picture"));
        Assert.False(game.IsShown(Cancel));
        game.Tap(Confirm).Frames(30);

        Ask(twoButton: false, picture: "Art/icons/star.svg");
        game.Frames(30);
        Assert.True(game.IsShown(Box + "/Card/Picture"));
        Assert.Equal("Art/icons/star.svg", Menus.infoImage.Picture);
    }

    [Fact]
    public void A_box_shown_while_the_game_is_paused_still_arrives_takes_the_answer_and_closes()
    {
        // With the scale at zero, scaled time stands still while frames go on, so a box that
        // waited for scaled time would not close within the 30 frames.
        Time.Scale = 0f;
        Listen();
        // Both panels now report to the same list, so a single entry also proves that the other
        // panel's confirm event stayed silent.
        FieldInfoPanel.Instance!.ConfirmOnClick += OnConfirm;
        FieldInfoPanel.Instance.ShowFieldInfoPanel("Quit Level?", "You will lose a life!", "Confirm", "", "-1", true, "Art/icons/life.svg");

        game.Tap("Interface/Canvas/MessageBoxes/FieldInfoPanel/Box/Card/Confirm").Frames(30);

        Assert.Equal(["confirm"], heard);
        Assert.False(game.Scene.Find("Interface/Canvas/MessageBoxes/FieldInfoPanel/Box")!.ActiveSelf);
        Assert.Equal("-1", FieldInfoPanel.Instance.infoImageMiddleAmount.Text);
    }

    [Theory]
    [InlineData(true, "cancel")]
    [InlineData(false, "confirm")]
    public void Escape_presses_the_topmost_way_out_of_the_box_only(bool twoButton, string answer)
    {
        Listen();
        // The lower box reports cancels to the same list. If Back reached both boxes, a second
        // entry would appear.
        FieldInfoPanel.Instance!.CancelOnClick += OnCancel;
        FieldInfoPanel.Instance.ShowFieldInfoPanel("Under", "", "Ok", "", "", true, null);
        Ask(twoButton);
        game.Frames(30);

        // Back takes the cancel button when the box has one. With a single button it counts as
        // confirm.
        game.Back().Frames(30);

        Assert.Equal([answer], heard);
        Assert.False(game.Scene.Find(Box)!.ActiveSelf);
        Assert.True(game.Scene.Find("Interface/Canvas/MessageBoxes/FieldInfoPanel/Box")!.ActiveSelf);
    }

    [Fact]
    public void Escape_pressed_again_while_the_box_closes_does_not_answer_twice()
    {
        Listen();
        Ask(twoButton: true);
        game.Frames(30);

        // The extra presses come before the 30 frames that let the box finish closing, and must
        // add nothing to the list.
        game.Back().Back().Back().Frames(30);

        Assert.Equal(["cancel"], heard);
        Assert.False(game.Scene.Find(Box)!.ActiveSelf);
    }

    [Fact]
    public void The_coin_badge_asked_for_is_the_only_one_shown_and_sits_in_the_blanks_its_text_leaves()
    {
        Menus.ShowInfoPanel("Post on your Timeline!", "Post on your timeline and get a 200          reward!", "Post!", "", true, null, 1);
        game.Frames(30);
        Assert.Equal([false, true, false], Menus.textCoinObj.Select(badge => badge.ActiveSelf));

        var glyphs = Menus.infoText.Block.Glyphs;
        var text = Menus.infoText.Rect.Rect;
        var last = glyphs.Last(g => g.CodePoint == '0');
        // The "r" must be on the same line and to the right of the last "0", which rules out the
        // "r" in "your" and finds the start of "reward".
        var next = glyphs.First(g => g.CodePoint == 'r' && g.Line == last.Line && g.Pen.X > last.Pen.X);
        var coin = Menus.textCoinObj[1].LocalPosition;
        // Subtracting the text rectangle's corner puts the coin in the same space as the glyph
        // pens. It must start at least half a glyph size past the last "0" and stop short of the
        // "r".
        Assert.InRange(coin.X - text.X, last.Pen.X + last.Size * 0.5f, next.Pen.X);
        Assert.InRange(coin.Y - text.Y, last.Pen.Y, last.Pen.Y + last.Size);
    }
}

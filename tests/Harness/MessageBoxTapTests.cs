/*
 * Opens the game's message box through InfoPanel and taps its confirm button through the driver,
 * counting what the caller is told by way of two events.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Harness;
using Wendelmoor.Tests.Game.Shell;
using Xunit;

namespace Wendelmoor.Tests.Harness;

public sealed class MessageBoxTapTests
{
    const string Box = "Interface/Canvas/MessageBoxes/InfoPanel/Box";

    [Fact]
    public void A_tap_on_confirm_while_the_box_arrives_waits_for_it_then_closes_it_and_tells_the_caller_once()
    {
        using var game = Driver.Boot(StandInPictures.Options);
        var box = InfoPanel.Instance!;
        var (confirms, cancels) = (0, 0);
        box.ConfirmOnClick += () => confirms++;
        box.CancelOnClick += () => cancels++;
        box.ShowInfoPanel("No Ads", "Sorry. There are no ads to display right now. Please try again later.", "OK", "", true, null, -1);
        // Checked before any frame is run, so the blocker must be up as soon as the box is asked
        // for.
        Assert.True(game.IsShown(Box + "/Blocker"));

        game.Tap(Box + "/Card/Confirm").Until(() => !game.IsShown(Box), "the message box to close", patience: 2f);

        // Confirming must not raise the cancel event as well.
        Assert.Equal((1, 0), (confirms, cancels));
        Assert.False(game.IsShown(Box + "/Blocker"));
    }
}

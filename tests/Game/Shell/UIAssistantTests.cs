/*
 * Tests page changes on the three-panel rig: which panels show, what the history keeps, and what
 * happens while hide clips play. An immediate change takes effect at once; otherwise the outgoing
 * panel plays its clip and is counted in a static number of running animations. While that count
 * is above zero the tests expect further ordinary changes to be dropped. The rig has already
 * opened "Home" when a test starts, so histories and event lists begin with it.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class UIAssistantTests : IDisposable
{
    readonly PageRig ui = new();

    public void Dispose() => ui.Dispose();

    [Fact]
    public void The_interface_starts_on_its_default_page_with_its_tags_tidied()
    {
        Assert.Equal("A", ui.Visible);
        Assert.Equal(["Home"], ui.History);
        Assert.Equal(["Show Page Page Name=Home"], ui.Events.Received);
        Assert.True(ui.Assistant.GetCurrentPage()!.HasTag("save"));
    }

    [Fact]
    public void Showing_the_page_that_is_already_current_does_nothing()
    {
        ui.Assistant.ShowPage("Home");
        // An unknown name is ignored as well, without an error or a recorded event.
        ui.Assistant.ShowPage("Nowhere");
        Assert.Equal(["Home"], ui.History);
        Assert.Equal(["Show Page Page Name=Home"], ui.Events.Received);
        Assert.Equal(0, CPanel.uiAnimation);
    }

    [Fact]
    public void After_101_page_changes_the_history_holds_the_last_100()
    {
        // Odd changes go to "Shop" and even ones to "Both", so no change asks for the current
        // page. With "Home" that makes 102 entries, and dropping the oldest two leaves change 2,
        // "Both", in front and change 101, "Shop", at the end.
        for (var change = 1; change <= 101; change++)
            ui.Assistant.ShowPage(change % 2 == 1 ? "Shop" : "Both", immediate: true);
        Assert.Equal(UIAssistant.HistoryLength, ui.History.Length);
        Assert.Equal("Both", ui.History[0]);
        Assert.Equal("Shop", ui.History[^1]);
    }

    [Fact]
    public void Going_back_shows_the_page_before_and_a_second_step_back_does_nothing()
    {
        ui.Assistant.ShowPage("Shop", immediate: true);
        ui.Assistant.ShowPreviousPage();
        ui.SettleClips();
        Assert.Equal(["Home"], ui.History);
        Assert.Equal("A", ui.Visible);

        // Only one page is left in the history, so there is nothing to go back to and the listener
        // hears no fourth page.
        ui.Assistant.ShowPreviousPage();
        Assert.Equal(["Home"], ui.History);
        Assert.Equal(["Home", "Shop", "Home"], ui.Shown);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_hide_clip_ends_in_real_time_and_page_changes_asked_for_while_it_plays_are_dropped(float timeScale)
    {
        // At scale 0 the clip must still finish, or the panel would stay visible and the count
        // would block later changes.
        Time.Scale = timeScale;
        ui.Assistant.ShowPage("Shop");
        Assert.True(ui.A.isPlaying);
        // The new panel appears right away while the old one is still shrinking, so both are
        // visible for a time.
        Assert.Equal("AB", ui.Visible);

        ui.Assistant.ShowPage("Both");
        ui.Assistant.ShowPreviousPage();
        ui.SettleClips();

        Assert.Equal("B", ui.Visible);
        Assert.Equal(["Home", "Shop"], ui.History);
        Assert.Equal(0, CPanel.uiAnimation);
        // Half size is the clip's last pose, which shows it played out and was not cut short.
        Assert.Equal(0.5f, ui.A.Node.LocalScale.X);
    }

    [Fact]
    public void A_page_that_sets_the_time_scale_pauses_the_game()
    {
        ui.Assistant.ShowPage("Pause", immediate: true);
        Assert.Equal(0f, Time.Scale);
    }

    [Fact]
    public void A_frozen_panel_stays_through_page_changes_until_it_is_enabled_again()
    {
        // Panel C is on no page, so without the freeze the first page change would hide it.
        ui.Assistant.SetPanelVisible("C", true, immediate: true);
        ui.Assistant.FreezPanel("C", true);
        foreach (var page in new[] { "Shop", "Both", "Home", "Shop" })
            ui.Assistant.ShowPage(page, immediate: true);
        Assert.Equal("BC", ui.Visible);

        // Hiding and showing the panel again lifts the freeze, and the next page change then hides
        // it as usual.
        ui.Assistant.SetPanelVisible("C", false, immediate: true);
        ui.Assistant.SetPanelVisible("C", true, immediate: true);
        ui.Assistant.ShowPage("Both", immediate: true);
        Assert.Equal("AB", ui.Visible);
    }

    [Fact]
    public void A_panel_switched_off_during_its_hide_clip_gives_back_its_count()
    {
        ui.Assistant.ShowPage("Shop");
        Assert.Equal(1, CPanel.uiAnimation);

        // Switching off the parent interrupts the clip before its end. The count must be given
        // back at that point, since the clip will not finish and hand it back itself.
        ui.A.Node.Parent!.SetActive(false);
        ui.A.Node.Parent!.SetActive(true);
        Assert.Equal(0, CPanel.uiAnimation);

        ui.Assistant.ShowPage("Both", immediate: true);
        Assert.Equal(["Home", "Shop", "Both"], ui.History);
    }

    [Fact]
    public void A_change_of_screen_size_is_told_once()
    {
        var told = 0;
        UIAssistant.onScreenResize += () => told++;
        ui.Engine.Step();
        ui.Engine.Resize(720, 1280);
        // Three frames at the new size must give one call, so the size is compared with the last
        // one seen and not reported every frame.
        ui.Engine.Steps(3);
        Assert.Equal(1, told);
        Assert.Equal((720, 1280), ui.Assistant.screenSize);
    }
}

/*
 * Checks the interface kit's buttons, dialogs and tabs inside the booted game, where layout, input
 * and animation run as in play. Tests build a part with Kit, attach it to the page layer and run
 * frames so that it has a place on screen before it is touched. Input goes in as raw pointer
 * events or through the driver's taps and back key, and the results are read from the nodes. The
 * last test instead looks over the labels the scene already has.
 */
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Tests.Game.Shell;
using Xunit;

namespace Wendelmoor.Tests.Game.Scenes.Kit;

using Kit = Wendelmoor.Scenes.Kit.Kit;

public sealed class KitTests : IDisposable
{
    const string Layer = "Interface/Canvas/Pages";

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test boots its own game
    /// and Dispose closes it.
    /// </summary>
    readonly Driver game = Driver.Boot(StandInPictures.Options);

    public void Dispose() => game.Dispose();

    Node Pages => game.Scene.Find(Layer)!;

    [Fact]
    public void A_button_glows_under_the_pointer_sinks_while_held_and_clicks_once_when_released()
    {
        var clicks = 0;
        Kit.Button("Play", Hue.Go, "Play", () => clicks++).SetParent(Pages);
        var button = game.Frames(2).Scene.Find(Layer + "/Play")!;
        var look = button.GetComponent<ButtonLook>()!;
        // Pointer events take window positions, so the button's screen point is converted first.
        var at = GameScreen.ToWindow(game.Interface.ScreenPointOf(button)!.Value);
        var shots = AudioAssistant.main!.sfx.ShotsPlayed;

        game.Host.Step([HostEvent.PointerMove(0, at)]);
        Assert.True(look.Glow.Enabled);

        game.Host.Step([HostEvent.PointerDown(0, at)]);
        // The sinking and the return are animated, so ten frames pass before the scale is read.
        game.Frames(10);
        Assert.True(look.Face.LocalScale.X < 0.95f);
        Assert.Equal(Theme.PressedTint, look.Body.Color);

        game.Host.Step([HostEvent.PointerUp(0, at)]);
        game.Frames(10);
        Assert.Equal(1, clicks);
        Assert.Equal(1f, look.Face.LocalScale.X);
        Assert.Equal(shots + 1, AudioAssistant.main.sfx.ShotsPlayed);
    }

    [Fact]
    public void A_page_panel_arrives_with_an_overshoot_and_escape_presses_its_close_button()
    {
        var ui = UIAssistant.main!;
        var dialog = Kit.PagePanel(Kit.Dialog("Shop", "Shop", ui.ShowPreviousPage, Kit.Text("Text", TextKind.Body, "Lives refill over time.")));
        dialog.SetActive(false);
        dialog.SetParent(Pages);
        var panel = dialog.GetComponent<CPanel>()!;
        ui.panels.Add(panel);
        // The page shows this panel and lists all the others as ignored; the panel is already in
        // ui.panels by now and must be filtered out.
        ui.pages.Add(new UIAssistant.Page { name = "Shop", panels = [panel], ignoring_panels = [.. ui.panels.Where(p => p != panel)] });
        var card = dialog.Find(Kit.CardName)!;

        ui.ShowPage("Shop");
        // The overshoot lasts only some frames, so the largest scale is collected over thirty of
        // them. It must peak between 1.01 and 1.1 and then settle at 1.
        var largest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            game.Frames(1);
            largest = MathF.Max(largest, card.LocalScale.X);
        }
        Assert.InRange(largest, 1.01f, 1.1f);
        Assert.Equal(1f, card.LocalScale.X, 3);

        game.Back().Frames(20);
        Assert.False(dialog.ActiveSelf);
        Assert.Equal(UIAssistant.main!.GetDefaultPage(), ui.GetCurrentPage());
    }

    [Fact]
    public void Tapping_a_tab_raises_it_alone_and_tells_the_caller_once()
    {
        var chosen = new List<int>();
        Kit.Tabs("Tabs", ["Sound", "Game", "Help"], chosen.Add, out var tabs).SetParent(Pages);
        game.Frames(2);

        game.Tap(Layer + "/Tabs/Tab2").Tap(Layer + "/Tabs/Tab2").Frames(2);

        // The second tap lands on the tab that is already selected and must not call back again,
        // so the list holds a single 2.
        Assert.Equal([2], chosen);
        Assert.Equal(2, tabs.Selected);
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => game.Scene.Find($"{Layer}/Tabs/Tab{i}/Chosen")!.ActiveSelf));
    }

    [Fact]
    public void No_text_of_the_game_scene_can_be_set_smaller_than_the_least_size()
    {
        var labels = game.Scene.FindComponents<Label>(includeInactive: true);
        Assert.NotEmpty(labels);
        // A label that may shrink is judged by its MinSize, and one without by its fixed size.
        // Inactive labels are included, so hidden pages count as well.
        Assert.All(labels, label => Assert.True((label.Style.MinSize ?? label.Style.Size) >= Theme.MinTextSize, label.Node.Path));
    }
}

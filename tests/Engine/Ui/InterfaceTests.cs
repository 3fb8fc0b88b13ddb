/*
 * Feeds pointer, wheel, key and text events to a canvas and checks how the controls answer. Panel
 * builds the nodes, ButtonAt adds a button that records its clicks, WindowPoint finds where to
 * press, and Tap presses and releases there within one frame. A click from such a tap arrives one
 * frame later, so tests step once more before they look. Panel takes canvas units from the
 * parent's centre, while events use window points, half a pixel to a unit.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>Taps, drags and the wheel on interface controls.</summary>
public sealed class InterfaceTests : IDisposable
{
    readonly TestEngine engine = new();
    readonly Node canvas;

    public InterfaceTests()
    {
        canvas = engine.Scene.Add("Canvas");
        canvas.Add(new Canvas());
    }

    public void Dispose() => engine.Dispose();

    Node Panel(string name, Node parent, Vector2 at, Vector2 size)
    {
        var node = new Node(name);
        node.Add(new UiRect().Anchor(new Vector2(0.5f), size, at));
        node.Add(new Image { Color = Color.White });
        node.SetParent(parent);
        return node;
    }

    (Node Node, List<string> Clicks) ButtonAt(string name, Vector2 at, Node? parent = null)
    {
        var node = Panel(name, parent ?? canvas, at, new Vector2(300f, 150f));
        var clicks = new List<string>();
        node.Add(new Button()).Click.AddListener(() => clicks.Add(name));
        return (node, clicks);
    }

    /// <summary>
    /// Runs a frame first so that the node's place is worked out before it is asked for; a call
    /// therefore uses up a frame. The node must have a screen point, or Value throws.
    /// </summary>
    Vector2 WindowPoint(Node node)
    {
        engine.Step();
        return GameScreen.ToWindow(engine.Loop.Interface.ScreenPointOf(node)!.Value);
    }

    void Tap(Vector2 at) => engine.Step(HostEvent.PointerDown(0, at), HostEvent.PointerUp(0, at));

    [Fact]
    public void A_tap_on_a_button_clicks_it_once_on_the_frame_of_the_release()
    {
        var (button, clicks) = ButtonAt("Play", new Vector2(0f, -300f));
        var at = WindowPoint(button);
        Tap(at);
        // Press and release came in one batch, yet this frame handles only the press: the button
        // shows Pressed, and the click waits for the next frame.
        Assert.Empty(clicks);
        Assert.Equal(SelectableState.Pressed, button.GetComponent<Button>()!.State);
        engine.Step();
        Assert.Equal(["Play"], clicks);
        Assert.True(engine.Loop.Interface.IsPointerOverUi());
    }

    [Fact]
    public void The_topmost_of_two_overlapping_buttons_takes_the_tap()
    {
        var (_, under) = ButtonAt("Under", Vector2.Zero);
        var (over, overClicks) = ButtonAt("Over", new Vector2(50f, 0f));
        // Over spans x from -100 to 200 and Under from -150 to 150, so the tap at 50 lands on
        // both; Over was added later and lies on top.
        Tap(WindowPoint(over));
        engine.Step();
        Assert.Equal(["Over"], overClicks);
        Assert.Empty(under);
    }

    [Fact]
    public void A_node_is_hit_as_its_groups_and_graphics_come_and_go()
    {
        var panel = Panel("Panel", canvas, Vector2.Zero, new Vector2(300f, 150f));
        // The first group counts; when it goes, the next one does.
        var first = panel.Add(new CanvasGroup());
        panel.Add(new CanvasGroup { BlocksRaycasts = false });
        engine.Step();
        var at = engine.Loop.Interface.ScreenPointOf(panel)!.Value;
        Assert.Same(panel, engine.Loop.Interface.HitTest(at));

        // With the first group gone the second one rules, and it blocks no raycasts.
        first.Destroy();
        engine.Step();
        Assert.Null(engine.Loop.Interface.HitTest(at));

        // GetComponent now finds the second group. Once that is gone no group holds hits back, so
        // the missing Image is what makes the next hit null.
        panel.GetComponent<CanvasGroup>()!.Destroy();
        panel.GetComponent<Image>()!.Destroy();
        engine.Step();
        Assert.Null(engine.Loop.Interface.HitTest(at));
        panel.Add(new Image());
        Assert.Same(panel, engine.Loop.Interface.HitTest(at));
    }

    [Fact]
    public void Nothing_is_hit_through_a_group_that_blocks_no_raycasts_and_a_disabled_button_does_not_click()
    {
        var (hidden, hiddenClicks) = ButtonAt("Hidden", Vector2.Zero);
        hidden.Add(new CanvasGroup { BlocksRaycasts = false });
        var (disabled, disabledClicks) = ButtonAt("Disabled", new Vector2(0f, 400f));
        disabled.GetComponent<Button>()!.Interactable = false;

        Tap(WindowPoint(hidden));
        // Without this extra frame the list would be empty for any button, since a click arrives a
        // frame after the tap.
        engine.Step();
        Tap(WindowPoint(disabled));
        engine.Step();

        Assert.Empty(hiddenClicks);
        Assert.Empty(disabledClicks);
        Assert.Equal(SelectableState.Disabled, disabled.GetComponent<Button>()!.State);
    }

    [Fact]
    public void A_drag_scrolls_a_view_with_inertia_and_does_not_click_the_button_it_began_on()
    {
        var view = Panel("View", canvas, Vector2.Zero, new Vector2(600f, 400f));
        view.Add(new RectMask());
        var content = new Node("Content");
        // Content hangs from the view's top edge and is 1200 tall, so its centre lies at 200 - 600
        // = -400 and the row at +500 shows at 100, inside the view's ±200.
        var contentRect = content.Add(new UiRect { AnchorMin = new(0f, 1f), AnchorMax = new(1f, 1f), Pivot = new(0.5f, 1f), SizeDelta = new(0f, 1200f) });
        content.SetParent(view);
        var scroll = view.Add(new ScrollView { Content = contentRect });
        var (button, clicks) = ButtonAt("Row", new Vector2(0f, 500f), content);

        var start = WindowPoint(button);
        engine.Step(HostEvent.PointerDown(0, start));
        // Five moves of 12 pixels make 60, or 120 canvas units; the content must follow for more
        // than 60 of them.
        for (var i = 1; i <= 5; i++)
            engine.Step(HostEvent.PointerMove(0, start + new Vector2(0f, 12f * i)));
        engine.Step(HostEvent.PointerUp(0, start + new Vector2(0f, 60f)));
        var released = contentRect.AnchoredPosition.Y;
        engine.Steps(10);

        Assert.Empty(clicks);
        Assert.True(released > 60f, $"content moved {released}");
        Assert.True(contentRect.AnchoredPosition.Y > released, "the content glides on after the release");
        Assert.InRange(scroll.NormalizedPosition.Y, 0f, 1f);
    }

    [Fact]
    public void The_wheel_scrolls_a_view_under_the_pointer_and_elsewhere_pinches()
    {
        var view = Panel("View", canvas, new Vector2(0f, 500f), new Vector2(600f, 400f));
        var content = new Node("Content");
        var contentRect = content.Add(new UiRect { AnchorMin = new(0f, 1f), AnchorMax = new(1f, 1f), Pivot = new(0.5f, 1f), SizeDelta = new(0f, 1200f) });
        content.SetParent(view);
        view.Add(new ScrollView { Content = contentRect });

        // The WindowPoint calls run their own frames before this Step begins. A wheel turn of -1
        // moves the content 120 units.
        engine.Step(HostEvent.PointerMove(0, WindowPoint(view)), HostEvent.Wheel(WindowPoint(view), new Vector2(0f, -1f)));
        Assert.Equal(120f, contentRect.AnchoredPosition.Y);
        Assert.Equal(0, engine.Input.TouchCount);

        var elsewhere = GameScreen.ToWindow(new Vector2(270f, 100f));
        engine.Step(HostEvent.PointerMove(0, elsewhere), HostEvent.Wheel(elsewhere, new Vector2(0f, 1f)));
        Assert.Equal(2, engine.Input.TouchCount);
        var (a, b) = (engine.Input.GetTouch(0), engine.Input.GetTouch(1));
        // Position less Delta is where a finger was a frame earlier, so the two distances compare
        // the pinch before and after.
        var before = Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta);
        Assert.True(Vector2.Distance(a.Position, b.Position) > before, "turning the wheel away spreads the fingers");
    }

    [Fact]
    public void A_layout_column_stacks_its_children_from_the_top_and_grows_to_fit_them()
    {
        var column = Panel("Column", canvas, Vector2.Zero, new Vector2(400f, 100f));
        column.Add(new LayoutGroup { Spacing = 10f, Padding = Border.All(20f), FitContent = true });
        var rows = Enumerable.Range(0, 3).Select(i => Panel($"Row{i}", column, Vector2.Zero, new Vector2(200f, 100f))).ToList();
        engine.Step();

        // Three rows of 100, two gaps of 10 and padding of 20 at both ends make 360. The first
        // row's centre is 180 - 20 - 50 = 110, and each next one lies 110 lower.
        Assert.Equal(360f, column.GetComponent<UiRect>()!.Size.Y);
        Assert.Equal([110f, 0f, -110f], rows.Select(r => r.LocalPosition.Y));
    }

    [Fact]
    public void Typing_into_a_focused_field_fills_it_and_enter_ends_the_edit()
    {
        var field = Panel("Name", canvas, Vector2.Zero, new Vector2(600f, 150f));
        var labelNode = Panel("Text", field, Vector2.Zero, new Vector2(600f, 150f));
        var input = field.Add(new InputField { TextLabel = labelNode.Add(new Label()), CharacterLimit = 5 });
        var ended = new List<string>();
        input.EndEdit.AddListener(ended.Add);

        Tap(WindowPoint(field));
        Assert.True(engine.Loop.WantsTextInput);
        // The limit of 5 cuts this to "Whisk", and the backspace then leaves "Whis".
        engine.Step(HostEvent.TextInput("Whiskers"));
        engine.Step(HostEvent.KeyDown(Key.Backspace));
        engine.Step(HostEvent.KeyUp(Key.Backspace), HostEvent.KeyDown(Key.Enter));

        Assert.Equal("Whis", input.Text);
        Assert.Equal("Whis", labelNode.GetComponent<Label>()!.Text);
        Assert.Equal(["Whis"], ended);
        Assert.False(engine.Loop.WantsTextInput);
    }

    [Fact]
    public void A_slider_follows_a_press_along_it()
    {
        var track = Panel("Volume", canvas, Vector2.Zero, new Vector2(800f, 100f));
        var slider = track.Add(new Slider { MaxValue = 10f, WholeNumbers = true });
        var centre = WindowPoint(track);
        var scale = GameScreen.CanvasScale;
        // The press is 200 units right of centre, 600 along a track of 800: 0.75 × 10 = 7.5,
        // rounded to 8.
        engine.Step(HostEvent.PointerDown(0, centre + new Vector2(200f * scale, 0f)));
        Assert.Equal(8f, slider.Value);
    }

    [Fact]
    public void A_toggle_flips_on_each_tap_and_shows_its_check_mark_only_while_on()
    {
        var box = Panel("Music", canvas, Vector2.Zero, new Vector2(150f, 150f));
        var check = new Node("Check");
        check.SetParent(box);
        var toggle = box.Add(new Toggle { CheckMark = check });
        var heard = new List<bool>();
        toggle.ValueChanged.AddListener(heard.Add);

        var at = WindowPoint(box);
        Assert.False(check.ActiveSelf);
        Tap(at);
        engine.Step();
        Tap(at);
        engine.Step();

        // Two taps end where they began, so the list is what proves that the toggle was on in
        // between.
        Assert.Equal([true, false], heard);
        Assert.False(check.ActiveSelf);
    }

    /// <summary>Closes its panel when the back key reaches it.</summary>
    sealed class CloseOnBack : Component, IBackHandler
    {
        public void OnBack() => Node.SetActive(false);
    }

    [Fact]
    public void Escape_closes_the_topmost_panel_only()
    {
        var settings = Panel("Settings", canvas, Vector2.Zero, new Vector2(800f, 800f));
        settings.Add(new CloseOnBack());
        var shop = Panel("Shop", canvas, Vector2.Zero, new Vector2(600f, 600f));
        Panel("Close", shop, Vector2.Zero, new Vector2(100f, 100f)).Add(new CloseOnBack());

        engine.Step(HostEvent.KeyDown(Key.Escape));
        // Close lies in Shop, which was added after Settings, so it gets the key first and
        // Settings does not hear it.
        Assert.Equal((true, false), (settings.ActiveSelf, shop.Find("Close")!.ActiveSelf));

        shop.SetActive(false);
        // The key goes up first so that the next KeyDown is a new press.
        engine.Step(HostEvent.KeyUp(Key.Escape));
        engine.Step(HostEvent.KeyDown(Key.Escape));
        Assert.False(settings.ActiveSelf);
    }
}

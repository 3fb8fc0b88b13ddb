/*
 * Boots a small hand-built scene in the driver and checks how taps, waits, logged errors and
 * restarts turn out. Boot hands Menu to the host as its boot step, and Menu lays out a camera, a
 * chip and a canvas with a play button; the test of shared paths builds its own canvas instead.
 * Presses on the button and on the chip both add to the static count clicks, which Menu sets back
 * to zero. A test must therefore boot before it taps, and read the count before anything boots
 * again.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Harness;
using Xunit;

namespace Wendelmoor.Tests.Harness;

public sealed class DriverTests
{
    /// <summary>What a fixture menu may have done to its play button before the driver taps it.</summary>
    public enum Obstacle
    {
        None,
        CoveringPanel,
        Hidden,
        FadedOut,
    }

    /// <summary>
    /// Static because the chip component and the button's listener both write it, so it outlives
    /// each game. The tests of one xUnit class run one after another, which keeps them from mixing
    /// their counts.
    /// </summary>
    static int clicks;

    /// <summary>A thing in the world that counts the presses that land on its collider, as the board's input finds a chip.</summary>
    sealed class Chip : Component
    {
        protected override void OnUpdate()
        {
            foreach (var touch in EngineLoop.Current!.Input.Touches)
            {
                // A touch is given in screen coordinates, so the camera's ray turns it into a
                // world point first; the 2D overlap test needs just its x and y.
                var world = Camera.All[0].ScreenPointToRay(touch.Position).Origin;
                // Counting only the Began phase makes one press of a touch that lasts several
                // frames, and comparing nodes leaves out presses that land on another collider.
                if (touch.Phase == TouchPhase.Began && Physics2D.OverlapPoint(new Vector2(world.X, world.Y))?.Node == Node)
                    clicks++;
            }
        }
    }

    /// <summary>A camera over a chip, a canvas with a play button, and whatever stands in their way.</summary>
    static void Menu(EngineLoop loop, Obstacle obstacle)
    {
        clicks = 0;
        var eye = loop.Scene.Add("Camera");
        eye.LocalPosition = new Vector3(0f, 0f, -10f);
        eye.Add(new Camera());
        var chip = loop.Scene.Add("Chip");
        chip.Add(new BoxCollider2D());
        chip.Add(new Chip());
        var canvas = loop.Scene.Add("Canvas");
        canvas.Add(new Canvas());
        var play = Box("Play", canvas, new Vector2(400f, 160f));
        play.Add(new Button()).Click.AddListener(() => clicks++);
        // Added after the button, around the same centre and larger, 900 by 900 against 400 by
        // 160, so it covers the whole button. It has no listener, so a press it took would leave
        // the count at zero.
        if (obstacle == Obstacle.CoveringPanel)
            Box("Panel", canvas, new Vector2(900f, 900f));
        if (obstacle == Obstacle.Hidden)
            play.SetActive(false);
        // The button stays active here and just its group's alpha is zero, which has to give
        // another reason than the hidden button does.
        if (obstacle == Obstacle.FadedOut)
            play.Add(new CanvasGroup { Alpha = 0f });
    }

    /// <summary>
    /// Makes a node of the given size centred on its parent, with an image. The covering panel gets
    /// nothing more than this, and is still expected to take the press.
    /// </summary>
    static Node Box(string name, Node parent, Vector2 size)
    {
        var node = new Node(name);
        node.Add(new UiRect().Anchor(new Vector2(0.5f), size));
        node.Add(new Image());
        node.SetParent(parent);
        return node;
    }

    static Driver Boot(Obstacle obstacle) => Driver.Boot(new HostOptions { Boot = loop => Menu(loop, obstacle) });

    [Theory]
    [InlineData("Canvas/Play")]
    [InlineData("Chip")]
    public void A_tap_on_a_free_button_or_chip_presses_it_once(string path)
    {
        using var game = Boot(Obstacle.None);
        // Switches off the target that is not under test, the button for "Chip" and the chip for
        // "Canvas/Play", so that the single count can come only from the path tapped.
        game.Scene.Find(path == "Chip" ? "Canvas/Play" : "Chip")!.SetActive(false);

        game.Tap(path).Frames(2);

        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(Obstacle.CoveringPanel, "Canvas/Play", "\"Canvas/Panel\" would take the press")]
    [InlineData(Obstacle.CoveringPanel, "Chip", "\"Canvas/Panel\" would take the press")]
    [InlineData(Obstacle.Hidden, "Canvas/Play", "it is not shown")]
    [InlineData(Obstacle.FadedOut, "Canvas/Play", "it is faded out")]
    [InlineData(Obstacle.None, "Canvas/Start", "there is no such node; \"Canvas\" holds \"Play\"")]
    public void A_tap_fails_and_says_why_when_a_player_could_not_press_the_button(Obstacle obstacle, string path, string reason)
    {
        using var game = Boot(obstacle);

        var failure = Assert.Throws<DriverFailure>(() => game.Tap(path));

        // Compares only the start of the message, so the driver may add more after the reason.
        Assert.StartsWith($"Cannot tap \"{path}\": {reason}", failure.Message);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_wait_that_never_comes_true_is_a_stall_and_an_undeclared_error_fails_the_step_that_logged_it()
    {
        using var game = Boot(Obstacle.None);

        // The condition can never hold, so the wait can end only by running out of patience.
        Assert.Throws<StallException>(() => game.Until(() => false, "the board to settle", patience: 0.5f));
        // The expected text is a part of the logged one, and the frame runs inside the scope, so
        // the error is met while it is still declared.
        using (game.Expect("ordered failure"))
        {
            Log.Error("an ordered failure");
            game.Frames(1);
        }
        // Logging itself does not throw: the call stands outside the assertion, and the failure
        // comes from the next frame that is run.
        Log.Error("a fault nobody ordered");
        var failure = Assert.Throws<UnexpectedErrorException>(() => game.Frames(1));
        Assert.Contains("a fault nobody ordered", failure.Message);
    }

    /// <summary>Two rows made from one template share the path of their buttons; each is found and pressed at its own place.</summary>
    [Fact]
    public void Controls_that_share_a_path_are_each_offered_at_their_own_place()
    {
        var pressed = new List<string>();
        using var game = Driver.Boot(new HostOptions
        {
            Boot = loop =>
            {
                var canvas = loop.Scene.Add("Canvas");
                canvas.Add(new Canvas());
                // Both holders are named "Row", so both buttons have the path Canvas/Row/Buy; only
                // the anchors at 0.3 and 0.7 of the height tell them apart.
                foreach (var (row, y) in new[] { ("first", 0.3f), ("second", 0.7f) })
                {
                    var holder = new Node("Row");
                    holder.Add(new UiRect().Anchor(new Vector2(0.5f, y), new Vector2(600f, 200f)));
                    holder.SetParent(canvas);
                    var buy = Box("Buy", holder, new Vector2(300f, 120f));
                    buy.Add(new Button()).Click.AddListener(() => pressed.Add(row));
                }
            },
        });

        // Tapping by place is what tells the two buttons apart, as their shared path could not.
        var buttons = game.PressableControls();
        foreach (var (_, at) in buttons)
            game.TapAt(at).Frames(1);

        Assert.Equal(2, buttons.Select(static b => b.At).Distinct().Count());
        // Sorted, because the order in which the controls are offered is not part of the rule.
        Assert.Equal(["first", "second"], pressed.Order());
    }

    [Fact]
    public void A_restart_opens_the_game_again_after_the_time_away_with_the_clock_gone_on()
    {
        using var game = Boot(Obstacle.None);
        game.Frames(30);
        var closed = game.Host.Clock.GetUtcNow();

        game.Restart(TimeSpan.FromHours(3));

        // The lower bound fails if the clock starts afresh or leaves out the time away; the extra
        // second leaves room for what the restart itself takes.
        Assert.InRange(game.Host.Clock.GetUtcNow() - closed, TimeSpan.FromHours(3), TimeSpan.FromHours(3) + TimeSpan.FromSeconds(1));
    }
}

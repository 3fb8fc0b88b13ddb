/*
 * Plays clips on a small node tree through a clip player, an animator and a video player, and
 * checks what reaches the nodes. Pop builds the clip, and Chip builds an engine holding the nodes
 * that clip's tracks name. A test either sets a state's time and samples it by hand, or starts
 * playback and steps the engine, then reads the nodes and the event log. The step counts fit a
 * frame of 1/60 s.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>Clips sampled by hand, played by the clip player and the animator, and as a video.</summary>
public class ClipTests
{
    /// <summary>Writes down the clip events its node hears.</summary>
    sealed class EventLog : Component, IClipEventReceiver
    {
        public List<string> Heard { get; } = [];
        public void OnClipEvent(string name, string argument) => Heard.Add($"{name}({argument})");
    }

    /// <summary>
    /// The Position track moves the player's own node, the others the child they name. A track may
    /// end before the clip does: Alpha has its last key at 0.25 and holds 1 from there on.
    /// </summary>
    static Clip Pop() => new Clip("Pop", 1f)
        .Position("", (0f, Vector3.Zero), (1f, new Vector3(10f, 0f, 0f)))
        .Scale("Icon", (0f, 1f), (0.5f, 2f), (1f, 1f))
        .Alpha("Icon", (0f, 0f), (0.25f, 1f))
        .Active("Badge", (0f, false), (0.5f, true))
        .Event(0.5f, "SoundShot", "pop");

    /// <summary>
    /// The engine comes back undisposed, so each caller takes it into a using variable. Icon
    /// carries a SpriteRenderer because the alpha track shows up in that renderer's colour.
    /// </summary>
    static (TestEngine Engine, Node Node) Chip()
    {
        var engine = new TestEngine();
        var node = engine.Scene.Add("Chip");
        var icon = new Node("Icon");
        icon.Add(new SpriteRenderer());
        icon.SetParent(node);
        new Node("Badge").SetParent(node);
        return (engine, node);
    }

    [Fact]
    public void Sampling_a_clip_sets_every_track_at_that_time()
    {
        var (engine, chip) = Chip();
        using var _ = engine;
        var player = chip.Add(new ClipPlayer()).Add(Pop());
        var state = player["Pop"]!;

        // At 0.75 the position is three quarters of the way to 10, so 7.5, and the scale is
        // halfway from 2 (at 0.5) to 1 (at 1), so 1.5.
        state.Time = 0.75f;
        player.Sample("Pop");

        Assert.Equal(new Vector3(7.5f, 0f, 0f), chip.LocalPosition);
        Assert.Equal(new Vector3(1.5f), chip.Find("Icon")!.LocalScale);
        Assert.Equal(1f, chip.Find("Icon")!.GetComponent<SpriteRenderer>()!.Color.A);
        Assert.True(chip.Find("Badge")!.ActiveSelf);
        // Time goes backwards here: before the key at 0.5 the badge's value is false again, so a
        // sample must depend on the time alone and not on what was set before.
        state.Time = 0.2f;
        player.Sample("Pop");
        Assert.False(chip.Find("Badge")!.ActiveSelf);
    }

    [Fact]
    public void A_played_clip_runs_to_its_end_raising_its_events_once_and_then_stops()
    {
        var (engine, chip) = Chip();
        using var _ = engine;
        var events = chip.Add(new EventLog());
        var player = chip.Add(new ClipPlayer()).Add(Pop());
        Assert.True(player.Play("Pop"));
        // An unknown name is refused with false, and the clip already started has to go on
        // undisturbed.
        Assert.False(player.Play("Nothing"));

        // About 0.5 s of the 1 s clip has run here; the next 40 steps carry it past the end, where
        // the last position must stay on the node.
        engine.Steps(30);
        Assert.True(player.IsPlaying("Pop"));
        engine.Steps(40);

        Assert.False(player.IsPlaying());
        Assert.Equal(new Vector3(10f, 0f, 0f), chip.LocalPosition);
        Assert.Equal(["SoundShot(pop)"], events.Heard);
    }

    [Fact]
    public void Whether_a_player_plays_follows_its_clips_through_fades_replacements_stops_and_a_hidden_node()
    {
        var (engine, chip) = Chip();
        using var _ = engine;
        var player = chip.Add(new ClipPlayer()).Add(Pop()).Add(new Clip("Idle", 0.5f, loop: true));
        Assert.False(player.IsPlaying());

        player.Play("Idle");
        player.CrossFade("Pop", 0.2f);
        // Six steps are about 0.1 s, half of the 0.2 s fade, so both clips count as playing.
        // Twelve more take it past the fade's end, and the clip faded out drops away.
        engine.Steps(6);
        Assert.True(player.IsPlaying("Idle") && player.IsPlaying("Pop"));
        engine.Steps(12);
        Assert.False(player.IsPlaying("Idle"));
        Assert.True(player.IsPlaying());

        // Adding a clip under a name in use replaces the old one and ends its playback.
        player.Add(new Clip("Pop", 1f));
        Assert.False(player.IsPlaying());
        player.Play("Idle");
        // Hiding the node leaves the player's state as it was; only Stop ends it, and showing the
        // node again must not bring the clip back.
        chip.SetActive(false);
        engine.Steps(3);
        Assert.True(player.IsPlaying());
        player.Stop();
        Assert.False(player.IsPlaying());
        chip.SetActive(true);
        engine.Steps(3);
        Assert.False(player.IsPlaying());
    }

    [Fact]
    public void A_looping_clip_raises_its_event_every_round_and_an_unscaled_player_runs_while_paused()
    {
        var (engine, chip) = Chip();
        using var _ = engine;
        var events = chip.Add(new EventLog());
        var player = chip.Add(new ClipPlayer { UnscaledTime = true });
        player.Add(new Clip("Idle", 0.5f, loop: true).Event(0.25f, "Blink"));
        player.Play("Idle");
        // With the scale at zero, scaled time stands still, so only the player's UnscaledTime can
        // move the clip on.
        Time.Scale = 0f;

        engine.Steps(60);

        // Sixty steps are about 1 s, two rounds of 0.5 s, with the event falling near 0.25 s and
        // 0.75 s.
        Assert.Equal(2, events.Heard.Count);
        Assert.True(player.IsPlaying("Idle"));
    }

    [Fact]
    public void An_animator_cross_fades_between_states_and_moves_on_by_itself_at_exit_time()
    {
        var (engine, chip) = Chip();
        using var _ = engine;
        var animator = chip.Add(new Animator());
        animator.Add(new AnimatorState("Appear", new Clip("Appear", 0.5f).Position("", (0f, Vector3.Zero), (0.5f, Vector3.Zero)))
        {
            Next = "Idle",
            TransitionDuration = 0f,
        });
        animator.Add(new Clip("Idle", 1f, loop: true).Position("", (0f, new Vector3(0f, 4f, 0f)), (1f, new Vector3(0f, 4f, 0f))));
        animator.Add(new Clip("Away", 1f).Position("", (0f, new Vector3(8f, 4f, 0f)), (1f, new Vector3(8f, 4f, 0f))));
        animator.Play("Appear");

        // Thirty-one steps just pass Appear's 0.5 s, and the zero transition puts Idle's height of
        // 4 on the node at once, with no blend.
        engine.Steps(31);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(4f, chip.LocalPosition.Y);

        animator.CrossFadeInFixedTime("Away", 0.5f);
        // A quarter second is half of the fade, so X should be near 4, halfway from 0 to 8. Both
        // clips hold Y at 4, which leaves X to show the blend.
        engine.Steps(15);
        Assert.True(animator.IsInTransition);
        Assert.InRange(chip.LocalPosition.X, 3f, 5f);
        engine.Steps(20);
        Assert.False(animator.IsInTransition);
        Assert.Equal(8f, chip.LocalPosition.X);
    }

    [Fact]
    public void A_video_reaches_its_last_frame_when_its_clip_has_played_to_the_end()
    {
        var (engine, chip) = Chip();
        using var _ = engine;
        var video = chip.Add(new VideoPlayer { Clip = new Clip("Splash", 2f) });
        video.Play();
        // Halfway through the 2 s clip the video must not yet be on its last frame; 121 steps in
        // all go just past the end.
        engine.Steps(60);
        Assert.NotEqual(video.FrameCount, video.Frame);
        engine.Steps(61);
        Assert.Equal(60, video.FrameCount);
        Assert.Equal(video.FrameCount, video.Frame);
        Assert.False(video.IsPlaying);
    }
}

/*
 * Runs the game's audio in a test engine and checks named sounds, music tracks, the stored mute
 * switches and coin ticks. The constructor ties a settings store kept in memory to the engine's
 * clock and frames, and Boot builds the audio on it and runs one frame. Mute values must be stored
 * before Boot to count from the start. Tunes render in the background, so tests that need one
 * playing wait in real time, while the rest only step frames.
 */
using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Shell;
using Wendelmoor.Tests.Engine;
using Xunit;

namespace Wendelmoor.Tests.Game.Shell;

public sealed class AudioAssistantTests : IDisposable
{
    readonly TestEngine engine = new(assets: new FolderAssetSource(Path.Combine(AppContext.BaseDirectory, "assets")), resets: typeof(AudioAssistant).Assembly);
    readonly MemoryStoredSettings store;

    public AudioAssistantTests()
    {
        // The store needs the engine's clock, so it is made here and not in a field initializer.
        store = new MemoryStoredSettings(engine.Clock);
        // Lets the store do its end of frame work within the loop, which is why a test steps once
        // before it counts saves.
        engine.Loop.Hooks.EndOfFrame(store.EndOfFrame);
    }

    AudioAssistant Boot()
    {
        var assistant = AudioScene.BuildGame(engine.Scene.Add("Audio"), store, AudioSystem.Of(engine.Loop));
        engine.Step();
        return assistant;
    }

    /// <summary>Runs frames until a tune that renders in the background has started, for at most three seconds of real time.</summary>
    void StepUntil(Func<bool> started)
    {
        // 600 frames with a pause of 5 ms give the three seconds; stepping alone would pass too
        // quickly for the background work. Running out of time raises nothing, so the caller's own
        // checks must notice it.
        for (var frame = 0; frame < 600 && !started(); frame++)
        {
            engine.Step();
            Thread.Sleep(5);
        }
    }

    [Fact]
    public void Two_requests_for_a_named_sound_in_one_frame_play_it_once_and_a_later_request_plays_it_again()
    {
        var audio = Boot();
        AudioAssistant.PlayOneShot("UIButton");
        AudioAssistant.PlayOneShot("UIButton");
        AudioAssistant.PlayOneShot("Coin");
        // Two and not three: the second UIButton falls into the same frame as the first, while
        // Coin has a name of its own.
        Assert.Equal(2, audio.sfx.ShotsPlayed);

        engine.Step(0.05f);
        AudioAssistant.PlayOneShot("UIButton");
        Assert.Equal(3, audio.sfx.ShotsPlayed);
    }

    [Fact]
    public void A_tap_on_a_button_with_a_button_sound_clicks()
    {
        var audio = Boot();
        var canvas = engine.Scene.Add("Canvas");
        canvas.Add(new Canvas());
        var play = new Node("Play");
        play.Add(new UiRect().Anchor(new Vector2(0.5f), new Vector2(300f, 150f), Vector2.Zero));
        play.Add(new Image { Color = Color.White });
        play.Add(new Button());
        play.Add(new ButtonSound());
        play.SetParent(canvas);
        // The frame lets the interface lay the button out before its place on the screen is asked
        // for.
        engine.Step();
        var at = GameScreen.ToWindow(engine.Loop.Interface.ScreenPointOf(play)!.Value);

        // Press and release arrive in one frame at the same point, which must still count as a
        // click.
        engine.Step(HostEvent.PointerDown(0, at), HostEvent.PointerUp(0, at));
        engine.Step();

        Assert.Equal(1, audio.sfx.ShotsPlayed);
    }

    [Fact]
    public void A_named_sound_that_is_missing_or_has_no_clips_plays_nothing_and_is_not_buffered()
    {
        var audio = Boot();
        audio.sounds.Add(new AudioAssistant.Sound { name = "Silent" });
        AudioAssistant.PlayOneShot("NoSuchSound");
        AudioAssistant.PlayOneShot("Silent");
        Assert.Equal(0, audio.sfx.ShotsPlayed);
        // A name left in the static buffer would mark a sound as played although nothing was
        // heard.
        Assert.Empty(AudioAssistant.mixBuffer);
    }

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 1, true, true)]
    public void The_stored_mute_switches_silence_their_players_from_the_start(int musicMute, int soundMute, bool musicMuted, bool soundMuted)
    {
        store.SetInt("MUSIC_MUTE", musicMute);
        store.SetInt("SOUND_MUTE", soundMute);
        var audio = Boot();
        // The player called test follows the music switch, not the one for effects.
        Assert.Equal((musicMuted, musicMuted, soundMuted), (audio.music.Mute, audio.test.Mute, audio.sfx.Mute));
        Assert.Equal((musicMuted, soundMuted), (audio.isMusicMute, audio.isSfxMute));
    }

    [Fact]
    public void The_title_audio_reads_the_same_switches_and_starts_its_tune_once_rendered()
    {
        store.SetInt("SOUND_MUTE", 1);
        var title = AudioScene.BuildTitle(engine.Scene.Add("TitleAudio"), store, AudioSystem.Of(engine.Loop));
        StepUntil(() => title.music.IsPlaying);
        Assert.Equal((false, true), (title.music.Mute, title.sfx.Mute));
        Assert.True(title.music.IsPlaying);
        // Frames have run since SetInt, yet nothing was saved: reading the switches at the start
        // must not cause a save.
        Assert.Equal(0, store.Saves);
    }

    [Fact]
    public void Switching_the_music_back_on_stores_it_and_restarts_the_music_and_the_city_ambience()
    {
        store.SetInt("MUSIC_MUTE", 1);
        var audio = Boot();
        // The ambience plays even while muted, so the test can wait for it before stopping it.
        StepUntil(() => audio.test.IsPlaying);
        audio.PlayMusic("Home", 0.7f);
        // Stopped by hand, so that finding it playing later proves the restart.
        audio.test.Stop();

        // MuteMusic toggles: the stored 1 becomes 0 here, and the second call below turns it back
        // to 1.
        audio.MuteMusic();
        engine.Step();

        Assert.Equal(0, store.GetInt("MUSIC_MUTE"));
        Assert.Equal(1, store.Saves);
        Assert.False(audio.music.Mute);
        Assert.True(audio.music.IsPlaying && audio.test.IsPlaying);

        audio.MuteMusic();
        Assert.Equal(1, store.GetInt("MUSIC_MUTE"));
        Assert.True(audio.music.Mute && audio.test.Mute);
    }

    [Fact]
    public void Switching_the_effects_off_stores_it_and_mutes_every_effect_player()
    {
        var audio = Boot();
        // Added after Boot, so the switch has to go through the list when it is pressed and not
        // only at the start.
        audio.otherSources.Add(AudioSystem.Of(engine.Loop).Mixer.CreatePlayer("Extra"));

        audio.MuteSFX();

        Assert.Equal(1, store.GetInt("SOUND_MUTE"));
        Assert.True(audio.sfx.Mute && audio.otherSources[0].Mute);
        Assert.False(audio.music.Mute);
    }

    [Fact]
    public void Asking_for_the_current_track_changes_nothing_even_when_the_music_was_stopped()
    {
        var audio = Boot();
        audio.PlayMusic("Board", 0.6f);
        var board = audio.music.Clip;
        audio.music.Stop();

        audio.PlayMusic("Board", 1f);

        // The volume stays at 0.6 because the second request names the current track and is
        // dropped whole, its volume included.
        Assert.Same(board, audio.music.Clip);
        Assert.False(audio.music.IsPlaying);
        Assert.Equal(0.6f, audio.music.Volume);
    }

    [Fact]
    public void An_unknown_track_stops_the_music_and_still_becomes_current()
    {
        var audio = Boot();
        audio.PlayMusic("Home", 0.7f);

        audio.PlayMusic("None", 0.7f);

        Assert.Null(audio.music.Clip);
        Assert.False(audio.music.IsPlaying);
        // The name is kept although no clip belongs to it, so the current track does not tell
        // whether music is playing.
        Assert.Equal("None", audio.currentTrack);
    }

    /// <summary>
    /// Half the duration gives six ticks and not five, so the count cannot be had by dividing the
    /// duration by the interval.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]
    [InlineData(0.5f, 6)]
    public void Counting_coins_ticks_every_tenth_of_a_second_while_time_remains(float duration, int ticks)
    {
        var audio = Boot();
        engine.Scene.Add("Counter").StartRoutine(audio.PlayCoinCountingShot(duration, 0.1f));
        // 120 frames of 0.025 s make 3 s, well past the longer count. A tick is due every fourth
        // frame, so no two share a frame and get merged into one.
        for (var frame = 0; frame < 120; frame++)
            engine.Step(0.025f);
        Assert.Equal(ticks, audio.sfx.ShotsPlayed);
    }

    [Fact]
    public void Audio_runs_silent_without_a_device_and_its_sounds_still_end()
    {
        var audio = Boot();
        audio.PlayYouWin();
        // Checked before any frame runs, so the later silence is known to be an end and not a
        // sound that never began.
        Assert.True(audio.sfx.IsSounding);
        for (var frame = 0; frame < 60 * 3; frame++)
            engine.Step();
        Assert.False(audio.sfx.IsSounding);
    }

    public void Dispose() => engine.Dispose();
}

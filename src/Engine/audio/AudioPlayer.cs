namespace Wendelmoor.Engine;

/// <summary>A source of sound in the mix: one main clip that can loop and cross-fade to the next, plus any number of one-shots over it.</summary>
public sealed class AudioPlayer
{
    /// <summary>Stopping or cutting a sound fades it over this long, so that it never ends on a click.</summary>
    public const double Declick = 0.008;

    readonly List<Voice> others = [];
    Voice? main;
    SoundClip? clip;
    bool loop;
    float appliedGain = -1;

    internal AudioPlayer(string name) => Name = name;

    public string Name { get; }

    /// <summary>The main clip. Changing it stops what the player was playing, fading that out over <see cref="CrossFade"/>; <see cref="Play"/> starts the new one.</summary>
    public SoundClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(value, clip))
                return;
            if (main is not null)
                Retire(main, Math.Max(CrossFade, Declick));
            main = null;
            clip = value;
        }
    }

    public float Volume { get; set; } = 1;

    /// <summary>A muted player goes on playing in silence, so unmuting picks up where it would have been.</summary>
    public bool Mute { get; set; }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            main?.Loop = value;
        }
    }

    /// <summary>Speed and pitch together: 2 plays an octave higher in half the time.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>-1 is left, 1 is right.</summary>
    public float Pan { get; set; }

    /// <summary>How long, in seconds, a changed clip fades out while the next fades in.</summary>
    public double CrossFade { get; set; }

    public bool IsPaused { get; private set; }

    public bool IsPlaying => main is { Finished: false, FadingOut: false } && !IsPaused;

    /// <summary>Seconds into the main clip.</summary>
    public double Time => main is null ? 0 : main.Position / AudioFormat.SampleRate;

    /// <summary>Starts the main clip from its beginning, fading it in when another sound is still fading out.</summary>
    public void Play()
    {
        IsPaused = false;
        if (main is not null)
            Retire(main, Declick);
        main = null;
        if (clip is null)
            return;
        main = new Voice(clip, 1, loop);
        if (CrossFade > 0 && others.Any(v => v.FadingOut))
            main.FadeIn(CrossFade);
    }

    public void Stop()
    {
        IsPaused = false;
        if (main is not null)
            Retire(main, Declick);
        main = null;
        foreach (var voice in others)
            voice.FadeOut(Declick);
    }

    /// <summary>Stops the player for good; the mixer lets its last fades finish and then drops it.</summary>
    public void Release()
    {
        Stop();
        IsReleased = true;
    }

    public bool IsReleased { get; private set; }

    /// <summary>Holds every sound where it is, after a fade of one block; <see cref="UnPause"/> fades them back in.</summary>
    public void Pause() => IsPaused = true;

    public void UnPause() => IsPaused = false;

    /// <summary>Plays a clip once over whatever else sounds here, at the player's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(SoundClip sound, float volumeScale = 1)
    {
        if (sound.FrameCount == 0)
            return;
        others.Add(new Voice(sound, volumeScale, loop: false));
        ShotsPlayed++;
    }

    /// <summary>How many one-shots this player has started, for the debug screen and tests.</summary>
    public int ShotsPlayed { get; private set; }

    /// <summary>Whether anything at all still sounds here, fading tails and one-shots included.</summary>
    public bool IsSounding => main is { Finished: false } || others.Count > 0;

    internal void Mix(Span<float> stereo)
    {
        var target = IsPaused || Mute ? 0 : Math.Max(0, Volume);
        var from = appliedGain < 0 ? target : appliedGain;
        // A pause lets one more block fade to silence, so it never cuts a sound off with a click.
        if (IsPaused && from == 0)
            return;
        appliedGain = target;
        main?.Mix(stereo, from, target, Pan, Pitch);
        foreach (var voice in others)
            voice.Mix(stereo, from, target, Pan, Pitch);
        Tidy();
    }

    internal void Skip(int frames)
    {
        if (IsPaused)
            return;
        appliedGain = Mute ? 0 : Math.Max(0, Volume);
        main?.Skip(frames, Pitch);
        foreach (var voice in others)
            voice.Skip(frames, Pitch);
        Tidy();
    }

    void Retire(Voice voice, double seconds)
    {
        voice.FadeOut(seconds);
        others.Add(voice);
    }

    void Tidy()
    {
        others.RemoveAll(v => v.Finished);
        if (main is { Finished: true })
            main = null;
    }
}

namespace Wendelmoor.Engine;

/// <summary>Plays named clips on its node: play, stop, cross-fade, ask whether one plays, and set or sample a clip's time by hand.</summary>
/// <remarks>Switching the player off (disabling it) holds every clip where it is; sampling still works, as a parallax effect needs.</remarks>
public sealed class ClipPlayer : Component, IFrameTicked
{
    readonly Dictionary<string, ClipState> states = new(StringComparer.Ordinal);
    ClipState? fadingIn;
    float fadeTime, fadeLength;

    /// <summary>How many of the listed states play, kept as they start and stop: a player on a hidden node is asked every frame.</summary>
    int playing;

    bool IFrameTicked.InPass { get; set; }

    /// <summary>The clip played when the player is enabled, and by <see cref="Play()"/>.</summary>
    public Clip? DefaultClip { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Moves the clips on real time, so they run while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    public IEnumerable<ClipState> States => states.Values;

    /// <summary>The state of a clip by its name, or null.</summary>
    public ClipState? this[string name] => states.GetValueOrDefault(name);

    /// <summary>Adds a clip under its own name (or another); a clip may be added under several names.</summary>
    public ClipPlayer Add(Clip clip, string? name = null)
    {
        var state = new ClipState(clip, Node ?? throw new InvalidOperationException("Add the player to a node before its clips.")) { Listed = true };
        if (states.TryGetValue(name ?? clip.Name, out var replaced))
        {
            if (replaced.Playing)
                playing--;
            replaced.Listed = false;
        }
        states[name ?? clip.Name] = state;
        return this;
    }

    public bool Play() => DefaultClip is { } clip && Play(Ensure(clip).Name);

    /// <summary>Plays a clip from its start and stops the others; false when the name is unknown.</summary>
    public bool Play(string name)
    {
        if (!states.TryGetValue(name, out var state))
            return false;
        foreach (var other in states.Values)
        {
            if (other != state)
                Set(other, false);
        }
        fadingIn = null;
        state.Time = 0f;
        state.Weight = 1f;
        Set(state, true);
        state.Apply();
        FramePass.Animation.Join(this);
        return true;
    }

    /// <summary>Fades a clip in from its start over some seconds while the others fade out and stop.</summary>
    public bool CrossFade(string name, float seconds)
    {
        if (!states.TryGetValue(name, out var state))
            return false;
        if (seconds <= 0f || !IsPlaying())
            return Play(name);
        state.Time = 0f;
        state.Weight = 0f;
        Set(state, true);
        fadingIn = state;
        fadeTime = 0f;
        fadeLength = seconds;
        FramePass.Animation.Join(this);
        return true;
    }

    public void Stop(string name)
    {
        if (states.TryGetValue(name, out var state))
            Set(state, false);
    }

    public void Stop()
    {
        foreach (var state in states.Values)
            Set(state, false);
        fadingIn = null;
    }

    public bool IsPlaying(string name) => states.TryGetValue(name, out var state) && state.Playing;

    public bool IsPlaying() => playing > 0;

    void Set(ClipState state, bool value)
    {
        if (state.Playing == value)
            return;
        state.Playing = value;
        if (state.Listed)
            playing += value ? 1 : -1;
    }

    /// <summary>Puts every playing clip's pose at its present time on the nodes.</summary>
    public void Sample()
    {
        foreach (var state in states.Values)
        {
            if (state.Playing)
                state.Apply(state.Weight);
        }
    }

    /// <summary>Puts one clip's pose at its present time on the nodes, playing or not.</summary>
    public void Sample(string name) => this[name]?.Apply();

    bool IFrameTicked.Tick()
    {
        if (!IsAlive)
            return false;
        if (!IsActiveAndEnabled)
            return IsPlaying();
        var step = UnscaledTime ? Time.RealDelta : Time.Delta;
        if (fadingIn is { } incoming)
        {
            fadeTime += step;
            var w = Math.Clamp(fadeTime / fadeLength, 0f, 1f);
            incoming.Weight = w;
            if (w >= 1f)
            {
                foreach (var state in states.Values)
                {
                    if (state != incoming)
                        Set(state, false);
                }
                fadingIn = null;
            }
        }
        var any = false;
        foreach (var state in states.Values)
        {
            if (!state.Playing || state == fadingIn)
                continue;
            Set(state, state.Advance(step));
            state.Apply();
            any |= state.Playing;
        }
        if (fadingIn is { Playing: true } fading)
        {
            Set(fading, fading.Advance(step));
            fading.Apply(fading.Weight);
            any |= fading.Playing;
        }
        return any;
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable && DefaultClip is not null)
            Play();
        else if (IsPlaying())
            FramePass.Animation.Join(this);
    }

    ClipState Ensure(Clip clip)
    {
        if (!states.TryGetValue(clip.Name, out var state))
            Add(clip);
        return state ?? states[clip.Name];
    }
}

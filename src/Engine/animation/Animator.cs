namespace Wendelmoor.Engine;

/// <summary>A state machine of clips on its node: it plays one named state, cross-fades to another on request, and follows each state's own way on when its clip has run.</summary>
public sealed class Animator : Component, IFrameTicked
{
    readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    ClipState? current, previous;
    AnimatorState? currentState;
    float fadeTime, fadeLength;

    bool IFrameTicked.InPass { get; set; }

    /// <summary>The state entered when the animator is first enabled.</summary>
    public string? DefaultState { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>Moves on real time, so the animator runs while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    public IReadOnlyDictionary<string, AnimatorState> States => states;

    public string? CurrentStateName => currentState?.Name;

    /// <summary>How far the current state has run, in lengths of its clip (above 1 once a looping clip went round).</summary>
    public float NormalizedTime => current?.NormalizedTime ?? 0f;

    public bool IsInTransition => previous is not null;

    public Animator Add(AnimatorState state)
    {
        states[state.Name] = state;
        return this;
    }

    public Animator Add(Clip clip) => Add(new AnimatorState(clip.Name, clip));

    public bool IsInState(string name) => currentState?.Name == name;

    /// <summary>Enters a state at once, at a point of its clip given as a fraction of its length.</summary>
    public void Play(string name, float normalizedTime = 0f)
    {
        if (Find(name) is not { } state)
            return;
        previous = null;
        Enter(state, normalizedTime);
        current!.Apply();
    }

    /// <summary>Fades into a state over a fraction of the current state's length (of the new one's when none plays).</summary>
    public void CrossFade(string name, float normalizedDuration, float normalizedOffset = 0f)
    {
        var length = current?.Length ?? Find(name)?.Clip.Length ?? 0f;
        CrossFadeInFixedTime(name, normalizedDuration * length, normalizedOffset);
    }

    /// <summary>Fades into a state over a number of seconds.</summary>
    public void CrossFadeInFixedTime(string name, float seconds, float normalizedOffset = 0f)
    {
        if (Find(name) is not { } state)
            return;
        if (current is null || seconds <= 0f)
        {
            Play(name, normalizedOffset);
            return;
        }
        previous = current;
        fadeTime = 0f;
        fadeLength = seconds;
        Enter(state, normalizedOffset);
    }

    bool IFrameTicked.Tick()
    {
        if (!IsAlive || current is null)
            return false;
        if (!IsActiveAndEnabled)
            return false;
        var step = (UnscaledTime ? Time.RealDelta : Time.Delta) * Speed;
        if (previous is { } old)
        {
            old.Advance(step);
            fadeTime += step;
            if (fadeTime >= fadeLength)
                previous = null;
        }
        var state = currentState!;
        current.Advance(step);
        if (previous is { } fading)
        {
            fading.Apply();
            current.Apply(Math.Clamp(fadeTime / fadeLength, 0f, 1f));
        }
        else
            current.Apply();
        if (state.Next is { } next && !IsInTransition && current.NormalizedTime >= state.ExitTime)
            CrossFade(next, state.TransitionDuration);
        return true;
    }

    protected override void OnEnabled()
    {
        if (current is null && DefaultState is { } start)
            Play(start);
        if (current is not null)
            FramePass.Animation.Join(this);
    }

    void Enter(AnimatorState state, float normalizedTime)
    {
        currentState = state;
        current = new ClipState(state.Clip, Node) { Speed = state.Speed, Playing = true };
        current.NormalizedTime = normalizedTime;
        if (Node.ActiveInHierarchy)
            FramePass.Animation.Join(this);
    }

    AnimatorState? Find(string name)
    {
        if (states.TryGetValue(name, out var state))
            return state;
        Log.Warning($"{Node.Path} has no animation state \"{name}\".");
        return null;
    }
}

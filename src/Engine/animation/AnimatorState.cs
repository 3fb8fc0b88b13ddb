namespace Wendelmoor.Engine;

/// <summary>A named state of an animator: the clip it plays, how fast, and the state it moves on to by itself once the clip has run far enough.</summary>
public sealed class AnimatorState(string name, Clip clip)
{
    public string Name { get; } = name;
    public Clip Clip { get; } = clip;
    public float Speed { get; init; } = 1f;

    /// <summary>The state that follows when this one reaches <see cref="ExitTime"/>; null stays here.</summary>
    public string? Next { get; init; }

    /// <summary>When, as a fraction of the clip's length, the move to <see cref="Next"/> begins.</summary>
    public float ExitTime { get; init; } = 1f;

    /// <summary>How long the move to <see cref="Next"/> fades, as a fraction of this clip's length.</summary>
    public float TransitionDuration { get; init; } = 0.1f;
}

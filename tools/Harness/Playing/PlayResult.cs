namespace Wendelmoor.Harness;

/// <summary>How one play of a level ended, and a digest of its final board and score.</summary>
public sealed record PlayResult(PlayEnd End, string Digest, double GameSeconds, string? Problem = null)
{
    /// <summary>The score and the moves left at the end, for whoever tunes the level.</summary>
    public string Ending { get; init; } = "";
}

/// <summary>The ways a play can end.</summary>
public enum PlayEnd
{
    Won,
    Lost,
    Stalled,
    Failed,
}

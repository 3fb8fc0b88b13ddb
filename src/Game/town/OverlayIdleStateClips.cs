namespace Wendelmoor.Town;

/// <summary>An idle set of a showcased cat, on the cat-stage overlay and the title screen.</summary>
public sealed record OverlayIdleStateClips(IdleState state, IReadOnlyList<string> clips) : IdleStateClips(state, clips);

namespace Wendelmoor.Town;

/// <summary>One idle set: a state and the animation states it plays one after another.</summary>
/// <param name="clips">Names of the animator's states; each is held for its clip's length, then 1.5 s more.</param>
public record IdleStateClips(IdleState state, IReadOnlyList<string> clips);

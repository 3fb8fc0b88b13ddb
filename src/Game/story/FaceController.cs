using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>The face of a character's model: plays a named feeling, such as talking or a smile, on the face's own animator.</summary>
public sealed class FaceController : Component
{
    public required Animator faceAnim { get; init; }

    /// <summary>Plays the face state of that name from its start; a name the face lacks leaves it as it is.</summary>
    public void ChangeFace(string name) => faceAnim.Play(name);
}

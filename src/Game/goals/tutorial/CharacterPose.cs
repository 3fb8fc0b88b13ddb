using Wendelmoor.Engine;

namespace Wendelmoor.Goals.Tutorial;

/// <summary>One pose of a tutorial character, a child named for the pose, with the point its speech bubble's arrow ends at.</summary>
public sealed class CharacterPose : Component
{
    public Node? bubbleConnector;
}

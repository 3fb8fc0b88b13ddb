using System.Numerics;

namespace Wendelmoor.Town;

/// <summary>Places a created cat model: by world position on the city path, by local position in an overlay.</summary>
public sealed class MarlowenBehavior : PlacedModel
{
    public void SetupLocal(Vector3 position, Vector3 rotation, Vector3 scale)
    {
        Node.LocalPosition = position;
        Pose(rotation, scale);
    }
}

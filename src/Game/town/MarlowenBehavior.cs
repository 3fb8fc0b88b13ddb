using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>Places a created cat model: by world position on the city path, by local position in an overlay.</summary>
public sealed class MarlowenBehavior : Component
{
    public void Setup(Vector3 position, Vector3 rotation, Vector3 scale)
    {
        Node.Position = position;
        Node.LocalEulerAngles = rotation;
        Node.LocalScale = scale;
    }

    public void SetupLocal(Vector3 position, Vector3 rotation, Vector3 scale)
    {
        Node.LocalPosition = position;
        Node.LocalEulerAngles = rotation;
        Node.LocalScale = scale;
    }
}

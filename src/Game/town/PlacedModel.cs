using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>A created model that is placed once, by its position, local turn in degrees and local scale.</summary>
public abstract class PlacedModel : Component
{
    /// <summary>Places the model at a world position.</summary>
    public void Setup(Vector3 position, Vector3 rotation, Vector3 scale)
    {
        Node.Position = position;
        Pose(rotation, scale);
    }

    /// <summary>Gives the model its local turn and scale, after its place.</summary>
    protected void Pose(Vector3 rotation, Vector3 scale)
    {
        Node.LocalEulerAngles = rotation;
        Node.LocalScale = scale;
    }
}

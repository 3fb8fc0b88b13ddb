using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A half-line from an origin along a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray meets the plane z = <paramref name="z"/>, if it does ahead of its origin.</summary>
    public Vector3? AtZ(float z)
    {
        if (MathF.Abs(Direction.Z) < 1e-6f)
            return null;
        var t = (z - Origin.Z) / Direction.Z;
        return t >= 0f ? GetPoint(t) : null;
    }
}

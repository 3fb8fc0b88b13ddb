using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>What a 3D ray cast found: the collider, where, and how far along the ray; no collider means it found nothing.</summary>
public readonly record struct RaycastHit(Collider? Collider, Vector3 Point, float Distance)
{
    public bool Hit => Collider is not null;
    public Node? Node => Collider?.Node;
}

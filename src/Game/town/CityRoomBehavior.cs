using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>Places a created room model beside its level's button on the city path.</summary>
public sealed class CityRoomBehavior : Component
{
    public void Setup(Vector3 position, Vector3 rotation, Vector3 scale)
    {
        Node.Position = position;
        Node.LocalEulerAngles = rotation;
        Node.LocalScale = scale;
    }
}

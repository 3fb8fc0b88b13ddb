using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Ray casts against the 3D colliders of the live scene by layers, and the frame's physics step: bodies move, then triggers report who came and went.</summary>
public static class Physics
{
    public const uint AllLayers = uint.MaxValue;

    /// <summary>The nearest collider on the asked layers that the ray meets within a distance; triggers only when asked.</summary>
    public static RaycastHit Raycast(Ray ray, float maxDistance = float.PositiveInfinity, uint layerMask = AllLayers, bool includeTriggers = false)
    {
        if (ray.Direction.LengthSquared() < 1e-12f)
            return default;
        ray = ray with { Direction = Vector3.Normalize(ray.Direction) };
        RaycastHit best = default;
        foreach (var collider in Collider.Live)
        {
            if ((layerMask & (1u << collider.Node.Layer)) == 0 || (collider.IsTrigger && !includeTriggers))
                continue;
            if (collider.Raycast(ray) is { } distance && distance <= maxDistance && (!best.Hit || distance < best.Distance))
                best = new RaycastHit(collider, ray.GetPoint(distance), distance);
        }
        return best;
    }

    /// <summary>Casts from a camera through a screen point (pixels from the picture's lower left), as a tap on the town or a room asks.</summary>
    public static RaycastHit Raycast(Camera camera, Vector2 screenPoint, uint layerMask = AllLayers, float maxDistance = float.PositiveInfinity) =>
        Raycast(camera.ScreenPointToRay(screenPoint), maxDistance, layerMask);

    /// <summary>Moves every body by the frame's time, then raises each trigger's enters and exits.</summary>
    /// <remarks>Index loops, not copies, so an idle frame allocates nothing; a handler that removes a collider may delay another's report by a frame.</remarks>
    internal static void Step(float seconds)
    {
        var bodies = PhysicsBody.Live;
        for (var i = 0; i < bodies.Count && seconds > 0f; i++)
            bodies[i].Step(seconds);
        var colliders = Collider.Live;
        for (var t = 0; t < colliders.Count; t++)
        {
            var trigger = colliders[t];
            if (!trigger.IsTrigger)
                continue;
            for (var o = 0; o < colliders.Count && t < colliders.Count && colliders[t] == trigger; o++)
            {
                var other = colliders[o];
                if (other == trigger || other.Node == trigger.Node)
                    continue;
                var touches = trigger.Touches(other);
                if (touches && trigger.Inside.Add(other))
                    trigger.RaiseEntered(other);
                else if (!touches && trigger.Inside.Remove(other))
                    trigger.RaiseExited(other);
            }
        }
    }
}

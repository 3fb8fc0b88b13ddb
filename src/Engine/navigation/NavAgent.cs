using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Walks its node over a <see cref="NavSurface"/> to a destination at a speed, turning to face its way, and says when it has arrived.</summary>
/// <remarks>
/// A speed of 0 holds the agent still with its path kept, as a walker does while it gets ready; giving it back walks on.
/// The surface is the one set, else the nearest above the node.
/// </remarks>
public sealed class NavAgent : Component
{
    readonly List<Vector3> corners = [];
    int next;

    public NavSurface? Surface { get; set; }

    /// <summary>Units a second along the path.</summary>
    public float Speed { get; set; } = 1.5f;

    /// <summary>Degrees a second that the node turns towards its way; 0 turns it at once.</summary>
    public float TurnSpeed { get; set; } = 540f;

    /// <summary>Whether the agent turns its node to face the way it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The end of the present path, where the agent was last sent (moved onto walkable ground).</summary>
    public Vector3 Destination { get; private set; }

    public bool HasPath => next < corners.Count;

    /// <summary>The corners still ahead, the last being the destination.</summary>
    internal IReadOnlyList<Vector3> Corners => corners.Count > next ? corners[next..] : [];

    /// <summary>The corner the agent is walking towards now, or its own place when it has no path.</summary>
    public Vector3 SteeringTarget => HasPath ? corners[next] : Node.Position;

    /// <summary>How far the agent still walks along its path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
                return 0f;
            var distance = Vector3.Distance(Flat(Node.Position), Flat(corners[next]));
            for (var i = next + 1; i < corners.Count; i++)
                distance += Vector3.Distance(corners[i - 1], corners[i]);
            return distance;
        }
    }

    /// <summary>Raised once when the agent reaches the end of its path.</summary>
    public event Action? Arrived;

    /// <summary>Sends the agent to a point by the shortest straightened path; false, and the old path dropped, when no path leads there.</summary>
    public bool SetDestination(Vector3 target)
    {
        corners.Clear();
        next = 0;
        var surface = Surface ?? Node.GetComponentInParent<NavSurface>();
        if (surface?.Grid.FindPath(Node.Position, target) is not { } path)
            return false;
        var height = Node.Position.Y;
        corners.AddRange(path.Skip(1).Select(p => p with { Y = height }));
        Destination = path[^1] with { Y = height };
        if (corners.Count == 0)
            corners.Add(Destination);
        return true;
    }

    /// <summary>Drops the path; the agent stands where it is.</summary>
    public void ResetPath()
    {
        corners.Clear();
        next = 0;
    }

    /// <summary>Puts the agent at a place at once, without walking, dropping its path.</summary>
    public void Warp(Vector3 place)
    {
        ResetPath();
        Node.Position = place;
        Destination = place;
    }

    protected override void OnUpdate()
    {
        if (!HasPath || Speed <= 0f || Time.Delta <= 0f)
            return;
        var position = Node.Position;
        var budget = Speed * Time.Delta;
        var heading = Vector3.Zero;
        while (budget > 0f && HasPath)
        {
            var offset = Flat(corners[next]) - Flat(position);
            var gap = offset.Length();
            if (gap > 1e-5f)
                heading = offset / gap;
            if (gap <= budget)
            {
                position = corners[next] with { Y = position.Y };
                budget -= gap;
                next++;
            }
            else
            {
                position += offset / gap * budget;
                budget = 0f;
            }
        }
        Node.Position = position;
        if (UpdateRotation && heading != Vector3.Zero)
            Face(heading);
        if (!HasPath)
        {
            ResetPath();
            try
            {
                Arrived?.Invoke();
            }
            catch (Exception fault)
            {
                Log.Fault($"{Node.Path} arriving", fault);
            }
        }
    }

    void Face(Vector3 heading)
    {
        var wanted = MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
        var euler = Node.EulerAngles;
        var turn = ((wanted - euler.Y) % 360f + 540f) % 360f - 180f;
        var most = TurnSpeed <= 0f ? 360f : TurnSpeed * Time.Delta;
        Node.EulerAngles = euler with { Y = euler.Y + Math.Clamp(turn, -most, most) };
    }

    static Vector3 Flat(Vector3 v) => v with { Y = 0f };
}

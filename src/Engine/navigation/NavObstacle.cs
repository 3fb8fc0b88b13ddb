using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Marks what walkers go round: a rectangle (or disc) of ground under its node, turned with the node about y and widened by its scale.</summary>
public sealed class NavObstacle : Component
{
    static readonly List<NavObstacle> live = [];

    /// <summary>The footprint's width (x) and depth (z) in the node's units; a disc takes the larger as its diameter.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    public bool Round { get; set; }

    internal static List<NavObstacle> Live => live;

    [ResetOnBoot]
    static void ResetAll() => live.Clear();

    private protected override void Register() => live.Add(this);
    private protected override void Unregister() => live.Remove(this);

    public Footprint Footprint
    {
        get
        {
            var scale = Vector3.Abs(Node.LossyScale);
            var at = Node.Position;
            return new Footprint(new Vector2(at.X, at.Z), Size / 2f * new Vector2(scale.X, scale.Z), Node.EulerAngles.Y, Round);
        }
    }
}

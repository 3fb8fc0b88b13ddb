using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>A line blast: its particles, and a beam child that shoots along every side the blast runs.</summary>
public sealed class LineExplosionEffect : ParticleEffect
{
    /// <summary>The beam, the child named "Effector"; none when the template has no beam.</summary>
    public IEffect? effector;

    public override void Initialize()
    {
        base.Initialize();
        effector = Node.FindChild("Effector")?.GetComponent<IEffect>();
    }

    public override bool IsComplete() => base.IsComplete() && !Exists(effector);

    /// <summary>Turns the beam along the first side and sends a fresh beam of the same template along each further one.</summary>
    public void SetSides(IReadOnlyList<Side> sides)
    {
        if (effector is null || sides.Count == 0)
            return;
        Aim(effector.Node, sides[0]);
        foreach (var side in sides.Skip(1))
        {
            if (original?.Emit().FindChild("Effector") is not { } copy)
                continue;
            copy.SetParent(effector.Node.Parent);
            copy.LocalPosition = effector.Node.LocalPosition;
            Aim(copy, side);
        }
    }

    private static void Aim(Node beam, Side side)
    {
        beam.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, Utils.ToAngle(side));
        beam.SetActive(true);
    }
}

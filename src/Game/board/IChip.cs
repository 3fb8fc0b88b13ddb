using System.Numerics;

namespace Wendelmoor.Board;

/// <summary>A content that moves: it falls from slot to slot, is pushed by explosions and lands at its slot's centre.</summary>
public abstract partial class IChip : ISlotContent
{
    public const float maxImpuls = 6f;
    public const float minImpuls = 0.5f;

    /// <summary>Falling speed in world units per second; 0 at rest.</summary>
    public float velocity;

    /// <summary>The chip is moving; read by the rules and the falling rules.</summary>
    public bool falling;

    /// <summary>Push velocity from explosions and shock waves.</summary>
    public Vector3 impuls;

    /// <summary>Play the landing when the chip next comes to rest; set by every hand-on to a new slot.</summary>
    public bool toLand = true;

    public void AddImpuls(Vector3 push) => impuls += push;

    /// <summary>Takes the chip out of its slot, both ways.</summary>
    public void ParentRemove()
    {
        if (slot is { } holder)
            holder.chip = null;
    }

    public virtual void OnLand() => animator?.Play("Landing");

    /// <summary>The shock wave of an explosion: chips on active slots without a block within the radius are pushed away from the centre.</summary>
    public static void Explode(Vector3 center, float radius, float force)
    {
        var strength = force * Tuning.explosion_multiplier;
        foreach (var chip in GetAll<IChip>())
        {
            if (chip.slot is not { isActiveSlot: true, block: null })
                continue;
            var offset = chip.Position - center;
            var distance = offset.Length();
            if (distance > radius)
                continue;
            var fade = (radius - distance) / radius;
            var push = offset * strength * fade * fade;
            chip.impuls += push with { Z = 0 };
        }
    }
}

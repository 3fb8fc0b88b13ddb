using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Board;

public abstract partial class IChip
{
    /// <summary>Where the chip is in its motion: resting, moving towards its slot's centre, or settling into it.</summary>
    private enum Motion
    {
        Idle,
        Moving,
        Landing,
    }

    private Motion motion;

    /// <summary>The chip's place relative to its slot's centre.</summary>
    private Vector3 local
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }

    protected override void OnUpdate() => Move(Time.Delta);

    /// <summary>One frame of the chip's motion: idle chips ask their slot to hand them on, moving ones fall or are pushed to the centre.</summary>
    private void Move(float delta)
    {
        if (motion == Motion.Idle && !Rest())
            return;
        if (motion == Motion.Landing)
        {
            Land(delta);
            return;
        }
        var mode = BoardSession.current?.GetMode() ?? PlayingMode.NA;
        if (mode is not (PlayingMode.Gravity or PlayingMode.Shuffle) && local == Vector3.Zero && impuls == Vector3.Zero)
            return;
        if (destroying)
        {
            motion = Motion.Idle;
            return;
        }
        if (impuls == Vector3.Zero)
            Fall(delta);
        else
            Drift(delta);
        if (motion != Motion.Moving)
            return;
        falling = local != Vector3.Zero || impuls != Vector3.Zero;
        if (!falling)
            motion = Motion.Idle;
    }

    /// <summary>The idle frame; answers whether the chip starts moving in it.</summary>
    private bool Rest()
    {
        if (BoardSession.current is not { isPlaying: true } || destroying)
            return false;
        if (!Exists(slot))
        {
            Kill();
            return false;
        }
        slot!.GravityReaction();
        if (local == Vector3.Zero && impuls == Vector3.Zero)
            return false;
        falling = true;
        motion = Motion.Moving;
        return true;
    }

    private void Fall(float delta)
    {
        if (velocity == 0f)
            velocity = Tuning.chip_start_velosity;
        velocity = MathF.Min(velocity + Tuning.chip_acceleration * delta, Tuning.chip_max_velocity);
        local = local with { Z = 0f };
        var budget = velocity;
        while (budget > 0f)
        {
            var step = MathF.Min(MathF.Min(velocity * MathF.Min(1f, 1f / (delta * 40f)), budget), 20f);
            if (local.LengthSquared() < delta && !(Exists(slot) && slot!.GravityReaction()))
            {
                motion = Motion.Landing;
                return;
            }
            var toCentre = TowardsCentre(local);
            if (toCentre == Vector3.Zero)
                return;
            budget -= step;
            // Never past the centre: a fast chip stepping over it would swing from side to side and never land.
            local += toCentre * MathF.Min(step * delta, local.Length());
        }
    }

    private void Drift(float delta)
    {
        if (local.LengthSquared() < Tuning.slot_offset / 2f)
            slot?.GravityReaction();
        if (impuls.LengthSquared() > maxImpuls * maxImpuls)
            impuls = Vector3.Normalize(impuls) * maxImpuls;
        local += impuls * delta;
        local -= local * delta;
        impuls -= impuls * delta;
        impuls -= local * 90f * delta;
        impuls *= MathF.Max(0f, 1f - 6f * delta);
        if (local.LengthSquared() < delta && impuls.LengthSquared() < minImpuls * minImpuls)
            impuls = Vector3.Zero;
    }

    private void Land(float delta)
    {
        var distance = local.Length();
        var step = delta * velocity;
        if (distance > step)
        {
            local -= local / distance * step;
            return;
        }
        local = Vector3.Zero;
        falling = false;
        velocity = 0f;
        motion = Motion.Idle;
        if (!toLand)
            return;
        OnLand();
        toLand = false;
    }

    /// <summary>The unit direction to the centre; an axis farther than 0.1 from it counts fully, a nearer one by its distance.</summary>
    private static Vector3 TowardsCentre(Vector3 offset)
    {
        var direction = -offset;
        if (MathF.Abs(offset.X) > 0.1f)
            direction.X = -MathF.Sign(offset.X);
        if (MathF.Abs(offset.Y) > 0.1f)
            direction.Y = -MathF.Sign(offset.Y);
        return direction == Vector3.Zero ? direction : Vector3.Normalize(direction);
    }
}

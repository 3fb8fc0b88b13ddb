/*
 * Builds child nodes whose particle system throws out its whole count at once and does not loop.
 * Add makes and attaches the system, and Tinted can then be applied to what it returns. Playing on
 * enable is off, so the burst waits until something else starts it.
 */
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Chips;

/// <summary>The one-shot particle bursts that chip and blast effects are made of, and the tint that gives a burst its chip's colour.</summary>
internal static class ParticleBurst
{
    /// <summary>
    /// Negative gravity pulls particles down, as the chip burst's bits do with -7; the default of 0
    /// lets them drift.
    /// </summary>
    public static ParticleSystem Add(Node parent, string name, string picture, int count, ValueRange life, ValueRange speed, ValueRange size,
        (float, float) grow, int order, float gravity = 0f, bool additive = false, float radius = 0.1f, float drag = 0.4f)
    {
        var node = new Node(name);
        var system = node.Add(new ParticleSystem
        {
            Picture = picture,
            PlayOnEnable = false,
            Looping = false,
            Duration = 0.05f,
            Rate = 0f,
            StartLifetime = life,
            StartSpeed = speed,
            StartSize = size,
            SizeOverLife = grow,
            ConeAngle = 180f,
            StartRadius = radius,
            Gravity = new Vector3(0f, gravity, 0f),
            Drag = drag,
            Blend = additive ? BlendMode.Additive : BlendMode.Alpha,
            SortingOrder = order,
        });
        // With Rate at zero, this burst at time 0 is the only source of particles.
        system.Bursts.Add(new Burst(0f, count));
        node.SetParent(parent);
        return system;
    }

    public static ParticleSystem Tinted(ParticleSystem system)
    {
        // The colour setter goes on the system's own node, so the system must already be attached
        // to one, as Add leaves it.
        system.Node.Add(new SetSpriteColor { target = SetSpriteColor.Target.ParticleSystem, action = SetSpriteColor.Action.ChangeColor });
        return system;
    }
}

/*
 * Plays sine waves on a node's turn, scale, position and alpha, each behind its own switch. The
 * rest values are read from the node at start, and each update computes the pose afresh as rest
 * value plus wave, so rounding errors do not build up. One clock reading per frame drives all the
 * waves.
 */
using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Keeps a decoration gently alive on sine waves: a sway, a breath in width and height, a drift, a shimmer of alpha, each about the pose it started in.</summary>
public sealed class LinearAnimatior : Component
{
    /// <summary>
    /// When on, time adds up frame deltas from zero; when off, it follows the engine's clock, so
    /// objects with equal settings move in step.
    /// </summary>
    public bool localTime { get; init; }
    public bool realTime { get; init; } = true;
    public float time { get; private set; }

    public bool rotZ { get; init; }
    public float rotZampl { get; init; }
    public float rotZfreq { get; init; }
    public float rotZoffset { get; set; }
    /// <summary>
    /// Seconds added before the frequency multiplies, like alphaPhase, whereas posXphase and
    /// posYphase are radians added afterwards. With rotZfreq 2, a phase of 0.5 shifts the wave by 1
    /// radian.
    /// </summary>
    public float rotZphase { get; init; }
    public float rotZvelocity { get; init; }

    public bool sizeX { get; init; }
    public float sizeXampl { get; init; }
    public float sizeXfreq { get; init; }
    public float sizeXoffset { get; set; } = 1f;

    public bool sizeY { get; init; }
    public float sizeYampl { get; init; }
    public float sizeYfreq { get; init; }
    public float sizeYoffset { get; set; } = 1f;

    public bool posX { get; init; }
    public float posXampl { get; init; }
    public float posXfreq { get; init; }
    public float posXphase { get; init; }
    public float posXoffset { get; set; } = 1f;

    public bool posY { get; init; }
    public float posYampl { get; init; }
    public float posYfreq { get; init; }
    public float posYphase { get; init; }
    public float posYoffset { get; set; } = 1f;

    public bool alpha { get; init; }
    public float alphaAmpl { get; init; }
    public float alphaFreq { get; init; }
    public float alphaOffset { get; set; }
    public float alphaPhase { get; init; }

    protected override void OnStarted() => Recalculate();

    /// <summary>Takes the offsets from the object as it stands now.</summary>
    public void Recalculate()
    {
        // A call in mid-motion makes the displaced pose the new centre: a scale resting at 1 but
        // caught at 1.2 then swings about 1.2.
        var scale = Node.LocalScale;
        sizeXoffset = scale.X;
        sizeYoffset = scale.Y;
        rotZoffset = Node.LocalEulerAngles.Z;
        posXoffset = Node.LocalPosition.X;
        posYoffset = Node.LocalPosition.Y;
        alphaOffset = Tint.GetAlpha(Node);
    }

    protected override void OnUpdate()
    {
        if (localTime)
            time += realTime ? Time.RealDelta : Time.Delta;
        else
            time = realTime ? Time.RealSeconds : Time.Seconds;
        var t = time;
        // This replaces all three angles, so any X or Y tilt becomes zero. The spin grows with the
        // clock: velocity 10 at t = 30 adds 300 degrees.
        if (rotZ)
            Node.LocalEulerAngles = new Vector3(0f, 0f, rotZoffset + MathF.Sin(rotZfreq * (rotZphase + t)) * rotZampl + rotZvelocity * t);
        if (sizeX || sizeY)
        {
            // Starting from the present scale keeps Z and any axis switched off.
            var scale = Node.LocalScale;
            if (sizeX)
                scale.X = sizeXoffset + MathF.Sin(sizeXfreq * t) * sizeXampl;
            if (sizeY)
                scale.Y = sizeYoffset + MathF.Sin(sizeYfreq * t) * sizeYampl;
            Node.LocalScale = scale;
        }
        if (posX || posY)
        {
            var position = Node.LocalPosition;
            if (posX)
                position.X = posXoffset + MathF.Sin(posXphase + posXfreq * t) * posXampl;
            if (posY)
                position.Y = posYoffset + MathF.Sin(posYphase + posYfreq * t) * posYampl;
            Node.LocalPosition = position;
        }
        if (alpha)
            Tint.SetAlpha(Node, alphaOffset + MathF.Sin(alphaFreq * (alphaPhase + t)) * alphaAmpl);
    }
}

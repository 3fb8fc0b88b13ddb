using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>The lights of a pass: a warm key from above, a cool fill, a soft rim, a sky-to-ground ambient so nothing shades to black, and haze in the distance.</summary>
/// <remarks>
/// Directions point the way the light travels. Haze mixes lit surfaces towards <see cref="Haze"/> between <see cref="HazeNear"/>
/// and <see cref="HazeFar"/> (distances along the camera's view), by at most <see cref="HazeAmount"/>; an amount of 0 turns it off.
/// </remarks>
public readonly record struct LightSetup(
    Vector3 KeyDirection,
    Color Key,
    Vector3 FillDirection,
    Color Fill,
    Color Rim,
    Color Ambient,
    Color Bounce = default,
    Color Haze = default,
    float HazeNear = 0f,
    float HazeFar = 1f,
    float HazeAmount = 0f)
{
    public static readonly LightSetup Default = new(
        Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f)), new Color(0.78f, 0.7f, 0.58f),
        Vector3.Normalize(new Vector3(0.7f, -0.15f, 0.4f)), new Color(0.22f, 0.27f, 0.38f),
        new Color(0.3f, 0.3f, 0.36f),
        new Color(0.52f, 0.54f, 0.62f),
        Bounce: new Color(0.4f, 0.34f, 0.32f));

    /// <summary>The same lights with haze of a colour between two distances.</summary>
    public LightSetup WithHaze(Color colour, float near, float far, float amount = 0.75f) =>
        this with { Haze = colour, HazeNear = near, HazeFar = MathF.Max(far, near + 1e-3f), HazeAmount = Math.Clamp(amount, 0f, 1f) };
}

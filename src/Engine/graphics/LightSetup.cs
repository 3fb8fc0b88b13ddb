using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>The lights of a pass: a warm key from above, a cool fill, a rim and an ambient floor, so nothing shades to black.</summary>
public readonly record struct LightSetup(
    Vector3 KeyDirection,
    Color Key,
    Vector3 FillDirection,
    Color Fill,
    Color Rim,
    Color Ambient)
{
    public static readonly LightSetup Default = new(
        Vector3.Normalize(new Vector3(-0.3f, -1f, 0.4f)), new Color(1f, 0.93f, 0.82f),
        Vector3.Normalize(new Vector3(0.6f, -0.2f, 0.5f)), new Color(0.55f, 0.62f, 0.8f),
        new Color(0.35f, 0.35f, 0.4f),
        new Color(0.42f, 0.4f, 0.45f));
}

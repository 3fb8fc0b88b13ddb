using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>What one camera contributes to a frame: where it draws, what it clears and how its world maps to the viewport.</summary>
/// <remarks>
/// <see cref="ViewProjection"/> takes world positions (x right, y up, z away from the viewer) to clip space with
/// System.Numerics' row-vector convention (v × M), with depth in 0 to 1; a GL host uploads it as it stands without transposing
/// and maps depth with glClipControl or a remap. <see cref="Light"/> serves lit materials, with the camera's
/// <see cref="Eye"/> and <see cref="Forward"/> for rims, gloss and haze. A pass with an <see cref="Effect"/> is drawn aside and
/// copied over its viewport through it, with what lay there before the pass included.
/// </remarks>
public readonly record struct DrawPass(
    Matrix4x4 ViewProjection,
    PixelRect Viewport,
    bool ClearColor,
    Color Background,
    bool ClearDepth,
    LightSetup Light,
    Vector3 Eye = default,
    Vector3 Forward = default,
    bool Orthographic = true,
    ImageMaterial? Effect = null);

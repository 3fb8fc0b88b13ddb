namespace Wendelmoor.Engine;

/// <summary>One run of triangles in the frame's shared buffers, drawn with one texture, material, blend, depth mode, clip and hsv.</summary>
/// <remarks>
/// Items are in draw order. Consecutive items of one pass whose textures sit on the same atlas page, with equal material,
/// blend, depth and clip, may be merged by the host into one call: their index ranges are adjacent.
/// <see cref="Clip"/> is a scissor in window pixels, or null for the pass's whole viewport.
/// </remarks>
public readonly record struct DrawItem(
    int Pass,
    TextureKey Texture,
    TextureKey Texture2,
    Material Material,
    BlendMode Blend,
    DepthMode Depth,
    PixelRect? Clip,
    int FirstIndex,
    int IndexCount,
    HsvShift Hsv = default);

namespace Wendelmoor.Engine;

/// <summary>Everything about a draw item except its triangles: textures, material, blend, depth, clip and hsv.</summary>
public readonly record struct DrawState(
    TextureKey Texture,
    TextureKey Texture2 = default,
    Material Material = Material.Unlit,
    BlendMode Blend = BlendMode.Alpha,
    DepthMode Depth = DepthMode.None,
    PixelRect? Clip = null,
    HsvShift Hsv = default)
{
    public static DrawState Flat(TextureKey texture, PixelRect? clip = null) => new(texture, TextureKey.None, Clip: clip);
}

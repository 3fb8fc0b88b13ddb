namespace Wendelmoor.Engine;

/// <summary>A picture's asset path and natural size in its own units, which sprites take as canvas units unless told otherwise.</summary>
public readonly record struct PictureInfo(string Path, float Width, float Height)
{
    public TextureKey Texture => TextureKey.Picture(Path);
}

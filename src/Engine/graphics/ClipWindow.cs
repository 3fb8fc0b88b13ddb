using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A rectangle of the world plane that the renderers of every <see cref="WorldClip"/> sharing it are cut to.</summary>
public sealed class ClipWindow
{
    public Vector2 Min { get; set; } = new(-1e4f);

    public Vector2 Max { get; set; } = new(1e4f);
}

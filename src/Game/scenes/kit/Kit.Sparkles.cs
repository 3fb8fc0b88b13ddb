using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

public static partial class Kit
{
    /// <summary>
    /// Golden pictures that spring out from a point in every direction and fade as they shrink: one burst of
    /// <paramref name="count"/>, or a steady stream of that many a second.
    /// </summary>
    public static ParticleSystem Sparkles(string picture, int count, bool looping) => new()
    {
        PlayOnEnable = false,
        Looping = looping,
        Duration = looping ? 0.5f : 0.1f,
        Rate = looping ? count : 0f,
        Bursts = { new Burst(0f, looping ? 2 : count) },
        StartLifetime = new(0.5f, 0.9f),
        StartSpeed = new(280f, 560f),
        StartSize = new(30f, 60f),
        StartRotation = new(0f, 360f),
        AngularVelocity = new(-180f, 180f),
        ConeAngle = 180f,
        Drag = 0.15f,
        SizeOverLife = (1f, 0.2f),
        StartColor = Theme.Gold,
        EndColor = Theme.Gold.WithAlpha(0f),
        Picture = picture,
        Space = ParticleSpace.Local,
        SortingOrder = 10,
    };
}

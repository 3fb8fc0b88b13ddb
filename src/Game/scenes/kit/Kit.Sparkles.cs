using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Town;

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

    /// <summary>
    /// A burst of <paramref name="count"/> gold sparks thrown up in the world from a new child of <paramref name="parent"/>,
    /// on the parent's layer, for something that appears or goes in the town or a room.
    /// </summary>
    public static ParticleSystem TownSparkle(Node parent, string name, int count, float topSpeed)
    {
        return Layers.Child(parent, name).Add(new ParticleSystem
        {
            PlayOnEnable = false,
            Duration = 0.2f,
            Rate = 0f,
            Bursts = { new Burst(0f, count) },
            StartLifetime = new(0.6f, 1.2f),
            StartSpeed = new(2f, topSpeed),
            StartSize = new(0.18f, 0.4f),
            ConeAngle = 70f,
            Gravity = new Vector3(0f, -3f, 0f),
            Drag = 0.4f,
            SizeOverLife = (1f, 0.2f),
            StartColor = Theme.Gold,
            EndColor = Theme.Rose.WithAlpha(0f),
            Picture = "Art/effects/spark.svg",
        });
    }
}

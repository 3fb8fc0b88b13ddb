using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Chips;

/// <summary>The board effect templates: the burst of a matched chip in its colour, and the icon that flies to a goal counter.</summary>
public static class EffectScene
{
    public const string ChipBurst = "ChipBurst";
    public const string CollectionEffect = "CollectionEffect";

    /// <summary>Effects draw over the chips.</summary>
    public const int Order = 20;

    public static IEnumerable<Content.Item> Templates =>
    [
        new(new Template(ChipBurst, BuildChipBurst), "Effects"),
        new(new Template(CollectionEffect, BuildCollectionEffect), "Effects"),
    ];

    /// <summary>Bits of the chip's colour flung out and falling, a ring that swells, and a few white sparks.</summary>
    private static Node BuildChipBurst()
    {
        var root = new Node(ChipBurst);
        root.Add(new ParticleEffect());
        Tinted(Particles(root, "Bits", "Art/effects/bit.svg", count: 10, life: new(0.35f, 0.6f), speed: new(1.6f, 3.4f),
            size: new(0.1f, 0.2f), grow: (1f, 0.35f), gravity: -7f));
        Tinted(Particles(root, "Ring", "Art/effects/ring.svg", count: 1, life: new(0.28f, 0.28f), speed: new(0f, 0f),
            size: new(0.55f, 0.55f), grow: (0.5f, 1.7f), gravity: 0f));
        var sparks = Particles(root, "Sparks", "Art/effects/spark.svg", count: 5, life: new(0.2f, 0.4f), speed: new(0.6f, 1.8f),
            size: new(0.12f, 0.22f), grow: (1f, 0.2f), gravity: 0f);
        sparks.Blend = BlendMode.Additive;
        sparks.AngularVelocity = new ValueRange(-180f, 180f);
        return root;
    }

    private static ParticleSystem Particles(Node parent, string name, string picture, int count, ValueRange life, ValueRange speed,
        ValueRange size, (float, float) grow, float gravity) =>
        ParticleBurst.Add(parent, name, picture, count, life, speed, size, grow, Order, gravity, radius: 0.08f, drag: 0.2f);

    private static void Tinted(ParticleSystem system) => ParticleBurst.Tinted(system);

    /// <summary>A chip's picture carried along a short bright trail.</summary>
    private static Node BuildCollectionEffect()
    {
        var root = new Node(CollectionEffect);
        root.Add(new TrailRenderer { Lifetime = 0.25f, StartWidth = 0.22f, EndWidth = 0f, StartColor = Color.White.WithAlpha(0.8f), SortingOrder = Order });
        var icon = new Node("Icon");
        var sprite = icon.Add(new SpriteRenderer { Size = new Vector2(0.6f, 0.6f), SortingOrder = Order + 1 });
        icon.SetParent(root);
        // It flies from the board to a counter, out of a deep level's window.
        root.Add(new WorldClip { Window = null });
        root.Add(new CollectionEffect { icon = sprite, speed = new(1.4f, 1.8f), offsetDistace = new(0.6f, 1.4f), offsetAngle = new(0f, 360f) });
        return root;
    }
}

/*
 * Builds the effect templates that bombs and rockets name when they go off, and offers them
 * through Templates, which BombScene adds to its own list. Three shapes cover them: Ring for
 * bursts around a point, Beams for blasts along lines, and Ray or BuildColorRay for sparks that
 * travel and burst on landing. They are assembled from particle bursts made by Burst, and Tinted
 * marks the systems that take on a colour while the rest keep their own look.
 */
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Chips;

/// <summary>The blasts of bombs and mixes: rings that swell for square bombs, beams that shoot along lines, and rays that fly to a colour.</summary>
public static class BombEffectScene
{
    /// <summary>
    /// Each name serves as the template's name and as the value that BombScene writes into effect
    /// fields such as blastEffect, so users should refer to the constant and not repeat the text.
    /// </summary>
    public const string SquareBlast = "SquareBlast";
    public const string RingBlast = "RingBlast";
    public const string LineBlast = "LineBlast";
    public const string WideLineBlast = "WideLineBlast";
    public const string ColorRay = "ColorRay";
    public const string ColorBlast = "ColorBlast";
    public const string RocketLanding = "RocketLanding";
    public const string RocketRay = "RocketRay";
    public const string RocketStrike = "RocketStrike";

    /// <summary>Blasts draw over the chips and the bursts of matched chips.</summary>
    private const int Order = 24;

    /// <summary>A beam is long enough to leave any board.</summary>
    private const float BeamLength = 9f;

    /// <summary>
    /// The flight components are created inside the delegates, so each built ray owns its own.
    /// Angles cover the full circle, which lets rays set off to any side, and a strike has a far
    /// higher speed range than a mixing ray.
    /// </summary>
    public static IEnumerable<Content.Item> Templates =>
    [
        Item(SquareBlast, () => Ring(SquareBlast, reach: 2.4f, bits: 16)),
        Item(RingBlast, () => Ring(RingBlast, reach: 4.2f, bits: 28)),
        Item(LineBlast, () => Beams(LineBlast, width: 0.42f)),
        Item(WideLineBlast, () => Beams(WideLineBlast, width: 1.5f)),
        Item(ColorRay, BuildColorRay),
        Item(ColorBlast, BuildColorBlast),
        Item(RocketLanding, () => Ring(RocketLanding, reach: 1.8f, bits: 12)),
        Item(RocketRay, () => Ray(RocketRay, new NodeEffect { speed = new(1.3f, 1.8f), offsetDistace = new(1.2f, 2.4f), offsetAngle = new(0f, 360f) })),
        Item(RocketStrike, () => Ray(RocketStrike, new RocketEffect { speed = new(9f, 12f), offsetDistace = new(1f, 2.5f), offsetAngle = new(0f, 360f) })),
    ];

    /// <summary>A little rocket on a warm trail; on landing it leaves a ring of bits behind.</summary>
    private static Node Ray(string name, StrikeEffect flight)
    {
        // The root carries the trail and the flight, and the picture is a child. The flight
        // component is passed in, so the same look serves both NodeEffect and RocketEffect.
        var root = new Node(name);
        root.Add(new TrailRenderer { Lifetime = 0.35f, StartWidth = 0.26f, EndWidth = 0f, StartColor = Color.FromHex("#ffd27a").WithAlpha(0.9f), Blend = BlendMode.Additive, SortingOrder = Order });
        var head = new Node("Head");
        head.Add(new SpriteRenderer { Picture = "Art/effects/rocket.svg", Size = new Vector2(0.5f, 0.5f), SortingOrder = Order + 1 });
        // Played on the head, so the idle motion affects the rocket's picture and leaves the root,
        // with its trail, alone.
        head.Add(new ClipPlayer { DefaultClip = SpecialChipClips.Idle, PlayOnEnable = true });
        head.SetParent(root);
        var landing = new Node("OnDeath");
        // Inactive from the start, so that the landing bursts don't go off while the rocket is
        // still in flight.
        landing.SetActive(false);
        landing.Add(new ParticleEffect());
        Tinted(Burst(landing, "Bits", "Art/effects/bit.svg", 10, life: new(0.3f, 0.6f), speed: new(1.5f, 3.5f), size: new(0.1f, 0.22f), grow: (1f, 0.3f), gravity: -6f));
        // Left untinted so that the flash stays bright, whatever colour the bits take. Equal ends
        // of a range give a fixed value, here 0.2 seconds of life and no movement.
        Burst(landing, "Flash", "Art/effects/spark.svg", 1, life: new(0.2f, 0.2f), speed: new(0f, 0f), size: new(1f, 1f), grow: (0.5f, 1.8f), additive: true);
        landing.SetParent(root);
        root.Add(flight);
        return root;
    }

    /// <summary>
    /// Files the template under "Effects". The build method names its own root node, so the same
    /// constant is passed to both.
    /// </summary>
    private static Content.Item Item(string name, Func<Node> build) => new(new Template(name, build), "Effects");

    /// <summary>A flash, a shock ring that swells out over the cells it hits, bits of the bomb's colour and white sparks.</summary>
    private static Node Ring(string name, float reach, int bits)
    {
        var root = new Node(name);
        root.Add(new ParticleEffect());
        Burst(root, "Flash", "Art/effects/spark.svg", 1, life: new(0.18f, 0.18f), speed: new(0f, 0f), size: new(1.4f, 1.4f), grow: (0.6f, 2f), additive: true);
        // The shock ring doesn't move but grows: with a reach of 2.4 it swells from 0.2 × 2.4 =
        // 0.48 to its full 2.4 within 0.35 seconds.
        Tinted(Burst(root, "Shock", "Art/effects/ring.svg", 1, life: new(0.35f, 0.35f), speed: new(0f, 0f), size: new(reach, reach), grow: (0.2f, 1f)));
        Tinted(Burst(root, "Bits", "Art/effects/bit.svg", bits, life: new(0.4f, 0.75f), speed: new(2.5f, 5.5f), size: new(0.12f, 0.26f), grow: (1f, 0.3f), gravity: -8f));
        // Half as many sparks as bits, by whole-number division: 16 bits give 8 sparks, and an odd
        // count rounds down.
        Burst(root, "Sparks", "Art/effects/spark.svg", bits / 2, life: new(0.25f, 0.5f), speed: new(1.5f, 4f), size: new(0.14f, 0.3f), grow: (1f, 0.1f), additive: true);
        return root;
    }

    /// <summary>Sparks at the centre and a beam child that the bomb turns along each of its directions; each beam shoots out and fades.</summary>
    private static Node Beams(string name, float width)
    {
        var root = new Node(name);
        root.Add(new LineExplosionEffect());
        Tinted(Burst(root, "Bits", "Art/effects/bit.svg", 10, life: new(0.3f, 0.6f), speed: new(1.5f, 3.5f), size: new(0.1f, 0.22f), grow: (1f, 0.3f), gravity: -6f));
        Burst(root, "Sparks", "Art/effects/spark.svg", 8, life: new(0.2f, 0.4f), speed: new(1f, 3f), size: new(0.16f, 0.3f), grow: (1f, 0.1f), additive: true);

        // Holds both beam sprites, so that turning or scaling this one node moves them together.
        // It starts inactive, so neither the beams nor their clip show until it is switched on.
        var effector = new Node("Effector");
        effector.SetActive(false);
        // A sprite is centred on its node, so moving it by half its length, 4.5 units, puts its
        // near end on the effector's origin. Scaling the effector along x then stretches the beam
        // outward from the blast's centre instead of to both sides.
        var beam = new Node("Beam") { LocalPosition = new Vector3(BeamLength / 2f, 0f, 0f) };
        beam.Add(new SpriteRenderer { Picture = "Art/effects/beam.svg", Size = new Vector2(BeamLength, width), Blend = BlendMode.Additive, SortingOrder = Order });
        beam.Add(new SetSpriteColor { target = SetSpriteColor.Target.Sprite, action = SetSpriteColor.Action.ChangeColor });
        beam.SetParent(effector);
        // A thinner beam drawn one order above the first, with no colour component, so it keeps a
        // bright middle in the tinted beam. A width of 0.42 gives a core of 0.147.
        var core = new Node("Core") { LocalPosition = new Vector3(BeamLength / 2f, 0f, 0f) };
        core.Add(new SpriteRenderer { Picture = "Art/effects/beam.svg", Size = new Vector2(BeamLength, width * 0.35f), Blend = BlendMode.Additive, SortingOrder = Order + 1 });
        core.SetParent(effector);
        // The empty path means the effector itself, and "Beam" and "Core" must match the names of
        // its children. The x scale goes from 0.02 to 1 in 0.45 seconds, so the beam grows from
        // 0.18 to 9 units. The core has faded out by 0.45 seconds and the beam by 0.5, the end of
        // the clip.
        var shoot = new Clip("beam_shoot", 0.5f)
            .Track("", ClipProperty.Scale, new Keyframe(0f, new Vector4(0.02f, 0.6f, 1f, 0f), Ease.Out), new Keyframe(0.45f, new Vector4(1f, 1f, 1f, 0f)))
            .Alpha("Beam", (0f, 1f), (0.3f, 0.9f), (0.5f, 0f))
            .Alpha("Core", (0f, 1f), (0.25f, 1f), (0.45f, 0f));
        // The clip is registered under the name that AnimationEffect itself holds, so the two stay
        // matched if that name changes.
        effector.Add(new ContentAnimator { clips = [new(AnimationEffect.clipName, shoot)] });
        effector.Add(new AnimationEffect());
        effector.SetParent(root);
        return root;
    }

    /// <summary>A bright spark of the target colour on a white trail; on landing it leaves a little burst behind.</summary>
    private static Node BuildColorRay()
    {
        // Laid out like Ray, but here the head and the landing sparks take the target's colour,
        // while the trail stays white.
        var root = new Node(ColorRay);
        root.Add(new TrailRenderer { Lifetime = 0.3f, StartWidth = 0.2f, EndWidth = 0f, StartColor = Color.White.WithAlpha(0.9f), Blend = BlendMode.Additive, SortingOrder = Order });
        var head = new Node("Head");
        head.Add(new SpriteRenderer { Picture = "Art/effects/spark.svg", Size = new Vector2(0.42f, 0.42f), Blend = BlendMode.Additive, SortingOrder = Order + 1 });
        head.Add(new SetSpriteColor { target = SetSpriteColor.Target.Sprite, action = SetSpriteColor.Action.ChangeColor });
        head.Add(new ClipPlayer { DefaultClip = SpecialChipClips.Glint, PlayOnEnable = true });
        head.SetParent(root);
        // Inactive for the same reason as in Ray: the sparks must wait for the landing.
        var landing = new Node("OnDeath");
        landing.SetActive(false);
        landing.Add(new ParticleEffect());
        Tinted(Burst(landing, "Sparks", "Art/effects/spark.svg", 6, life: new(0.2f, 0.35f), speed: new(0.8f, 2f), size: new(0.12f, 0.24f), grow: (1f, 0.1f), additive: true));
        landing.SetParent(root);
        root.Add(new NodeEffect { speed = new(1.5f, 2.3f), offsetDistace = new(0.8f, 2f), offsetAngle = new(0f, 360f) });
        return root;
    }

    /// <summary>The colour bomb's mix: a wide swirl of sparks of the target colour around a white flash.</summary>
    private static Node BuildColorBlast()
    {
        var root = new Node(ColorBlast);
        root.Add(new ParticleEffect());
        Burst(root, "Flash", "Art/effects/spark.svg", 1, life: new(0.3f, 0.3f), speed: new(0f, 0f), size: new(2f, 2f), grow: (0.4f, 2.2f), additive: true);
        var swirl = Tinted(Burst(root, "Swirl", "Art/effects/spark.svg", 24, life: new(0.5f, 0.9f), speed: new(2f, 4.5f), size: new(0.16f, 0.34f), grow: (1f, 0.1f), additive: true));
        // Burst has no parameter for spin, so it is set on the returned system. The range runs
        // through zero, so sparks may turn either way and at different rates.
        swirl.AngularVelocity = new ValueRange(-360f, 360f);
        return root;
    }

    /// <summary>
    /// Fixes the drawing order for the particles of these effects, so a burst can't end up under
    /// the chips by mistake. Gravity defaults to none, and the negative values passed above make
    /// bits fall.
    /// </summary>
    private static ParticleSystem Burst(Node parent, string name, string picture, int count, ValueRange life, ValueRange speed, ValueRange size,
        (float, float) grow, float gravity = 0f, bool additive = false) =>
        ParticleBurst.Add(parent, name, picture, count, life, speed, size, grow, Order, gravity, additive);

    /// <summary>
    /// Wraps a burst at the point where it is made and returns a system, so the caller can go on
    /// setting it up, as BuildColorBlast does.
    /// </summary>
    private static ParticleSystem Tinted(ParticleSystem system) => ParticleBurst.Tinted(system);
}

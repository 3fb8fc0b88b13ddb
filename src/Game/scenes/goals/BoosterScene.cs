using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Goals.Boosters;
using Wendelmoor.Profile;
using Wendelmoor.Scenes.Chips;

namespace Wendelmoor.Scenes.Goals;

/// <summary>The booster templates, each with the item it spends, its picture and the words that tell the player what to do, and the flights they send over the board.</summary>
public static class BoosterScene
{
    public const string ExtraMoveFlight = "ExtraMoveFlight", FireworkRocket = "FireworkRocket";

    const string MovesPicture = "Art/icons/booster_moves.svg";

    /// <summary>Flights draw over the chips and their blasts.</summary>
    const int Order = 30;

    /// <summary>The rocket's picture points down and a little left; a half turn sets it on its way up to its burst.</summary>
    static readonly Vector3 RocketHeading = new(0f, 0f, 180f);

    static readonly Color[] SparkColours = [Color.FromHex("#ffd45a"), Color.FromHex("#ff7fb0"), Color.FromHex("#7fe8ff"), Color.FromHex("#b99cff")];

    public static IEnumerable<Content.Item> Templates =>
    [
        Booster("ExtraMovesBooster", () => new ExtraMovesBooster { effect = ExtraMoveFlight }, ItemID.extramoves, "booster_moves", "Extra moves", "Five more moves to play."),
        Booster("PaintBooster", () => new PaintBooster { rocektEffect = BombEffectScene.RocketStrike }, ItemID.paint, "booster_brush", "Paint brush",
            "Paints a row of pieces in one colour."),
        Booster("PearlBooster", () => new PearlBooster(), ItemID.pearl, "booster_pearl", "Rainbow pearls", "Pearls that match any colour, and more every fifth move."),
        Booster("SurpriseBooster", () => new SurpriseBooster { boostersInside = ["ExtraMovesBooster", "PaintBooster", "PearlBooster"] }, ItemID.surprise,
            "booster_surprise", "Surprise box", "One of the boosters, chosen for you."),
        Booster("GloveBooster", () => new GloveBooster(), ItemID.glove, "booster_glove", "Glove", "Tap a piece to knock it out."),
        Booster("FireworkBooster", () => new FireworkBooster { rocketEffect = FireworkRocket, strikeEffect = BombEffectScene.ColorRay }, ItemID.firework,
            "booster_firework", "Firework", "Tap a piece: every piece of its colour bursts."),
        Booster("TornadoBooster", () => new TornadoBooster(), ItemID.tornado, "booster_tornado", "Tornado", "Tap any piece to spin the board."),
        new(new Template(ExtraMoveFlight, BuildExtraMoveFlight), "Effects"),
        new(new Template(FireworkRocket, BuildFireworkRocket), "Effects"),
    ];

    static Content.Item Booster(string name, Func<IBooster> make, ItemID item, string icon, string title, string description) => new(new Template(name, () =>
    {
        var node = new Node(name);
        var booster = node.Add(make());
        booster.itemID = item;
        booster.icon = $"Art/icons/{icon}.svg";
        booster.title = title;
        booster.description = description;
        return node;
    }), "Boosters");

    /// <summary>One move on a short gold trail, curving from under the board up to the moves counter, where it lands with a pop of sparks.</summary>
    static Node BuildExtraMoveFlight()
    {
        var root = new Node(ExtraMoveFlight);
        root.Add(new TrailRenderer { Lifetime = 0.3f, StartWidth = 0.3f, EndWidth = 0f, StartColor = Color.FromHex("#ffe08a").WithAlpha(0.9f), Blend = BlendMode.Additive, SortingOrder = Order });
        var icon = new Node("Icon");
        icon.Add(new SpriteRenderer { Picture = MovesPicture, Size = new Vector2(0.8f, 0.8f), SortingOrder = Order + 1 });
        icon.Add(new ClipPlayer { DefaultClip = SpecialChipClips.Idle, PlayOnEnable = true });
        icon.SetParent(root);
        var landing = new Node("OnDeath");
        landing.SetActive(false);
        landing.Add(new ParticleEffect());
        ParticleBurst.Add(landing, "Sparks", "Art/effects/spark.svg", 8, life: new(0.25f, 0.5f), speed: new(1.5f, 3f), size: new(0.15f, 0.3f), grow: (1f, 0.2f), Order + 2, additive: true);
        landing.SetParent(root);
        // It flies out of a deep level's window, up to the counter over the board.
        root.Add(new WorldClip { Window = null });
        root.Add(new ContentSound { clips = [new("OnDeath", "ChipPop")] });
        root.Add(new NodeEffect { speed = new(1.3f, 1.6f), offsetDistace = new(1f, 2f), offsetAngle = new(0f, 180f) });
        return root;
    }

    /// <summary>A rocket that whooshes up on a trail of sparks and bursts over the board in a ring of coloured stars.</summary>
    static Node BuildFireworkRocket()
    {
        var root = new Node(FireworkRocket);
        root.Add(new TrailRenderer { Lifetime = 0.45f, StartWidth = 0.45f, EndWidth = 0f, StartColor = Color.FromHex("#ffc86a").WithAlpha(0.95f), Blend = BlendMode.Additive, SortingOrder = Order });
        var head = new Node("Head") { LocalEulerAngles = RocketHeading };
        head.Add(new SpriteRenderer { Picture = "Art/effects/rocket.svg", Size = new Vector2(1.1f, 1.1f), SortingOrder = Order + 1 });
        head.SetParent(root);
        var sparks = new Node("Sparks");
        sparks.Add(new ParticleSystem
        {
            Picture = "Art/effects/spark.svg",
            PlayOnEnable = true,
            Looping = true,
            Duration = 0.2f,
            Rate = 40f,
            StartLifetime = new(0.2f, 0.4f),
            StartSpeed = new(0.5f, 1.5f),
            StartSize = new(0.12f, 0.25f),
            SizeOverLife = (1f, 0f),
            ConeAngle = 180f,
            StartColor = Color.FromHex("#fff0b0"),
            Blend = BlendMode.Additive,
            SortingOrder = Order,
        });
        sparks.SetParent(root);
        var burst = new Node("OnDeath");
        burst.SetActive(false);
        burst.Add(new ParticleEffect());
        for (var i = 0; i < SparkColours.Length; i++)
        {
            var stars = ParticleBurst.Add(burst, "Stars" + i, "Art/effects/spark.svg", 14, life: new(0.6f, 1.1f), speed: new(3f, 6f), size: new(0.25f, 0.45f), grow: (1f, 0.1f),
                Order + 2, gravity: -2.5f, additive: true, drag: 0.8f);
            stars.StartColor = SparkColours[i];
        }
        ParticleBurst.Add(burst, "Flash", "Art/effects/spark.svg", 1, life: new(0.3f, 0.3f), speed: new(0f, 0f), size: new(2.4f, 2.4f), grow: (0.4f, 1.6f), Order + 3, additive: true);
        ParticleBurst.Add(burst, "Ring", "Art/effects/ring.svg", 1, life: new(0.4f, 0.4f), speed: new(0f, 0f), size: new(1f, 1f), grow: (0.3f, 4f), Order + 2, additive: true);
        burst.SetParent(root);
        // It rises from below the view, out of a deep level's window.
        root.Add(new WorldClip { Window = null });
        root.Add(new ContentSound { clips = [new("OnAwake", "RocketFlight"), new("OnDeath", "Firework")] });
        root.Add(new RocketEffect { speed = new(13f, 15f), offsetDistace = new(0f, 0f), gravityLocker = false });
        return root;
    }
}

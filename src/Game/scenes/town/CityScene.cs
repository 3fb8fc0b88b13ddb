using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Town;

/// <summary>
/// The city view: a street running away along z between dressed houses and trees, a stretch of its own look every twenty
/// levels, the paw buttons zig-zagging up it, the camera on its gliding body, and the sign at the end.
/// </summary>
public static class CityScene
{
    public const int Layer = 8;
    public const string RootName = "City";
    public const string ButtonTemplate = "CityLevelButton";

    /// <summary>Levels in one stretch of the street, and the street's length for them; two stretches share a look, which changes every twenty levels.</summary>
    const int LevelsPerStretch = 10;
    const int StretchesPerLook = 2;
    const float StretchLength = LevelsPerStretch * CityController.LevelStep;
    const int Stretches = 10;

    /// <summary>Where the stretches begin, from level 1's button: a little lead before the first level.</summary>
    const float Lead = 45f;

    /// <summary>How far the last stretch runs past its last level, for the sign and the view beyond it.</summary>
    const float Tail = 90f;

    const float Ground = -4.5f;
    const float RoadHalf = 3f;
    const float PavementHalf = 4.4f;
    const float GrassHalf = 40f;

    /// <summary>Shadows draw before the paws' numbers and the sparkles, all in one go, rather than taking turns with them by distance.</summary>
    public const int ShadowOrder = -1;

    static readonly Color Sky = Color.FromHex("#a9dcf5");

    /// <summary>
    /// A stretch's mesh is a pure function of its look, its place and the models it is made of, so the boots of the process
    /// share the meshes baked last, the most recent at the end.
    /// </summary>
    /// <remarks>
    /// Only as many are kept as the city shows at once, so a walk up the whole street holds no more than a walk round one
    /// level, and a view that hides the city holds no more than the city itself would. This holds no state of the game: the
    /// stretches, and which of them are shown, live and die with the scene.
    /// </remarks>
    static readonly List<(Dressing Dressing, Mesh Mesh)> Dressed = [];

    /// <summary>Meshes of stretches kept for the next showing: the three that the city shows round the camera.</summary>
    const int DressingsKept = 3;

    /// <summary>What a stretch's mesh is made from.</summary>
    readonly record struct Dressing(StreetTheme Theme, int Index, float From, float To, Model House, Model Tree, Model Lamp, Model Hedge, Model Flowers);

    /// <summary>The city view's parts that the view switcher turns on and off.</summary>
    public sealed record Parts(Node Root, Node Camera, CityController Controller);

    public static Parts Build(Scene scene, Resources resources)
    {
        var root = scene.Add(RootName);
        root.Layer = Layer;
        var rig = Rig(root);
        var camera = rig.GetComponent<Collider>()!;
        var stretches = Enumerable.Range(0, Stretches)
            .Select(i => Stretch(resources, StreetTheme.All[i / StretchesPerLook % StreetTheme.All.Length], i, i == Stretches - 1, camera)).ToArray();
        foreach (var stretch in stretches)
            stretch.SetParent(root);
        var buttons = Layers.Child(root, "Buttons");
        var beside = Layers.Child(root, "CatsAndRooms");
        beside.LocalScale = new Vector3(0.15f);
        var sign = ComingSoon(resources);
        sign.SetParent(root);
        var paw = PawGlow();
        paw.SetParent(root);
        var controller = root.Add(new CityController
        {
            cityCamera = rig,
            pawParticle = paw,
            roomCatParent = beside,
            levelButton = new Template(ButtonTemplate, () => LevelButton(resources)),
            cityLevelButtonParent = buttons,
            comingSoonCanvas = sign,
            cities = stretches,
        });
        var eye = rig.FindChild("Eye")!.GetComponent<Camera>()!;
        root.Add(new CityInput { cityCamera = eye, buttonLayers = 1u << Layer });
        return new Parts(root, rig, controller);
    }

    /// <summary>The camera's rig rides the street's middle at the current level; the eye sits behind and above it, looking up the street.</summary>
    static Node Rig(Node root)
    {
        var rig = Layers.Child(root, "CityCamera");
        var body = rig.Add(new PhysicsBody { Drag = 2.2f });
        rig.Add(new SwipeToMoveCamera { camRigidbody = body });
        rig.Add(new SphereCollider { Radius = 0.5f });
        var eye = Layers.Child(rig, "Eye");
        eye.LocalPosition = new Vector3(0f, 3.5f, -14f);
        eye.LocalEulerAngles = new Vector3(24f, 0f, 0f);
        eye.Add(new Camera
        {
            Orthographic = false,
            FieldOfView = 52f,
            NearClip = 0.5f,
            FarClip = 160f,
            Depth = 0f,
            CullingMask = 1u << Layer,
            Background = Sky,
            Light = LightSetup.Default.WithHaze(Sky, 40f, 140f, 0.85f),
        });
        return rig;
    }

    /// <summary>
    /// One stretch of street: ground, road and pavements, houses on both sides with trees, lamps, fences and flowers between,
    /// merged into one mesh that it holds while shown. It waits hidden; the city shows the stretches near the camera.
    /// </summary>
    static Node Stretch(Resources resources, StreetTheme theme, int index, bool last, Collider camera)
    {
        var from = index * StretchLength - Lead;
        var to = from + StretchLength + (last ? Tail : 0f);
        var node = new Node($"{theme.Name}{index % StretchesPerLook + 1}") { Layer = Layer };
        node.SetActive(false);
        node.Add(new MeshRenderer { Lit = true });
        node.Add(new DressWhileShown { bake = () => Dress(resources, theme, index, from, to) });
        var trigger = Layers.Child(node, "Entry");
        trigger.Position = new Vector3(0f, 0f, (from + to) / 2f);
        trigger.Add(new BoxCollider { Size = new Vector3(20f, 40f, to - from), IsTrigger = true });
        trigger.Add(new CityCollider { index = index, watched = camera });
        return node;
    }

    static Mesh Dress(Resources resources, StreetTheme theme, int index, float from, float to)
    {
        var dressing = new Dressing(theme, index, from, to, resources.Model("Models/town/house.model"), resources.Model("Models/town/tree.model"),
            resources.Model("Models/town/lamp.model"), resources.Model("Models/town/hedge.model"), resources.Model("Models/town/flowers.model"));
        lock (Dressed)
        {
            var at = Dressed.FindIndex(d => d.Dressing == dressing);
            if (at >= 0)
            {
                var kept = Dressed[at];
                Dressed.RemoveAt(at);
                Dressed.Add(kept);
                return kept.Mesh;
            }
        }
        // Baked outside the lock, so one boot's stretch does not hold up another's; two boots baking the same one at once each get a whole mesh.
        var mesh = Dress(dressing);
        lock (Dressed)
        {
            Dressed.Add((dressing, mesh));
            if (Dressed.Count > DressingsKept)
                Dressed.RemoveAt(0);
        }
        return mesh;
    }

    static Mesh Dress(Dressing d)
    {
        var (theme, index, from, to) = (d.Theme, d.Index, d.From, d.To);
        var (house, tree, lamp, hedge, flowers) = (d.House, d.Tree, d.Lamp, d.Hedge, d.Flowers);
        var baker = new ModelBaker { MostDetail = 8 }
            .Flat(new Vector2(-GrassHalf, from), new Vector2(GrassHalf, to), Ground - 0.02f, theme.Grass)
            .Flat(new Vector2(-PavementHalf, from), new Vector2(PavementHalf, to), Ground - 0.01f, theme.Pavement)
            .Flat(new Vector2(-RoadHalf, from), new Vector2(RoadHalf, to), Ground, theme.Road);
        var trees = ModelCoat.Parse(theme.Trees);
        var blooms = ModelCoat.Parse(theme.Flowers);
        var plain = ModelCoat.Plain;
        var lot = index * 7;
        for (var z = from + 4f; z < to - 3f; z += 12.5f, lot++)
        {
            var side = lot % 2 == 0 ? -1f : 1f;
            var coat = ModelCoat.Parse(theme.Houses[lot * 5 % theme.Houses.Length]);
            var size = 1.15f + 0.15f * (lot * 7 % 3);
            baker.Add(house, coat, new Vector3(side * (8.6f + lot % 2), Ground, z), side < 0 ? 90f : -90f, size);
            baker.Add(tree, trees, new Vector3(-side * (6.4f + 0.4f * (lot % 3)), Ground, z + 2f), lot * 37 % 360, 1.3f + 0.1f * (lot % 3));
            baker.Add(tree, trees, new Vector3(side * 7.2f, Ground, z + 6.5f), lot * 61 % 360, 1.1f);
            baker.Add(hedge, plain, new Vector3(side * 5.4f, Ground, z - 1f), 90f);
            baker.Add(flowers, blooms, new Vector3(-side * 5f, Ground, z - 3f), lot * 53 % 360);
            baker.Add(flowers, blooms, new Vector3(side * 5f, Ground, z + 4f), lot * 29 % 360);
            if (lot % 2 == 0)
            {
                baker.Add(lamp, plain, new Vector3(-3.9f, Ground, z + 3f));
                baker.Add(lamp, plain, new Vector3(3.9f, Ground, z + 9f));
            }
        }
        return baker.ToMesh();
    }

    /// <summary>A level's paw: the cushion in the level's colour, its number, a golden ring while it is the one to play, and the box a press lands on.</summary>
    static Node LevelButton(Resources resources)
    {
        var node = new Node(ButtonTemplate) { Layer = Layer };
        var paw = resources.Model("Models/town/paw.model").Instantiate();
        paw.Name = "Paw";
        Layers.SetDeep(paw, Layer);
        paw.SetParent(node);
        var ring = resources.Model("Models/town/paw.model").Instantiate(ModelCoat.Parse("rim=#f7c531 pad=#fff1dc toe=#fff1dc"));
        ring.Name = "Ring";
        ring.LocalScale = new Vector3(1.22f, 1.22f, 0.5f);
        ring.LocalPosition = new Vector3(0f, 0f, 0.12f);
        Layers.SetDeep(ring, Layer);
        ring.SetParent(node);
        ring.Add(new ClipPlayer { PlayOnEnable = true, DefaultClip = PanelClips.Breathe(1.4f, 1.06f) });
        var label = Layers.Child(node, "Number");
        label.LocalPosition = new Vector3(0f, -0.08f, -0.4f);
        var text = label.Add(new TextRenderer { Text = "", Box = new Vector2(1.6f, 0.9f), Style = Theme.OnColour(0.62f, Theme.DarkBrown) with { MinSize = 0.3f } });
        var press = node.Add(new BoxCollider { Size = new Vector3(1.7f, 1.7f, 0.6f) });
        new Node("Shadow") { Layer = Layer }.SetParent(node);
        node.FindChild("Shadow")!.Add(new BlobShadow { SortingOrder = ShadowOrder, Radius = new Vector2(0.8f, 0.35f), Ground = Ground });
        return node.Add(new CityLevelButton
        {
            initialZ = 0f,
            distanceBetweenButton = CityController.LevelStep,
            cityLevelButton = press,
            cityLevelButtonText = text,
            cityLevelButtonImage = ring,
            pawImage = paw.GetComponent<MeshRenderer>(),
        }).Node;
    }

    /// <summary>The sign that waits past the last level once every level is won.</summary>
    static Node ComingSoon(Resources resources)
    {
        var sign = resources.Model("Models/town/sign.model").Instantiate();
        sign.Name = "ComingSoon";
        Layers.SetDeep(sign, Layer);
        sign.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        sign.LocalScale = new Vector3(1.6f);
        var words = Layers.Child(sign.FindChild("Board")!, "Words");
        words.LocalPosition = new Vector3(0f, 0f, 0.1f);
        words.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        words.Add(new TextRenderer { Text = "More levels coming soon!", Box = new Vector2(3f, 1.1f), Style = Theme.OnCream(0.42f) with { MinSize = 0.2f } });
        sign.Add(new BlobShadow { SortingOrder = ShadowOrder, Radius = new Vector2(1.8f, 0.5f), Ground = Ground });
        sign.SetActive(false);
        return sign;
    }

    /// <summary>Golden sparkles rising round the foot of the button to play.</summary>
    static Node PawGlow()
    {
        var node = new Node("PawGlow") { Layer = Layer };
        node.Add(new ParticleSystem
        {
            Looping = true,
            Duration = 1f,
            Rate = 14f,
            StartLifetime = new(1.2f, 1.8f),
            StartSpeed = new(0.4f, 0.9f),
            StartSize = new(0.12f, 0.26f),
            StartRadius = 0.9f,
            ConeAngle = 15f,
            Drag = 0.5f,
            SizeOverLife = (1f, 0.3f),
            StartColor = Theme.Gold,
            EndColor = Theme.Gold.WithAlpha(0f),
            Picture = "Art/effects/spark.svg",
        });
        return node;
    }
}

using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Home;
using Wendelmoor.Scenes.Story;
using Wendelmoor.Scenes.Town;
using Wendelmoor.Story;
using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Home;

/// <summary>
/// The heroine's town seen from above at a slant through an orthographic camera: her cottage with its two rooms under a roof that
/// lifts when she goes in, the garden beside it, and the square with its fountain and bandstand; the props she walks to, the
/// story's cats wandering, and a place where the timed events stand their objects.
/// </summary>
public static class HomeTownScene
{
    public const int Layer = 16;
    public const string RootName = "Town";

    /// <summary>The point of the ground the camera looks at when it starts, and how far back along its view it stands.</summary>
    static readonly Vector3 Look = new(0.8f, 0f, -0.8f);
    const float Distance = 40f;
    const float Pitch = 38f, Yaw = -45f;

    const float HalfGround = 22f;

    /// <summary>The most sides a round part of the garden's trees and hedges and the square's flowers and lanterns gets: seen from the town's height, more would not show.</summary>
    const int SceneryDetail = 16;
    static readonly Vector3 Cottage = new(-4f, 0f, 5f);
    static readonly Vector3 Square = new(5f, 0f, -4f);

    /// <summary>The fountain in the middle of the square, which the town's people face in its scenes.</summary>
    public static Vector3 SquareCentre => Square;

    /// <summary>Where the timed events stand their objects: on the lawn by the cottage's corner, clear of its windows and of the way to its door.</summary>
    public static readonly Vector3 EventsSpot = Square + new Vector3(-3.25f, 0f, 4.5f);

    public static Vector3 GardenCentre => GardenAt;
    static readonly Vector3 GardenAt = new(-4.8f, 0f, -4.5f);

    /// <summary>The cottage turns its door to the camera.</summary>
    const float HouseTurn = 135f;
    static readonly Color Sky = Color.FromHex("#b9e4f6");

    /// <summary>The town's parts that the view switch, the cut-scenes and the tour need.</summary>
    public sealed record Parts(Node Root, Camera Camera, StoryCharacter? Heroine, Node EventObjects, NavSurface Surface, Vector3 Look);

    public static Parts Build(Scene scene, Resources resources)
    {
        var root = scene.Add(RootName);
        root.Layer = Layer;
        var camera = Camera(root);
        var ground = Ground(root);
        var surface = ground.Add(new NavSurface { Size = new Vector2(HalfGround * 2f - 1f), CellSize = 0.3f, AgentRadius = 0.35f });
        var cottage = House(root, resources);
        var house = cottage.GetComponentInChildren<RoofTransparencyControl>()!;
        CutSceneWayPoints.Build(root, cottage, camera.Node, Look);
        Garden(root, resources);
        SquareDressing(root, resources);
        var heroine = Heroine(root, surface, house);
        Props(root, cottage, resources);
        Cats(root, surface);
        var events = Child(root, "EventObjects", EventsSpot);
        root.Add(new CameraHolder { townCamera = camera });
        var eyeLimits = camera.Node.Position;
        var input = root.Add(new C_HomeInput
        {
            interactable = 1u << Layer,
            minMaxPositionX = new Vector2(eyeLimits.X - 12f, eyeLimits.X + 12f),
            minMaxPositionZ = new Vector2(eyeLimits.Z - 12f, eyeLimits.Z + 12f),
        });
        if (heroine is not null)
        {
            input.mainCharacter = heroine.GetComponent<NavAgent>();
            input.mainCharacterAnimController = heroine.GetComponent<WalkingDriver>();
            input.duvivIdle = heroine.GetComponent<DuvivIdleController>();
            input.duvivAnim = heroine.body;
        }
        TownChanges.Build(scene, root, resources);
        root.SetActive(false);
        return new Parts(root, camera, heroine, events, surface, Look);
    }

    static Camera Camera(Node root)
    {
        var eye = Child(root, "TownCamera", Vector3.Zero);
        eye.EulerAngles = new Vector3(Pitch, Yaw, 0f);
        eye.Position = Look - eye.Forward * Distance;
        return eye.Add(new Camera
        {
            OrthographicSize = 15.5f,
            NearClip = 1f,
            FarClip = 90f,
            Depth = 0f,
            CullingMask = 1u << Layer,
            Background = Sky,
            Light = LightSetup.Default.WithHaze(Sky, 45f, 90f, 0.5f),
        });
    }

    /// <summary>The lawn, the lanes that join the cottage's door to the square, the square's paving and the garden's bare beds, baked into one mesh.</summary>
    static Node Ground(Node root)
    {
        var baker = new ModelBaker { MostDetail = 8 }
            .Flat(new Vector2(-HalfGround), new Vector2(HalfGround), -0.02f, Color.FromHex("#8fd07a"))
            .Flat(new Vector2(-HalfGround, -HalfGround), new Vector2(-HalfGround + 3f, HalfGround), -0.015f, Color.FromHex("#7fc46c"))
            .Flat(new Vector2(Square.X - 6f, Square.Z - 6f), new Vector2(Square.X + 6f, Square.Z + 6f), -0.01f, Color.FromHex("#e9d9bf"))
            .Flat(new Vector2(Square.X - 5f, Square.Z - 5f), new Vector2(Square.X + 5f, Square.Z + 5f), -0.005f, Color.FromHex("#f3e6cf"))
            .Flat(new Vector2(-2.4f, 1.6f), new Vector2(Square.X + 0.8f, 3.2f), -0.008f, Color.FromHex("#e4cfa9"))
            .Flat(new Vector2(GardenAt.X - 2f, GardenAt.Z - 3.6f), new Vector2(GardenAt.X + 2f, GardenAt.Z + 3.6f), -0.006f, Color.FromHex("#9a6a45"));
        var ground = baker.Build("Ground", Layer);
        ground.SetParent(root);
        return ground;
    }

    /// <summary>The cottage: walls round a living room and a kitchen with their furniture, and the roof that the trigger round it lifts.</summary>
    static Node House(Node root, Resources resources)
    {
        var house = Child(root, "Cottage", Cottage);
        house.EulerAngles = new Vector3(0f, HouseTurn, 0f);
        Place(house, resources, "Models/hometown/cottage.model", Vector3.Zero);
        var roof = Place(house, resources, "Models/hometown/roof.model", Vector3.Zero);
        roof.Name = "Roof";
        Obstacle(house, new Vector3(0f, 0f, -3f), new Vector2(8.2f, 0.4f));
        Obstacle(house, new Vector3(-4f, 0f, 0f), new Vector2(0.4f, 6.2f));
        Obstacle(house, new Vector3(4f, 0f, 0f), new Vector2(0.4f, 6.2f));
        Obstacle(house, new Vector3(-2.5f, 0f, 3f), new Vector2(3.2f, 0.4f));
        Obstacle(house, new Vector3(2.5f, 0f, 3f), new Vector2(3.2f, 0.4f));
        Obstacle(house, new Vector3(0.6f, 0f, -1f), new Vector2(0.3f, 4f));
        var inside = Child(house, "Inside", Cottage);
        Furnish(inside, resources, "Models/furniture/rug.model", new Vector3(-2f, 0.21f, 0.6f), 0f, 1.1f);
        Furnish(inside, resources, "Models/furniture/floorlamp.model", new Vector3(-3.4f, 0.2f, -2.4f), 0f, 1f);
        Furnish(inside, resources, "Models/furniture/plant.model", new Vector3(3.3f, 0.2f, 2.3f), 0f, 1f);
        Furnish(inside, resources, "Models/furniture/table.model", new Vector3(2.5f, 0.2f, 0.4f), 0f, 1f);
        Furnish(inside, resources, "Models/furniture/catbed.model", new Vector3(-3.1f, 0.2f, 2.1f), 30f, 1f);
        var trigger = Child(house, "RoofTrigger", Vector3.Zero);
        trigger.LocalPosition = new Vector3(0f, 1.3f, 0f);
        trigger.Add(new BoxCollider { Size = new Vector3(7.6f, 2.6f, 5.6f), IsTrigger = true });
        trigger.Add(new RoofTransparencyControl { roofRenderers = [roof] });
        return house;
    }

    /// <summary>The garden west of the cottage: hedges round its beds, fruit trees and a fence of flowers.</summary>
    static void Garden(Node root, Resources resources)
    {
        var tree = resources.Model("Models/town/tree.model");
        var hedge = resources.Model("Models/town/hedge.model");
        var garden = Child(root, "Garden", Vector3.Zero);
        foreach (var (at, size) in new[] { (new Vector3(-11f, 0f, 1f), 1.4f), (new Vector3(-12f, 0f, 9f), 1.2f), (new Vector3(-5f, 0f, 12.5f), 1.3f), (new Vector3(13f, 0f, -13f), 1.5f), (new Vector3(6f, 0f, 8f), 1.2f), (new Vector3(0f, 0f, -14f), 1.3f), (new Vector3(-9f, 0f, -12f), 1.1f), (new Vector3(13f, 0f, 1f), 1.1f), (new Vector3(3f, 0f, 11f), 1f) })
        {
            var copy = Stand(garden, tree.Instantiate(null, SceneryDetail), at, 0f, size);
            Obstacle(copy, Vector3.Zero, new Vector2(0.8f), round: true);
        }
        for (var z = -3.4f; z <= 3.5f; z += 2.3f)
            Stand(garden, hedge.Instantiate(null, SceneryDetail), GardenAt + new Vector3(-2.9f, 0f, z), 90f, 1f);
        for (var x = -1.2f; x <= 11f; x += 2.3f)
            Stand(garden, hedge.Instantiate(null, SceneryDetail), new Vector3(x, 0f, -10.8f), 0f, 1f);
    }

    /// <summary>The square's dressing that nobody taps: flowers along its edge and the strings of lanterns for the festival.</summary>
    static void SquareDressing(Node root, Resources resources)
    {
        var flowers = resources.Model("Models/town/flowers.model");
        var square = Child(root, "Square", Square);
        for (var x = -4f; x <= 4.1f; x += 2f)
            Stand(square, flowers.Instantiate(ModelCoat.Parse("bloom=#e8507a"), SceneryDetail), Square + new Vector3(x, 0f, 6.2f), 0f, 1f);
        var garland = resources.Model("Models/town/garland.model");
        var lanterns = Child(square, "Lanterns", Square);
        Stand(lanterns, garland.Instantiate(null, SceneryDetail), Square + new Vector3(0.6f, 0f, 4.2f), 0f, 1f);
        Stand(lanterns, garland.Instantiate(null, SceneryDetail), Square + new Vector3(1f, 0f, -5.6f), 0f, 1f);
    }

    /// <summary>A tappable prop: its model, a collider on the town's layer, and the spot before it where the heroine stands.</summary>
    /// <remarks>An indoor prop stands in the cottage's own axes, so it turns with the cottage.</remarks>
    sealed record Prop(string Id, string Model, Vector3 At, float Turn, float Scale, Vector3 Box, Vector3 Stand, string? Pose = null, bool Indoors = false);

    const string Sitting = "SitOnChair";

    static readonly Prop[] PropTable =
    [
        new("Fountain", "Models/hometown/fountain.model", Square, 0f, 1f, new(3.2f, 2.4f, 3.2f), new(0f, 0f, 2.4f)),
        new("Bandstand", "Models/hometown/bandstand.model", Square + new Vector3(-3.8f, 0f, -3.8f), 0f, 0.9f, new(3.4f, 3f, 3.4f), new(-1.2f, 0f, 2.4f), "Wave"),
        new("Bench", "Models/hometown/bench.model", Square + new Vector3(3.4f, 0f, -3.4f), -45f, 1f, new(2f, 1.2f, 0.8f), new(0f, 0f, 0.8f), Sitting),
        new("BenchEast", "Models/hometown/bench.model", Square + new Vector3(4.2f, 0f, 1.2f), -90f, 1f, new(2f, 1.2f, 0.8f), new(0f, 0f, 1f)),
        new("Mailbox", "Models/hometown/mailbox.model", new Vector3(2.4f, 0f, 4.6f), 0f, 1f, new(0.9f, 1.8f, 0.9f), new(0f, 0f, 1f), "Reading", Indoors: true),
        new("Well", "Models/hometown/well.model", GardenAt + new Vector3(-1.5f, 0f, -5.6f), 0f, 1f, new(1.8f, 2.4f, 1.8f), new(0f, 0f, 1.4f)),
        new("RubbishBin", "Models/hometown/bin.model", Square + new Vector3(-5.2f, 0f, 1.6f), 0f, 1f, new(0.8f, 1.1f, 0.8f), new(0.9f, 0f, 0.3f)),
        new("NoticeBoard", "Models/town/sign.model", Square + new Vector3(-1.5f, 0f, 5.2f), 180f, 0.7f, new(2.6f, 2.2f, 0.5f), new(0f, 0f, 1.2f)),
        new("Flowerbed", "Models/town/flowers.model", GardenAt, 0f, 1.4f, new(3.6f, 1f, 6.8f), new(2.4f, 0f, 0f)),
        new("Sofa", "Models/furniture/sofa.model", new Vector3(-2f, 0.2f, -2.2f), 0f, 1f, new(2.2f, 1.2f, 1f), new(0f, -0.2f, 0.9f), Sitting, Indoors: true),
        new("Bookshelf", "Models/furniture/shelf.model", new Vector3(3f, 0.2f, -2.5f), 0f, 1f, new(1.4f, 2f, 0.6f), new(0f, -0.2f, 1.2f), Indoors: true),
        new("Armchair", "Models/furniture/armchair.model", new Vector3(-0.2f, 0.2f, 0.5f), -90f, 1f, new(1.1f, 1.2f, 1.1f), new(0f, -0.2f, 1.1f), Indoors: true),
        new("Hearth", "", new Vector3(0f, 0.2f, -2.5f), 0f, 1f, new(1.4f, 1.2f, 0.6f), new(0f, -0.2f, 1.1f), Indoors: true),
        new("CatTree", "Models/furniture/cattree.model", new Vector3(2.5f, 0f, 6f), 0f, 1f, new(1.2f, 2.4f, 1.2f), new(0f, 0f, 1.2f)),
        new("Crate", "Models/town/crate.model", Square + new Vector3(5.2f, 0f, -5.8f), 20f, 0.9f, new(1.2f, 1.2f, 1.2f), new(-1f, 0f, 0.6f)),
    ];

    static void Props(Node root, Node house, Resources resources)
    {
        var props = Child(root, "Props", Vector3.Zero);
        foreach (var prop in PropTable)
        {
            var node = prop.Model.Length > 0 ? resources.Model(prop.Model).Instantiate() : new Node(prop.Id);
            Layers.SetDeep(node, Layer);
            node.Name = prop.Id;
            node.SetParent(prop.Indoors ? house : props);
            node.LocalPosition = prop.At;
            node.LocalEulerAngles = new Vector3(0f, prop.Turn, 0f);
            node.LocalScale = new Vector3(prop.Scale);
            var stand = Child(node, "Stand", Vector3.Zero);
            stand.Position = node.TransformPoint(prop.Stand / prop.Scale) with { Y = 0f };
            // She faces what she looks at, and turns her back to a seat she sits down on.
            var facing = prop.Pose == Sitting ? stand.Position - node.Position : node.Position - stand.Position;
            stand.EulerAngles = new Vector3(0f, MathF.Atan2(facing.X, facing.Z) * 180f / MathF.PI, 0f);
            node.Add(new BoxCollider { Size = prop.Box / prop.Scale, Center = new Vector3(0f, prop.Box.Y / prop.Scale / 2f, 0f) });
            node.Add(new InteractableItem { id = prop.Id, movePoint = stand, animationClip = prop.Pose });
            node.Add(new NavObstacle { Size = new Vector2(prop.Box.X, prop.Box.Z) * 0.8f / prop.Scale });
        }
    }

    /// <summary>The heroine, standing at her door: she walks, idles with her phone and answers to "Duviv" for the speech bubbles.</summary>
    static StoryCharacter? Heroine(Node root, NavSurface surface, RoofTransparencyControl roof)
    {
        if (CastLooks.Create(CharacterId.Duviv) is not { } heroine)
            return null;
        var node = heroine.Node;
        node.Name = CharacterId.Duviv.ToString();
        Layers.SetDeep(node, Layer);
        node.SetParent(root);
        node.Position = roof.Node.Parent!.TransformPoint(new Vector3(0f, 0f, 4.6f)) with { Y = 0f };
        var agent = node.Add(new NavAgent { Surface = surface, Speed = 3.2f });
        var walking = node.Add(new NavMeshAnimController { agent = agent, animator = heroine.body });
        node.Add(new DuvivIdleController { duviv = heroine.body, walking = walking, idleActions = HeroineLines.IdleActions });
        var body = node.Add(new CapsuleCollider { Radius = 0.35f, Height = heroine.height, Center = new Vector3(0f, heroine.height / 2f, 0f) });
        node.Add(new UiFollowTarget { id = CharacterId.Duviv.ToString(), offset = new Vector3(0.3f, heroine.height + 0.2f, 0f) });
        node.Add(new BlobShadow { SortingOrder = CityScene.ShadowOrder, Radius = new Vector2(0.45f) });
        node.Add(new ActivateCellPhone { anim = heroine.body, cellPhone = heroine.Prop("Phone"), selfieCellPhone = heroine.Prop("SelfiePhone"), letter = heroine.Prop("Letter") });
        roof.duviv = body;
        // She first stands where the lane comes into town, and from her arrival on at her door.
        var door = Child(root, "DoorStep", node.Position);
        door.Rotation = roof.Node.Parent!.Rotation;
        var arrival = Child(root, "Arrival", Square + new Vector3(-0.4f, 0f, 6.9f));
        arrival.EulerAngles = new Vector3(0f, -90f, 0f);
        node.Add(new PositionByTask { positions = [new("S1_ArriveInTown", 0, arrival), new("S1_ArriveInTown", 1, door)] });
        node.Position = arrival.Position;
        return heroine;
    }

    /// <summary>The story's cats, wandering the lawn between the cottage and the square while the town is at home.</summary>
    static void Cats(Node root, NavSurface surface)
    {
        var agents = new List<NavAgent>();
        foreach (var id in new[] { CharacterId.Vorad, CharacterId.Zavivo })
        {
            if (CastLooks.Create(id) is not { } cat)
                continue;
            var node = cat.Node;
            node.Name = id.ToString();
            Layers.SetDeep(node, Layer);
            node.SetParent(root);
            var agent = node.Add(new NavAgent { Surface = surface, Speed = 1.8f });
            node.Add(new NavMeshAnimController { agent = agent, animator = cat.body, walkAnimName = "Walk", idleAnimName = "Idle" });
            node.Add(new SphereCollider { Radius = 0.5f, Center = new Vector3(0f, 0.4f, 0f) });
            node.Add(new BlobShadow { SortingOrder = CityScene.ShadowOrder, Radius = new Vector2(0.4f, 0.34f) });
            agents.Add(agent);
        }
        var spots = new List<Vector3>();
        for (var x = -8f; x <= 12f; x += 1.6f)
        {
            for (var z = -10f; z <= 11f; z += 1.6f)
            {
                var spot = new Vector3(x, 0f, z);
                // Where the player sees them from the town's first view, clear of the cottage, the fountain and the beds.
                if (Vector3.Distance(spot, Look) < 9f && Vector3.Distance(spot, Cottage) > 6f && Vector3.Distance(spot, Square) > 3f && Vector3.Distance(spot, GardenAt) > 4.5f)
                    spots.Add(spot);
            }
        }
        var wandering = root.Add(new CatsMovementController { cats = [.. agents], openPositions = new NavSpots(spots) });
        C_HomeState.OnHomeStateChanged += wandering.Toggle;
        wandering.SetupCatPosition();
    }

    static Node Place(Node parent, Resources resources, string model, Vector3 at) => Within(parent, resources.Model(model).Instantiate(), at, 0f, 1f);

    static void Furnish(Node parent, Resources resources, string model, Vector3 at, float turn, float scale) =>
        Within(parent, resources.Model(model).Instantiate(), at, turn, scale);

    /// <summary>Stands a model in its parent's own axes.</summary>
    static Node Within(Node parent, Node model, Vector3 at, float turn, float scale)
    {
        Layers.SetDeep(model, Layer);
        model.SetParent(parent);
        model.LocalPosition = at;
        model.LocalEulerAngles = new Vector3(0f, turn, 0f);
        model.LocalScale = new Vector3(scale);
        return model;
    }

    static Node Stand(Node parent, Node model, Vector3 at, float turn, float scale)
    {
        Layers.SetDeep(model, Layer);
        model.SetParent(parent);
        model.Position = at;
        model.EulerAngles = new Vector3(0f, turn, 0f);
        model.LocalScale = new Vector3(scale);
        return model;
    }

    static void Obstacle(Node parent, Vector3 at, Vector2 size, bool round = false)
    {
        var node = Child(parent, "Obstacle", Vector3.Zero);
        node.LocalPosition = at;
        node.Add(new NavObstacle { Size = size, Round = round });
    }

    static Node Child(Node parent, string name, Vector3 at)
    {
        var node = new Node(name) { Layer = Layer };
        node.SetParent(parent);
        node.Position = at;
        return node;
    }
}

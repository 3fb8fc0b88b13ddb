using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Scenes.Shell;
using Wendelmoor.Town;

namespace Wendelmoor.Scenes.Town;

/// <summary>
/// The room view: six furnished rooms on one floor seen from above at a slant, the fifteen cats that walk round their furniture,
/// the crate a new cat waits in, the backdrop behind, and the camera that pans and zooms.
/// </summary>
public static class RoomScene
{
    public const int Layer = 9;
    public const int BackdropLayer = 11;
    public const string RootName = "Rooms";

    /// <summary>The camera's height over the floor and its slant; the floor's middle lies where its view's middle meets the ground.</summary>
    const float CameraHeight = 14f;
    const float Slant = 50f;
    static readonly float FloorZ = CameraHeight / MathF.Tan(Slant * MathF.PI / 180f);

    const float HalfWidth = 4f, HalfDepth = 4.5f, WallHeight = 3.2f;
    const float CatScale = 1.25f;

    /// <summary>The parts the view switcher and the home screen's buttons need.</summary>
    public sealed record Parts(Node Root, Node Backdrop, RoomController Controller);

    public static Parts Build(Scene scene, Resources resources, HomeScene.Parts home)
    {
        var root = scene.Add(RootName);
        root.Layer = Layer;
        var eye = Layers.Child(root, "RoomCamera", Vector3.Zero with { Y = CameraHeight });
        eye.LocalEulerAngles = new Vector3(Slant, 0f, 0f);
        var camera = eye.Add(new Camera
        {
            OrthographicSize = RoomController.OpenSize,
            NearClip = 0.5f,
            FarClip = 80f,
            Depth = 1f,
            CullingMask = 1u << Layer,
            Clear = CameraClear.DepthOnly,
            Light = LightSetup.Default,
        });
        var pan = eye.Add(new SwipeToPanCamera { cam = camera });
        var floor = Layers.Child(root, "Floor", new Vector3(0f, 0f, FloorZ));
        var surface = floor.Add(new NavSurface { Size = new Vector2(HalfWidth * 2f - 0.3f, HalfDepth * 2f - 0.3f), CellSize = 0.2f, AgentRadius = 0.4f });
        var wandering = root.Add(new RoomCatController());
        var settling = floor.Add(new RoomFloor { surface = surface, wandering = wandering, candidates = Spots() });
        var crate = resources.Model("Models/town/crate.model").Instantiate();
        crate.Name = "Crate";
        Layers.SetDeep(crate, Layer);
        crate.SetParent(root);
        crate.Add(new BlobShadow { SortingOrder = CityScene.ShadowOrder, Radius = new Vector2(0.6f) });
        var rattle = crate.GetComponent<ClipPlayer>()!;
        rattle.DefaultClip = rattle["shake"]!.Clip;
        rattle.PlayOnEnable = true;
        var sparkle = Sparkle(root);
        var input = root.Add(new RoomInputController { roomCamera = camera, interactableLayer = 1u << Layer });
        var backdrop = Backdrop(scene, out var picture);
        var controller = root.Add(new RoomController
        {
            roomCamera = camera,
            furnish = () =>
            {
                var rooms = RoomLayout.All.Select(layout => Room(resources, layout, floor)).ToArray();
                var cats = Cats(root, surface);
                wandering.cats = [.. cats.Select(c => c.GetComponent<NavAgent>()!)];
                return (rooms, cats);
            },
            prevButton = home.Previous,
            nextButton = home.Next,
            cityButton = home.CityButton,
            cameraControl = pan,
            roomInputController = input,
            crate = crate,
            unlockedParticle = sparkle,
        });
        controller.RoomShown += settling.Settle;
        backdrop.Add(new RoomBackgroundController { RoomBackground = [.. RoomLayout.All.Select(r => r.Backdrop)], RoomBackgroundImage = picture });
        crate.SetActive(false);
        root.SetActive(false);
        backdrop.SetActive(false);
        return new Parts(root, backdrop, controller);
    }

    /// <summary>A room: its floor and two walls with a window and a skirting, merged; its furniture, each piece a footprint the cats go round.</summary>
    static Node Room(Resources resources, RoomLayout layout, Node floor)
    {
        var shell = resources.Model("Models/town/roomshell.model");
        var baker = new ModelBaker().Add(shell, ModelCoat.Parse($"wall={layout.Wall} floor={layout.Floor} trim={layout.Trim}"), floor.Position);
        var room = baker.Build(layout.Name, Layer);
        room.SetParent(floor.Parent!);
        foreach (var piece in layout.Pieces)
        {
            var copy = resources.Model(piece.Model).Instantiate(ModelCoat.Parse(piece.Coat));
            Layers.SetDeep(copy, Layer);
            copy.SetParent(room);
            copy.Position = floor.Position + new Vector3(piece.At.X, 0f, piece.At.Y);
            copy.LocalEulerAngles = new Vector3(0f, piece.Turn, 0f);
            if (piece.Footprint is { } size)
            {
                copy.Add(new NavObstacle { Size = size });
                copy.Add(new BlobShadow { SortingOrder = CityScene.ShadowOrder, Radius = size * 0.55f, Strength = 0.22f });
            }
        }
        var appear = new Animator { DefaultState = "Shown" };
        appear.Add(new Clip("Shown", 0.1f).Scale("", (0f, 1f), (0.1f, 1f)));
        appear.Add(new AnimatorState("Appear", new Clip("Appear", 0.7f).Scale("", (0f, 0.2f), (0.45f, 1.06f), (0.7f, 1f))) { Next = "Shown" });
        room.Add(appear);
        return room;
    }

    /// <summary>The fifteen cats, one of each catalogue row, each walking, idling and answering a tap.</summary>
    static Node[] Cats(Node root, NavSurface surface)
    {
        var meows = AudioAssistant.Instance?.meowClips;
        var cats = new List<Node>();
        foreach (var row in CatDatabase.Main?.datas ?? [])
        {
            if (row.Create(Cat.SmallDetail) is not { } cat)
                continue;
            Layers.SetDeep(cat, Layer);
            cat.SetParent(root);
            cat.LocalScale = new Vector3(CatScale);
            cat.Position = surface.Node.Position;
            var animator = cat.GetComponent<Animator>();
            var agent = cat.Add(new NavAgent { Surface = surface, Speed = 1.3f, UpdateRotation = false });
            cat.Add(new InteractableCat { audioSource = AudioAssistant.Instance?.sfx, meowSounds = meows, animator = animator, randomClips = CatStates.Reactions });
            cat.Add(new RoomCatAnimController { walkAnimName = CatStates.Walk, idleAnimName = CatStates.Idle, agent = agent, animator = animator });
            cat.Add(new RoomCatIdleController()).Setup(CatStates.Room, animator);
            cat.Add(new SphereCollider { Radius = 0.55f, Center = new Vector3(0f, 0.5f, 0f) });
            cat.Add(new BlobShadow { SortingOrder = CityScene.ShadowOrder, Radius = new Vector2(0.42f, 0.36f) });
            cat.Add(new CatLife());
            cats.Add(cat);
        }
        return [.. cats];
    }

    /// <summary>A grid of places over the floor; the furniture of each room takes some away.</summary>
    static Vector3[] Spots()
    {
        var spots = new List<Vector3>();
        for (var x = -3f; x <= 3.01f; x += 1.2f)
        {
            for (var z = -3.6f; z <= 3.01f; z += 1.3f)
                spots.Add(new Vector3(x, 0f, z));
        }
        return [.. spots];
    }

    /// <summary>Gold sparks thrown up where something new appears, on the layer of the node it stands under.</summary>
    public static ParticleSystem Sparkle(Node root) => Kit.Kit.TownSparkle(root, "Unlocked", count: 40, topSpeed: 4.5f);

    /// <summary>The picture behind the rooms, drawn by a camera of its own before the room's.</summary>
    static Node Backdrop(Scene scene, out Image picture)
    {
        var eye = scene.Add("RoomBackdrop");
        eye.Layer = BackdropLayer;
        eye.LocalPosition = new Vector3(0f, -5000f, -100f);
        var camera = Kit.Kit.ScreenCamera(eye, depth: 0.5f, BackdropLayer, CameraClear.Color);
        camera.Background = Theme.Cream;
        var canvas = new Node("Canvas") { Layer = BackdropLayer };
        canvas.Add(new Canvas { Camera = camera, PlaneDistance = 50f });
        var image = Wendelmoor.Scenes.Kit.Kit.Backdrop(RoomLayout.All[0].Backdrop);
        image.Layer = BackdropLayer;
        image.SetParent(canvas);
        canvas.SetParent(eye);
        picture = image.GetComponent<Image>()!;
        return eye;
    }
}

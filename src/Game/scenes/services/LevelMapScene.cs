using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Services;

namespace Wendelmoor.Scenes.Services;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>
/// The scrolling level map: three drawn locations (a meadow village, a harbour and a forest) in the world, joined end to
/// end at their connectors, with a level button on each bend of their road and a glowing trail through the buttons, seen
/// by the map's own camera. It opens from the debug screen over the home screen; the city path is the game's own way.
/// </summary>
public static class LevelMapScene
{
    public const string Name = "LevelMap";

    /// <summary>The layer the map's camera alone draws, and the one of its close button above it.</summary>
    public const int Layer = 13, ControlsLayer = 14;

    /// <summary>A hundred of the drawings' pixels make one unit of the map.</summary>
    const float PixelsPerUnit = 100f;

    const float Width = 1080f / PixelsPerUnit, Height = 1920f / PixelsPerUnit, ButtonSize = 1.7f, AvatarSize = 0.76f;

    /// <summary>The bends of every location's road, in the drawing's pixels from its upper left: where the level buttons stand.</summary>
    static readonly Vector2[] Slots =
    [
        new(540, 1720), new(300, 1530), new(420, 1300), new(760, 1160), new(780, 900), new(430, 760), new(300, 500), new(620, 300),
    ];

    static readonly string[] Drawings = ["Art/map/meadow.svg", "Art/map/harbour.svg", "Art/map/forest.svg"];

    static Node? map;

    static LevelMapScene() => Vantrel.GameCore.BootResets.Register(static () => map = null);

    /// <summary>Builds the map beside the interface, closed; the interface's canvas takes no press while it is open.</summary>
    public static void Build(Node canvas)
    {
        var root = canvas.Scene!.Add(Name);
        root.Layer = Layer;
        root.Add(new LevelMapAssistant
        {
            mapSize = 1080f,
            locations = [.. Drawings.Select((drawing, i) => OnLayer(new Template("Location" + i, () => Location(drawing))))],
            levelButton = OnLayer(new Template("LevelButton", () => Button("Art/map/button_done.svg", stars: true))),
            levelButtonCurrent = OnLayer(new Template("LevelButtonCurrent", Current)),
            levelButtonLocked = OnLayer(new Template("LevelButtonLocked", () => Button("Art/map/button_locked.svg", stars: false, number: false))),
            levelButtonWIP = OnLayer(new Template("LevelButtonWIP", Soon)),
            avatars = OnLayer(new Template("Avatars", Avatars)),
        });
        var eye = new Node("MapCamera") { Layer = Layer, LocalPosition = new Vector3(0f, 0f, -20f) };
        var camera = eye.Add(new Camera
        {
            OrthographicSize = Height / 2f,
            NearClip = 1f,
            FarClip = 60f,
            Depth = 11f,
            CullingMask = 1u << Layer,
            Clear = CameraClear.Color,
            Background = Theme.Cream,
        });
        eye.SetParent(root);
        var content = new Node("Content") { Layer = Layer };
        content.SetParent(root);
        var trail = new Node("Trail") { Layer = Layer, LocalPosition = new Vector3(0f, 0f, -0.5f) };
        trail.Add(new MeshRenderer { Picture = "Art/map/trail.svg", SortingOrder = 1, Color = Color.White.WithAlpha(0.7f) });
        var line = trail.Add(new Line { smooth = 6, Thickness = 0.12f });
        trail.SetParent(content);
        var controls = Kit.OverlayCanvas(root, ControlsLayer, depth: 12f);
        var close = Kit.IconButton(Kit.CloseName, KitPictures.Close, Close);
        close.Add(new AndroidBackButton());
        Kit.At(new Vector2(0.9f, 0.95f), close).SetParent(controls);
        var shaded = canvas.GetComponent<CanvasGroup>() ?? canvas.Add(new CanvasGroup());
        root.Add(new LevelMapDisplayer { mapCamera = camera, content = content, line = line, shadedInterface = shaded, buttonLayers = 1u << Layer });
        root.SetActive(false);
        map = root;
    }

    /// <summary>Opens the map at the current level's location; the debug screen's button.</summary>
    public static void Open() => map?.SetActive(true);

    static void Close() => map?.SetActive(false);

    /// <summary>A template whose every node is drawn by the map's camera.</summary>
    static Template OnLayer(Template template) => new(template.Name, () => OnLayer(template.Emit()));

    static Node OnLayer(Node node)
    {
        node.Layer = Layer;
        foreach (var child in node.Children)
            OnLayer(child);
        return node;
    }

    /// <summary>A world point of a location from a point of its drawing, in pixels from the drawing's upper left.</summary>
    static Vector3 InDrawing(Vector2 pixels) => new((pixels.X - 540f) / PixelsPerUnit, (960f - pixels.Y) / PixelsPerUnit, 0f);

    /// <summary>One location: its drawing, the connectors at its bottom and top edge, and a slot for a button on each bend of its road.</summary>
    static Node Location(string drawing)
    {
        var location = new Node("Location");
        location.Add(new SpriteRenderer { Picture = drawing, Size = new Vector2(Width, Height) });
        location.Add(new BoxCollider2D { Size = new Vector2(Width, Height) });
        var previous = new Node("Previous") { LocalPosition = new Vector3(0f, -Height / 2f, 0f) };
        var next = new Node("Next") { LocalPosition = new Vector3(0f, Height / 2f, 0f) };
        previous.SetParent(location);
        next.SetParent(location);
        var buttons = new Node(MapLocation.ButtonsName);
        for (var i = 0; i < Slots.Length; i++)
            new Node("Slot" + i) { LocalPosition = InDrawing(Slots[i]) with { Z = -1f } }.SetParent(buttons);
        buttons.SetParent(location);
        location.Add(new MapLocation { nextLocationConnector = next, previousLocationConnector = previous });
        return location;
    }

    /// <summary>A round badge with the level's number and, beneath, the stars earned on it.</summary>
    static Node Button(string picture, bool stars, bool number = true)
    {
        var button = new Node("Button");
        button.Add(new SpriteRenderer { Picture = picture, Size = new Vector2(ButtonSize), SortingOrder = 2 });
        button.Add(new CircleCollider2D { Radius = ButtonSize / 2f });
        TextRenderer? label = null;
        if (number)
        {
            var text = new Node("Number") { LocalPosition = new Vector3(0f, 0.04f, -0.1f) };
            label = text.Add(new TextRenderer
            {
                Style = Theme.Style(TextKind.Counter) with { Size = 0.78f, MinSize = null },
                Box = new Vector2(ButtonSize - 0.3f, 1f),
                SortingOrder = 3,
            });
            text.SetParent(button);
        }
        ScoreStarFromMemory? shown = null;
        if (stars)
        {
            var row = new Node("Stars") { LocalPosition = new Vector3(0f, -ButtonSize / 2f - 0.1f, -0.1f) };
            var sprite = row.Add(new SpriteRenderer { Size = new Vector2(1.5f, 0.75f), SortingOrder = 3 });
            shown = row.Add(new ScoreStarFromMemory { srenderer = sprite, oneStar = "Art/map/stars_1.svg", twoStar = "Art/map/stars_2.svg", threeStar = "Art/map/stars_3.svg" });
            row.SetParent(button);
        }
        button.Add(new LevelButton { levelNumber = label, stars = shown });
        return button;
    }

    /// <summary>The current level's badge, gold and breathing.</summary>
    static Node Current()
    {
        var button = Button("Art/map/button_current.svg", stars: false);
        button.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(1.4f, 1.08f) });
        return button;
    }

    /// <summary>The signpost past the last level that exists: more are on their way.</summary>
    static Node Soon()
    {
        var sign = new Node("Soon");
        sign.Add(new SpriteRenderer { Picture = "Art/map/soon.svg", Size = new Vector2(2f), SortingOrder = 2 });
        var text = new Node("Text") { LocalPosition = new Vector3(0f, 0.36f, -0.1f) };
        text.Add(new TextRenderer { Text = "Soon", Style = Theme.Style(TextKind.Caption) with { Size = 0.4f, MinSize = null }, Box = new Vector2(1.5f, 0.5f), SortingOrder = 3 });
        text.SetParent(sign);
        return sign;
    }

    /// <summary>Up to three faces of the players at a level, in a row over its button.</summary>
    static Node Avatars()
    {
        var row = new Node("Avatars");
        var faces = Enumerable.Range(0, 3).Select(i =>
        {
            var face = new Node("Face" + i) { LocalPosition = new Vector3((i - 1) * (AvatarSize - 0.18f), ButtonSize / 2f + 0.25f, -0.2f - 0.01f * i) };
            var sprite = face.Add(new SpriteRenderer { Picture = "Art/avatars/cat_0.svg", Size = new Vector2(AvatarSize), SortingOrder = 4 + i });
            var avatar = face.Add(new UserAvatar { srenderer = sprite, defaultPicture = "Art/avatars/cat_0.svg" });
            face.SetActive(false);
            face.SetParent(row);
            return avatar;
        }).ToList();
        row.Add(new LevelMapAvatars { avatars = faces });
        return row;
    }
}

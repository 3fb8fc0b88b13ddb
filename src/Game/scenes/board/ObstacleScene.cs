/*
 * Builds the node trees for the board's obstacles and exposes them as named content items through
 * Templates. Item wraps a build method in a template that makes a root node, adds an animator when
 * clips are named, then lets the method add pictures and the obstacle's component. Picture, Number
 * and Sounds are the shared building steps. Overlay makes the region templates that Area looks up
 * by name for obstacles drawn as one surface over many cells.
 */
using System.Globalization;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Board;

/// <summary>The templates of blocks and modifiers: pictures that show each one's layers, count, colour and direction, with their clips and sounds.</summary>
public static class ObstacleScene
{
    /// <summary>
    /// Prefix of each picture path here; Picture and Overlay also append ".svg", while
    /// ColorPictures expects the extension in its pattern.
    /// </summary>
    private const string Art = "Art/obstacles/";

    /// <summary>Drawing orders: ground overlays under the chips, blocks and their numbers over them.</summary>
    private const int GroundOrder = -5, BlockOrder = 5, NumberOrder = 7;

    /// <summary>
    /// Width of a cell in the units of node positions. Pictures that span several cells derive
    /// their size and offset from it.
    /// </summary>
    private const float CellSize = 0.7f;

    /// <summary>
    /// Each name is used twice, to register an overlay and to find it again through Area, so both
    /// sides must go through the constant.
    /// </summary>
    public const string IceArea = "IceArea", UndeadArea = "UndeadArea", WaterArea = "WaterArea", RiverArea = "RiverArea", DirtArea = "DirtArea";

    /// <summary>
    /// The name is the part of a picture's file name that stands for the colour, as ColorPictures
    /// puts it into a pattern.
    /// </summary>
    private static readonly (ItemColor color, string name)[] Colors =
    [
        (ItemColor.Red, "red"), (ItemColor.Green, "green"), (ItemColor.Blue, "blue"),
        (ItemColor.Yellow, "yellow"), (ItemColor.Purple, "purple"), (ItemColor.Orange, "orange"),
    ];

    /// <summary>
    /// Each read makes a new list of items. Obstacle components are created inside the build
    /// delegates, so each build gets its own instance and no two nodes share one.
    /// </summary>
    public static IEnumerable<Content.Item> Templates =>
    [
        Overlay(IceArea, "ice_tile", BlockOrder), Overlay(UndeadArea, "undead_tile", BlockOrder),
        Overlay(WaterArea, "water_tile", GroundOrder), Overlay(RiverArea, "river_tile", GroundOrder), Overlay(DirtArea, "dirt_tile", GroundOrder),
        Item("Ice", node => Sounds(node.Add(new Ice { slotRenderer = Area(IceArea) }), ("Destroying", "BlockCrack")), "Awake", "Destroying"),
        Item("UndeadBlocker", node => node.Add(new UndeadBlocker { slotRenderer = Area(UndeadArea) })),
        Item("Sandwich", Sandwich, "LayerDown", "Destroying"),
        Item("Lock", Lock, "Awake", "Press", "LayerDown", "Destroying"),
        Item("Shell", Shell, "Awake", "Hit"),
        Item("GummyBear", GummyBear, "Destroying"),
        Item("IngredientHolder", node => { Picture(node, "holder", GroundOrder, 0.8f); node.Add(new IngredientHolder()); }),
        Item("Dirt", node => Sounds(node.Add(new Dirt { slotRenderer = Area(DirtArea) }), ("LayerDown", "ChipLand"), ("Destroying", "ChipPop")), "LayerDown"),
        Item("Glass", Glass, "LayerDown", "Destroying"),
        Item("Water", node => Sounds(node.Add(new Water { slotRenderer = Area(WaterArea) }), ("Drop", "Splash"))),
        Item("River", River),
        Item("Teleport", Teleport),
        Item("GeneratorExtended", node => node.Add(new SlotGeneratorExtended())),
    ];

    /// <summary>
    /// Called from inside the build delegates, so the lookup runs when an obstacle is built and not
    /// when Templates is listed. The result may be null and is handed on as it comes.
    /// </summary>
    private static SlotRenderer? Area(string name) => Content.GetPrefab<SlotRenderer>(name);

    /// <summary>A region drawn with one picture per cell and no rim, for overlays that many cells share.</summary>
    private static Content.Item Overlay(string name, string picture, int order) => new(new Template(name, () =>
    {
        var root = new Node(name);
        root.Add(new MeshRenderer());
        // The fill colour has zero alpha, so the region's own tile ground stays invisible and just
        // the pictures below show.
        var region = root.Add(new SlotRenderer { tileColor = Color.White.WithAlpha(0f), sorting = new SortingLayerAndOrder(0, order) });
        var tiles = new Node("Tiles");
        // Both kinds get the same picture and order, so an overlay looks uniform where the board's
        // own region alternates two tiles.
        MeshRenderer Tile(string kind)
        {
            var node = new Node(kind);
            var renderer = node.Add(new MeshRenderer { Picture = Art + picture + ".svg", SortingOrder = order });
            node.SetParent(tiles);
            return renderer;
        }
        region.tiles = tiles.Add(new SlotTiles { even = Tile("Even"), odd = Tile("Odd") });
        tiles.SetParent(root);
        return root;
    }), "Board");

    /// <summary>
    /// The clip names go through ObstacleClips.Table, where "Hit", "Press" and "Drop" share one
    /// motion and a name it doesn't know gets the Destroying clip, so a misspelt name raises no
    /// error. With no names, the node gets no animator.
    /// </summary>
    private static Content.Item Item(string name, Action<Node> build, params string[] clips) => new(new Template(name, () =>
    {
        var node = new Node(name);
        if (clips.Length > 0)
            node.Add(new ContentAnimator { clips = [.. ObstacleClips.Table(clips)] });
        build(node);
        return node;
    }), "Board");

    /// <summary>
    /// Puts the sounds on the node that already holds the component, so content must have been
    /// added to a node first. It returns the component so that calls can be chained. A sound needs
    /// no clip of the same name: Lock has a "StackChanged" sound but no such clip.
    /// </summary>
    private static T Sounds<T>(T content, params (string name, string sound)[] sounds) where T : Component
    {
        content.Node.Add(new ContentSound { clips = [.. sounds.Select(entry => new ContentSound.Sound(entry.name, entry.sound))] });
        return content;
    }

    /// <summary>
    /// Adds a child node with a sprite. A given box replaces size, which is why callers with oblong
    /// or multi-cell pictures pass 0 for it. The default node name matters, because the Destroying
    /// clip fades the child called "Picture".
    /// </summary>
    private static SpriteRenderer Picture(Node parent, string picture, int order, float size, string name = "Picture", Vector2? box = null)
    {
        var node = new Node(name);
        var sprite = node.Add(new SpriteRenderer { Picture = Art + picture + ".svg", Size = box ?? new Vector2(size, size), SortingOrder = order });
        node.SetParent(parent);
        return sprite;
    }

    /// <summary>
    /// Adds the counter text at an offset from the parent's centre, in NumberOrder so that it stays
    /// readable over a picture in BlockOrder.
    /// </summary>
    private static TextRenderer Number(Node parent, Vector3 at)
    {
        var node = new Node("Counter") { LocalPosition = at };
        var text = node.Add(new TextRenderer
        {
            Style = new TextStyle { Font = "Display", Size = 0.3f, OutlineWidth = 0.05f, OutlineColor = Color.FromHex("#3a2410") },
            Box = new Vector2(0.5f, 0.36f),
            SortingOrder = NumberOrder,
        });
        node.SetParent(parent);
        return text;
    }

    /// <summary>Three biscuit layers stacked bottom first; each goes with its own crumbs.</summary>
    private static void Sandwich(Node node)
    {
        var sandwich = node.Add(new Sandwich());
        for (var i = 1; i <= 3; i++)
        {
            // Each layer has a node of its own around its picture, so it can be handled as one
            // object. Layers 1 to 3 draw in orders 6 to 8, and layerObjects keeps the same order,
            // with the bottom layer at index 0.
            var layer = new Node($"Layer{i}");
            layer.SetParent(node);
            Picture(layer, $"sandwich_{i}", BlockOrder + i, CellSize * 0.95f);
            sandwich.layerObjects.Add(layer);
        }
        Sounds(sandwich, ("LayerDown", "BlockCrack"), ("Destroying", "ChipPop"));
    }

    private static void Lock(Node node)
    {
        // Yellow is just the starting picture; the component receives the paths for all six
        // colours.
        var icon = Picture(node, "lock_yellow", BlockOrder, CellSize * 0.86f);
        string Of(string colour) => Art + $"lock_{colour}.svg";
        Sounds(node.Add(new LockBlock
        {
            icon = icon,
            counter = Number(node, new Vector3(0f, -0.08f, 0f)),
            redLockSprite = Of("red"),
            greenLockSprite = Of("green"),
            blueLockSprite = Of("blue"),
            yellowLockSprite = Of("yellow"),
            purpleLockSprite = Of("purple"),
            orangeLockSprite = Of("orange"),
        }), ("LayerDown", "BlockCrack"), ("Destroying", "BlockCrack"), ("StackChanged", "UIButton2"));
    }

    /// <summary>The shell covers four cells from its lower left one and sends pearls from its mouth.</summary>
    private static void Shell(Node node)
    {
        // Two cells each way less a small margin: 2 × 0.7 × 0.95 = 1.33 units square.
        var picture = Picture(node, "shell", BlockOrder, 0f, box: new Vector2(2f * CellSize, 2f * CellSize) * 0.95f);
        // The root sits at the centre of the lower left cell, so half a cell right and up, (0.35,
        // 0.35), is the middle of the two by two block.
        picture.Node.LocalPosition = new Vector3(CellSize / 2f, CellSize / 2f, 0f);
        var mouth = new Node("Emitter") { LocalPosition = new Vector3(CellSize / 2f, 0f, 0f) };
        mouth.SetParent(node);
        Sounds(node.Add(new Wendelmoor.Board.Shell { emitter = mouth, nodeEffect = "CollectionEffect" }), ("Hit", "ChipSwap"));
    }

    /// <summary>The bear lies under six cells from its lower left one, drawn under the chips until it is freed.</summary>
    private static void GummyBear(Node node)
    {
        // Two cells by three at 0.92 gives 1.288 by 1.932 units. Order -4 puts the bear above
        // ground overlays at -5 and still below the chips.
        var icon = Picture(node, "gummy_bear", GroundOrder + 1, 0f, "Icon", new Vector2(2f * CellSize, 3f * CellSize) * 0.92f);
        icon.Color = Color.White.WithAlpha(0.7f);
        // From the centre of the lower left cell, the middle of two columns is 0.35 to the right
        // and the middle of three rows is 0.7 up.
        icon.Node.LocalPosition = new Vector3(CellSize / 2f, CellSize, 0f);
        // An empty node for the fade track of the Destroying clip, which addresses "Picture"; the
        // bear's own sprite is called "Icon" and is shrunk with the root instead.
        new Node("Picture").SetParent(node);
        Sounds(node.Add(new GummyBear()), ("Destroying", "Star"));
    }

    private static void Glass(Node node)
    {
        // The frame draws one order above the pane. Both start with picture 1, the first entry of
        // the arrays given to the component, which hold pictures 1 to 3 in step with each other.
        var frame = Picture(node, "glass_frame_1", BlockOrder + 1, CellSize);
        var pane = Picture(node, "glass_pane_1", BlockOrder, CellSize, "Pane");
        Sounds(node.Add(new Glass
        {
            renderer = frame,
            glass = pane,
            sprites = [.. Enumerable.Range(1, 3).Select(n => Art + $"glass_frame_{n}.svg")],
            glasses = [.. Enumerable.Range(1, 3).Select(n => Art + $"glass_pane_{n}.svg")],
        }), ("LayerDown", "BlockCrack"), ("Destroying", "BlockCrack"));
    }

    private static void River(Node node)
    {
        // The arrow draws over blocks, while the boat, at order -3, floats above the river tiles
        // but under the chips.
        var arrow = Picture(node, "river_arrow", NumberOrder, CellSize * 0.3f, "Arrow");
        var boat = Picture(node, "boat", GroundOrder + 2, CellSize * 0.9f, "Boat");
        boat.Node.LocalPosition = new Vector3(0f, -0.12f, 0f);
        // The clip plays on the boat's node and changes scale alone, so the offset set above is
        // kept and the arrow stays still.
        boat.Node.Add(new ClipPlayer { DefaultClip = ObstacleClips.Bob, PlayOnEnable = true });
        Sounds(node.Add(new River { slotRenderer = Area(RiverArea), arrow = arrow.Node, boat = boat.Node }), ("Splash", "Splash"));
    }

    private static void Teleport(Node node)
    {
        // The two plates are 0.56 by 0.35 units and sit 0.252 below and above the centre, so each
        // reaches slightly past the cell's edge, to 0.427 where the cell ends at 0.35.
        var enter = Picture(node, "teleport_enter", BlockOrder, 0f, "Enter", new Vector2(CellSize * 0.8f, CellSize * 0.5f));
        enter.Node.LocalPosition = new Vector3(0f, -CellSize * 0.36f, 0f);
        var exit = Picture(node, "teleport_exit", BlockOrder, 0f, "Exit", new Vector2(CellSize * 0.8f, CellSize * 0.5f));
        exit.Node.LocalPosition = new Vector3(0f, CellSize * 0.36f, 0f);
        enter.Node.Add(new ClipPlayer { DefaultClip = ObstacleClips.Bob, PlayOnEnable = true });
        exit.Node.Add(new ClipPlayer { DefaultClip = ObstacleClips.Bob, PlayOnEnable = true });
        node.Add(new Teleport { enter = enter.Node, exit = exit.Node });
    }

    /// <summary>
    /// Pairs each colour with its picture path. The pattern needs a {0} for the colour name and its
    /// own extension: "lock_{0}.svg" gives "Art/obstacles/lock_red.svg" for red. The sequence is
    /// lazy, so the paths are formatted anew on each enumeration.
    /// </summary>
    internal static IEnumerable<SetSpriteColor.SpriteInfo> ColorPictures(string pattern) =>
        Colors.Select(entry => new SetSpriteColor.SpriteInfo(entry.color, Art + string.Format(CultureInfo.InvariantCulture, pattern, entry.name)));
}

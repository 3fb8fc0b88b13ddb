using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Board;

/// <summary>The board's region template: dark tiles in turn, a cream rim with a brown outline following every corner, and a soft shadow below.</summary>
public static class SlotRendererScene
{
    public const string Name = "SlotRenderer";

    public const string FrameSheet = "Art/board/frame.svg";
    public const string ShadowSheet = "Art/board/frame_shadow.svg";

    /// <summary>Drawing orders below the chips: shadow, then frame and tile ground, then the tile pictures.</summary>
    public const int ShadowOrder = -30, FrameOrder = -20, TileOrder = -10;

    private const float Rim = 0.34f, ShadowRim = 0.5f;

    /// <summary>How far the frame and its shadow reach past the outermost cells, in slot spacings.</summary>
    public const float Reach = ShadowRim - 0.06f;

    /// <summary>The sheets' pieces are 64 units square, 80 apart, each painted 8 units past its edges so no seam shows where two meet.</summary>
    private const float Piece = 64f, Bleed = 8f, Pitch = Piece + 2f * Bleed;

    private static readonly Color ground = Color.FromHex("#2e275a");
    private static readonly Color shade = Color.FromHex("#1d1436").WithAlpha(0.8f);

    public static Content.Item Template => new(new Template(Name, Build), "Board");

    private static Node Build()
    {
        var root = new Node(Name);
        root.Add(new MeshRenderer());
        var frame = Framed(root.Add(new SlotRenderer()), FrameSheet, Rim, ground, FrameOrder);

        var shadowNode = new Node("Shadow") { LocalPosition = new Vector3(0f, -0.12f, 0f) };
        shadowNode.Add(new MeshRenderer());
        frame.shadow = Framed(shadowNode.Add(new SlotRenderer()), ShadowSheet, ShadowRim, shade, ShadowOrder);
        shadowNode.SetParent(root);

        var tiles = new Node("Tiles");
        frame.tiles = tiles.Add(new SlotTiles { even = Tile(tiles, "Even", "Art/board/tile.svg"), odd = Tile(tiles, "Odd", "Art/board/tile_alt.svg") });
        tiles.SetParent(root);
        return root;
    }

    private static MeshRenderer Tile(Node parent, string name, string picture)
    {
        var node = new Node(name);
        var renderer = node.Add(new MeshRenderer { Picture = picture, SortingOrder = TileOrder });
        node.SetParent(parent);
        return renderer;
    }

    /// <summary>Sets a renderer to the sheet's layout: outer corners on the top row, inner corners in the middle, strips at the bottom.</summary>
    public static SlotRenderer Framed(SlotRenderer renderer, string sheet, float size, Color tiles, int order)
    {
        static SheetRect Cell(int column, int row) =>
            new((column * Pitch + Bleed) / (4f * Pitch), 1f - (row * Pitch + Bleed + Piece) / (3f * Pitch), Piece / (4f * Pitch), Piece / (3f * Pitch));

        renderer.material = sheet;
        renderer.rewriteMaterial = true;
        renderer.sorting = new SortingLayerAndOrder(0, order);
        renderer.tileColor = tiles;
        renderer.sizeLeft = renderer.sizeRight = renderer.sizeTop = renderer.sizeBottom = size;
        (renderer.oTL, renderer.oTR, renderer.oBL, renderer.oBR) = (Cell(0, 0), Cell(1, 0), Cell(2, 0), Cell(3, 0));
        (renderer.iTL, renderer.iTR, renderer.iBL, renderer.iBR) = (Cell(0, 1), Cell(1, 1), Cell(2, 1), Cell(3, 1));
        (renderer.BL, renderer.BR, renderer.BB, renderer.BT) = (Cell(0, 2), Cell(1, 2), Cell(2, 2), Cell(3, 2));
        return renderer;
    }
}

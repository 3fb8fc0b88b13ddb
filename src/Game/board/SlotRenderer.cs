using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>
/// Draws a set of cells as one mesh: a tile per cell, framed along the set's outline by edge strips and outer and inner
/// corner pieces, each mapped to its own rectangle of one frame sheet.
/// </summary>
/// <remarks>
/// Tile vertices carry (-1, 0) in the second texture channel and the tile colour; frame vertices carry the corners of
/// their sheet rectangle, so the renderer draws the frame sheet in place of the tiles' colour there.
/// </remarks>
public sealed partial class SlotRenderer : ILiveContent
{
    /// <summary>The frame sheet, given to the renderer at each build when <see cref="rewriteMaterial"/> is set.</summary>
    public string? material;
    public bool rewriteMaterial;
    public SortingLayerAndOrder sorting;

    /// <summary>The colour of the tiles under the frame.</summary>
    public Color tileColor = Color.White;

    public List<int2> slots = [];

    /// <summary>Inset of the outline on each side, in slot spacings.</summary>
    public float offsetLeft, offsetRight, offsetTop, offsetBottom;

    /// <summary>Thickness of the frame on each side, in slot spacings; 0 leaves out that side's strips and every corner piece that needs it.</summary>
    public float sizeLeft, sizeRight, sizeTop, sizeBottom;

    public SheetRect oTL, oTR, oBL, oBR;
    public SheetRect iTL, iTR, iBL, iBR;
    public SheetRect BL, BR, BB, BT;

    /// <summary>Pictures laid on each tile over the mesh, when the template has them.</summary>
    public SlotTiles? tiles;

    /// <summary>A softer outline of the same cells drawn below this one, when the template has one.</summary>
    public SlotRenderer? shadow;

    private Mesh? mesh;
    private MeshRenderer? meshRenderer;

    public Mesh sharedMesh => mesh ??= new Mesh();

    private MeshRenderer? Renderer => meshRenderer ??= GetComponent<MeshRenderer>();

    public void Rebuild(List<int2> cells)
    {
        slots = cells;
        Rebuild();
    }

    /// <summary>Builds the whole mesh anew from <see cref="slots"/>; a cell listed twice stops the build and leaves the mesh empty.</summary>
    public void Rebuild()
    {
        sharedMesh.Clear();
        Build();
        tiles?.Rebuild(slots);
        shadow?.Rebuild(slots);
        if (Renderer is not { } renderer)
            return;
        renderer.Mesh = sharedMesh;
        if (rewriteMaterial)
            renderer.OverlayPicture = material;
        renderer.SortingLayer = SortingLayers.Names[sorting.layerID];
        renderer.SortingOrder = sorting.order;
    }

    /// <summary>Empties the cell list and the mesh.</summary>
    public void Clear()
    {
        slots = [];
        sharedMesh.Clear();
        tiles?.Rebuild(slots);
        shadow?.Clear();
        if (Renderer is { } renderer)
            renderer.Mesh = sharedMesh;
    }

    private float BorderSize(Side side) => side switch
    {
        Side.Right => sizeRight,
        Side.Top => sizeTop,
        Side.Left => sizeLeft,
        Side.Bottom => sizeBottom,
        _ => 0f,
    };

    /// <summary>The sheet rectangle of an edge strip; a strip on side S takes the rectangle of S's mirror side.</summary>
    private SheetRect BorderRect(Side side) => side switch
    {
        Side.Right => BR,
        Side.Top => BT,
        Side.Left => BL,
        Side.Bottom => BB,
        _ => throw new ArgumentException("The side is not straight", nameof(side)),
    };

    private SheetRect OuterCornerRect(Side side) => side switch
    {
        Side.TopRight => oBR,
        Side.TopLeft => oBL,
        Side.BottomLeft => oTL,
        Side.BottomRight => oTR,
        _ => throw new ArgumentException("The side is straight", nameof(side)),
    };

    private SheetRect InnerCornerRect(Side side) => side switch
    {
        Side.TopRight => iTL,
        Side.TopLeft => iTR,
        Side.BottomLeft => iBR,
        Side.BottomRight => iBL,
        _ => throw new ArgumentException("The side is straight", nameof(side)),
    };
}

namespace Wendelmoor.Engine;

/// <summary>Reworks the triangles of the interface graphics on its node each frame before they are drawn: colours them, copies them, moves them.</summary>
/// <remarks>Effects on one node run in the order they were added, each on what the one before it left.</remarks>
public abstract class MeshEffect : Component
{
    /// <summary>Changes the graphic's mesh in place; it is in the node's own space.</summary>
    public abstract void ModifyMesh(GraphicMesh mesh);
}

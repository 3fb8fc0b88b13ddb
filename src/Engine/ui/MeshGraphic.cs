namespace Wendelmoor.Engine;

/// <summary>An interface graphic whose triangles its own code makes each frame, in its node's space, drawn in the canvas's order like any other.</summary>
public abstract class MeshGraphic : Graphic
{
    readonly GraphicMesh mesh = new();

    /// <summary>Fills the mesh for this frame; it arrives empty. <paramref name="alpha"/> is the fade of the canvas groups above.</summary>
    protected abstract void PopulateMesh(GraphicMesh mesh, float alpha, PixelRect? clip);

    internal override void DrawGraphic(DrawContext context, float alpha)
    {
        mesh.Clear();
        PopulateMesh(mesh, alpha, context.Clip);
        if (mesh.Runs.Count > 0)
            mesh.DrawInto(context.List, Node.WorldMatrix);
    }
}

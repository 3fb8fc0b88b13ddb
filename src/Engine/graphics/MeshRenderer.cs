namespace Wendelmoor.Engine;

/// <summary>Draws a mesh at its node with up to two pictures: the first through texture channel 0, the second in its place through channel 1.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>The picture sampled through the first texture channel; null draws the vertex colours alone.</summary>
    public string? Picture { get; set; }

    /// <summary>A picture drawn instead of the first through the second channel wherever that channel is not (-1, 0), so one mesh can carry two pictures.</summary>
    public string? OverlayPicture { get; set; }

    public Color Color { get; set; } = Color.White;
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Lit meshes shade by their normals and the camera's lights, and test and write depth.</summary>
    public bool Lit { get; set; }

    internal override bool Opaque => Lit;

    internal override void Draw(DrawContext context)
    {
        if (Mesh is not { } mesh || mesh.Triangles.IsEmpty)
            return;
        var texture = Picture is null ? TextureKey.None : TextureKey.Picture(Picture);
        var overlay = OverlayPicture is null ? TextureKey.None : TextureKey.Picture(OverlayPicture);
        var material = Lit ? Material.Lit : overlay.Kind == TextureKind.None ? Material.Unlit : Material.UnlitOverlay;
        var state = new DrawState(texture, overlay, material, Lit ? BlendMode.Opaque : Blend,
            Lit ? DepthMode.TestAndWrite : DepthMode.None, context.Clip, MaterialValues.Hsv);
        context.List.AddMesh(state, mesh.Vertices, mesh.Triangles, Node.WorldMatrix, Color);
    }
}

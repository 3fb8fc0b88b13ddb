using System.Numerics;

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
        if (Mesh is not { } mesh || mesh.Triangles.IsEmpty || !MayShow(mesh, context))
            return;
        var texture = Picture is null ? TextureKey.None : TextureKey.Picture(Picture);
        var overlay = OverlayPicture is null ? TextureKey.None : TextureKey.Picture(OverlayPicture);
        var material = Lit ? Material.Lit : overlay.Kind == TextureKind.None ? Material.Unlit : Material.UnlitOverlay;
        var state = new DrawState(texture, overlay, material, Lit ? BlendMode.Opaque : Blend,
            Lit ? DepthMode.TestAndWrite : DepthMode.None, context.Clip, MaterialValues.Hsv);
        context.List.AddMesh(state, mesh.Vertices, mesh.Triangles, Node.WorldMatrix, Color);
    }

    /// <summary>Whether some of the mesh, where its node puts it, may lie in the camera's view; a mesh wholly outside it adds no triangles.</summary>
    bool MayShow(Mesh mesh, DrawContext context)
    {
        var world = Node.WorldMatrix;
        var (centre, radius) = mesh.Bounds;
        var stretch = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        return context.Volume.MayShow(Vector3.Transform(centre, world), radius * stretch);
    }
}

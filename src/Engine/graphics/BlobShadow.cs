using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A soft dark disc on the ground under its node, so that whatever stands there is seen to stand.</summary>
/// <remarks>It follows the node over the ground and widens with the node's scale; it is drawn after the solid models and hidden where they cover it.</remarks>
public sealed class BlobShadow : Renderer
{
    const int Sides = 24;
    static readonly Vertex[] Disc = BuildDisc();
    static readonly int[] Fan = BuildFan();

    /// <summary>The disc's radius in the node's units, across x and along z.</summary>
    public Vector2 Radius { get; set; } = new(0.5f, 0.5f);

    /// <summary>The world height of the ground; null for the node's own height.</summary>
    public float? Ground { get; set; }

    /// <summary>How dark the middle of the disc is, 0 to 1.</summary>
    public float Strength { get; set; } = 0.32f;

    public Color Shade { get; set; } = new(0.22f, 0.14f, 0.12f);

    internal override void Draw(DrawContext context)
    {
        var at = Node.Position;
        var scale = Node.LossyScale;
        var lift = 0.01f * MathF.Max(1f, MathF.Abs(scale.Y));
        var place = Matrix4x4.CreateScale(Radius.X * MathF.Abs(scale.X), 1f, Radius.Y * MathF.Abs(scale.Z))
            * Matrix4x4.CreateTranslation(at.X, (Ground ?? at.Y) + lift, at.Z);
        var state = new DrawState(TextureKey.None, TextureKey.None, Material.Unlit, BlendMode.Alpha, DepthMode.Test, context.Clip);
        context.List.AddMesh(state, Disc, Fan, place, Shade.WithAlpha(Strength));
    }

    /// <summary>A centre, a ring at 55% holding most of the darkness, and a clear rim, so the edge fades like a soft shadow.</summary>
    static Vertex[] BuildDisc()
    {
        var vertices = new Vertex[1 + Sides * 2];
        vertices[0] = new Vertex(Vector3.Zero, Vector2.Zero, Color.White);
        for (var i = 0; i < Sides; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Sides);
            vertices[1 + i] = new Vertex(new Vector3(cos * 0.55f, 0f, sin * 0.55f), Vector2.Zero, Color.White.WithAlpha(0.72f));
            vertices[1 + Sides + i] = new Vertex(new Vector3(cos, 0f, sin), Vector2.Zero, Color.Clear);
        }
        return vertices;
    }

    static int[] BuildFan()
    {
        var indices = new List<int>();
        for (var i = 0; i < Sides; i++)
        {
            var next = (i + 1) % Sides;
            indices.AddRange([0, 1 + next, 1 + i]);
            indices.AddRange([1 + i, 1 + next, 1 + Sides + next, 1 + i, 1 + Sides + next, 1 + Sides + i]);
        }
        return [.. indices];
    }
}

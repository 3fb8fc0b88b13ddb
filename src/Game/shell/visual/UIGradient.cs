using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Colours an interface graphic from one colour to another across its height or its width, in 8-bit steps.</summary>
public sealed class UIGradient : MeshEffect
{
    /// <summary>The direction the colours change in.</summary>
    public enum Type
    {
        Vertical = 0,
        Horizontal = 1,
    }

    public Type GradientType { get; set; } = Type.Vertical;

    /// <summary>Shifts the blend: the colour at a point is taken this far nearer the start.</summary>
    public float Offset { get; set; }

    /// <summary>The colour at the bottom (vertical) or the left (horizontal).</summary>
    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.Black;

    public override void ModifyMesh(GraphicMesh mesh)
    {
        var vertices = mesh.Vertices;
        if (vertices.Count == 0)
            return;
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var v in vertices)
        {
            var at = Coordinate(v);
            min = MathF.Min(min, at);
            max = MathF.Max(max, at);
        }
        var span = max - min;
        for (var i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            var t = span > 0f ? (Coordinate(v) - min) / span - Offset : 0f;
            var color = Quantised(Color.Lerp(StartColor, EndColor, Math.Clamp(t, 0f, 1f)));
            // A canvas group's fade reaches a graphic only through its vertices' alpha, so the blend keeps it.
            v.Color = color with { A = color.A * v.Color.A };
            vertices[i] = v;
        }
    }

    float Coordinate(in Vertex v) => GradientType == Type.Vertical ? v.Position.Y : v.Position.X;

    static Color Quantised(Color c)
    {
        static float Byte(float v) => MathF.Round(Math.Clamp(v, 0f, 1f) * 255f) / 255f;
        return new Color(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
    }
}

/*
 * Samples the node's world position in Tick and turns the samples into a camera-facing strip in
 * Draw. Both work on one list and on a clock that advances only in Tick, so ages stand still while
 * the component is disabled. OnEnabled joins the frame's pass again after Tick has returned false.
 */
using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A ribbon behind a moving node: it keeps the node's recent places for <see cref="Lifetime"/> seconds and draws a strip through them that narrows and fades toward its tail.</summary>
public sealed class TrailRenderer : Renderer, IFrameTicked
{
    /// <summary>
    /// Ordered oldest first, since Tick only appends; Draw relies on this to run from tail to node.
    /// </summary>
    readonly List<(Vector3 Position, float Born)> points = [];
    float clock;

    bool IFrameTicked.InPass { get; set; }

    /// <summary>How long a point of the trail lasts, in seconds: the trail's time.</summary>
    public float Lifetime { get; set; } = 0.5f;

    public float StartWidth { get; set; } = 0.3f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White with { A = 0f };

    /// <summary>How far the node moves before the trail takes a new point.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;

    public bool Emitting { get; set; } = true;
    public string? Picture { get; set; }
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    internal int PointCount => points.Count;

    /// <summary>Forgets every point, so the trail starts afresh where the node is.</summary>
    public void Clear() => points.Clear();

    protected override void OnEnabled() => FramePass.Effects.Join(this);

    bool IFrameTicked.Tick()
    {
        if (!IsAlive || !IsActiveAndEnabled)
            return false;
        clock += Time.Delta;
        // Expiring before the distance test lets a resting node empty the list and then take one
        // fresh point where it stands.
        points.RemoveAll(p => clock - p.Born > Lifetime);
        var here = Node.Position;
        if (Emitting && (points.Count == 0 || Vector3.Distance(points[^1].Position, here) >= MinVertexDistance))
            points.Add((here, clock));
        return true;
    }

    internal override void Draw(DrawContext context)
    {
        // While emitting, the node's present place counts as one extra, newest point, so the
        // ribbon reaches the node between samples.
        var count = points.Count + (Emitting ? 1 : 0);
        if (count < 2)
            return;
        var state = context.State(Picture is null ? TextureKey.None : TextureKey.Picture(Picture), Blend);
        var facing = context.Camera.Node.Forward;
        Span<Vertex> strip = count <= 128 ? stackalloc Vertex[count * 2] : new Vertex[count * 2];
        for (var i = 0; i < count; i++)
        {
            var (position, born) = i < points.Count ? points[i] : (Node.Position, clock);
            // The ends have one neighbour and use themselves for the other, so the direction there
            // spans one segment instead of two.
            var previous = i > 0 ? (i - 1 < points.Count ? points[i - 1].Position : Node.Position) : position;
            var next = i + 1 < count ? (i + 1 < points.Count ? points[i + 1].Position : Node.Position) : position;
            var along = next - previous;
            // The fallbacks cover coinciding neighbours and a trail running straight along the
            // view, where normalizing a zero vector would give NaN.
            var side = Vector3.Cross(along.LengthSquared() > 0f ? Vector3.Normalize(along) : Vector3.UnitX, facing);
            side = side.LengthSquared() > 0f ? Vector3.Normalize(side) : Vector3.UnitY;
            var age = Lifetime > 0f ? Math.Clamp((clock - born) / Lifetime, 0f, 1f) : 0f;
            // Age 0 gives StartWidth and age 1 EndWidth: with widths 0.3 and 0, age 0.5 gives a
            // half width of 0.075.
            var half = (EndWidth + (StartWidth - EndWidth) * (1f - age)) / 2f;
            var color = Color.Lerp(StartColor, EndColor, age);
            var v = (float)i / (count - 1);
            strip[i * 2] = new Vertex(position + side * half, new Vector2(v, 0f), color);
            strip[i * 2 + 1] = new Vertex(position - side * half, new Vector2(v, 1f), color);
        }
        Span<int> indices = count <= 128 ? stackalloc int[(count - 1) * 6] : new int[(count - 1) * 6];
        for (var i = 0; i < count - 1; i++)
        {
            // Each segment joins two vertex pairs with two triangles; the first uses 0, 1, 3 and
            // 0, 3, 2.
            var a = i * 2;
            indices[i * 6] = a;
            indices[i * 6 + 1] = a + 1;
            indices[i * 6 + 2] = a + 3;
            indices[i * 6 + 3] = a;
            indices[i * 6 + 4] = a + 3;
            indices[i * 6 + 5] = a + 2;
        }
        context.List.AddMesh(state, strip, indices, Matrix4x4.Identity, Color.White);
    }
}

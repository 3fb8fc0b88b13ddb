using System.Collections;
using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A window onto content taller or wider than itself: dragged with inertia, scrolled by the wheel, and kept from leaving its window.</summary>
/// <remarks>The content is a child rectangle of the view; put a <see cref="RectMask"/> on the view to clip it.</remarks>
public sealed class ScrollView : Component, IDragHandler, IScrollHandler
{
    Vector2 pressLocal, pressContent, velocity;
    Routine? glide;

    public UiRect? Content { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }

    /// <summary>Whether a released drag glides on, slowing down.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of its speed a glide keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per notch of the wheel.</summary>
    public float WheelStep { get; set; } = 120f;

    public Vector2 Velocity => velocity;

    /// <summary>Where the content stands, 0 to 1: x from its left edge, y from its bottom (1 shows the top).</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (room, offset) = Room();
            return new(room.X > 0f ? offset.X / room.X : 0f, room.Y > 0f ? 1f - offset.Y / room.Y : 1f);
        }
        set
        {
            StopGlide();
            var (room, offset) = Room();
            var target = new Vector2(room.X * Math.Clamp(value.X, 0f, 1f), room.Y * (1f - Math.Clamp(value.Y, 0f, 1f)));
            MoveBy(target - offset);
        }
    }

    public void OnBeginDrag(PointerEvent e)
    {
        StopGlide();
        pressLocal = Local(e);
        pressContent = Content?.AnchoredPosition ?? Vector2.Zero;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent e)
    {
        if (Content is not { } content)
            return;
        var before = content.AnchoredPosition;
        var wanted = pressContent + Mask(Local(e) - pressLocal);
        MoveBy(wanted - before);
        var step = Math.Max(Time.RealDelta, 1e-3f);
        velocity = Vector2.Lerp(velocity, (content.AnchoredPosition - before) / step, 0.5f);
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (Inertia && velocity.Length() > 1f && Node.ActiveInHierarchy)
            glide = StartRoutine(Glide());
        else
            velocity = Vector2.Zero;
    }

    public void OnScroll(PointerEvent e)
    {
        StopGlide();
        MoveBy(Mask(-e.ScrollDelta * WheelStep));
    }

    /// <summary>Moves the content, clamped so it never leaves the window; returns how far it moved.</summary>
    public Vector2 MoveBy(Vector2 delta)
    {
        if (Content is not { } content)
            return Vector2.Zero;
        var (room, offset) = Room();
        var target = Vector2.Clamp(offset + Mask(delta) * new Vector2(-1f, 1f), Vector2.Zero, room);
        var moved = (target - offset) * new Vector2(-1f, 1f);
        if (moved == Vector2.Zero)
            return moved;
        content.AnchoredPosition += moved;
        return moved;
    }

    IEnumerator Glide()
    {
        try
        {
            while (velocity.Length() > 1f)
            {
                yield return null;
                var step = Time.RealDelta;
                if (MoveBy(velocity * step) == Vector2.Zero)
                    velocity = Vector2.Zero;
                velocity *= MathF.Pow(DecelerationRate, step);
            }
        }
        finally
        {
            velocity = Vector2.Zero;
            glide = null;
        }
    }

    void StopGlide()
    {
        glide?.Stop();
        glide = null;
    }

    Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    Vector2 Local(PointerEvent e)
    {
        if (e.Canvas is null)
            return e.Position;
        var local = Node.InverseTransformPoint(e.Canvas.ScreenToCanvasWorld(e.Position));
        return new Vector2(local.X, local.Y);
    }

    /// <summary>How far the content can move from its start (left edge at the window's left, top at the window's top) and how far it has.</summary>
    (Vector2 Room, Vector2 Offset) Room()
    {
        if (Content is not { } content || Node.GetComponent<UiRect>() is not { } view)
            return (Vector2.Zero, Vector2.Zero);
        var window = view.Rect;
        var at = content.Node.LocalPosition;
        var r = content.Rect;
        var left = at.X + r.X;
        var top = at.Y + r.Top;
        var room = new Vector2(Math.Max(0f, r.Width - window.Width), Math.Max(0f, r.Height - window.Height));
        return (room, new Vector2(window.X - left, top - window.Top));
    }
}

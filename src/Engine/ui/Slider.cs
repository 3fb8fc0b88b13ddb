using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A control that picks a value in a range by pressing or dragging along it, showing the value as a fill and a handle.</summary>
public sealed class Slider : Selectable, IDragHandler
{
    float value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }

    /// <summary>The rectangle that grows from the left edge to the value.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>The rectangle that stands at the value.</summary>
    public UiRect? Handle { get; set; }

    public UiEvent<float> ValueChanged { get; } = new();

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + (MaxValue - MinValue) * Math.Clamp(value, 0f, 1f);
    }

    public void SetWithoutNotify(float next) => Set(next, notify: false);

    public override void OnPointerDown(PointerEvent e)
    {
        base.OnPointerDown(e);
        Follow(e);
    }

    public void OnBeginDrag(PointerEvent e) => Follow(e);
    public void OnDrag(PointerEvent e) => Follow(e);
    public void OnEndDrag(PointerEvent e) { }

    protected override void OnCreated() => Show();

    void Follow(PointerEvent e)
    {
        if (!IsInteractable || e.Canvas is null || Node.GetComponent<UiRect>() is not { } rect)
            return;
        var local = Node.InverseTransformPoint(e.Canvas.ScreenToCanvasWorld(e.Position));
        var r = rect.Rect;
        NormalizedValue = r.Width > 0f ? (local.X - r.X) / r.Width : 0f;
    }

    void Set(float next, bool notify)
    {
        next = Math.Clamp(next, Math.Min(MinValue, MaxValue), Math.Max(MinValue, MaxValue));
        if (WholeNumbers)
            next = MathF.Round(next);
        if (next == value)
            return;
        value = next;
        Show();
        if (notify)
            ValueChanged.Invoke(value);
    }

    void Show()
    {
        var t = NormalizedValue;
        if (Fill is { } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = new Vector2(t, 1f);
        }
        if (Handle is { } handle)
            handle.AnchorMin = handle.AnchorMax = new Vector2(t, 0.5f);
    }
}

using System.Collections;
using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Kit;

/// <summary>How a kit button answers the pointer: it glows under it, sinks and darkens while pressed, and greys when it cannot be used.</summary>
public sealed class ButtonLook : Component
{
    const float PressedScale = 0.93f;
    const float Ease = 0.08f;

    Routine? easing;

    /// <summary>The part that sinks; the button's own rectangle stays put, so the press target does not shrink under the finger.</summary>
    public required Node Face { get; init; }

    public required Image Body { get; init; }

    /// <summary>The light that the pointer brings up.</summary>
    public required Image Glow { get; init; }

    protected override void OnCreated() => GetComponent<Selectable>()?.StateChanged.AddListener(Show);

    protected override void OnEnabled() => Show(GetComponent<Selectable>()?.State ?? SelectableState.Normal);

    void Show(SelectableState state)
    {
        Glow.Enabled = state == SelectableState.Highlighted;
        Body.Color = state switch
        {
            SelectableState.Pressed => Theme.PressedTint,
            SelectableState.Disabled => Theme.DisabledTint,
            _ => Color.White,
        };
        var scale = state == SelectableState.Pressed ? PressedScale : 1f;
        StopRoutine(easing);
        if (IsActiveAndEnabled)
            easing = StartRoutine(ScaleTo(scale));
        else
            Face.LocalScale = new Vector3(scale);
    }

    IEnumerator ScaleTo(float target)
    {
        var from = Face.LocalScale.X;
        for (var t = 0f; t < Ease; t += Time.RealDelta)
        {
            Face.LocalScale = new Vector3(from + (target - from) * (t / Ease));
            yield return Wait.Frame;
        }
        Face.LocalScale = new Vector3(target);
    }
}

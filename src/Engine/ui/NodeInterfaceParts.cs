namespace Wendelmoor.Engine;

/// <summary>The interface parts a node carries, found without looking through its components.</summary>
/// <remarks>
/// Layout, the pointer and drawing ask every node of every canvas for its rectangle, group, mask and canvas on every
/// frame. The first live component of each of these kinds is kept here as components come and go, which is what asking
/// for the component by its kind would find.
/// </remarks>
public sealed partial class Node
{
    UiRect? rectPart;
    LayoutGroup? layoutPart;
    Canvas? canvasPart;
    CanvasGroup? groupPart;
    RectMask? maskPart;
    int graphicParts;

    internal UiRect? RectPart => rectPart is { IsAlive: true } part ? part : null;
    internal LayoutGroup? LayoutPart => layoutPart is { IsAlive: true } part ? part : null;
    internal Canvas? CanvasPart => canvasPart is { IsAlive: true } part ? part : null;
    internal CanvasGroup? GroupPart => groupPart is { IsAlive: true } part ? part : null;
    internal RectMask? MaskPart => maskPart is { IsAlive: true } part ? part : null;

    /// <summary>Whether any graphic is among the components, live or not.</summary>
    internal bool HasGraphicPart => graphicParts > 0;

    void NotePart(Component component)
    {
        switch (component)
        {
            case UiRect rect:
                rectPart ??= rect;
                break;
            case LayoutGroup layout:
                layoutPart ??= layout;
                break;
            case Canvas canvas:
                canvasPart ??= canvas;
                break;
            case CanvasGroup group:
                groupPart ??= group;
                break;
            case RectMask mask:
                maskPart ??= mask;
                break;
            case Graphic:
                graphicParts++;
                break;
        }
    }

    void ForgetPart(Component component)
    {
        switch (component)
        {
            case UiRect when ReferenceEquals(component, rectPart):
                rectPart = GetComponent<UiRect>();
                break;
            case LayoutGroup when ReferenceEquals(component, layoutPart):
                layoutPart = GetComponent<LayoutGroup>();
                break;
            case Canvas when ReferenceEquals(component, canvasPart):
                canvasPart = GetComponent<Canvas>();
                break;
            case CanvasGroup when ReferenceEquals(component, groupPart):
                groupPart = GetComponent<CanvasGroup>();
                break;
            case RectMask when ReferenceEquals(component, maskPart):
                maskPart = GetComponent<RectMask>();
                break;
            case Graphic:
                graphicParts--;
                break;
        }
    }
}

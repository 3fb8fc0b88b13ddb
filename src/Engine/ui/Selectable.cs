namespace Wendelmoor.Engine;

/// <summary>The common body of every control: lit under the mouse, pressed while held, greyed when not interactable, and telling its look each change.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerHoverHandler
{
    bool interactable = true, hovering, pressing;

    /// <summary>Whether the control responds; a control that does not still takes the pointer, so nothing under it does.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Refresh();
        }
    }

    public SelectableState State { get; private set; } = SelectableState.Normal;

    /// <summary>Heard on each change of state, so the kit can lighten, sink or grey the control.</summary>
    public UiEvent<SelectableState> StateChanged { get; } = new();

    /// <summary>Whether the pointer may act on it now: interactable, and under no group that forbids it.</summary>
    public bool IsInteractable
    {
        get
        {
            if (!interactable || !IsActiveAndEnabled)
                return false;
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (node.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                    return false;
            }
            return true;
        }
    }

    public virtual void OnPointerDown(PointerEvent e)
    {
        pressing = true;
        Refresh();
    }

    public virtual void OnPointerUp(PointerEvent e)
    {
        pressing = false;
        Refresh();
    }

    public void OnPointerEnter(PointerEvent e)
    {
        hovering = true;
        Refresh();
    }

    public void OnPointerExit(PointerEvent e)
    {
        hovering = false;
        Refresh();
    }

    protected override void OnDisabled()
    {
        hovering = pressing = false;
        Refresh();
    }

    protected override void OnEnabled() => Refresh();

    void Refresh()
    {
        var next = !IsInteractable ? SelectableState.Disabled
            : pressing ? SelectableState.Pressed
            : hovering ? SelectableState.Highlighted
            : SelectableState.Normal;
        if (next == State)
            return;
        State = next;
        StateChanged.Invoke(next);
    }
}

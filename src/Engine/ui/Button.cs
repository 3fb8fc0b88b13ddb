namespace Wendelmoor.Engine;

/// <summary>A control that is clicked: a press released over it, without a drag between.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent Click { get; } = new();

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable)
            Click.Invoke();
    }

    /// <summary>Clicks the button as a tap would, as the back key does for a panel's close button.</summary>
    public void Press() => Click.Invoke();
}

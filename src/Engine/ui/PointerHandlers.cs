namespace Wendelmoor.Engine;

/// <summary>A component that hears a press begin on its graphic or below it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>A component that hears the release of a press that began on it.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>A component that hears a press released over the same component it began on, without a drag between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>A component that hears the mouse come over it and leave it.</summary>
public interface IPointerHoverHandler
{
    void OnPointerEnter(PointerEvent e);
    void OnPointerExit(PointerEvent e);
}

/// <summary>A component that is dragged: it hears the drag begin once the pointer moved far enough, each move, and the end.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}

/// <summary>A component that the mouse wheel scrolls.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}

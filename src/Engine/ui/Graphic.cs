namespace Wendelmoor.Engine;

/// <summary>Something an interface canvas draws inside its node's rectangle, and that the pointer can hit.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; a decoration over a button lets touches through when false.</summary>
    public bool RaycastTarget { get; set; } = true;

    public UiRect Rect => Node.GetComponent<UiRect>() ?? Node.Add(new UiRect());

    internal abstract void DrawGraphic(DrawContext context, float alpha);
}

namespace Wendelmoor.Engine;

/// <summary>Something an interface canvas draws inside its node's rectangle, and that the pointer can hit.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic; a decoration over a button lets touches through when false.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The values its material carries: the host shifts the colours it draws by "_Hue", "_Saturation" and "_Value".</summary>
    public MaterialValues MaterialValues { get; } = new();

    public UiRect Rect => Node.RectPart ?? Node.Add(new UiRect());

    internal abstract void DrawGraphic(DrawContext context, float alpha);
}

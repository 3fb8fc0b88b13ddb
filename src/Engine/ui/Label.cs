using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Interface text laid out in its rectangle: wrapped, shrunk to fit when its style allows, outlined and coloured by tags.</summary>
public sealed class Label : Graphic
{
    readonly TextBlock block = new();
    (string Text, TextStyle Style, Vector2 Box)? laidOut;

    public Label() => RaycastTarget = false;

    public string Text { get; set; } = "";
    public TextStyle Style { get; set; } = new();

    /// <summary>The text as laid out for the present rectangle.</summary>
    public TextBlock Block
    {
        get
        {
            Refresh();
            return block;
        }
    }

    internal override void DrawGraphic(DrawContext context, float alpha)
    {
        Refresh();
        var r = Rect.Rect;
        TextQuads.Draw(context, Node.WorldMatrix, block, Style, r.Position, Color with { A = Color.A * alpha });
    }

    void Refresh()
    {
        var key = (Text, Style, Rect.Size);
        if (laidOut == key || EngineLoop.Current is not { } loop)
            return;
        loop.Text.Layout(Text, Style, Rect.Size, block);
        laidOut = key;
    }
}

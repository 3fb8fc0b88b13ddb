using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Draws text in the world at its node (a score pop-up over the board), laid out in a box centred on the node.</summary>
public sealed class TextRenderer : Renderer
{
    readonly TextBlock block = new();
    (string Text, TextStyle Style, Vector2 Box)? laidOut;

    public string Text { get; set; } = "";
    public TextStyle Style { get; set; } = new() { Size = 0.5f };

    /// <summary>The box the text is laid out in, world units before the node's scale, centred on the node.</summary>
    public Vector2 Box { get; set; } = new(4f, 1f);

    public float Alpha { get; set; } = 1f;

    /// <summary>The text as last laid out.</summary>
    public TextBlock Block
    {
        get
        {
            Refresh();
            return block;
        }
    }

    internal override void Draw(DrawContext context)
    {
        Refresh();
        TextQuads.Draw(context, Node.WorldMatrix, block, Style, -Box / 2f, Color.White with { A = Alpha });
    }

    void Refresh()
    {
        var key = (Text, Style, Box);
        if (laidOut == key || EngineLoop.Current is not { } loop)
            return;
        loop.Text.Layout(Text, Style, Box, block);
        laidOut = key;
    }
}

using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Board;

namespace Wendelmoor.Scenes.Chips;

/// <summary>The highlight a tutorial lays over cells: a warm glow in the board's own rim, fading in with a little swell.</summary>
public static class SlotHighlightScene
{
    public const string Name = "SlotHighlight";

    /// <summary>Over the chips' bursts, under the tutorial's hand and bubbles.</summary>
    private const int Order = 30;

    private static readonly Clip show = new Clip("highlight_show", 0.3f)
        .Alpha("", (0f, 0f), (0.3f, 1f))
        .Scale("", (0f, 1.04f), (0.3f, 1f));

    private static readonly Clip hide = new Clip("highlight_hide", 0.2f).Alpha("", (0f, 1f), (0.2f, 0f));

    public static Content.Item Template => new(new Template(Name, () =>
    {
        var root = new Node(Name);
        root.Add(new MeshRenderer { Blend = BlendMode.Additive, Color = Color.FromHex("#ffd36b") });
        SlotRendererScene.Framed(root.Add(new SlotRenderer()), SlotRendererScene.FrameSheet, 0.2f, Color.FromHex("#ffe9a8").WithAlpha(0.35f), Order);
        root.Add(new ContentAnimator { clips = [new("Show", show), new("Hide", hide)] });
        root.Add(new SlotHighlight());
        return root;
    }), "Board");
}

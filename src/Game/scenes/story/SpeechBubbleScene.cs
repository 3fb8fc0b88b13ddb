using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Story;

namespace Wendelmoor.Scenes.Story;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The speech bubble: a cream rounded bubble with a tail that pops up over whoever speaks, its line in brown over a soft shadow.</summary>
public static class SpeechBubbleScene
{
    public const string Name = "SpeechBubble";

    static readonly Vector2 TextSize = new(520f, 180f);
    static readonly Vector2 Size = new(600f, 260f);

    /// <summary>The tip of the picture's tail, from its lower left corner.</summary>
    static readonly Vector2 TailTip = new(90f, 10f);

    public static C_SpeechBubble Build(Node parent, Canvas canvas)
    {
        var style = Theme.OnCream(Theme.CaptionSize + 4f) with { RichText = false };
        var shadow = Kit.Text("Shadow", TextKind.Body, "", out var shadowLabel, TextSize);
        shadowLabel.Style = style with { Color = Theme.LiftShadow with { A = 0.35f } };
        var text = Kit.Text("Text", TextKind.Body, "", out var label, TextSize);
        label.Style = style;
        var art = Kit.Element("Art", Size);
        art.Add(new Image { Picture = "Art/story/bubble.svg" });
        var body = Kit.Element("Body", Size, Kit.At(new Vector2(0.5f), art), Kit.At(new Vector2(0.5f, 0.545f), shadow), Kit.At(new Vector2(0.5f, 0.56f), text));
        body.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(1.6f, 1.03f) });
        var shape = Kit.Element("Bubble", Size, Kit.At(new Vector2(0.5f), body));
        var motion = shape.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PopUp() });
        var holder = Kit.Element(Name, Size, Kit.At(new Vector2(0.5f), shape));
        holder.GetComponent<UiRect>()!.Pivot = Vector2.Zero;
        holder.SetParent(parent);
        var follow = holder.Add(new UiFollow { canvas = canvas, keepInside = true });
        return holder.Add(new C_SpeechBubble
        {
            canvas = shape,
            speechBubbleAnim = motion,
            speechBubbleFollow = follow,
            bubbleRect = holder.GetComponent<UiRect>()!,
            art = art,
            shapeRect = shape.GetComponent<UiRect>(),
            tailTip = TailTip,
            bgText = shadowLabel,
            fgText = label,
        });
    }

    /// <summary>The bubble springs up with a slight overshoot each time it is shown.</summary>
    static Clip PopUp() => new Clip("PopUp", 0.3f).Scale("", (0f, new Vector3(0.3f)), (0.18f, new Vector3(1.08f)), (0.3f, Vector3.One));
}

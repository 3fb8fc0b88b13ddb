using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Story;

namespace Wendelmoor.Scenes.Story;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The speech bubble: a cream rounded bubble with a tail, its line in brown, standing over whoever speaks; a tap on it ends it.</summary>
public static class SpeechBubbleScene
{
    public const string Name = "SpeechBubble";

    public static C_SpeechBubble Build(Node parent, Canvas canvas)
    {
        C_SpeechBubble? bubble = null;
        var text = Kit.Text("Text", TextKind.Body, "", out var label, new Vector2(520f, 180f));
        label.Style = Theme.OnCream(Theme.CaptionSize + 4f) with { RichText = false };
        var shape = Kit.Element("Bubble", new Vector2(600f, 260f), Kit.At(new Vector2(0.5f, 0.56f), text));
        shape.Add(new Image { Picture = "Art/story/bubble.svg" });
        shape.Add(new Button()).Click.AddListener(() => bubble?.Skip());
        shape.Add(new ClipPlayer { PlayOnEnable = true, UnscaledTime = true, DefaultClip = PanelClips.Breathe(1.6f, 1.03f) });
        var holder = Kit.Element(Name, new Vector2(600f, 260f), Kit.At(new Vector2(0.5f), shape));
        holder.SetParent(parent);
        var follow = holder.Add(new UiFollow { canvas = canvas });
        bubble = holder.Add(new C_SpeechBubble
        {
            canvas = shape,
            speechBubbleFollow = follow,
            bubbleRect = holder.GetComponent<UiRect>()!,
            fgText = label,
        });
        return bubble;
    }
}

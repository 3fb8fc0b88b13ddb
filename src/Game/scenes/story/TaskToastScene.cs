/*
 * Builds the toast as a fixed holder with a moving card inside, and gives C_TaskNotification the
 * card, its player, the picture and the label to fill. The show and hide clips come from
 * StoryClips and are only registered here, with no default clip named.
 */
using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Scenes.Kit;
using Wendelmoor.Story;

namespace Wendelmoor.Scenes.Story;

using Kit = Wendelmoor.Scenes.Kit.Kit;

/// <summary>The new-task toast: a cream card that drops in under the currency bars with the task's picture and text.</summary>
public static class TaskToastScene
{
    public const string Name = "TaskToast";

    public static C_TaskNotification Build(Node parent)
    {
        var icon = Kit.Picture("Icon", "", new Vector2(170f), out var image);
        var heading = Kit.Text("Heading", TextKind.Heading, "New task!", new Vector2(560f, 80f));
        var text = Kit.Text("Task", TextKind.Body, "", out var label, new Vector2(560f, 120f));
        label.Style = Theme.OnCream(Theme.CaptionSize + 2f) with { RichText = false };
        var cream = Kit.Element("Cream");
        // The cream sits 30 units in from each edge of the 860 by 240 card, leaving 800 by 180
        // inside the frame.
        cream.GetComponent<UiRect>()!.Stretch(Border.All(30f));
        cream.Add(KitPictures.Card.Image()).RaycastTarget = false;
        var card = Kit.Element("Card", new Vector2(860f, 240f),
            cream,
            Kit.At(new Vector2(0.14f, 0.5f), icon),
            Kit.At(new Vector2(0.6f, 0.5f), Kit.Column("Words", heading, text).WithSpacing(0f)));
        card.Add(KitPictures.Frame.Image(Theme.WoodStain)).RaycastTarget = false;
        card.Add(new CanvasGroup());
        // Unscaled time keeps the toast moving when the game's time scale is zero.
        var anim = card.Add(new ClipPlayer { UnscaledTime = true });
        anim.Add(StoryClips.ToastShow()).Add(StoryClips.ToastHide());
        // The clips move the card between an offset of 420 and zero, so the holder carries the
        // screen position and the card's zero is its centre.
        var holder = Kit.At(new Vector2(0.5f, 0.765f), Kit.Element(Name, new Vector2(860f, 240f), Kit.At(new Vector2(0.5f), card)));
        holder.SetParent(parent);
        return holder.Add(new C_TaskNotification { canvas = card, panelAnim = anim, taskIconImage = image, taskNameText = label });
    }
}

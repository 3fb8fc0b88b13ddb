using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>How a coloured bomb takes its colour: from its design entry, else the one it was made with, else one of the session's.</summary>
public static class BombColor
{
    public static void FromEntry(ISlotContent bomb, SlotContent entry) => ISlotContent.Repaint(bomb, entry["color"].ItemColor);

    public static void FromSession(ISlotContent bomb)
    {
        if (bomb.colored is not { } paint)
            return;
        var color = paint.color;
        if (!ItemColorUtils.IsPhysicalColor(color) && BoardSession.current is { colorMask.Count: > 0 } session)
            color = Utils.GetRandom(session.colorMask.Values.ToList());
        ISlotContent.Repaint(bomb, color);
    }
}

using Vantrel.GameCore;

namespace Wendelmoor.Board;

/// <summary>Places objects that cover several slots over every slot of their shape.</summary>
public static class BigObjectHelper
{
    private static readonly int2[] square = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)];

    /// <summary>A two-by-two square from the anchor up and to the right.</summary>
    public static IReadOnlyList<int2> DefaultShape() => square;

    /// <summary>Attaches a big object to every slot of its shape from the anchor and lists those slots.</summary>
    public static void Setup(Slot anchor, List<Slot> slots, ISlotContent content)
    {
        if (content is not IBigObject big)
            return;
        var centred = false;
        foreach (var offset in big.Shape())
        {
            centred |= offset == int2.zero;
            var slot = Slot.HasSlot(anchor.position + offset)
                ?? throw new InvalidOperationException("The big object is located in the place without slot");
            if (slots.Contains(slot))
                continue;
            slot.AttachContent(content);
            slots.Add(slot);
        }
        if (!centred)
            throw new InvalidOperationException("The shape is not centered. It must contain a zero coordinate");
    }
}

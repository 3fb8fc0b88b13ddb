using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Board;

public sealed partial class Slot
{
    /// <summary>Every slot of the board by cell.</summary>
    public static new Dictionary<int2, Slot> all = [];

    /// <summary>The slots inside the session's active area.</summary>
    public static Dictionary<int2, Slot> allActive = [];

    /// <summary>The cells the player may touch; none means every slot, an empty list means none.</summary>
    public static List<int2>? interactive;

    [ResetOnBoot]
    private static void ResetRegisters()
    {
        all = [];
        allActive = [];
        interactive = null;
    }

    public static bool IsInteractive(Slot slot) => interactive is null || interactive.Contains(slot.position);

    public static Slot? HasSlot(int2 cell) => all.GetValueOrDefault(cell);

    public static Slot? HasSlot(int x, int y) => HasSlot(new int2(x, y));

    /// <summary>Links the built board: neighbours, falling links, active slots and the falling rule.</summary>
    public static void InitializeAll()
    {
        foreach (var slot in all.Values)
        {
            foreach (var side in Utils.allSides)
                slot.nearSlot[side] = HasSlot(slot.position + side);
            slot.nearSlot[Side.Null] = null;
        }
        foreach (var slot in all.Values)
            slot.CulculateFallingSlot();
        CalculateActiveSlots();
        BoardSession.current?.chipPhysic.Initialize();
        interactive = null;
    }

    /// <summary>Finds the slot a chip falls into on each falling side: the neighbour, or across holes the first slot further on.</summary>
    public void CulculateFallingSlot()
    {
        var board = BoardSession.current?.design.area;
        foreach (var side in falling.Keys.ToList())
        {
            falling[side] = all.ContainsKey(position + side) ? nearSlot.GetValueOrDefault(side) : AcrossHoles(side, board);
        }
    }

    /// <summary>Marks the slots inside the session's active area; without a session every slot is in play.</summary>
    public static void CalculateActiveSlots()
    {
        var active = BoardSession.current?.activeArea;
        allActive = all.Values
            .Where(slot => active is not { } window || window.IsItInclude(slot.position))
            .ToDictionary(slot => slot.position);
        foreach (var slot in all.Values)
            slot.isActiveSlot = false;
        foreach (var slot in allActive.Values)
            slot.isActiveSlot = true;
    }

    /// <summary>Hits the slot's contents and returns the points won: the block alone when there is one, else the modifiers and then the chip.</summary>
    public int Hit(HitContext? context)
    {
        if (!isActiveSlot)
            return 0;
        OnUnpress();
        if (block is { } cover)
            return cover.Hit(context);
        var points = 0;
        foreach (var modifier in modifiers.ToList())
            points += modifier.Hit(context);
        if (_chip is { } struck)
            points += struck.Hit(context);
        return points;
    }

    /// <summary>Hits the slot for a score; the score effect at the slot draws nothing, so the hit is all there is to see.</summary>
    public int HitAndScore(HitContext? context = null) => Hit(context);

    /// <summary>Hands this slot's chip on to the slot the falling rule picks; answers whether it moved.</summary>
    public bool GravityReaction()
    {
        if (!gravity || _chip is null || block is not null || falling.Count == 0 || ISlotContent.gravityLockers.Count > 0)
            return false;
        if (BoardSession.current is not { isPlaying: true } session || session.GetMode() != PlayingMode.Gravity)
            return false;
        var offset = _chip.Position - Position;
        if (MathF.Abs(offset.X) > Tuning.slot_offset || MathF.Abs(offset.Y) > Tuning.slot_offset)
            return false;
        if (session.chipPhysic.GetFallingSlot(this) is not { } target)
            return false;
        _chip.toLand = true;
        target.chip = _chip;
        return true;
    }

    /// <summary>Fills a stored-session slot element: its cell and one child per content that is not a big object.</summary>
    public void Serialize(XElement element)
    {
        element.SetAttributeValue("position", position.ToString());
        foreach (var content in Content())
        {
            if (content is IBigObject)
                continue;
            var child = new XElement(content.Name);
            content.Serialize(child);
            element.Add(child);
        }
    }

    private Slot? AcrossHoles(Side side, area? board)
    {
        if (board is not { } whole)
            return null;
        for (var cell = position; whole.IsItInclude(cell);)
        {
            cell += side;
            if (HasSlot(cell) is { } found)
                return found;
        }
        return null;
    }
}

using Vantrel.GameCore;
using Wendelmoor.Goals;

namespace Wendelmoor.Board;

/// <summary>Walls between neighbouring cells: they cut the link between the two, so no chip falls or swaps across, and are drawn along the edge.</summary>
public sealed class Wall : ILevelExtension
{
    /// <summary>A wall on the left edge of the cell, and on its bottom edge.</summary>
    public const string vertKey = "v", horizKey = "h";

    /// <summary>Where the wall between a cell and its neighbour is stored: the cell with the larger coordinate along their axis.</summary>
    public readonly record struct Coord(bool exist, int2 coord, bool vert);

    public override void Setup(LevelExtensionInfo info)
    {
        var map = BoardSession.current?.design.slots.ToDictionary(slot => slot.position) ?? [];
        var vertical = new List<int2>();
        var horizontal = new List<int2>();
        foreach (var slot in Slot.all.Values)
        {
            foreach (var side in Utils.straightSides)
            {
                if (Slot.HasSlot(slot.position + side) is null || !IsWall(slot.position, side, map, info))
                    continue;
                slot.nearSlot[side] = null;
                if (side == Side.Top)
                    horizontal.Add(slot.position + new int2(0, 1));
                else if (side == Side.Left)
                    vertical.Add(slot.position);
            }
        }
        foreach (var slot in Slot.all.Values)
            slot.CulculateFallingSlot();
        GetComponent<BorderRenderer>()?.Rebuild(vertical, horizontal);
    }

    public static bool IsWall(int2 coord, Side side, IReadOnlyDictionary<int2, SlotSettings> slots, LevelExtensionInfo info)
    {
        var c = GetCoord(coord, side, slots);
        if (!c.exist || info[c.coord] is not { } set)
            return false;
        return set.HasParameter(c.vert ? vertKey : horizKey) && set[c.vert ? vertKey : horizKey].Bool;
    }

    public static Coord GetCoord(int2 coord, Side side, IReadOnlyDictionary<int2, SlotSettings> slots)
    {
        if (!Utils.IsStraight(side) || !slots.ContainsKey(coord + side))
            return new Coord(false, coord, false);
        var vert = side is Side.Left or Side.Right;
        return new Coord(true, side is Side.Top or Side.Right ? coord + side : coord, vert);
    }
}

using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>
/// The lines of a line bomb or a line mix: from a centre cell along each direction, as wide as the offset on either
/// side, wave by wave until every line has left the active area; holes inside the area do not stop a line, and no cell is hit twice.
/// </summary>
public sealed class LineBlast(int2 centre, IReadOnlyList<Side> sides, int offset, int firstDistance, float pushRadius, float pushForce)
{
    /// <summary>The flagged directions, in the order of the flags: top, top right, right, bottom right, bottom, bottom left, left, top left.</summary>
    public static List<Side> Sides(bool top, bool topRight, bool right, bool bottomRight, bool bottom, bool bottomLeft, bool left, bool topLeft)
    {
        var sides = new List<Side>();
        foreach (var (flag, side) in new[]
        {
            (top, Side.Top), (topRight, Side.TopRight), (right, Side.Right), (bottomRight, Side.BottomRight),
            (bottom, Side.Bottom), (bottomLeft, Side.BottomLeft), (left, Side.Left), (topLeft, Side.TopLeft),
        })
        {
            if (flag)
                sides.Add(side);
        }
        return sides;
    }

    /// <summary>Every slot the blast will reach, active or not, the given own slot first; the group of its hit record.</summary>
    public List<Slot> Collect(Slot? own)
    {
        var group = new List<Slot>();
        if (own is not null)
            group.Add(own);
        foreach (var wave in Wavefronts())
        {
            foreach (var cell in wave)
            {
                if (Slot.HasSlot(cell) is { } found && !group.Contains(found))
                    group.Add(found);
            }
        }
        return group;
    }

    /// <summary>Hits the lines wave by wave with the record, shoving the chips at each head, and waits between waves.</summary>
    public IEnumerator Waves(HitContext context, float delay)
    {
        var hit = new HashSet<int2>();
        foreach (var wave in Wavefronts(onHead: Shove))
        {
            foreach (var cell in wave)
            {
                if (hit.Add(cell) && Slot.allActive.GetValueOrDefault(cell) is { } target)
                    target.HitAndScore(context);
            }
            yield return Wait.Seconds(delay);
        }
    }

    private void Shove(int2 head)
    {
        if (Slot.allActive.GetValueOrDefault(head) is { } slot)
            IChip.Explode(slot.Position, pushRadius, pushForce);
    }

    /// <summary>The cells of each wave in order: per live direction its head, then the cells across it, nearest first.</summary>
    private IEnumerable<List<int2>> Wavefronts(Action<int2>? onHead = null)
    {
        var area = ActiveArea();
        var live = new List<Side>(sides);
        for (var distance = firstDistance; live.Count > 0; distance++)
        {
            var wave = new List<int2>();
            foreach (var side in Utils.allSides)
            {
                if (!live.Contains(side))
                    continue;
                var head = centre + Utils.ToInt2(side) * distance;
                if (!area.IsItInclude(head))
                {
                    live.Remove(side);
                    continue;
                }
                onHead?.Invoke(head);
                wave.Add(head);
                for (var step = 1; step <= offset; step++)
                {
                    wave.Add(head + Utils.ToInt2(Utils.RotateSide(side, -2)) * step);
                    wave.Add(head + Utils.ToInt2(Utils.RotateSide(side, 2)) * step);
                }
            }
            if (wave.Count > 0)
                yield return wave;
        }
    }

    /// <summary>The session's active area; with no session, the box around every slot.</summary>
    private static area ActiveArea()
    {
        if (BoardSession.current is { } session)
            return session.activeArea;
        if (Slot.all.Count == 0)
            return new area(int2.zero, int2.zero);
        var cells = Slot.all.Keys;
        var low = new int2(cells.Min(cell => cell.x), cells.Min(cell => cell.y));
        var high = new int2(cells.Max(cell => cell.x), cells.Max(cell => cell.y));
        return new area(low, high - low + int2.one);
    }
}

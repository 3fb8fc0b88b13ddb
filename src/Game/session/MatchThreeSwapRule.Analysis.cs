using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Session;

public sealed partial class MatchThreeSwapRule
{
    /// <summary>One move the player could make: the two cells, the better of their matches, and the sum of their worth.</summary>
    public sealed class Move(int2 from, int2 to)
    {
        public readonly int2 from = from;
        public readonly int2 to = to;
        public Solution? solution;
        public int potencial;
    }

    /// <summary>The straight sides in the order the analysis walks them; an array, so walking it allocates nothing.</summary>
    private static readonly Side[] Straight = [Side.Right, Side.Top, Side.Left, Side.Bottom];

    /// <summary>While a move is tried, the two cells whose contents the analysis sees exchanged; the board itself is left alone.</summary>
    private (int2 a, int2 b)? tried;

    public List<Solution> FindSolutions() => FindSolutions(firstOnly: false);

    private List<Solution> FindSolutions(bool firstOnly)
    {
        var found = new List<Solution>();
        foreach (var slot in Slot.allActive.Values)
        {
            if (MatchAnaliz(slot) is not { } solution)
                continue;
            found.Add(solution);
            if (firstOnly)
                break;
        }
        return found;
    }

    /// <summary>The match through this slot's chip, if any; a universal chip takes whichever neighbour's colour matches most.</summary>
    public Solution? MatchAnaliz(Slot slot)
    {
        var cell = slot.position;
        if (ContentAt(cell) is not { } content || !IsInteractableChip(content) || content is not IColored colored)
            return null;
        if (colored.color != ItemColor.Universal)
            return Analyse(cell, content, colored.color);

        Solution? best = null;
        foreach (var side in Straight)
        {
            if (ContentAt(cell + side) is not IColored { color: var near } || !ItemColorUtils.IsPhysicalColor(near))
                continue;
            colored.color = near;
            try
            {
                if (Analyse(cell, content, near) is { } found && (best is null || found.potential > best.potential))
                    best = found;
            }
            finally
            {
                colored.color = ItemColor.Universal;
            }
        }
        return best;
    }

    /// <summary>Counts the lines and squares first and gathers the contents only for a match, since most cells have none.</summary>
    private Solution? Analyse(int2 cell, ISlotContent content, ItemColor color)
    {
        var h = Line(cell, Side.Right, color, null) + Line(cell, Side.Left, color, null);
        var v = Line(cell, Side.Top, color, null) + Line(cell, Side.Bottom, color, null);
        var square = false;
        if (squares)
        {
            foreach (var side in Straight)
                square |= Square(cell, side, color, null);
        }
        if (h < 2 && v < 2 && !square)
            return null;

        var solution = new Solution { horizontal = h >= 2, vertical = v >= 2, square = square, x = cell.x, y = cell.y, color = color };
        var contents = solution.contents;
        contents.Add(content);
        if (solution.horizontal)
        {
            Line(cell, Side.Right, color, contents);
            Line(cell, Side.Left, color, contents);
        }
        if (solution.vertical)
        {
            Line(cell, Side.Top, color, contents);
            Line(cell, Side.Bottom, color, contents);
        }
        if (square)
        {
            foreach (var side in Straight)
                Square(cell, side, color, contents);
        }
        solution.count = solution.potential = contents.Count;
        return solution;
    }

    /// <summary>The length of the matching line from the cell towards a side, gathering its contents when given a list.</summary>
    private int Line(int2 cell, Side side, ItemColor color, List<ISlotContent>? gathered)
    {
        var length = 0;
        for (var next = cell + side; Matching(next, color) is { } found; next += side)
        {
            length++;
            Gather(gathered, found);
        }
        return length;
    }

    /// <summary>Whether the three cells towards a side and the two eighths after it all match, gathering them when given a list.</summary>
    private bool Square(int2 cell, Side side, ItemColor color, List<ISlotContent>? gathered)
    {
        var first = Matching(cell + side, color);
        var second = Matching(cell + Utils.RotateSide(side, 1), color);
        var third = Matching(cell + Utils.RotateSide(side, 2), color);
        if (first is null || second is null || third is null)
            return false;
        Gather(gathered, first);
        Gather(gathered, second);
        Gather(gathered, third);
        return true;
    }

    /// <summary>A content joins a match once, at its first place.</summary>
    private static void Gather(List<ISlotContent>? gathered, ISlotContent content)
    {
        if (gathered is not null && !gathered.Contains(content))
            gathered.Add(content);
    }

    /// <summary>The content at the cell when it stands in an active slot, can take part and matches the colour.</summary>
    private ISlotContent? Matching(int2 cell, ItemColor color)
    {
        var content = ContentAt(cell);
        return IsInteractableContent(content) && content is IColored paint && ItemColorUtils.IsMatchWith(paint.color, color) ? content : null;
    }

    /// <summary>What an active slot at the cell holds on top, as the analysis sees it while a move is tried.</summary>
    private ISlotContent? ContentAt(int2 cell)
    {
        if (tried is var (a, b))
            cell = cell == a ? b : cell == b ? a : cell;
        return Slot.HasSlot(cell) is { isActiveSlot: true } slot ? slot.GetCurrentContent() : null;
    }

    /// <summary>Every swap of two straight neighbours that would make a match, with the worth of both cells' matches.</summary>
    public List<Move> FindMoves() => FindMoves(firstOnly: false);

    private List<Move> FindMoves(bool firstOnly)
    {
        var moves = new List<Move>();
        foreach (var side in (Side[])[Side.Right, Side.Top])
        {
            foreach (var slot in Slot.allActive.Values)
            {
                if (slot[side] is not { isActiveSlot: true } neighbour || !ContentsAllowSwap(slot, neighbour))
                    continue;
                if (slot.chip is IColored { color: var a } && neighbour.chip is IColored { color: var b } && a == b)
                    continue;
                if (Try(new Move(slot.position, neighbour.position)) is not { potencial: > 0 } move)
                    continue;
                moves.Add(move);
                if (firstOnly)
                    return moves;
            }
        }
        return moves;
    }

    /// <summary>Reads both cells' matches as if the move were made, without touching the board.</summary>
    private Move Try(Move move)
    {
        tried = (move.from, move.to);
        try
        {
            var one = MatchAnaliz(Slot.HasSlot(move.from)!);
            var other = MatchAnaliz(Slot.HasSlot(move.to)!);
            move.potencial = (one?.potential ?? 0) + (other?.potential ?? 0);
            move.solution = one is null ? other : other is null || one.potential > other.potential ? one : other;
            return move;
        }
        finally
        {
            tried = null;
        }
    }

    /// <summary>Both cells are active and their contents may change places: two chips, or with one-chip swaps a chip and no block.</summary>
    private bool ContentsAllowSwap(Slot a, Slot b)
    {
        if (a == b || !a.isActiveSlot || !b.isActiveSlot)
            return false;
        if (!oneChipsSwaps)
            return a.GetCurrentContent() is IChip && b.GetCurrentContent() is IChip;
        return (a.chip is not null || b.chip is not null) && a.block is null && b.block is null;
    }
}

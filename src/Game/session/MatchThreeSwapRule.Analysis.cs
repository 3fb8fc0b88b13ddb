using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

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

    public List<Solution> FindSolutions()
    {
        var found = new List<Solution>();
        foreach (var slot in Slot.allActive.Values)
        {
            if (MatchAnaliz(slot) is { } solution)
                found.Add(solution);
        }
        return found;
    }

    /// <summary>The match through this slot's chip, if any; a universal chip takes whichever neighbour's colour matches most.</summary>
    public Solution? MatchAnaliz(Slot slot)
    {
        if (slot.GetCurrentContent() is not { } content || !IsInteractableChip(content) || content is not IColored colored)
            return null;
        if (colored.color != ItemColor.Universal)
            return Analyse(slot, content, colored.color);

        Solution? best = null;
        foreach (var side in Utils.straightSides)
        {
            if (Slot.HasSlot(slot.position + side)?.GetCurrentContent() is not IColored { color: var near } || !ItemColorUtils.IsPhysicalColor(near))
                continue;
            colored.color = near;
            try
            {
                if (Analyse(slot, content, near) is { } found && (best is null || found.potential > best.potential))
                    best = found;
            }
            finally
            {
                colored.color = ItemColor.Universal;
            }
        }
        return best;
    }

    private Solution? Analyse(Slot slot, ISlotContent content, ItemColor color)
    {
        var lines = new Dictionary<Side, List<ISlotContent>>();
        foreach (var side in Utils.straightSides)
        {
            var line = lines[side] = [];
            for (var cell = slot.position + side; Matching(cell, color) is { } next; cell += side)
                line.Add(next);
        }
        var squareContents = new List<ISlotContent>();
        if (squares)
        {
            foreach (var side in Utils.straightSides)
            {
                var corner = new[] { side, Utils.RotateSide(side, 1), Utils.RotateSide(side, 2) }
                    .Select(turn => Matching(slot.position + turn, color))
                    .ToList();
                if (corner.TrueForAll(found => found is not null))
                    squareContents.AddRange(corner!);
            }
        }

        var h = lines[Side.Right].Count + lines[Side.Left].Count;
        var v = lines[Side.Top].Count + lines[Side.Bottom].Count;
        if (h < 2 && v < 2 && squareContents.Count < 1)
            return null;

        var solution = new Solution
        {
            horizontal = h >= 2,
            vertical = v >= 2,
            square = squareContents.Count >= 1,
            x = slot.x,
            y = slot.y,
            color = color,
        };
        var contents = new List<ISlotContent> { content };
        if (solution.horizontal)
            contents.AddRange([.. lines[Side.Right], .. lines[Side.Left]]);
        if (solution.vertical)
            contents.AddRange([.. lines[Side.Top], .. lines[Side.Bottom]]);
        if (solution.square)
            contents.AddRange(squareContents);
        solution.contents = [.. contents.Distinct()];
        solution.count = solution.potential = solution.contents.Count;
        return solution;
    }

    /// <summary>The content at the cell when it stands in an active slot, can take part and matches the colour.</summary>
    private static ISlotContent? Matching(int2 cell, ItemColor color)
    {
        var content = Slot.HasSlot(cell) is { isActiveSlot: true } slot ? slot.GetCurrentContent() : null;
        return IsInteractableContent(content) && content is IColored paint && ItemColorUtils.IsMatchWith(paint.color, color) ? content : null;
    }

    /// <summary>Every swap of two straight neighbours that would make a match, with the worth of both cells' matches.</summary>
    public List<Move> FindMoves()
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
                if (Try(new Move(slot.position, neighbour.position)) is { potencial: > 0 } move)
                    moves.Add(move);
            }
        }
        return moves;
    }

    /// <summary>Makes the move on the board, reads both cells' matches and takes it back, leaving every chip as it stood.</summary>
    private Move Try(Move move)
    {
        var first = Slot.HasSlot(move.from)!;
        var second = Slot.HasSlot(move.to)!;
        var places = new[] { first.chip, second.chip }.Select(chip => (chip, chip?.Node.LocalPosition)).ToList();
        AnalizSwap(move);
        var one = MatchAnaliz(first);
        var other = MatchAnaliz(second);
        AnalizSwap(move);
        foreach (var (chip, place) in places)
        {
            if (chip is not null)
                chip.Node.LocalPosition = place!.Value;
        }
        move.potencial = (one?.potential ?? 0) + (other?.potential ?? 0);
        move.solution = one is null ? other : other is null || one.potential > other.potential ? one : other;
        return move;
    }

    /// <summary>Exchanges the chips of the move's two cells.</summary>
    public void AnalizSwap(Move move)
    {
        try
        {
            var first = Slot.HasSlot(move.from)!;
            var second = Slot.HasSlot(move.to)!;
            var (a, b) = (first.chip, second.chip);
            first.chip = b;
            second.chip = a;
        }
        catch (Exception error)
        {
            Log.Error($"A move could not be tried: {error.Message}", error);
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

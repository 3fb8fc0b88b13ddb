using Vantrel.GameCore;

namespace Wendelmoor.Harness;

/// <summary>Slots that no generator's chips can ever reach: once their chip is gone, they stay empty for the rest of the level.</summary>
public static class UnfilledSlots
{
    public static IEnumerable<int2> In(LevelBoard board)
    {
        var reached = new HashSet<int2>();
        var next = new Queue<int2>();
        foreach (var generator in board.Generators.Where(board.Open.Contains))
        {
            if (reached.Add(generator))
                next.Enqueue(generator);
        }
        while (next.TryDequeue(out var cell))
        {
            foreach (var move in board.Moves(cell))
            {
                if (reached.Add(move))
                    next.Enqueue(move);
            }
        }
        return board.Open.Where(cell => !reached.Contains(cell));
    }
}

using Vantrel.GameCore;

namespace Wendelmoor.Harness;

/// <summary>Rings of falling links and teleports that lead back to where they start, round which chips would move for ever.</summary>
public static class FallingLoops
{
    /// <summary>Each loop once, as its cells in the order a chip goes round them, from the loop's first cell in the file.</summary>
    public static IEnumerable<IReadOnlyList<int2>> In(LevelBoard board)
    {
        var done = new HashSet<int2>();
        foreach (var start in board.Cells)
        {
            if (done.Contains(start))
                continue;
            var path = new List<int2>();
            var onPath = new Dictionary<int2, int>();
            var stack = new Stack<(int2 Cell, IEnumerator<int2> Next)>();
            Enter(start);
            while (stack.TryPeek(out var top))
            {
                if (!top.Next.MoveNext())
                {
                    stack.Pop();
                    onPath.Remove(top.Cell);
                    path.RemoveAt(path.Count - 1);
                    done.Add(top.Cell);
                    continue;
                }
                var to = top.Next.Current;
                if (onPath.TryGetValue(to, out var at))
                    yield return path[at..];
                else if (!done.Contains(to))
                    Enter(to);
            }

            void Enter(int2 cell)
            {
                onPath[cell] = path.Count;
                path.Add(cell);
                stack.Push((cell, Links(board, cell).GetEnumerator()));
            }
        }
    }

    static IEnumerable<int2> Links(LevelBoard board, int2 cell) =>
        board.TeleportTarget(cell) is { } target ? board.Falls(cell).Append(target).Distinct() : board.Falls(cell);
}

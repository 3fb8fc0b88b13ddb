using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>Turns every river loop whose cells all hold chips by one cell downstream.</summary>
public sealed class RiverReaction : Reaction
{
    private const float SwimSeconds = 0.3f;

    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override IEnumerator React()
    {
        var loops = Loops(ILiveContent.GetAll<River>(river => river.isActiveContent && river.slot?.GetCurrentContent() is IChip));
        if (loops.Count == 0)
            yield break;
        loops[0].Voice("Splash");
        foreach (var river in loops)
            river.GetReady();
        for (var t = 0f; t < 1f; t += Time.Delta / SwimSeconds)
        {
            foreach (var river in loops)
                river.Swim(t);
            yield return null;
        }
        foreach (var river in loops)
            river.Swim(1f);
        yield return ReactionResult.Gravity;
    }

    /// <summary>The rivers of closed loops: a walk downstream that comes back on itself keeps only the loop it closed, and a walk that ends keeps nothing.</summary>
    public static List<River> Loops(List<River> rivers)
    {
        var left = new List<River>(rivers);
        var kept = new List<River>();
        while (left.Count > 0)
        {
            var walk = new List<River>();
            var current = left[0];
            while (true)
            {
                if (current is not null && walk.IndexOf(current) is var start and >= 0)
                {
                    kept.AddRange(walk.Skip(start));
                    break;
                }
                if (current is null || !left.Contains(current))
                    break;
                walk.Add(current);
                current = current.GetTarget();
            }
            left.RemoveAll(walk.Contains);
        }
        return kept;
    }
}

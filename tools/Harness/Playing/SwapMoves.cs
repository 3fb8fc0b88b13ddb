using Vantrel.GameCore;
using Wendelmoor.Session;

namespace Wendelmoor.Harness;

/// <summary>Picks the swap a player makes: the one that lines up most, or any that lines up at all.</summary>
public sealed class SwapMoves(AutoplayPolicy policy, int seed)
{
    readonly Random chance = new(seed);

    /// <summary>The slot to drag and the side to drag it to, or none when the board offers no move.</summary>
    public (int2 From, Side Towards)? Pick(MatchThreeSwapRule rule)
    {
        var moves = rule.FindMoves();
        if (moves.Count == 0)
            return null;
        var move = policy == AutoplayPolicy.Best ? moves.MaxBy(static move => move.potencial)! : moves[chance.Next(moves.Count)];
        return (move.from, SideOf(move.to - move.from));
    }

    static Side SideOf(int2 step) => Utils.straightSides.First(side => Utils.X(side) == step.x && Utils.Y(side) == step.y);
}

/// <summary>How the autoplayer chooses among the moves a board offers.</summary>
public enum AutoplayPolicy
{
    Best,
    Random,
}

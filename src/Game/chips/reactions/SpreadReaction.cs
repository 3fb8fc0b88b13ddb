using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>The body of ice and lava: after a move in which none of them went, one neighbouring chip, chosen at random, is taken over.</summary>
public abstract class SpreadReaction : Reaction
{
    public override ReactionType GetReactionType() => ReactionType.Move;

    /// <summary>Reads and clears the flag that one of them went in this move.</summary>
    protected abstract bool TakeCrushed();

    /// <summary>Whether the slot is a source of the spreading.</summary>
    protected abstract bool IsSource(Slot slot);

    /// <summary>Whether the spreading may take this neighbour.</summary>
    protected abstract bool CanTake(Slot slot);

    /// <summary>Puts the new content into the chosen slot.</summary>
    protected abstract void Take(Slot slot);

    public override IEnumerator React()
    {
        if (TakeCrushed())
            yield break;
        var sources = Slot.allActive.Values.Where(IsSource).ToList();
        var candidates = sources
            .SelectMany(source => Utils.straightSides.Select(side => source[side]))
            .OfType<Slot>()
            .Distinct()
            .Where(near => near.isActiveSlot && near.block is null && !IsSource(near) && CanTake(near))
            .ToList();
        if (Utils.GetRandom(candidates) is not { } chosen)
            yield break;
        Take(chosen);
        yield return ReactionResult.Gravity;
    }
}

using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>
/// The body of ice and lava: after a move in which none of <typeparamref name="TSource"/> went, one neighbouring chip,
/// chosen at random, is taken over by a new one.
/// </summary>
public abstract class SpreadReaction<TSource> : Reaction where TSource : ISlotContent
{
    public override ReactionType GetReactionType() => ReactionType.Move;

    /// <summary>The flag that one of them went in this move, which each reaction reads and clears.</summary>
    protected abstract ref bool Crushed { get; }

    /// <summary>Whether the spreading may take this neighbour.</summary>
    protected abstract bool CanTake(Slot slot);

    /// <summary>Puts a new one into the chosen slot.</summary>
    protected virtual void Take(Slot slot) => FieldAssistant.Add<TSource>(slot, ItemColor.Unknown);

    static bool IsSource(Slot slot) => slot.GetCurrentContent() is TSource;

    public override IEnumerator React()
    {
        ref var crushed = ref Crushed;
        var went = crushed;
        crushed = false;
        if (went)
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

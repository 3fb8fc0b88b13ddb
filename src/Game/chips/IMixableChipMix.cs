using System.Collections;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>A mix that hands the blast to whichever of the two chips has its own mixing logic, the higher priority first.</summary>
public sealed class IMixableChipMix : IChipMix
{
    public IEnumerator? logic;

    /// <exception cref="InvalidOperationException">Neither chip has its own mixing logic.</exception>
    public override void Prepare(IChip firstChip, IChip secondChip)
    {
        logic = (firstChip, secondChip) switch
        {
            (IMixable first, IMixable second) => first.GetMixingLogicPriority() > second.GetMixingLogicPriority()
                ? first.Mixing(secondChip)
                : second.Mixing(firstChip),
            (IMixable first, _) => first.Mixing(secondChip),
            (_, IMixable second) => second.Mixing(firstChip),
            _ => throw new InvalidOperationException("IMixableChipMix: one of mixed chips must implement IMixable interface"),
        };
    }

    public override IEnumerator Destroying()
    {
        if (logic is not null)
            yield return logic;
    }
}

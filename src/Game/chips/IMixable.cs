using System.Collections;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>A chip with its own logic for mixing with a second special chip; of two such chips the higher priority runs it.</summary>
public interface IMixable
{
    int GetMixingLogicPriority();

    /// <summary>The combined blast, with the other chip of the mix, or none when the chip simply goes off.</summary>
    IEnumerator Mixing(IChip? secondChip);
}

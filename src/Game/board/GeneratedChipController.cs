using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>Decides, per generator cell, whether a special chip kind may be generated there now.</summary>
public abstract class GeneratedChipController
{
    protected GeneratedChipController(IChip chip)
    {
        this.chip = chip;
    }

    /// <summary>The chip template this controller generates.</summary>
    public IChip chip { get; }

    public abstract bool CanItBeGenerated(int2 cell);

    /// <summary>Reads this kind's design parameter of a generator entry and keeps it for the generator's cell.</summary>
    public abstract void Read(SlotContent entry, int2 cell);
}

/// <summary>A chip kind generated with the probability that the design gives each generator cell.</summary>
public sealed class GeneratedWithProbability(IChip chip) : GeneratedChipController(chip)
{
    public const string keyFormat = "probability_{0}";

    public readonly Dictionary<int2, float> mask = [];

    public override bool CanItBeGenerated(int2 cell) => Chance.Value < mask.GetValueOrDefault(cell);

    public override void Read(SlotContent entry, int2 cell) =>
        mask[cell] = Math.Clamp(entry[Utils.FormatText(keyFormat, chip.Name)].Float, 0f, 1f);
}

/// <summary>A chip kind generated where the design enables it and its own condition holds.</summary>
public sealed class GeneratedWithCondition(IChip chip) : GeneratedChipController(chip)
{
    public const string keyFormat = "condition_{0}";

    public readonly Dictionary<int2, bool> mask = [];

    public override bool CanItBeGenerated(int2 cell) =>
        mask.GetValueOrDefault(cell) && ((IGeneratedWithCondition)chip).GenerationCondition();

    public override void Read(SlotContent entry, int2 cell) =>
        mask[cell] = entry[Utils.FormatText(keyFormat, chip.Name)].Bool;
}

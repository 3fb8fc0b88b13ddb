using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>The default falling rule: a chip follows its slot's falling links only, picking at random among the open ones.</summary>
[DefaultChipPhysic]
public sealed class StraightChipPhysic : IChipPhysic
{
    public override Slot? GetFallingSlot(Slot currentSlot)
    {
        var open = 0;
        foreach (var target in currentSlot.falling.Values)
        {
            if (IsAvailableForFalling(target))
                open++;
        }
        if (open == 0)
            return null;
        var pick = Chance.Range(0, open);
        foreach (var target in currentSlot.falling.Values)
        {
            if (IsAvailableForFalling(target) && pick-- == 0)
                return target;
        }
        return null;
    }
}

using Vantrel.GameCore;
using Wendelmoor.Goals;

namespace Wendelmoor.Board;

/// <summary>The falling directions that the designer marked for each cell in place of the fall downwards; a cell with none marked keeps its chip.</summary>
public sealed class AntiGravitation : ILevelExtension
{
    public override void Setup(LevelExtensionInfo info)
    {
        foreach (var slot in Slot.all.Values)
        {
            slot.falling.Clear();
            if (info.GetSlot(slot.position) is { } set)
            {
                foreach (var side in Utils.straightSides)
                {
                    if (set.HasParameter(side.ToString()) && set[side.ToString()].Bool)
                        slot.falling[side] = null;
                }
            }
            slot.CulculateFallingSlot();
        }
    }
}

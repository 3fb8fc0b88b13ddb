using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Goals;
using Wendelmoor.Session;

namespace Wendelmoor.Chips;

/// <summary>On a flood level, drops two life buoys onto the board whenever none is left on it.</summary>
public sealed class SodaGoalReaction : Reaction
{
    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() => SessionInfo.current?.GetGoals().Exists(goal => goal.GetType() == typeof(FloodGoal)) == true;

    public override IEnumerator React()
    {
        if (ILiveContent.Contains<LifeBuoyChip>(buoy => buoy.isActiveContent))
            yield break;
        for (var i = 0; i < 2; i++)
        {
            FieldAssistant.Add<LifeBuoyChip>((Slot?)null, ItemColor.Unknown);
            yield return Wait.Seconds(0.2f);
        }
    }
}

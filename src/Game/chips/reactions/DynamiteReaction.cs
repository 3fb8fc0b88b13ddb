/*
 * React works in two passes, first the countdown and then the blasts, and leaves the loss to a
 * handler on the playing-mode event, because the board still has to settle after the blasts.
 */
using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Session;

namespace Wendelmoor.Chips;

/// <summary>Counts every dynamite down after each move; one that reaches zero goes off, and the level is lost once the board rests.</summary>
public sealed class DynamiteReaction : Reaction
{
    public override int GetPriority() => 200;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override IEnumerator React()
    {
        var fuses = ILiveContent.GetAll<Dynamite>(dynamite => dynamite.isActiveContent && !dynamite.destroying);
        if (fuses.Count == 0)
            yield break;
        var exploding = new List<Dynamite>();
        foreach (var dynamite in fuses)
        {
            dynamite.layer--;
            dynamite.OnChangeLayer(dynamite.layer);
            // A layer of 2 drops to 1 and stays; a layer of 1 drops to 0 and joins the list, which
            // is set off only after the whole count.
            if (dynamite.layer < 1)
                exploding.Add(dynamite);
        }
        // Ending without a result counts as Complete, so no settling is asked for.
        if (exploding.Count == 0)
            yield break;
        Project.onPlayingModeChanged += LoseWhenWaiting;
        foreach (var dynamite in exploding)
            dynamite.Explosion();
        yield return ReactionResult.Gravity;
    }

    private static void LoseWhenWaiting(PlayingMode mode)
    {
        if (mode == PlayingMode.Wait && SessionInfo.current?.rule is { mode: PlayingMode.Wait } rule)
            rule.mode = PlayingMode.YouLose;
    }
}

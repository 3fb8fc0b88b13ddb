using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

public sealed partial class MatchThreeSwapRule
{
    /// <summary>After a while without a move, the chips of one possible move flash until the next swap.</summary>
    /// <remarks>A tutorial that limits the slots to touch shows its own way, so no hint runs then.</remarks>
    private IEnumerator ShowHint()
    {
        if (Slot.interactive is not null || !session.settings.showHints)
            yield break;
        var start = Time.Seconds;
        while (Time.Seconds - start < hint_delay)
        {
            if (GetMode() != PlayingMode.Wait)
                yield break;
            yield return null;
        }
        if (GetMode() != PlayingMode.Wait || Utils.GetRandom(FindMoves())?.solution is not { } solution)
            yield break;
        foreach (var content in solution.contents)
        {
            if (Exists(content))
                content.Flashing();
        }
    }
}

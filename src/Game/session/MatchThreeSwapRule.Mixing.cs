using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

public sealed partial class MatchThreeSwapRule
{
    /// <summary>Which two special chips, swapped together, run one combined blast; the first row that pairs them wins.</summary>
    public List<BombMix> bombMixes = [];

    /// <summary>The row for two chips that stand free to be swapped, or none.</summary>
    private BombMix? FindMix(IChip? first, IChip? second) =>
        first is not null && second is not null ? BombMix.Find(bombMixes, first.Name, second.Name) : null;

    /// <summary>The dragged chip slides onto the other, and the two go together into the row's mix, which costs a move.</summary>
    private IEnumerator MixByPlayer(Slot from, Slot to, IChip first, IChip second, BombMix row)
    {
        swaping = true;
        try
        {
            PlaySound("SwapBegin");
            var start = from.Position;
            for (var elapsed = 0f; elapsed < swap_duration && Exists(first); elapsed += Time.Delta)
            {
                first.Position = Vector3.Lerp(start, to.Position, EasingFunctions.easeInOutQuad(elapsed / swap_duration));
                yield return null;
            }
        }
        finally
        {
            swaping = false;
        }
        if (!Exists(first) || !Exists(second) || first.destroying || second.destroying)
            yield break;

        if (Content.Emit<IChipMix>(row.mix) is not { } mix)
            yield break;
        mix.Position = to.Position;
        mix.Prepare(first, second);
        var context = new HitContext([from, to], HitReason.Matching);
        mix.Activate();

        matchDate++;
        first.ParentRemove();
        second.ParentRemove();
        from.Hit(context);
        to.Hit(context);
        first.Hide();
        second.Hide();

        mixTrick = true;
        Project.onSwapSuccess.Invoke();
        session.BurnMove();
        lastSwaped = [from, to];
        if (GetMode() == PlayingMode.Wait)
            SetMode(PlayingMode.Matching);
    }
}

using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

public sealed partial class MatchClickRule
{
    /// <summary>Journeys a second of the chips sliding into the tapped cell.</summary>
    private const float SlideSpeed = 7f;

    /// <summary>Seconds the neighbour takes to slide onto a tapped special chip it mixes with.</summary>
    private const float MixSlide = 0.2f;

    /// <summary>A tap: the group of the tapped chip bursts and slides together, maybe leaving a special chip; a tapped special chip goes off or mixes.</summary>
    public IEnumerator Match(Slot slot)
    {
        if (GetMode() != PlayingMode.Wait || !Slot.IsInteractive(slot))
            yield break;
        if (slot.GetCurrentContent() is IBomb and IChip bomb)
        {
            yield return Detonate(slot, bomb);
            yield break;
        }
        var group = Matcher([], slot);
        if (group.Count < 2)
            yield break;

        matching = true;
        SetMode(PlayingMode.Matching);
        var context = new HitContext(group, HitReason.Matching);
        matchDate++;
        var points = group.Sum(member => member.Hit(context));
        ScoreEffect.ShowScore(slot.Position, points, slot.color, 1f);

        var all = group.Select(static member => member.GetCurrentContent()).OfType<ISlotContent>().ToList();
        var contents = group.Select(static member => member.chip).OfType<IChip>().Where(static chip => chip is not IBomb).ToList();
        var centre = contents.Count > 0 && !contents.Contains(slot.GetCurrentContent()!) ? Utils.GetRandom(contents)!.slot! : slot;
        IChip.Explode(centre.Position, 3f, -20f * contents.Count);

        var homes = contents.ToDictionary(static chip => chip, static chip => chip.slot!.Position);
        for (var progress = 0f; progress <= 1f; progress += Time.Delta * SlideSpeed)
        {
            foreach (var (chip, home) in homes)
            {
                if (Exists(chip))
                    chip.Position = Vector3.Lerp(home, centre.Position, progress);
            }
            yield return null;
        }
        if (contents.Count > 0 && combinations.Find(row => row.IsSuitable(all))?.bomb is { } made)
            FieldAssistant.Add(made, centre, ((IColored)contents[0]).color);
        foreach (var chip in contents)
        {
            if (Exists(chip))
                chip.Position = centre.Position;
        }
        session.BurnMove();
        matching = false;
    }

    /// <summary>A tapped special chip mixes with the first row of the table that pairs it with a straight neighbour, or goes off alone.</summary>
    private IEnumerator Detonate(Slot slot, IChip first)
    {
        var partners = new Dictionary<(IChip, IChip), IChip>();
        foreach (var (side, near) in slot.nearSlot)
        {
            if (Utils.straightSides.Contains(side) && near?.GetCurrentContent() is IChip neighbour && KindOf(first) is { } mine && KindOf(neighbour) is { } theirs)
                partners.TryAdd((mine, theirs), neighbour);
        }
        var row = bombMixes.Find(row => partners.Keys.Any(pair => SamePair(row.refPair, pair)));
        if (row is null)
        {
            session.BurnMove();
            slot.HitAndScore(new HitContext(slot, HitReason.Matching));
            SetMode(PlayingMode.Matching);
            yield break;
        }

        matching = true;
        SetMode(PlayingMode.Matching);
        session.BurnMove();
        var second = partners.First(pair => SamePair(row.refPair, pair.Key)).Value;
        mixTrick = true;
        var from = second.slot!.Position;
        for (var elapsed = 0f; elapsed < MixSlide && Exists(second); elapsed += Time.Delta)
        {
            second.Position = Vector3.Lerp(from, slot.Position, EasingFunctions.easeInOutQuad(elapsed / MixSlide));
            yield return null;
        }
        if (!Exists(first) || !Exists(second) || first.destroying || second.destroying || Content.Emit<IChipMix>(row.mix) is not { } mix)
        {
            matching = false;
            yield break;
        }
        var (firstSlot, secondSlot) = (first.slot!, second.slot!);
        mix.Position = second.Position;
        mix.Prepare(second, first);
        var context = new HitContext([firstSlot, secondSlot], HitReason.Matching);
        mix.Activate();
        matchDate++;
        first.ParentRemove();
        second.ParentRemove();
        secondSlot.Hit(context);
        firstSlot.Hit(context);
        first.Hide();
        second.Hide();
        while (Exists(mix))
            yield return null;
        matching = false;
    }

    /// <summary>The template a chip was made from; a chip under test that was placed by hand stands for its own.</summary>
    private static IChip? KindOf(IChip chip) => chip.original?.GetComponent<IChip>() ?? Content.GetPrefab<IChip>(chip.Name);

    private static bool SamePair((IChip, IChip) row, (IChip, IChip) pair) =>
        (row.Item1 == pair.Item1 && row.Item2 == pair.Item2) || (row.Item1 == pair.Item2 && row.Item2 == pair.Item1);
}

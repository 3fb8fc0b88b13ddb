using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Chips;

/// <summary>The default bonus: each move left turns a plain chip into a bomb, flown in from the moves counter, and then every bomb on the board goes off, one by one.</summary>
public sealed class BombsBonus : CompleteBonus
{
    /// <summary>Seconds between two bombs placed, and between two set off.</summary>
    public const float PlaceDelay = 0.1f, BlastDelay = 0.2f;

    /// <summary>The tag of the moves counter the icons fly from.</summary>
    public const string MovesCounterTag = "MovesCounter";

    public int bombsCount = 99;

    /// <summary>The kinds of bomb placed, one drawn at random for each cell.</summary>
    public List<IChip> bombTypes = [];

    /// <summary>The name of the icon that flies to each cell, or empty to place the bombs at once.</summary>
    public string nodeEffect = "";

    public override bool IsComplete() =>
        bombTypes.Count == 0 || (session is not { } playing || playing.OutOfLimit()) && !ActiveBombs().Any();

    public override IEnumerator Logic()
    {
        if (session is not { } playing)
            yield break;
        var candidates = Slot.allActive.Values.Where(static slot => slot.block is null && slot.chip is IDefaultSlotContent).ToList();
        var count = Math.Min(playing.GetMovesCount(), bombsCount);
        while (candidates.Count > count)
            candidates.RemoveAt(Chance.Range(0, candidates.Count - 1));
        candidates = Utils.Unsort(candidates);
        var counter = ObjectTag.GetFirst(MovesCounterTag);
        var pending = new List<Slot>(candidates);

        foreach (var cell in candidates)
        {
            if (bombTypes.Count == 0)
                break;
            playing.BurnMove();
            AudioAssistant.Instance?.PlayCoinCountingOneShot();
            var type = bombTypes[Chance.Range(0, bombTypes.Count)];
            void Deliver()
            {
                pending.Remove(cell);
                if (Exists(cell))
                    FieldAssistant.Add(type, cell, ItemColor.Unknown);
            }
            if (nodeEffect.Length > 0 && counter is not null && Content.Emit<CollectionEffect>(nodeEffect) is { } icon)
            {
                icon.Position = counter.Position;
                icon.SetTarget(cell.Position);
                icon.SetIcon(PictureOf(type, cell.color));
                icon.onReach = Deliver;
                icon.Play();
            }
            else
            {
                Deliver();
            }
            yield return Wait.Seconds(PlaceDelay);
        }
        while (pending.Count > 0)
            yield return null;

        if (playing.rule is { } rule)
            rule.matchDate++;
        yield return Wait.Seconds(PlaceDelay);
        yield return CollapseAllPowerups();
    }

    /// <summary>Sets off a random bomb that is not yet going off, one every moment, until no bomb is left on the board.</summary>
    /// <remarks>Each bomb is set off once: one that a hit does not take, such as one whose slot shrugs the hit off, cannot hold the level up.</remarks>
    public static IEnumerator CollapseAllPowerups()
    {
        var setOff = new HashSet<IBomb>();
        while (ActiveBombs().ToList() is var bombs && bombs.Exists(bomb => Going(bomb) || !setOff.Contains(bomb)))
        {
            if (Utils.GetRandom(bombs.FindAll(bomb => !Going(bomb) && !setOff.Contains(bomb))) is { } next)
            {
                setOff.Add(next);
                next.Explode();
            }
            yield return Wait.Seconds(BlastDelay);
        }
        yield return Wait.Seconds(BlastDelay);
    }

    private static bool Going(IBomb bomb) => ((ISlotContent)bomb).destroying;

    /// <summary>The bombs a blast can reach: those on top of their slots, since a bomb under a block or a shell is out of reach until it is freed.</summary>
    private static IEnumerable<IBomb> ActiveBombs() =>
        GetAll<IBomb>(static bomb => bomb is ISlotContent { isActiveContent: true } content && Exists(content) && content.slot?.GetCurrentContent() == content);

    /// <summary>The bomb's picture in the colour of the chip it will replace.</summary>
    private static string? PictureOf(IChip type, ItemColor color)
    {
        if (type.Node.FindChild("Picture") is not { } picture)
            return null;
        return picture.GetComponent<SetSpriteColor>() is { } painter && ItemColorUtils.IsPhysicalColor(color)
            ? painter.GetSprite(color)
            : picture.GetComponent<SpriteRenderer>()?.Picture;
    }
}

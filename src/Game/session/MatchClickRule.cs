using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

/// <summary>
/// The tap rule: a tap on a chip destroys the whole group of its colour that its straight neighbours connect, when the
/// group holds two or more; a big group leaves a special chip where it gathers, and a tapped special chip goes off, or
/// mixes with a special neighbour it has a row with.
/// </summary>
public sealed partial class MatchClickRule : LevelRule
{
    /// <summary>The special chip each size and shape of group leaves, tried in order.</summary>
    public List<Combination> combinations = [];

    /// <summary>Which two special chips, tapped together, run one combined blast; the first row that pairs them wins.</summary>
    public List<BombMix> bombMixes = [];

    /// <summary>A mix was made since the chips last settled.</summary>
    public bool mixTrick;

    public RaycastHit2D hit;

    /// <summary>How long the board must stay still after a tap before the chips fall.</summary>
    private const float SettleDelay = 0.1f;

    /// <summary>A group or a mix is being resolved.</summary>
    public bool matching;

    public override void Control(bool isBegan, bool isPress, bool isOverUI, Vector2 point)
    {
        if (!isBegan || isOverUI)
            return;
        hit = Physics2D.Raycast(point, Vector2.Zero);
        if (hit.Hit && hit.Node!.GetComponent<Slot>() is { } slot)
            StartRoutine(Match(slot));
    }

    /// <summary>Nothing on a tap board matches until it is tapped.</summary>
    public override bool IsThereAnySolutions() => false;

    /// <summary>A group that a tap would burst makes a move, and so does a special chip in the board's window, just as <see cref="Match"/> takes them.</summary>
    /// <remarks>A covered chip or a special chip scrolled out of a deep level's window cannot be tapped, so neither counts.</remarks>
    public override bool IsThereAnyMoves() =>
        Slot.allActive.Values.Any(static slot => slot.GetCurrentContent() is IBomb and IChip) || FindMoves().Count > 0;

    /// <summary>Grows the group from the slot through straight neighbours whose colour matches, depth first.</summary>
    public List<Slot> Matcher(List<Slot> group, Slot slot)
    {
        if (slot.GetCurrentContent() is not IColored { color: var color })
            return group;
        group.Add(slot);
        foreach (var (side, near) in slot.nearSlot)
        {
            if (Utils.straightSides.Contains(side) && near is { isActiveSlot: true } && !group.Contains(near)
                && near.GetCurrentContent() is IColored { color: var other } && ItemColorUtils.IsMatchWith(color, other))
                Matcher(group, near);
        }
        return group;
    }

    /// <summary>Every group a tap would destroy, in the order of the board's slots.</summary>
    public List<List<Slot>> FindMoves()
    {
        var open = Slot.allActive.Values.Where(static slot => slot.GetCurrentContent() is IColored).ToList();
        var groups = new List<List<Slot>>();
        while (open.Count > 0)
        {
            var group = Matcher([], open[0]);
            open.Remove(open[0]);
            open.RemoveAll(group.Contains);
            if (group.Count > 1)
                groups.Add(group);
        }
        return groups;
    }

    protected override IEnumerator SessionModes(PlayingMode current)
    {
        switch (current)
        {
            case PlayingMode.Wait:
                ShowHelpers();
                break;
            case PlayingMode.Matching:
                HideHelpers();
                if (!matching && !Locked())
                {
                    yield return PlayingMode.Reaction;
                    yield break;
                }
                yield return new WaitWithDelay(() => !matching && !Locked(), SettleDelay);
                yield return PlayingMode.Gravity;
                break;
            case PlayingMode.Gravity:
                yield return null;
                if (mixTrick)
                    Feedback.Play("Mix");
                mixTrick = false;
                break;
        }
    }

    /// <summary>The colours a cell may take: first those no straight neighbour matches, then any one of them; the last pass leaves cells alone.</summary>
    public override List<ItemColor>? ColorGeneration(List<ItemColor> colors, Dictionary<Side, ItemColor> nears, GenerationType type) => type switch
    {
        GenerationType.AllUnkonwn => colors.FindAll(color => !Utils.straightSides.Any(side => nears.TryGetValue(side, out var near) && ItemColorUtils.IsMatchWith(near, color))),
        GenerationType.EvenFinal => null,
        _ => [colors.Count > 0 ? Utils.GetRandom(colors) : Utils.GetRandom(nears.Values.Distinct().ToList())],
    };

    /// <summary>Something is still going: a locker holds the chips, or a content has begun its destroying sequence and takes the lock on its next frame.</summary>
    /// <remarks>A special chip tapped alone is hit in the frame the board input reads the tap, and the matching mode looks before its sequence has locked anything.</remarks>
    private static bool Locked() =>
        ISlotContent.gravityLockers.Exists(static locker => Exists(locker)) || Contains<ISlotContent>(static content => content.destroying);

    protected override void ForgetLastLevel()
    {
        base.ForgetLastLevel();
        mixTrick = false;
        matching = false;
    }
}

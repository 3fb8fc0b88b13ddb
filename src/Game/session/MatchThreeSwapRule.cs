using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

/// <summary>
/// The swap rule: the player drags a chip onto a straight neighbour, and the swap stands when three or more of one
/// colour then line up in a row or column, or four make a two-by-two square, through one of the two cells.
/// </summary>
public sealed partial class MatchThreeSwapRule : LevelRule
{
    /// <summary>The special chip that each shape and size of match leaves behind, tried in order.</summary>
    public List<Combination> combinations = [];

    /// <summary>A chip may be swapped with an empty slot.</summary>
    public bool oneChipsSwaps;

    /// <summary>Two-by-two squares count as matches.</summary>
    public bool squares = true;

    /// <summary>Swaps are refused while chips still fall or match.</summary>
    public bool swapOnlyInWaitMode;

    /// <summary>Seconds of one way of the swap animation.</summary>
    public float swap_duration = 0.2f;

    /// <summary>Idle seconds before a hint; 0 or less turns hints off.</summary>
    public float hint_delay = 10f;

    /// <summary>The rule's sound table: "SwapBegin" and "SwapFailed", each with the named sound that voices it.</summary>
    public Dictionary<string, string> sound = [];

    /// <summary>Solutions matched since the rule last waited for a move.</summary>
    public int matchTrick;

    /// <summary>A mix was made by the last swap.</summary>
    public bool mixTrick;

    public Vector2 startPoint;
    public Slot? pressedSlot;
    public bool swaping;

    /// <summary>The two slots of the last accepted player swap, the slot dragged from first.</summary>
    public static List<Slot> lastSwaped = [];

    [ResetOnBoot]
    private static void ForgetSwap() => lastSwaped = [];

    public override bool IsThereAnyMoves() => FindMoves(firstOnly: true).Count > 0;

    public override bool IsThereAnySolutions() => FindSolutions(firstOnly: true).Count > 0;

    public override void OnKill()
    {
        base.OnKill();
        lastSwaped = [];
    }

    protected override void ForgetLastLevel()
    {
        base.ForgetLastLevel();
        lastSwaped = [];
        matchTrick = 0;
        mixTrick = false;
        swaping = false;
        pressedSlot = null;
    }

    protected override IEnumerator SessionModes(PlayingMode current)
    {
        switch (current)
        {
            case PlayingMode.Wait:
                if (matchTrick >= 10)
                    Feedback.Play("Megamatch");
                else if (matchTrick >= 6)
                    Feedback.Play("Multimatch");
                matchTrick = 0;
                if (hint_delay > 0f)
                    StartRoutine(ShowHint());
                break;
            case PlayingMode.Matching:
                var solutions = FindSolutions();
                if (solutions.Count > 0)
                    yield return MatchSolutions(solutions);
                break;
            case PlayingMode.Gravity:
                yield return null;
                if (mixTrick)
                    Feedback.Play("Mix");
                mixTrick = false;
                break;
        }
    }

    /// <summary>
    /// For the first colours, those no straight neighbour matches; for the chequered passes, one colour that would not
    /// sit between two chips of its own colour.
    /// </summary>
    public override List<ItemColor>? ColorGeneration(List<ItemColor> colors, Dictionary<Side, ItemColor> nears, GenerationType type)
    {
        if (type is GenerationType.AllUnkonwn or GenerationType.EvenFinal)
            return colors.FindAll(color => !Utils.straightSides.Any(side => Matches(nears, side, color)));
        var candidates = colors.FindAll(color =>
            !Utils.straightSides.Any(side => Matches(nears, side, color) && Matches(nears, Utils.MirrorSide(side), color)));
        return [candidates.Count > 0 ? Utils.GetRandom(candidates) : Utils.GetRandom(colors)];
    }

    private void PlaySound(string name)
    {
        if (sound.TryGetValue(name, out var clip))
            AudioAssistant.PlayOneShot(clip);
    }

    private static bool Matches(Dictionary<Side, ItemColor> nears, Side side, ItemColor color) =>
        nears.TryGetValue(side, out var near) && ItemColorUtils.IsMatchWith(near, color);

    /// <summary>The content is a chip that is not on its way out.</summary>
    public static bool IsInteractableChip(ISlotContent? content) => Exists(content) && content is IChip && !content!.destroying;

    /// <summary>The content is still here, not on its way out, and not a falling chip.</summary>
    public static bool IsInteractableContent(ISlotContent? content) =>
        Exists(content) && !content!.destroying && content is not IChip { falling: true };
}

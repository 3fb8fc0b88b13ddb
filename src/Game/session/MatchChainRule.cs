using System.Collections;
using System.Numerics;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

/// <summary>
/// The chain rule: the finger strings neighbouring slots of one colour into a chain, drawn as a ribbon under it, and
/// lifting it destroys the chain when it holds two or more. A chain as long as the limit takes every slot of its colour
/// with it; a long or shaped chain earns a special chip, flown in from below the board.
/// </summary>
public sealed partial class MatchChainRule : LevelRule
{
    /// <summary>Seconds between two slots of a released chain bursting, from its end back to its start.</summary>
    public const float BurstDelay = 0.05f;

    /// <summary>The tag of the place below the board that earned special chips fly in from.</summary>
    public const string BottomTag = "BottomDeep";

    public List<Combination> combinations = [];

    /// <summary>The name of the flying icon that delivers an earned special chip.</summary>
    public string bombEmittionEffect = "";

    public RaycastHit2D hit;

    /// <summary>Super matches in a row.</summary>
    public int longLineTrick;

    /// <summary>The ribbon drawn through the chain.</summary>
    public Line? line;

    public MeshRenderer? line_renderer;

    /// <summary>The chain length at which it takes every slot of its colour.</summary>
    public int maxStackSize = 7;

    public bool filling;
    public ItemColor stackColor = ItemColor.Unknown;
    public List<Slot> slot_stack = [];
    public int lastStackSize;

    public override void Initialize()
    {
        base.Initialize();
        line_renderer = line?.GetComponent<MeshRenderer>();
        Project.onStackCountChanged += OnStackSizeChanged;
        Project.onAllTargetsIsReached += OnAllTargetsIsReached;
    }

    public bool IsFillingStack() => filling;

    public ItemColor GetStackColor() => stackColor;

    private void OnAllTargetsIsReached() => longLineTrick = 0;

    /// <summary>The chain starts on a touched slot; while it is drawn, a fast finger advances it at most one slot a frame.</summary>
    public override void Control(bool isBegan, bool isPress, bool isOverUI, Vector2 point)
    {
        if (isBegan)
        {
            if (isOverUI)
                return;
            hit = Physics2D.Raycast(point, Vector2.Zero);
            if (!hit.Hit)
                return;
            StartFillingStack();
        }
        if (!filling)
            return;
        if (!isPress)
        {
            ReleaseStack();
            return;
        }
        if (isOverUI)
            return;
        var probe = point;
        if (slot_stack.Count > 0 && slot_stack[^1].Position is var last && Vector2.Distance(point, Flat(last)) > Tuning.slot_offset)
            probe = Flat(last) + Vector2.Normalize(point - Flat(last)) * Tuning.slot_offset;
        hit = Physics2D.Raycast(probe, Vector2.Zero);
        if (hit.Hit && hit.Node!.GetComponent<Slot>() is { } slot)
            AddSlotToStack(slot);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    public bool CanIWait() => GetMode() == PlayingMode.Wait && SessionInfo.current is { isPlaying: true };

    /// <summary>Nothing on a chain board matches until a chain is drawn.</summary>
    public override bool IsThereAnySolutions() => false;

    /// <summary>Two touching slots of one colour make a move.</summary>
    public override bool IsThereAnyMoves() =>
        Slot.allActive.Values.Any(static slot => ItemColorUtils.IsMatchableColor(slot.color) && Utils.straightSides.Any(side =>
            slot[side] is { isActiveSlot: true } near && ItemColorUtils.IsMatchWith(slot.color, near.color)));

    protected override IEnumerator SessionModes(PlayingMode current)
    {
        if (current == PlayingMode.Wait && longLineTrick > 0)
        {
            longLineTrick = Math.Min(longLineTrick, 3);
            Feedback.Play("LongLine" + longLineTrick);
        }
        yield break;
    }

    /// <summary>The same choice of colours as the tap rule's.</summary>
    public override List<ItemColor>? ColorGeneration(List<ItemColor> colors, Dictionary<Side, ItemColor> nears, GenerationType type) => type switch
    {
        GenerationType.AllUnkonwn => colors.FindAll(color => !Utils.straightSides.Any(side => nears.TryGetValue(side, out var near) && ItemColorUtils.IsMatchWith(near, color))),
        GenerationType.EvenFinal => null,
        _ => [colors.Count > 0 ? Utils.GetRandom(colors) : Utils.GetRandom(nears.Values.Distinct().ToList())],
    };

    /// <summary>A stored session keeps the count of super matches in a row.</summary>
    public override void Serialize(XElement element) => element.SetAttributeValue("longLineTrick", longLineTrick);

    public override void Deserialize(XElement element) => longLineTrick = LevelXml.Int(element, "longLineTrick");

    protected override void ForgetLastLevel()
    {
        base.ForgetLastLevel();
        filling = false;
        slot_stack.Clear();
        stackColor = ItemColor.Unknown;
        UpdateStackLine();
    }
}

using System.Collections;
using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

public sealed partial class MatchChainRule
{
    public void StartFillingStack()
    {
        if (!CanIWait())
            return;
        slot_stack.Clear();
        filling = true;
        stackColor = ItemColor.Unknown;
        line?.Clear();
        Project.onStartFillingStack.Invoke();
    }

    /// <summary>Adds the slot to the chain when it extends it, takes the last slot back when the finger returns to the one before, and otherwise ignores it.</summary>
    public void AddSlotToStack(Slot slot)
    {
        if (!filling || !ItemColorUtils.IsMatchableColor(slot.color) || !Slot.IsInteractive(slot))
            return;
        if (slot_stack.Count == 0)
        {
            slot_stack.Add(slot);
            stackColor = slot.color;
            slot.OnPress();
            Tint();
            Project.onStackCountChanged.Invoke();
            UpdateStackLine();
            return;
        }
        if (Extends(slot))
        {
            slot_stack.Add(slot);
            if (stackColor is ItemColor.Unknown or ItemColor.Universal && stackColor != slot.color)
            {
                stackColor = slot.color;
                foreach (var pressed in Slot.allActive.Values.Where(pressed => pressed.isPressed && !slot_stack.Contains(pressed)))
                    pressed.OnUnpress();
            }
            slot.OnPress();
            Project.onStackCountChanged.Invoke();
            Tint();
        }
        else if (slot_stack.Count >= 2 && slot_stack[^2] == slot)
        {
            slot_stack.RemoveAt(slot_stack.Count - 1);
            stackColor = slot_stack.Select(static chained => chained.color).FirstOrDefault(static color => color != ItemColor.Universal, ItemColor.Universal);
            Project.onStackCountChanged.Invoke();
            Tint();
        }
        if (line_renderer is not null)
            line_renderer.Color = RealColors.Get(stackColor);
        UpdateStackLine();
    }

    private bool Extends(Slot slot) =>
        (slot.color == stackColor || slot.color == ItemColor.Universal || stackColor == ItemColor.Universal)
        && !slot_stack.Contains(slot)
        && Utils.straightSides.Any(side => slot[side] == slot_stack[^1]);

    /// <summary>The board's backdrop leans toward the chain's colour as the chain grows.</summary>
    private void Tint() => ColoredBackground.main?.SetTargetColor(RealColors.Get(stackColor), slot_stack.Count / (float)maxStackSize);

    /// <summary>The ribbon runs through the centres of the chain's slots, in the order drawn.</summary>
    public void UpdateStackLine()
    {
        if (line is null)
            return;
        line.Clear();
        foreach (var chained in slot_stack)
        {
            var at = line.Node.InverseTransformPoint(chained.Position);
            line.AddPoint(new Vector2(at.X, at.Y));
        }
    }

    /// <summary>Below the limit the slots outside the chain are let go; at it, every slot of the chain's colour is pressed to go with it.</summary>
    public void OnStackSizeChanged()
    {
        var full = slot_stack.Count >= maxStackSize;
        foreach (var slot in Slot.allActive.Values)
        {
            if (slot_stack.Contains(slot))
                continue;
            var joins = full && (stackColor == ItemColor.Universal ? ItemColorUtils.IsColored(slot.color) : slot.color == stackColor);
            if (joins)
                slot.OnPress();
            else if (slot.isPressed)
                slot.OnUnpress();
        }
    }

    public void ReleaseStack()
    {
        Project.onReleaseStack.Invoke([.. slot_stack]);
        StartRoutine(ReleaseStackRoutine());
    }

    /// <summary>The finger lifts: a chain of two or more bursts from its end back, or all at once as a super match, and may earn a special chip.</summary>
    /// <remarks>
    /// A release with no move left lets the chain go as well, so no slot stays pressed; so does one after the board
    /// stopped waiting for a move while the finger was down, since the board is busy and the chain may no longer stand.
    /// </remarks>
    public IEnumerator ReleaseStackRoutine()
    {
        filling = false;
        lastStackSize = slot_stack.Count;
        if (slot_stack.Count < 2 || session.OutOfLimit() || GetMode() != PlayingMode.Wait)
        {
            LetGo();
            yield break;
        }
        session.BurnMove();
        SetMode(PlayingMode.Matching);
        var pressed = Slot.allActive.Values.Where(static slot => slot.isPressed).ToList();
        var combo = combinations.Find(row => row.IsSuitable(pressed));
        if (pressed.Count < maxStackSize)
        {
            var context = new HitContext(slot_stack, HitReason.Matching);
            while (slot_stack.Count > 0)
            {
                var last = slot_stack[^1];
                ColoredBackground.main?.SetTargetColor(RealColors.Get(stackColor), slot_stack.Count / (float)maxStackSize);
                last.HitAndScore(context);
                slot_stack.RemoveAt(slot_stack.Count - 1);
                UpdateStackLine();
                yield return Wait.Seconds(BurstDelay);
            }
            longLineTrick = 0;
        }
        else
        {
            Project.onSuperMatch.Invoke();
            var context = new HitContext(pressed, HitReason.Matching);
            foreach (var slot in pressed)
                slot.HitAndScore(context);
            longLineTrick++;
        }
        matchDate++;
        slot_stack.Clear();
        UpdateStackLine();
        if (combo?.bomb is { } bomb)
            yield return Deliver(bomb);
        stackColor = ItemColor.Unknown;
        ColoredBackground.main?.SetEmpty();
    }

    private void LetGo()
    {
        foreach (var slot in Slot.allActive.Values.Where(static slot => slot.isPressed))
            slot.OnUnpress();
        slot_stack.Clear();
        UpdateStackLine();
        ColoredBackground.main?.SetEmpty();
        stackColor = ItemColor.Unknown;
    }

    /// <summary>The earned special chip flies in from below the board to a random plain chip, which it replaces.</summary>
    private IEnumerator Deliver(IChip bomb)
    {
        var target = Utils.GetRandom(GetAll<IChip>(static chip =>
            chip is IDestroyable and IColored and not IBomb && !chip.destroying && chip.slot is { block: null, isActiveSlot: true }));
        if (target?.slot is not { } cell)
            yield break;
        var color = stackColor;
        void Arrive()
        {
            if (!Exists(cell))
                return;
            IChip.Explode(cell.Position, 4f, 20f);
            FieldAssistant.Add(bomb, cell, color);
        }
        if (bombEmittionEffect.Length == 0 || Content.Emit<CollectionEffect>(bombEmittionEffect) is not { } flight)
        {
            Arrive();
            yield break;
        }
        if (FieldAssistant.main is { sceneFolder: { } folder } && Exists(folder))
            flight.Node.SetParent(folder);
        flight.Position = ObjectTag.GetFirst(BottomTag)?.Position ?? BelowBoard();
        flight.SetIcon(PictureOf(bomb, color));
        flight.SetTarget(cell.Position);
        flight.onReach = Arrive;
        flight.Play();
        while (Exists(flight) && !flight.IsComplete())
            yield return null;
    }

    /// <summary>A cell's width below the middle of the bottom row of the part of the board in play.</summary>
    private Vector3 BelowBoard()
    {
        var area = session.activeArea;
        return Slot.WorldPosition(new int2(area.position.x + area.size.x / 2, area.position.y - 1));
    }

    private static string? PictureOf(IChip bomb, ItemColor color)
    {
        if (bomb.Node.FindChild("Picture") is not { } picture)
            return null;
        return picture.GetComponent<SetSpriteColor>() is { } painter && painter.GetSprite(color) is { } coloured
            ? coloured
            : picture.GetComponent<SpriteRenderer>()?.Picture;
    }
}

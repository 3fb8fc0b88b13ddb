using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>One cell of the board: its neighbours and falling links, the contents standing in it, and the board-wide registers of slots.</summary>
public sealed partial class Slot : ILiveContent
{
    public int2 position;

    /// <summary>The neighbour on each side; none where there is no slot or a wall cuts the link.</summary>
    public readonly Dictionary<Side, Slot?> nearSlot = [];

    /// <summary>The directions chips fall out of this slot, each with the slot they fall into.</summary>
    public readonly OrderedDictionary<Side, Slot?> falling = new() { [Side.Bottom] = null };

    /// <summary>Chips may fall out of this slot.</summary>
    public bool gravity = true;

    public bool isActiveSlot;
    public bool isPressed;
    public IBlock? block;
    private IChip? _chip;
    public readonly List<ISlotModifier> modifiers = [];

    /// <summary>Plays the "Highlight" and "Unlight" clips of boosters.</summary>
    public ContentAnimator? animator;

    /// <summary>The picture tinted with the slot's colour while it is highlighted.</summary>
    public SetSpriteColor? highlight;

    /// <summary>Gives the slot its hit area, one cell wide, so a touch on the board finds the slot under it.</summary>
    public override void Initialize()
    {
        base.Initialize();
        var area = GetComponent<BoxCollider2D>() ?? Node.Add(new BoxCollider2D());
        area.Size = new Vector2(Tuning.slot_offset, Tuning.slot_offset);
        animator = GetComponent<ContentAnimator>();
        highlight = Node.GetComponentInChildren<SetSpriteColor>(includeInactive: true);
    }

    public int x => position.x;

    public int y => position.y;

    /// <summary>The neighbour on that side, or none.</summary>
    public Slot? this[Side side] => nearSlot.GetValueOrDefault(side);

    /// <summary>The slot's chip; setting it moves the chip under this slot and takes it out of its former one.</summary>
    public IChip? chip
    {
        get => _chip;
        set
        {
            if (_chip is { } previous && previous != value)
                previous.slot = null;
            _chip = value;
            if (value is null)
                return;
            value.Node.SetParent(Node, keepWorldTransform: true);
            if (value.slot is { } former && former != this && Exists(former) && former._chip == value)
                former._chip = null;
            value.slot = this;
        }
    }

    /// <summary>The world position of a cell's centre.</summary>
    public static Vector3 WorldPosition(int2 cell) => new Vector3(cell.x + 0.5f, cell.y + 0.5f, 0f) * Tuning.slot_offset;

    /// <summary>The block, the chip, then the modifiers, skipping contents that no longer exist.</summary>
    public IEnumerable<ISlotContent> Content()
    {
        if (Exists(block))
            yield return block!;
        if (Exists(_chip))
            yield return _chip!;
        foreach (var modifier in modifiers)
        {
            if (Exists(modifier))
                yield return modifier;
        }
    }

    /// <summary>The block if there is one, else the chip: what a hit reaches first.</summary>
    public ISlotContent? GetCurrentContent() => (ISlotContent?)block ?? _chip;

    public Type? GetCurrentType() => GetCurrentContent()?.GetType();

    /// <summary>The colour of the block, else of the chip; <see cref="ItemColor.Unknown"/> when it has none.</summary>
    public ItemColor color => GetCurrentContent() is IColored paint ? paint.color : ItemColor.Unknown;

    public void AttachContent(ISlotContent content)
    {
        switch (content)
        {
            case IChip newChip:
                _chip = newChip;
                break;
            case IBlock newBlock:
                block = newBlock;
                break;
            case ISlotModifier modifier when !modifiers.Contains(modifier):
                modifiers.Add(modifier);
                break;
        }
    }

    public void DetachContent(ISlotContent content)
    {
        if (content == _chip)
            _chip = null;
        else if (content == block)
            block = null;
        else if (content is ISlotModifier modifier)
            modifiers.Remove(modifier);
    }

    public bool CheckModifier(Func<ISlotModifier, bool> condition) => modifiers.Exists(modifier => condition(modifier));

    public ISlotModifier? GetModifier(Func<ISlotModifier, bool> condition) => modifiers.Find(modifier => condition(modifier));

    /// <summary>Recolours the block when it has a colour, else the chip; only chip colours and <see cref="ItemColor.Unknown"/> paint.</summary>
    public void Repaint(ItemColor paint)
    {
        if (!ItemColorUtils.IsColored(paint))
            return;
        var target = GetCurrentContent();
        if (target is not null)
            ISlotContent.Repaint(target, paint);
    }

    /// <summary>Marks the slot for a booster, tinted with its chip colour when it has one.</summary>
    public void Highlight()
    {
        if (ItemColorUtils.IsPhysicalColor(color))
            highlight?.SetColor(color, changeAlpha: false);
        animator?.Play("Highlight");
    }

    public void Unlight() => animator?.Play("Unlight");

    public void OnPress()
    {
        if (isPressed)
            return;
        isPressed = true;
        GetCurrentContent()?.OnPress();
    }

    public void OnUnpress()
    {
        if (!isPressed)
            return;
        isPressed = false;
        GetCurrentContent()?.OnUnpress();
    }
}

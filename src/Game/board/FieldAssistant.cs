using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>Owns the board of the running level: builds it from the session's design, removes it, and adds single contents during play.</summary>
public sealed partial class FieldAssistant : AssistantBase<FieldAssistant>
{
    /// <summary>The parent of everything the board building creates, so the board scrolls and is cleared as one.</summary>
    public Node? sceneFolder;

    /// <summary>Why the last building failed, or none when it succeeded.</summary>
    public Exception? failure { get; private set; }

    /// <summary>Kills every live object and the board's folder, and lets go of every gravity lock, so nothing of this level holds the next.</summary>
    /// <remarks>The slot registers are cleared by the next building.</remarks>
    public void RemoveField()
    {
        ILiveContent.KillEverything();
        ISlotContent.gravityLockers.Clear();
        if (Exists(sceneFolder))
            sceneFolder!.Destroy();
        sceneFolder = null;
    }

    /// <summary>
    /// Creates a content in a slot, or in a random fitting slot when none is given; the content it replaces goes at once,
    /// and a new chip takes the place of the chip it replaces, even in mid-fall.
    /// </summary>
    public static ISlotContent? Add(ISlotContent reference, Slot? slot, ItemColor color)
    {
        slot ??= RandomSlotFor(reference);
        if (slot is null)
            return null;
        ISlotContent? replaced = reference switch
        {
            IChip => slot.chip,
            IBlock => slot.block,
            _ => null,
        };
        var offset = Vector3.Zero;
        if (replaced is not null)
        {
            if (color == ItemColor.Unknown && replaced.colored is { } old)
                color = old.color;
            if (replaced is IChip)
                offset = replaced.Position - slot.Position;
            replaced.AnnounceDestroying();
            replaced.Hide();
        }
        return CreateNewContent(reference, slot, offset, color);
    }

    public static ISlotContent? Add(ISlotContent reference, int2 cell, ItemColor color) =>
        Slot.HasSlot(cell) is { } slot ? Add(reference, slot, color) : null;

    public static ISlotContent? Add<T>(Slot? slot, ItemColor color) where T : ISlotContent =>
        Content.GetPrefab<T>() is { } reference ? Add(reference, slot, color) : null;

    public static ISlotContent? Add<T>(int2 cell, ItemColor color) where T : ISlotContent =>
        Content.GetPrefab<T>() is { } reference && Slot.HasSlot(cell) is { } slot ? Add(reference, slot, color) : null;

    /// <summary>The common creation step: emit, colour, place at the slot and attach; a content made this way sets itself up.</summary>
    public static ISlotContent? CreateNewContent(ISlotContent reference, Slot? slot, Vector3 offset, ItemColor color)
    {
        if (slot is null)
            return null;
        var content = Content.Emit<ISlotContent>(reference);
        if (content is null)
            return null;
        if (content.colored is not null)
            ISlotContent.Repaint(content, color);
        content.Position = slot.chip is { } present ? present.Position : slot.Position + offset;
        slot.AttachContent(content);
        content.Node.SetParent(slot.Node, keepWorldTransform: true);
        content.slot = slot;
        if (content is INeedToBeSetup needy)
            needy.OnSetup(slot);
        return content;
    }

    private static Slot? RandomSlotFor(ISlotContent reference)
    {
        IEnumerable<Slot> candidates = Slot.allActive.Values;
        if (reference is IChip or IBlock)
            candidates = candidates.Where(slot => slot is { block: null, chip: IDefaultSlotContent });
        else if (reference is ISlotModifier)
            candidates = candidates.Where(slot => !slot.CheckModifier(modifier => modifier.GetType() == reference.GetType()));
        return Utils.GetRandom(candidates.ToList());
    }
}

using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>The body that big blocks and big modifiers share: the slots they cover and how they are placed over them.</summary>
internal static class BigContent
{
    public static readonly Color editorColor = new(1f, 1f, 1f);

    /// <summary>Sets the object up in its anchor, then over the rest of its shape.</summary>
    public static void Setup(ISlotContent content, Slot? anchor, List<Slot> slots)
    {
        if (anchor is null)
            throw new InvalidOperationException("The big object is located in the place without slot");
        content.Setup(anchor);
        BigObjectHelper.Setup(anchor, slots, content);
    }
}

/// <summary>A block that lies over several slots.</summary>
public abstract class IBigBlock : IBlock, IBigObject
{
    public readonly List<Slot> slots = [];
    public Color editorColor = BigContent.editorColor;

    public List<Slot> GetSlots() => slots;

    public void BigSetup(Slot anchor) => BigContent.Setup(this, anchor, slots);

    public virtual IReadOnlyList<int2> Shape() => BigObjectHelper.DefaultShape();

    public Color GetEditorColor() => editorColor;
}

/// <summary>A modifier that lies under several slots.</summary>
public abstract class IBigModifier : ISlotModifier, IBigObject
{
    public readonly List<Slot> slots = [];
    public Color editorColor = BigContent.editorColor;

    public List<Slot> GetSlots() => slots;

    public void BigSetup(Slot anchor) => BigContent.Setup(this, anchor, slots);

    public virtual IReadOnlyList<int2> Shape() => BigObjectHelper.DefaultShape();

    public Color GetEditorColor() => editorColor;
}

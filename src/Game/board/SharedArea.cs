using System.Numerics;
using Vantrel.GameCore;

namespace Wendelmoor.Board;

/// <summary>One region drawn over the board for every cell of a kind of content, shared by all of them and gone with the board.</summary>
/// <remarks>Ice, undead blockers, water and rivers each keep one; the first content of a new board makes it anew.</remarks>
public sealed class SharedArea
{
    private SlotRenderer? renderer;

    public SlotRenderer? current => IsAlive ? renderer : null;

    private bool IsAlive => renderer is not null && ILiveContent.all.Contains(renderer);

    /// <summary>Makes the region from the template under the board's root and draws the cells, unless it is already there.</summary>
    public void Emit(SlotRenderer? template, Func<IEnumerable<int2>> cells)
    {
        if (IsAlive || template is null || Content.Emit(template) is not { } made)
            return;
        if (FieldAssistant.main?.sceneFolder is { } root)
            made.Node.SetParent(root);
        made.Node.LocalPosition = Vector3.Zero;
        made.Node.LocalRotation = Quaternion.Identity;
        made.Node.LocalScale = Vector3.One;
        renderer = made;
        renderer.Rebuild([.. cells()]);
    }

    /// <summary>Draws the region anew over the cells, making it first when needed.</summary>
    public void Rebuild(SlotRenderer? template, Func<IEnumerable<int2>> cells)
    {
        Emit(template, cells);
        current?.Rebuild([.. cells()]);
    }

    /// <summary>The designed cells whose slot holds an entry of that template name.</summary>
    public static IEnumerable<int2> DesignedCells(string name) =>
        BoardSession.current?.design.slots.Where(slot => slot.HasContent(name)).Select(slot => slot.position) ?? [];

    public void Forget() => renderer = null;
}

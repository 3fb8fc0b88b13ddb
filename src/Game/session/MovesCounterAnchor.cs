using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Screens;

namespace Wendelmoor.Session;

/// <summary>A point of the board's world kept under the level screen's moves counter, so that the completion bonus's icons fly from the counter onto the board.</summary>
public sealed class MovesCounterAnchor : Component
{
    /// <summary>The camera that draws the board.</summary>
    public Camera? view;

    private Node? counter;

    protected override void OnLateUpdate()
    {
        if (view is null || EngineLoop.Current is not { } loop)
            return;
        if (counter is null || !Exists(counter))
            counter = Scene?.FindComponent<LevelHeader>(includeInactive: true)?.moves?.Node;
        if (counter is null || !counter.ActiveInHierarchy || loop.Interface.ScreenPointOf(counter) is not { } screen)
            return;
        var world = view.ScreenToWorldPoint(new Vector3(screen, -view.Node.Position.Z));
        Node.Position = new Vector3(world.X, world.Y, 0f);
    }
}

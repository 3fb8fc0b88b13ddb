using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>What a pointer handler hears: which pointer, where it is and was pressed (screen pixels of the game's picture), how far it moved, and what it hit.</summary>
public sealed class PointerEvent
{
    public int PointerId { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The wheel's turn, in notches, for scroll events.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The node whose graphic the pointer hit when this event began.</summary>
    public Node? Target { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The canvas the target is on, to turn positions into canvas units.</summary>
    public Canvas? Canvas { get; internal set; }
}

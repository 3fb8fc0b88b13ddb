using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>One finger on the screen this frame (the held mouse is the first): where it is in window pixels from the lower left, how far it moved since the last frame, and its phase.</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase, Vector2 StartPosition);

/// <summary>Where a touch is in its life this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

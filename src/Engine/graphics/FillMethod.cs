namespace Wendelmoor.Engine;

/// <summary>How a filled picture shows a part of itself: growing from one edge, or sweeping round its centre.</summary>
public enum FillMethod
{
    /// <summary>From the left edge (or the right, when reversed).</summary>
    Horizontal,
    /// <summary>From the bottom edge (or the top, when reversed).</summary>
    Vertical,
    /// <summary>Sweeping from the top centre, clockwise (or anticlockwise, when reversed).</summary>
    Radial,
}

namespace Wendelmoor.Engine;

/// <summary>What a host hands the engine for one frame: the events since the last one, the window and the real time that passed.</summary>
/// <remarks>A host fills one instance, passes it to <see cref="EngineLoop.Frame"/> and clears <see cref="Events"/> for the next frame.</remarks>
public sealed class HostFrame
{
    public List<HostEvent> Events { get; } = [];

    /// <summary>The drawable size in pixels (not window units, so a dense display gets every pixel).</summary>
    public int PixelWidth { get; set; } = 1080;
    public int PixelHeight { get; set; } = 1920;

    /// <summary>Pixels per window unit: 2 on a typical dense display, 1 otherwise.</summary>
    public float PixelDensity { get; set; } = 1f;

    /// <summary>The real time since the previous frame, as measured by the host (a virtual clock in the harness).</summary>
    public TimeSpan Elapsed { get; set; }
}

using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Clips every renderer below its node to a window of the world plane, as each camera sees it: the view of a scene larger than its frame.</summary>
/// <remarks>Many nodes may share one <see cref="ClipWindow"/>, so that moving it moves them all. The nearest enabled clip above a renderer holds; clips do not nest.</remarks>
public sealed class WorldClip : Component
{
    static int enabled;

    /// <summary>The window; none lets the subtree draw whole under any clip above it, as a flight that leaves the window for a counter must.</summary>
    public ClipWindow? Window { get; set; } = new();

    /// <summary>Whether any clip is enabled, so that drawing looks for none while none is.</summary>
    internal static bool Any => enabled > 0;

    [ResetOnBoot]
    static void ResetAll() => enabled = 0;

    private protected override void Register() => enabled++;

    private protected override void Unregister() => enabled--;

    /// <summary>The scissor of the nearest enabled clip above the node, or none.</summary>
    internal static PixelRect? Around(Node node, DrawContext context)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.GetComponent<WorldClip>() is { Enabled: true } clip)
                return clip.Window is { } window ? context.ToPixels(Matrix4x4.Identity, window.Min.X, window.Min.Y, window.Max.X, window.Max.Y) : null;
        }
        return null;
    }
}

using Wendelmoor.Board;
using Wendelmoor.Session;

namespace Wendelmoor.AppShell;

public sealed partial class Project
{
    public static Event<PlayingMode> onPlayingModeChanged = new();
    public static Event<HitContext> onHitSolution = new();
    public static Event<ISlotContent> onSlotContentPrepareToDestroy = new();
    public static Event<ISlotContent> onSlotContentDestroyed = new();

    /// <summary>A chain of the chain rule was let go, with the slots it held.</summary>
    public static Event<List<Slot>> onReleaseStack = new();
}

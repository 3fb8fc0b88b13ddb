using Wendelmoor.Board;
using Wendelmoor.Session;

namespace Wendelmoor.AppShell;

public sealed partial class Project
{
    public static Event<PlayingMode> onPlayingModeChanged = new();
    public static Event<HitContext> onHitSolution = new();
    public static Event<ISlotContent> onSlotContentPrepareToDestroy = new();
    public static Event<ISlotContent> onSlotContentDestroyed = new();
    public static Event<List<Slot>> onReleaseStack = new();
}

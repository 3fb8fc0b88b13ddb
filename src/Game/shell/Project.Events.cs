using System.Reflection;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>The static level-life events through which a level session tells the goals, screens and board what happens.</summary>
public sealed partial class Project
{
    // Plain fields, not readonly ones: the compiler lets `+=` reach an event's own operator only through a variable.
    public static Event onLevelCreate = new();
    public static Event onLevelDialogueReady = new();
    public static Event onLevelStart = new();
    public static Event onStartWaitingNextMove = new();
    public static Event onLevelComplete = new();
    public static Event onAllTargetsIsReached = new();
    public static Event onLevelFailed = new();
    public static Event onLevelEnd = new();
    public static Event onLevelClose = new();
    public static Event onSomeContentDestroyed = new();
    public static Event onChipCrush = new();
    public static Event onScoreChanged = new();
    public static Event onReachedTheStar = new();
    public static Event onSwapSuccess = new();

    /// <summary>The player tried a swap that the board's touch filter keeps out: the chips only lean and come back.</summary>
    public static Event onSwapRefused = new();
    public static Event onSuperMatch = new();
    public static Event onStartFillingStack = new();
    public static Event onStackCountChanged = new();

    /// <summary>Every static event of this class, found by its fields on first use, so an event added later needs no second list.</summary>
    private static EventBase[]? events;

    /// <summary>
    /// Removes every listener of every level-life event. The session calls it where a level ends; calling it at the start
    /// as well would drop the listeners that goals add while the session is being built.
    /// </summary>
    public static void ClearDelegates()
    {
        events ??= [.. typeof(Project)
            .GetFields(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static)
            .Select(field => field.GetValue(null))
            .OfType<EventBase>()];
        foreach (var levelEvent in events)
            levelEvent.Clear();
    }

    /// <summary>A second boot in one process starts with no listener of the first.</summary>
    [ResetOnBoot]
    private static void ResetLevelLifeEvents() => ClearDelegates();
}

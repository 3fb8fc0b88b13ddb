using Wendelmoor.Engine;

namespace Vantrel.GameCore;

/// <summary>
/// Resets the statics of generic classes, one per closed type, which the engine's boot cannot reach by itself: each
/// closed type registers its reset the first time it is used.
/// </summary>
public static class BootResets
{
    private static readonly Lock gate = new();
    private static Action[] resets = [];

    public static void Register(Action reset)
    {
        lock (gate)
            resets = [.. resets, reset];
    }

    [ResetOnBoot]
    private static void ResetRegistered()
    {
        foreach (var reset in resets)
            reset();
    }
}

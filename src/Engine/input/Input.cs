namespace Wendelmoor.Engine;

/// <summary>This frame's pointers, keys, wheel and typed text, fed from the host's events.</summary>
public sealed class Input
{
    /// <summary>Takes the host's events for this frame; true when the host asked to quit.</summary>
    internal bool Feed(IReadOnlyList<HostEvent> events, Screen screen)
    {
        var quit = false;
        foreach (var e in events)
            quit |= e.Kind == HostEventKind.Quit;
        return quit;
    }
}

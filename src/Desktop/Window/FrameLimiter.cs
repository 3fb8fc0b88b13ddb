using SDL;

namespace Wendelmoor.Desktop;

/// <summary>Holds frames to a steady rate where the display gives no vertical sync (a virtual display never does).</summary>
public sealed class FrameLimiter(int framesPerSecond)
{
    readonly ulong frameNs = 1_000_000_000UL / (ulong)framesPerSecond;
    ulong deadline = SDL3.SDL_GetTicksNS();

    /// <summary>Sleeps until the next frame is due; a frame that ran late starts the schedule anew instead of rushing to catch up.</summary>
    public void Wait()
    {
        deadline += frameNs;
        var now = SDL3.SDL_GetTicksNS();
        if (now < deadline)
            SDL3.SDL_DelayNS(deadline - now);
        else
            deadline = now;
    }
}

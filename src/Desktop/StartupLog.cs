using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// Standard error as the player's terminal shows it: held back until the start is over, so a start that fails shows its one
/// clear line and nothing else (the held lines are in game.log all the same).
/// </summary>
public sealed class StartupLog(ILogSink target) : ILogSink
{
    readonly Lock gate = new();
    List<LogEntry>? held = [];

    public void Write(in LogEntry entry)
    {
        lock (gate)
        {
            if (held is not null)
            {
                held.Add(entry);
                return;
            }
        }
        target.Write(entry);
    }

    /// <summary>The start is over: what was held is written, and later lines go straight through.</summary>
    public void Release()
    {
        List<LogEntry>? release;
        lock (gate)
        {
            (release, held) = (held, null);
        }
        foreach (var entry in release ?? [])
            target.Write(entry);
    }
}

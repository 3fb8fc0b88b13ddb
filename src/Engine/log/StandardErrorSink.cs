namespace Wendelmoor.Engine;

/// <summary>Writes log entries at or above a level to standard error, as a development build and the harness show them.</summary>
public sealed class StandardErrorSink(LogLevel minimum = LogLevel.Info) : ILogSink
{
    readonly Lock gate = new();

    public void Write(in LogEntry entry)
    {
        if (entry.Level < minimum)
            return;
        lock (gate)
            Console.Error.WriteLine(entry.ToString());
    }
}

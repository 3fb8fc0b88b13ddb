namespace Wendelmoor.Engine;

/// <summary>Keeps every log entry while it is attached, so a test or the harness can fail on any error it did not declare.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    readonly Lock gate = new();
    readonly List<LogEntry> entries = [];

    /// <summary>Attaches a new capture to the log; disposing detaches it.</summary>
    public LogCapture() => Log.AddSink(this);

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (gate)
                return [.. entries];
        }
    }

    public IReadOnlyList<LogEntry> UnexpectedErrors
    {
        get
        {
            lock (gate)
                return [.. entries.Where(e => e.IsUnexpectedError)];
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (gate)
            entries.Add(entry);
    }

    public void Dispose() => Log.RemoveSink(this);
}

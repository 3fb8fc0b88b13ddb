namespace Wendelmoor.Engine;

/// <summary>Keeps every log entry while it is attached, so a test or the harness can fail on any error it did not declare.</summary>
public sealed class LogCapture : ILogSink, IDisposable
{
    readonly Lock gate = new();
    readonly List<LogEntry> entries = [];
    int unexpected;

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

    /// <summary>How many errors were not declared; read every frame, so it counts without making a list.</summary>
    public int UnexpectedErrorCount
    {
        get
        {
            lock (gate)
                return unexpected;
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (gate)
        {
            entries.Add(entry);
            if (entry.IsUnexpectedError)
                unexpected++;
        }
    }

    public void Dispose() => Log.RemoveSink(this);
}

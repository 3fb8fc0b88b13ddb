namespace Wendelmoor.Engine;

/// <summary>One message of the log: its level, text, stack trace, and whether a test or the harness declared it beforehand.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? StackTrace, bool Expected)
{
    /// <summary>An error that nobody declared: in tests and the harness, a failure of the run.</summary>
    public bool IsUnexpectedError => Level == LogLevel.Error && !Expected;

    public override string ToString() =>
        StackTrace is null ? $"[{Level}] {Message}" : $"[{Level}] {Message}{Environment.NewLine}{StackTrace}";
}

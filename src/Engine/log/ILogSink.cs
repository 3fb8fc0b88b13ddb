namespace Wendelmoor.Engine;

/// <summary>Somewhere log entries go: standard error, the game's log file, a test's capture, the debug console.</summary>
/// <remarks>A sink may be called from any thread that logs, and must not log itself.</remarks>
public interface ILogSink
{
    void Write(in LogEntry entry);
}

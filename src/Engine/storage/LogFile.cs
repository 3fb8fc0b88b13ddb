using System.Text;

namespace Wendelmoor.Engine;

/// <summary>Writes the log to <c>game.log</c> in the data folder, rolling it over to <c>game.log.1</c> when it grows past its bound.</summary>
/// <remarks>Lines may come from the threads of outside services. Each line is flushed, since the line before a crash is the one wanted.</remarks>
public sealed class LogFile : ILogSink, IDisposable
{
    public const string FileName = "game.log";
    public const long DefaultBound = 1 << 20;

    readonly RollingFile file;
    readonly TimeProvider clock;

    LogFile(string path, long bound, TimeProvider clock)
    {
        file = new RollingFile(path, bound, e => Console.Error.WriteLine($"Wendelmoor cannot write its log {path}: {e.Message}"));
        this.clock = clock;
    }

    /// <summary>Opens the log of a data folder; it and its one rolled-over file together stay under twice the bound.</summary>
    public static LogFile Open(string folder, TimeProvider clock, long bound = DefaultBound) =>
        new(Path.Combine(folder, FileName), bound, clock);

    /// <summary>Appends one entry; its stack trace follows, indented. A log that cannot be written says so once on standard error and stops; a closed one ignores late entries.</summary>
    public void Write(in LogEntry entry)
    {
        var line = new StringBuilder()
            .Append(clock.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture))
            .Append(' ').Append(entry.Level).Append(' ').Append(entry.Message).Append('\n');
        if (!string.IsNullOrEmpty(entry.StackTrace))
        {
            foreach (var frame in entry.StackTrace.Split('\n'))
            {
                line.Append("    ").Append(frame.TrimEnd('\r')).Append('\n');
            }
        }
        file.Append(Encoding.UTF8.GetBytes(line.ToString()));
    }

    public void Dispose() => file.Dispose();
}

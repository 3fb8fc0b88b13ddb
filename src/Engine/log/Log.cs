using System.Diagnostics;

namespace Wendelmoor.Engine;

/// <summary>The one log of the process: every entry goes to every attached sink, errors with the stack that raised them.</summary>
public static class Log
{
    static readonly Lock gate = new();
    static ILogSink[] sinks = [];
    static readonly List<ExpectedError> expected = [];

    public static void AddSink(ILogSink sink)
    {
        lock (gate)
            sinks = [.. sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (gate)
            sinks = [.. sinks.Where(s => s != sink)];
    }

    /// <summary>Declares an error that the caller is about to provoke; disposing the result ends the declaration.</summary>
    public static ExpectedError Expect(string fragment)
    {
        var declared = new ExpectedError(fragment);
        lock (gate)
            expected.Add(declared);
        return declared;
    }

    internal static void Forget(ExpectedError declared)
    {
        lock (gate)
            expected.Remove(declared);
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message, null);
    public static void Info(string message) => Write(LogLevel.Info, message, null);
    public static void Warning(string message) => Write(LogLevel.Warning, message, null);

    /// <summary>Logs an error with the fault's stack, or with the caller's stack when there is no fault.</summary>
    public static void Error(string message, Exception? fault = null) =>
        Write(LogLevel.Error, message, fault?.ToString() ?? new StackTrace(1, true).ToString());

    /// <summary>Logs a fault caught at the edge of a callback or routine, naming where it happened.</summary>
    public static void Fault(string where, Exception fault) => Error($"{where}: {fault.GetType().Name}: {fault.Message}", fault);

    public static void Write(LogLevel level, string message, string? stackTrace)
    {
        ILogSink[] targets;
        var isExpected = false;
        lock (gate)
        {
            targets = sinks;
            if (level == LogLevel.Error)
            {
                foreach (var declared in expected)
                {
                    if (message.Contains(declared.Fragment, StringComparison.Ordinal))
                    {
                        declared.Seen++;
                        isExpected = true;
                        break;
                    }
                }
            }
        }
        var entry = new LogEntry(level, message, stackTrace, isExpected);
        foreach (var sink in targets)
            sink.Write(entry);
    }
}

/*
 * Checks that StartupLog holds entries back until Release, then passes them to its sink in the
 * order written and forwards later ones at once.
 */
using Wendelmoor.Desktop;
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Desktop;

public sealed class StartupLogTests
{
    /// <summary>
    /// Keeps only the messages, in arrival order, so one list comparison proves both completeness
    /// and order.
    /// </summary>
    sealed class Lines : ILogSink
    {
        public List<string> Seen { get; } = [];

        public void Write(in LogEntry entry) => Seen.Add(entry.Message);
    }

    [Fact]
    public void Lines_logged_during_the_start_wait_for_it_to_end_then_come_in_order_and_later_ones_go_straight_through()
    {
        var terminal = new Lines();
        var log = new StartupLog(terminal);

        log.Write(new LogEntry(LogLevel.Info, "booting", null, false));
        log.Write(new LogEntry(LogLevel.Warning, "slow disk", null, false));
        Assert.Empty(terminal.Seen);

        log.Release();
        log.Write(new LogEntry(LogLevel.Info, "playing", null, false));

        Assert.Equal(["booting", "slow disk", "playing"], terminal.Seen);
    }
}

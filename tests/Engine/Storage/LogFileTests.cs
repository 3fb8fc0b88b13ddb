/*
 * Checks that the log file rolls over within its bound, lays out entries in a fixed form and
 * survives losing its folder. Entries go straight to Write instead of through the static Log, and
 * the still clock makes the timestamps known.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Storage;

public sealed class LogFileTests : StoreFixture
{
    [Fact]
    public void The_log_rolls_over_and_stays_within_its_bound()
    {
        using var log = LogFile.Open(Folder.Path, Clock, bound: 400);

        for (var i = 0; i < 100; i++)
        {
            log.Write(new LogEntry(LogLevel.Info, $"line {i}", null, false));
        }
        log.Write(new LogEntry(LogLevel.Error, "the last one", "at Board.Fill()\nat Session.Play()", false));
        log.Dispose();

        Assert.Equal(["game.log", "game.log.1"], Folder.Names());
        // The lower end of 1 also rules out an empty file left by a roll-over.
        Assert.All(Folder.Names(), name => Assert.InRange(new FileInfo(Folder[name]).Length, 1, 400));
        Assert.EndsWith("Error the last one\n    at Board.Fill()\n    at Session.Play()\n", File.ReadAllText(Folder["game.log"]));
        Assert.StartsWith("2026-12-29 12:00:00.000 Info line", File.ReadAllText(Folder["game.log.1"]));
    }

    [Fact]
    public void A_log_that_cannot_be_written_does_not_stop_the_game()
    {
        var log = LogFile.Open(Folder.Path, Clock);
        Folder.Dispose();

        log.Write(new LogEntry(LogLevel.Info, "nowhere to go", null, false));
        // The second write shows that the first failure did not leave the log in a state that
        // throws.
        log.Write(new LogEntry(LogLevel.Info, "still nowhere", null, false));

        Assert.False(Directory.Exists(Folder.Path));
    }
}

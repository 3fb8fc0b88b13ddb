/*
 * Checks that an error counts as expected only while a matching declaration is open, and that a
 * capture hears entries only until it is disposed. Both tests write through the static Log, so
 * each attaches its own LogCapture before logging.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine;

/// <summary>The log: declared errors, stacks and sinks.</summary>
public class LogTests
{
    [Fact]
    public void A_declared_error_is_expected_and_any_other_error_is_not()
    {
        using var capture = new LogCapture();
        using (var declared = Log.Expect("login cancelled"))
        {
            Log.Error("Social network: login cancelled by the player");
            Log.Error("Store: disk full");
            Assert.Equal(1, declared.Seen);
        }
        // The same text as the declared error, but the declaration ended with the block above, so
        // now it counts as unexpected.
        Log.Error("Social network: login cancelled by the player");
        Log.Warning("only a warning");

        Assert.Equal(["Store: disk full", "Social network: login cancelled by the player"], capture.UnexpectedErrors.Select(e => e.Message));
        Assert.All(capture.Entries.Where(e => e.Level == LogLevel.Error), e => Assert.NotNull(e.StackTrace));
    }

    [Fact]
    public void A_sink_hears_entries_only_while_attached()
    {
        var first = new LogCapture();
        Log.Info("heard");
        first.Dispose();
        Log.Info("not heard");
        Assert.Equal(["heard"], first.Entries.Select(e => e.Message));
    }
}

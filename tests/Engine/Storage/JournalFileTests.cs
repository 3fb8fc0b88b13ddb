/*
 * Checks that a journal stays within its bound by rolling over to one older file, and that it
 * refuses names outside its folder and lines with a break in them.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Storage;

public sealed class JournalFileTests
{
    [Fact]
    public void A_journal_rolls_over_at_its_bound_so_that_it_and_its_older_file_hold_the_newest_lines_whole()
    {
        using var folder = new TempFolder();
        using (var journal = JournalFile.Open(folder.Path, "events.jsonl", bound: 40))
        {
            // Each line is 13 characters and a newline, 14 bytes. Two make 28 and a third would
            // make 42, over the bound of 40, so the journal rolls over after every second line and
            // the last two pairs remain.
            for (var i = 0; i < 10; i++)
                journal.Append($"line number {i}");
        }

        Assert.Equal(["events.jsonl", "events.jsonl.1"], folder.Names());
        var newest = File.ReadAllLines(folder["events.jsonl"]);
        var older = File.ReadAllLines(folder["events.jsonl.1"]);
        Assert.Equal(["line number 8", "line number 9"], newest);
        Assert.Equal(["line number 6", "line number 7"], older);
        Assert.True(new FileInfo(folder["events.jsonl"]).Length <= 40 && new FileInfo(folder["events.jsonl.1"]).Length <= 40);
    }

    [Theory]
    [InlineData("../events.jsonl")]
    [InlineData("sub/events.jsonl")]
    [InlineData("..")]
    [InlineData("")]
    public void A_journal_cannot_be_named_outside_its_folder(string name)
    {
        using var folder = new TempFolder();
        // The name ".." and the empty one hold no separator, yet they would lead to the parent
        // folder or the folder itself.
        Assert.Throws<ArgumentException>(() => JournalFile.Open(folder.Path, name));
    }

    [Fact]
    public void A_line_with_a_break_in_it_is_refused_since_it_would_read_back_as_two()
    {
        using var folder = new TempFolder();
        using var journal = JournalFile.Open(folder.Path, "events.jsonl");
        Assert.Throws<ArgumentException>(() => journal.Append("one\ntwo"));
        // A lone carriage return also ends a line when read back, and the journal in memory keeps
        // the same rule.
        Assert.Throws<ArgumentException>(() => new MemoryJournal().Append("one\rtwo"));
    }
}

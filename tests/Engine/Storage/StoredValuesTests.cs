/*
 * Checks which values a store accepts, how they read back and when they are written. A restart is
 * played by opening the fixture's folder again, or by starting a new MemoryStoredSettings from the
 * SavedText of the old one. Saves counts the writes, which shows that a frame writes at most once
 * and that an unrequested change waits for the exit.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Storage;

public sealed class StoredValuesTests : StoreFixture
{
    [Fact]
    public void Every_kind_of_value_reads_back_the_same_after_a_restart()
    {
        // The text "0" must come back as a text and not as a number, and the rest need escaping or
        // hold line breaks.
        var texts = new[] { "", "0", "Ünïcødé \"quoted\" \\ \n\t line", "<user id=\"a\">\n  <inventory />\n</user>" };
        // The ends of the range are included, from float.Epsilon, the smallest positive float, to
        // nearly the largest, so digits lost in the file would show.
        var floats = new[] { 0f, 1f, -1f, 0.1f, 2.5e-7f, 3.4e38f, float.Epsilon };
        var ints = new[] { 0, -5, int.MaxValue, int.MinValue };
        var store = Open();

        SaveFrame(store, s =>
        {
            for (var i = 0; i < texts.Length; i++)
            {
                s.SetText($"text{i}", texts[i]);
            }
            for (var i = 0; i < floats.Length; i++)
            {
                s.SetFloat($"float{i}", floats[i]);
            }
            for (var i = 0; i < ints.Length; i++)
            {
                s.SetInt($"int{i}", ints[i]);
            }
        });
        var restarted = Open();

        // The defaults here and below are not among the saved values, so a lost value cannot pass
        // for an empty text or a zero.
        Assert.Equal(texts, texts.Select((_, i) => restarted.GetText($"text{i}", "missing")));
        Assert.Equal(floats, floats.Select((_, i) => restarted.GetFloat($"float{i}", -9f)));
        Assert.Equal(ints, ints.Select((_, i) => restarted.GetInt($"int{i}", -9)));
        // float1 holds 1, a whole number, and still does not read as an int, so the file must keep
        // the two kinds apart.
        Assert.Equal(-9, restarted.GetInt("float1", -9));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_missing_key_or_a_key_of_another_kind_reads_as_the_given_default()
    {
        var store = new MemoryStoredSettings(Clock, "{ \"n\": 3, \"f\": 1.5, \"t\": \"x\" }");

        Assert.Equal((0, 0f, ""), (store.GetInt("none"), store.GetFloat("none"), store.GetText("none")));
        Assert.Equal((4, 2f, "y"), (store.GetInt("t", 4), store.GetFloat("t", 2f), store.GetText("n", "y")));
        // An int does read as a float, 3 as 3f, though a float does not read as an int.
        Assert.Equal((3, 3f, 1.5f), (store.GetInt("n"), store.GetFloat("n"), store.GetFloat("f")));
    }

    [Fact]
    public void What_one_frame_changed_is_written_once_at_its_end()
    {
        var store = new MemoryStoredSettings(Clock);

        store.SetInt("CURRENT_LEVEL", 2);
        store.RequestSave();
        // Set after the first request and still part of the one write, since the values are taken
        // when the frame ends.
        store.SetText("currentUser", "<user />");
        store.RequestSave();
        Assert.Equal(0, store.Saves);
        store.EndOfFrame();
        // The request was used up by the call before, so this one must not write.
        store.EndOfFrame();

        Assert.Equal(1, store.Saves);
        var restarted = new MemoryStoredSettings(Clock, store.SavedText);
        Assert.Equal((2, "<user />"), (restarted.GetInt("CURRENT_LEVEL"), restarted.GetText("currentUser")));
    }

    [Fact]
    public void Changes_without_a_requested_save_are_written_as_the_game_closes()
    {
        var store = new MemoryStoredSettings(Clock);
        store.SetInt("MUSIC_MUTE", 1);
        store.DeleteKey("Language");

        store.EndOfFrame();
        Assert.Equal(0, store.Saves);
        store.SaveOnExit();

        Assert.Equal(1, new MemoryStoredSettings(Clock, store.SavedText).GetInt("MUSIC_MUTE"));
        // Nothing has changed since the last write, so a second exit save adds none.
        store.SaveOnExit();
        Assert.Equal(1, store.Saves);
    }

    [Fact]
    public void A_deleted_key_stays_deleted_after_a_restart()
    {
        var store = Open();
        SaveFrame(store, s =>
        {
            // Begins with the name of the key deleted below, to show that a delete matches the
            // whole key.
            s.SetInt("currentUser@", 1234);
            s.SetText("currentUser", "<user />");
        });

        SaveFrame(store, s => s.DeleteKey("currentUser"));

        var restarted = Open();
        Assert.Equal((false, true), (restarted.HasKey("currentUser"), restarted.HasKey("currentUser@")));
    }

    [Fact]
    public void A_float_that_json_cannot_hold_is_refused_where_it_is_set()
    {
        var store = new MemoryStoredSettings(Clock);

        // JSON has no number for NaN. Refusing it here points at the caller that set it, where a
        // failure during a later save would not, and the key must stay unset.
        Assert.Throws<ArgumentOutOfRangeException>(() => store.SetFloat("x", float.NaN));
        Assert.False(store.HasKey("x"));
    }
}

/*
 * Checks what opening a store does when store.json cannot be read: the damaged file is renamed
 * with the time of day and the backup is read in its place. The tests plant files, open the store,
 * and look at the values, the file names and the logged errors. The fixture's clock stands still
 * at noon on 2026-12-29, hence the 20261229-120000 in the names.
 */
using Xunit;

namespace Wendelmoor.Tests.Engine.Storage;

public sealed class DamagedStoreTests : StoreFixture
{
    const string Backup = "{ \"CURRENT_LEVEL\": 7, \"Language\": \"English\" }";

    /// <summary>
    /// The first three are not JSON at all: a file cut off inside a key, stray bytes and an empty
    /// file. The other three follow the JSON grammar but are no store: an array, a value of an
    /// unsupported kind and a number out of range.
    /// </summary>
    public static TheoryData<string> Damage => new()
    {
        "{\n  \"CURRENT_LEVEL\": 8,\n  \"Langu",
        "\u0001\u0002PK\u0003\u0004 \u00ff\u00fe",
        "",
        "[8, \"English\"]",
        "{ \"CURRENT_LEVEL\": true }",
        "{ \"Volume\": 1e400 }",
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_store_that_cannot_be_read_is_moved_aside_and_the_backup_is_read(string text)
    {
        File.WriteAllText(Folder["store.json.bak"], Backup);
        File.WriteAllText(Folder["store.json"], text);

        var store = Open();

        Assert.Equal((7, "English"), (store.GetInt("CURRENT_LEVEL"), store.GetText("Language")));
        Assert.Equal(["store.json.bak", "store.json.damaged-20261229-120000"], Folder.Names());
        Assert.Equal(text, File.ReadAllText(Folder["store.json.damaged-20261229-120000"]));
        Assert.Contains("store.json.damaged-20261229-120000", Assert.Single(Errors));
    }

    [Fact]
    public void When_the_backup_is_damaged_too_both_are_kept_aside_and_the_game_starts_empty()
    {
        File.WriteAllText(Folder["store.json.bak"], "{ \"CURRENT_LEVEL\": ");
        File.WriteAllText(Folder["store.json"], "{ \"CURRENT_LEVEL\": 8");
        // Already has the name the damaged store would get, so that store must take the suffix -2
        // and not overwrite this file.
        File.WriteAllText(Folder["store.json.damaged-20261229-120000"], "from an earlier day");

        var store = Open();

        Assert.Empty(store.Keys);
        Assert.Equal(2, Errors.Count);
        Assert.Equal(
            ["store.json.bak.damaged-20261229-120000", "store.json.damaged-20261229-120000", "store.json.damaged-20261229-120000-2"],
            Folder.Names());
    }

    [Fact]
    public void A_damaged_store_that_cannot_be_moved_aside_never_replaces_the_good_backup()
    {
        File.WriteAllText(Folder["store.json.bak"], Backup);
        File.WriteAllText(Folder["store.json"], "{ \"CURRENT_LEVEL\": 8");
        var store = Open(new FailingFiles { CannotMoveAside = true });

        // The damaged store.json is still in place here. A save normally keeps the current
        // store.json as the backup, which would put the damaged text over the good one.
        SaveFrame(store, s => s.SetInt("Stars", 2));

        Assert.Equal(Backup, File.ReadAllText(Folder["store.json.bak"]));
        Assert.Equal((7, 2), (Open().GetInt("CURRENT_LEVEL"), Open().GetInt("Stars")));
    }

    [Fact]
    public void A_wiped_store_is_written_empty_rather_than_falling_back_to_the_backup()
    {
        var store = Open();
        SaveFrame(store, s => s.SetInt("CURRENT_LEVEL", 9));

        SaveFrame(store, s => s.DeleteAll());

        // The backup now holds level 9, so a wiped store taken for a missing one would bring that
        // level back.
        Assert.Empty(Open().Keys);
        Assert.Empty(Errors);
    }
}

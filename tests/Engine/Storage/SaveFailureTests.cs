/*
 * Checks that a failed save leaves the last good one readable. FailingFiles breaks one chosen step
 * of a save, and the tests reopen the folder with the real files, as a restart after a crash
 * would. A failing store keeps its changes in memory and tries again at the end of a later frame.
 * Time passes only when a test advances the clock.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Storage;

public sealed class SaveFailureTests : StoreFixture
{
    static void Old(StoredSettings s)
    {
        s.SetInt("CURRENT_LEVEL", 7);
        s.SetText("currentUser", "<user name=\"Ida\" />");
    }

    /// <summary>
    /// Changes both of Old's values and adds a third, so a mix of the two saves would show.
    /// </summary>
    static void New(StoredSettings s)
    {
        s.SetInt("CURRENT_LEVEL", 8);
        s.SetText("currentUser", "<user name=\"Ida\"><inventory /></user>");
        s.SetFloat("Volume", 0.5f);
    }

    /// <summary>
    /// The default of -1 tells a volume that was never saved from the 0.5 in New.
    /// </summary>
    static (int, string, float) Seen(StoredSettings s) =>
        (s.GetInt("CURRENT_LEVEL"), s.GetText("currentUser"), s.GetFloat("Volume", -1f));

    [Theory]
    [InlineData(SaveStep.WriteTemporary)]
    [InlineData(SaveStep.FlushTemporary)]
    [InlineData(SaveStep.KeepBackup)]
    [InlineData(SaveStep.RenameIntoPlace)]
    public void A_save_that_fails_at_any_step_leaves_the_whole_old_save_in_place_and_the_retry_lands_the_whole_new_one(SaveStep step)
    {
        SaveFrame(Open(), Old);
        var files = new FailingFiles { FailAt = step };
        var store = Open(files);

        SaveFrame(store, New);

        Assert.True(store.SaveIsFailing);
        // This holds even when the last rename fails, so keeping the backup must not take
        // store.json away.
        Assert.Contains("store.json", Folder.Names());
        var afterCrash = Open();
        Assert.Equal((7, "<user name=\"Ida\" />", -1f), Seen(afterCrash));
        Assert.DoesNotContain("store.json.tmp", Folder.Names());
        Assert.DoesNotContain("store.json.bak.tmp", Folder.Names());

        files.FailAt = null;
        Clock.Advance(TimeSpan.FromSeconds(1));
        // No new request is made: the store remembers the failed save and tries it again as the
        // frame ends.
        store.EndOfFrame();

        Assert.False(store.SaveIsFailing);
        Assert.Equal((8, "<user name=\"Ida\"><inventory /></user>", 0.5f), Seen(Open()));
        Assert.Single(Errors);
    }

    [Fact]
    public void A_successful_save_keeps_the_previous_one_as_the_backup()
    {
        var store = Open();
        SaveFrame(store, Old);
        SaveFrame(store, New);

        File.Delete(Folder["store.json"]);

        // Without store.json the backup is read, which holds level 7 from the save before. A
        // missing store is not a damaged one, so no error is logged.
        Assert.Equal(7, Open().GetInt("CURRENT_LEVEL"));
        Assert.Equal(["store.json.bak"], Folder.Names());
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_unwritable_folder_is_logged_and_reported_once_and_retried_while_the_game_goes_on()
    {
        var store = Open();
        var reports = new List<string>();
        store.SaveFailed += reports.Add;
        Folder.Dispose();
        // A plain file at the folder's path makes writing into the folder fail, and creating it
        // again too.
        File.WriteAllText(Folder.Path, "a file where the data folder was");

        for (var stars = 1; stars <= 30; stars++)
        {
            SaveFrame(store, s => s.SetInt("Stars", stars));
            Clock.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.Single(reports);
        Assert.Single(Errors);
        // Thirty frames fail, but the first failure gives the only error and the later ones share
        // at most ten warnings.
        Assert.InRange(Warnings.Count, 1, 10);
        Assert.Equal(30, store.GetInt("Stars"));

        File.Delete(Folder.Path);
        Directory.CreateDirectory(Folder.Path);
        Clock.Advance(TimeSpan.FromMinutes(1));
        store.EndOfFrame();

        Assert.False(store.SaveIsFailing);
        Assert.Equal(30, Open().GetInt("Stars"));

        Folder.Dispose();
        SaveFrame(store, s => s.SetInt("Stars", 31));
        // The good save in between ended the first failure, so this one counts as new and is
        // reported again.
        Assert.Equal(2, reports.Count);
    }

    [Fact]
    public void A_save_that_still_fails_as_the_game_closes_is_logged_and_the_game_closes()
    {
        var files = new FailingFiles { FailAt = SaveStep.RenameIntoPlace };
        var store = Open(files);
        store.SetInt("Stars", 4);

        // No save was requested, yet closing still tries to write the change, and the failure is
        // logged instead of thrown.
        store.SaveOnExit();

        Assert.True(store.SaveIsFailing);
        Assert.Single(Errors);
    }
}

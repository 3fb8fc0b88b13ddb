/*
 * Checks which of the two home buttons, Play and the task list, is shown and wobbling for a given
 * level and number of bought tasks. At writes that progress into the save before the boot and
 * clears the daily reward, and Shown reads the two buttons as a pair. The remaining tests move the
 * player on by a purchase or a win and read the pair again.
 */
using Wendelmoor.Harness;
using Wendelmoor.Profile;
using Wendelmoor.Session;
using Wendelmoor.Story;
using Xunit;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>The home screen's nudge through the first levels: Play or the task list, whichever the player's next step is.</summary>
public sealed class HomeNudgeTests
{
    /// <summary>
    /// Order matters, as At marks the first so many of these as completed.
    /// </summary>
    static readonly string[] FirstTasks = ["S1_ArriveInTown", "S2_OpenTheDoor", "S3_SweepThePorch", "S4_FeedTheCat", "S5_MeetOlive", "S6_FixTheWindow"];

    /// <summary>A player at a level of a hundred, with the first tasks bought and some stars still to spend.</summary>
    static Driver At(int level, int bought, int stars = 0) =>
        StoreTour.ClaimTodaysReward(Driver.Boot(new HostOptions().WithLevels(100).WithSave(store =>
        {
            store.SetInt(LevelProgress.CurrentLevelKey, level);
            store.SetInt(C_Currency.StarsKey, stars);
            // The key is a format string that takes the task's id, so each task has its own entry
            // in the save.
            foreach (var task in FirstTasks.Take(bought))
                store.SetInt(string.Format(null, DB_Task.TaskCompletedPPKey, task), 1);
        })).Frames(30));

    static (bool Play, bool Tasks) Shown(Driver game) => (game.IsShown(Autoplayer.PlayButton), game.IsShown(StoryPlayer.TasksButton));

    /// <summary>
    /// Up to level 6 the task list shows when fewer tasks are bought than levels won, and Play
    /// shows otherwise. At level 6 five levels are won, so 4 tasks give the list and 5 give Play.
    /// From level 7 both show, whatever was bought.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true, false)]
    [InlineData(2, 0, false, true)]
    [InlineData(2, 1, true, false)]
    [InlineData(4, 3, true, false)]
    [InlineData(6, 4, false, true)]
    [InlineData(6, 5, true, false)]
    [InlineData(7, 0, true, true)]
    [InlineData(7, 6, true, true)]
    public void The_home_screen_points_to_the_task_list_while_a_won_level_waits_for_its_task(int level, int bought, bool play, bool tasks)
    {
        using var game = At(level, bought);
        Assert.Equal((play, tasks), Shown(game));
        var wobbling = QuestPlayButtonController.WobbleState;
        var (playAnim, tasksAnim) = (QuestPlayButtonController.Instance!.playButtonAnim!, QuestPlayButtonController.Instance.questButtonAnim!);
        // A button wobbles only while the player is being guided; from level 7 both stand still.
        Assert.Equal((level <= 6 && play, level <= 6 && tasks), (playAnim.CurrentStateName == wobbling, tasksAnim.CurrentStateName == wobbling));
    }

    [Fact]
    public void After_the_task_its_won_level_paid_for_Play_comes_back_and_starts_the_next_level()
    {
        // Two levels are won and one task is bought, so the list is due, and the single star pays
        // for the second task.
        using var game = At(level: 3, bought: 1, stars: 1);
        Assert.Equal((false, true), Shown(game));

        StoryPlayer.BuyFirstOffered(game, skip: false, static () => "Pebble");
        Assert.Equal((true, false), Shown(game));
        Assert.Equal((0, "Pebble"), (StoryGame.Stars, game.Host.Store.GetText("[CAT1NAME]")));

        Autoplayer.PressMenuPlay(game.Tap(Autoplayer.PlayButton)).Until(() => SessionInfo.current is { isPlaying: true }, "the third level to begin");
        Assert.Equal(3, SessionInfo.current!.level);
    }

    [Fact]
    public void Winning_the_first_level_points_to_the_first_task()
    {
        using var game = StoryGame.AtHome(level: 1, stars: 0);
        Store.StoreGame.WinAndGoHome(game).Frames(5);
        // The win brings the star for the first task, and the list replaces Play without a
        // restart.
        Assert.Equal((false, true, 1), (game.IsShown(Autoplayer.PlayButton), game.IsShown(StoryPlayer.TasksButton), StoryGame.Stars));
    }
}

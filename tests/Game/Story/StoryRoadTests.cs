using Wendelmoor.Engine;
using Wendelmoor.Story;
using Xunit;

namespace Wendelmoor.Tests.Game.Story;

/// <summary>The whole story bought with stars, as a player buys it: every task, every cut-scene to its end, both cats named.</summary>
public sealed class StoryRoadTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ninety_stars_buy_the_whole_story_and_both_cats_get_their_names(bool skipping)
    {
        using var game = StoryGame.AtHome(level: 7, stars: 90);
        var names = new Queue<string>(["Pebble", "Marmalade"]);
        var played = new List<string>();
        C_CutScene.OnCutSceneEnded += played.Add;
        for (var bought = 0; DB_TaskTree.Instance!.NextTasks().Count > 0; bought++)
        {
            Assert.True(bought < 40, "The task list never runs out.");
            game.OpenTasks().Tap(StoryGame.FirstBuy).PlayCutScene(skipping, names.Dequeue);
        }

        Assert.Equal(0, StoryGame.Stars);
        Assert.All(DB_Task.Instance!.Tasks, static task => Assert.True(task.FullCompleted, task.id));
        Assert.Equal(30, played.Count);
        var story = DB_Task.Instance!.Tasks.SelectMany(static task => Enumerable.Range(1, task.Stages).Select(task.CutSceneOf));
        Assert.Equal(story.Order(), played.Order());
        Assert.Equal(("Pebble", "Marmalade"), (game.Host.Store.GetText("[CAT1NAME]"), game.Host.Store.GetText("[CAT2NAME]")));
    }

    [Fact]
    public void A_new_player_is_offered_only_the_first_task_and_a_bought_stage_survives_a_restart()
    {
        using var game = StoryGame.AtHome(level: 2, stars: 3);
        Assert.Equal(["S1_ArriveInTown"], DB_TaskTree.Instance!.NextTasks().Select(static t => t.id));
        game.OpenTasks().Tap(StoryGame.FirstBuy).PlayCutScene(skip: true, static () => "Unused");
        game.Restart();
        Assert.Equal((2, "S2_OpenTheDoor"), (StoryGame.Stars, DB_TaskTree.Instance!.NextTasks().Single().id));
    }

    [Fact]
    public void A_second_press_while_a_stage_is_being_bought_charges_nothing_more()
    {
        using var game = StoryGame.AtHome(level: 7, stars: 1);
        game.OpenTasks().Tap(StoryGame.FirstBuy);
        var row = C_Task.Instance!.taskListingCreated.Single();
        row.CompleteQuest();
        game.PlayCutScene(skip: true, static () => "Unused");
        Assert.Equal((0, 1), (StoryGame.Stars, DB_Task.Instance!.GetTask("S1_ArriveInTown")!.completed));
    }

    [Fact]
    public void Too_few_stars_show_the_message_and_keep_the_balance()
    {
        using var game = StoryGame.AtHome(level: 7, stars: 0);
        game.OpenTasks().Tap(StoryGame.FirstBuy).Until(() => game.IsShown(Store.StoreGame.InfoTitle), "the message box");
        Assert.Equal("Out of Stars!", game.Scene.Find(Store.StoreGame.InfoTitle)!.GetComponent<Label>()!.Text);
        Assert.Equal((0, false), (StoryGame.Stars, C_CutScene.Instance!.IsPlaying));
    }
}

/*
 * Buys story stages through the interface and checks stars, task progress, cut-scenes and
 * sentences against the story tables. The long test lets StoryPlayer.BuyEverything play the whole
 * story while handlers, subscribed beforehand, record what ended. The shorter ones buy or try to
 * buy the first task and look at the balance, the restart and a repeated press.
 */
using Wendelmoor.Engine;
using Wendelmoor.Harness;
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
        // The balance must come out at exactly zero, so a change to any stage's cost has to be
        // matched here.
        using var game = StoryGame.AtHome(level: 7, stars: 90);
        // Names are handed out in the order the cats ask for them. A third request would make
        // Dequeue throw and fail the test.
        var names = new Queue<string>(["Pebble", "Marmalade"]);
        var ended = new List<string>();
        var sentences = new List<(string Dialogue, int Index, bool Skipped)>();
        C_CutScene.OnCutSceneEnded += ended.Add;
        C_Dialogue.OnSentenceEnded += (dialogue, index, skipped) => sentences.Add((dialogue, index, skipped));

        var played = StoryPlayer.BuyEverything(game, skipping, names.Dequeue);

        Assert.Equal(0, StoryGame.Stars);
        Assert.All(DB_Task.Instance!.Tasks, static task => Assert.True(task.FullCompleted, task.id));
        // Lists each task's stages from 1 to Stages as cut-scene ids, the full set that has to be
        // played.
        var story = DB_Task.Instance.Tasks.SelectMany(static task => Enumerable.Range(1, task.Stages).Select(task.CutSceneOf)).ToList();
        Assert.Equal(24, DB_Task.Instance.Tasks.Count);
        // Both sides are sorted because the order of buying may differ from the order of the
        // table. The next check is unsorted: cut-scenes must end in the order they were played.
        Assert.Equal(story.Order(), played.Order());
        Assert.Equal(played, ended);
        Assert.Equal(("Pebble", "Marmalade"), (game.Host.Store.GetText("[CAT1NAME]"), game.Host.Store.GetText("[CAT2NAME]")));

        // Every sentence of every dialogue that the story opened came to its end once, read or skipped.
        var opened = sentences.Select(static s => s.Dialogue).Distinct().ToList();
        var expected = opened.SelectMany(id => Enumerable.Range(0, DB_Dialogue.Instance!.GetDialogue(id)!.TotalSentences).Select(i => (id, i)));
        // Compared as a sequence, so a sentence that is missing, repeated or out of order fails. A
        // dialogue of two sentences must give index 0 and then 1 before the next dialogue begins.
        Assert.Equal(expected, sentences.Select(static s => (s.Dialogue, s.Index)));
        Assert.Contains("S2_OpenTheDoor_2", opened);
        Assert.Contains("S18_NameCat_1", opened);
        // Skipping, a player reads only a dialogue's first sentence, and the one it goes on with after a cat is named.
        if (skipping)
            Assert.DoesNotContain(sentences, static s => !s.Skipped && s.Index > 0 && !C_Dialogue.NamingMoments.Any(m => m.dialogueId == s.Dialogue && m.sentence == s.Index - 1));
        else
            Assert.DoesNotContain(sentences, static s => s.Skipped);
    }

    [Fact]
    public void A_new_player_is_offered_only_the_first_task_and_a_bought_stage_survives_a_restart()
    {
        using var game = StoryGame.AtHome(level: 2, stars: 3);
        Assert.Equal(["S1_ArriveInTown"], DB_TaskTree.Instance!.NextTasks().Select(static t => t.id));
        game.OpenTasks().Tap(StoryPlayer.FirstBuy).PlayCutScene(skip: true, static () => "Unused");
        game.Restart();
        // One of the three stars went on the first task, which has a single stage, so two are left
        // and the second task is the one on offer.
        Assert.Equal((2, "S2_OpenTheDoor"), (StoryGame.Stars, DB_TaskTree.Instance!.NextTasks().Single().id));
    }

    [Fact]
    public void A_second_press_while_a_stage_is_being_bought_charges_nothing_more()
    {
        using var game = StoryGame.AtHome(level: 7, stars: 1);
        var started = new List<string>();
        C_CutScene.OnCutSceneStarted += started.Add;
        // Ten frames after the first press the list is still open, which the next line confirms,
        // so the second press lands on the same button while the purchase is under way.
        game.OpenTasks().Tap(StoryPlayer.FirstBuy).Frames(10);
        Assert.True(C_Task.Instance!.IsOpen);
        game.Tap(StoryPlayer.FirstBuy).PlayCutScene(skip: true, static () => "Unused").Seconds(3f);

        // The one star is gone, the stage is counted once and a single cut-scene has started. The
        // three seconds run before this give a second purchase time to show itself.
        Assert.Equal((0, 1), (StoryGame.Stars, DB_Task.Instance!.GetTask("S1_ArriveInTown")!.completed));
        Assert.Equal(["S1_ArriveInTown"], started);
    }

    [Fact]
    public void Too_few_stars_show_the_message_and_keep_the_balance()
    {
        using var game = StoryGame.AtHome(level: 7, stars: 0);
        game.OpenTasks().Tap(StoryPlayer.FirstBuy).Until(() => game.IsShown(Store.StoreGame.InfoTitle), "the message box");
        Assert.Equal("Out of Stars!", game.Scene.Find(Store.StoreGame.InfoTitle)!.GetComponent<Label>()!.Text);
        // The refused purchase must also start no cut-scene.
        Assert.Equal((0, false), (StoryGame.Stars, C_CutScene.Instance!.IsPlaying));
    }
}

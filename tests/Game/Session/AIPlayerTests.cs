/*
 * Attaches the game's own autoplayer and checks what it does on different kinds of level. Two
 * tests boot at a saved level, call RunAI before the level starts, and then watch the question
 * box, the move counter or the log. The last one needs no running game and asks
 * MatchClickAIPlayer.Pick for a slot on a small RuleBoard.
 */
using Wendelmoor.Harness;
using Wendelmoor.Screens;
using Wendelmoor.Session;
using Wendelmoor.Tests.Game.Shell;
using Xunit;

namespace Wendelmoor.Tests.Game.Session;

public sealed class AIPlayerTests
{
    const string Answers = "Interface/Canvas/MessageBoxes/Question/Card/";

    static Driver AtLevel(int number) =>
        Driver.Boot(StandInPictures.Options.WithSave(store => store.SetInt(LevelProgress.CurrentLevelKey, number)));

    [Theory]
    [InlineData(11, "Answer0")]
    [InlineData(7, "Answer1")]
    public void An_attached_autoplayer_asks_how_to_choose_and_then_plays_the_level_by_itself(int level, string answer)
    {
        using var game = AtLevel(level);
        LevelAssistant.RunAI();

        Autoplayer.TapPlay(StoreTour.ClaimTodaysReward(game)).Until(() => Question.main!.Wait(), "the autoplayer's question");
        // Read while the question is still open, before the autoplayer has made a move.
        var before = SessionInfo.current!.GetMovesCount();
        game.Tap(Answers + answer).Seconds(12f);

        // The counter runs down, so three moves in twelve seconds take it from, say, 20 to 17 or
        // lower.
        Assert.True(SessionInfo.current.GetMovesCount() <= before - 3, $"only {before - SessionInfo.current.GetMovesCount()} moves were played");
    }

    [Fact]
    public void On_a_chain_level_the_autoplayer_only_says_that_it_has_none()
    {
        using var game = AtLevel(16);
        LevelAssistant.RunAI();

        Autoplayer.TapPlay(StoreTour.ClaimTodaysReward(game)).Until(() => SessionInfo.current is { isPlaying: true }, "the level to begin").Seconds(2f);

        Assert.Contains(game.Host.Log.Entries, static entry => entry.Message == "AI player is not implemented for this kind of levels");
        Assert.False(Question.main!.Wait());
    }

    [Fact]
    public void With_no_group_left_the_tap_autoplayer_taps_a_special_chip()
    {
        using var board = new RuleBoard("Tap", ["RGB", "GQR"]);

        // Rows are given top first, so Q lies at (1, 0). No two neighbours share a colour, which
        // leaves it as the only useful tap.
        var slot = MatchClickAIPlayer.Pick(board.session, board.Rule<MatchClickRule>(), best: true);

        Assert.Equal(board[1, 0], slot);
    }
}

/*
 * Checks the question card, which puts its answers on buttons and is polled by its caller. A test
 * boots the game, calls Ask on the one shared Question and runs frames so the card can appear. It
 * then taps a button by its path, after which Wait turns false and GetResult gives the index of
 * the answer.
 */
using Wendelmoor.Harness;
using Wendelmoor.Screens;
using Wendelmoor.Tests.Game.Shell;
using Xunit;

namespace Wendelmoor.Tests.Game.Screens;

public sealed class QuestionTests
{
    const string Card = "Interface/Canvas/MessageBoxes/Question/Card";

    [Fact]
    public void A_question_offers_one_answer_a_button_and_tells_the_waiting_caller_which_was_pressed()
    {
        using var game = Driver.Boot(StandInPictures.Options);
        var question = Question.main!;

        question.Ask("Pick", "Which one?", ["One", "Two", "Three", "Four"]);
        game.Frames(30);
        Assert.True(question.Wait());
        Assert.Equal(["One", "Two", "Three"], [game.Label(Card + "/Answer0"), game.Label(Card + "/Answer1"), game.Label(Card + "/Answer2")]);

        game.Tap(Card + "/Answer1").Frames(30);

        // Answers are numbered from zero, so the second button gives 1.
        Assert.Equal((false, 1), (question.Wait(), question.GetResult()));
        Assert.False(game.IsShown(Card));
    }

    [Fact]
    public void A_second_question_replaces_the_first_and_its_answer_is_what_the_first_caller_reads()
    {
        using var game = Driver.Boot(StandInPictures.Options);
        var question = Question.main!;

        question.Ask("First", "Stay?", ["Yes", "No"]);
        // Asked before a frame has run. The new question has one answer, so the second button of
        // the first must be gone.
        question.Ask("Second", "Go?", ["Now"]);
        game.Frames(30);

        Assert.Equal("Go?", game.Label(Card + "/Text"));
        Assert.False(game.IsShown(Card + "/Answer1"));
        game.Tap(Card + "/Answer0").Frames(30);
        // Both callers poll the same object, so the first one also reads 0, the answer to "Go?".
        Assert.Equal((false, 0), (question.Wait(), question.GetResult()));
    }

    [Fact]
    public void A_question_without_answers_is_refused_and_shows_nothing()
    {
        using var game = Driver.Boot(StandInPictures.Options);
        // The expected message is registered before the call that logs it, and Seen then counts
        // how often it came.
        using var refused = game.Expect("Question without answers!");

        Question.main!.Ask("Empty", "Nothing to say?", []);
        game.Frames(30);

        Assert.Equal(1, refused.Seen);
        Assert.False(Question.main.Wait());
        Assert.False(game.IsShown(Card));
    }
}

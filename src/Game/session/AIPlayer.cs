using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Screens;

namespace Wendelmoor.Session;

/// <summary>
/// A tester's autoplayer: it asks once whether to play the best move or a random one, then plays a listed move through
/// the rule's own move routine each time the session waits for one. One kind serves each rule that has one.
/// </summary>
public abstract class AIPlayer
{
    public const string QuestionTitle = "AI", QuestionText = "How to select the move?";
    public static readonly string[] Answers = ["Best of avaliale", "Randomly"];

    /// <summary>Seconds the autoplayer leaves between its moves, so a tester can follow them.</summary>
    public const float MovePause = 1f;

    /// <summary>One of every kind of autoplayer.</summary>
    public static readonly IReadOnlyList<AIPlayer> players =
        [.. Utils.FindInheritorTypes<AIPlayer>().Where(static type => !type.IsAbstract).Select(static type => (AIPlayer)Activator.CreateInstance(type)!)];

    /// <summary>A new autoplayer of the first kind that suits the session, or none.</summary>
    public static AIPlayer? Create(SessionInfo session) =>
        players.FirstOrDefault(player => player.IsSuitableFor(session)) is { } kind ? (AIPlayer)Activator.CreateInstance(kind.GetType())! : null;

    public abstract bool IsSuitableFor(SessionInfo session);

    /// <summary>Asks how to choose, then plays for as long as the rule lives.</summary>
    public IEnumerator Work(SessionInfo session)
    {
        if (Question.main is not { } question)
            yield break;
        question.Ask(QuestionTitle, QuestionText, Answers);
        while (question.Wait())
            yield return null;
        var best = question.GetResult() switch
        {
            0 => true,
            1 => false,
            _ => (bool?)null,
        };
        if (best is { } choice)
            yield return Play(session, choice);
    }

    /// <summary>The loop of moves, with the best or a random one each time.</summary>
    protected abstract IEnumerator Play(SessionInfo session, bool best);

    /// <summary>What hitting the slot is worth to the goals that are not complete yet.</summary>
    protected static int Assess(SessionInfo session, Slot slot) =>
        session.GetGoals().Where(static goal => !goal.IsComplete()).Sum(goal => goal.GetAssess(slot));

    protected static T Choose<T>(List<T> moves, bool best, Func<T, int> score) =>
        best ? Utils.GetMax(moves, score)! : Utils.GetRandom(moves)!;

    protected static Wait Pause() => Wait.Seconds(MovePause);
}

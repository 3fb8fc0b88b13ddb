using Wendelmoor.Board;

namespace Wendelmoor.Goals;

/// <summary>What goals and the level screens read of the level being played: its score, its stars and its goals.</summary>
public interface IGoalSession : IBoardSession
{
    /// <summary>The session being played, or the last one played, or none before the first level.</summary>
    static IGoalSession? current => BoardSession.current as IGoalSession;

    int GetScore();

    /// <summary>The stars the score has earned, 0 to 3.</summary>
    int GetStarCount();

    int GetMovesCount();

    List<ILevelGoal> GetGoals();
}

namespace Wendelmoor.Profile;

/// <summary>A player as the game knows one: a name, a social-network id and a record of each level played.</summary>
/// <remarks>The local player is a <see cref="CurrentUser"/>; the leaderboard's players share this base.</remarks>
public partial class User
{
    /// <summary>The record of each level by its number, in the order the levels were first played.</summary>
    public OrderedDictionary<int, LevelStatistic> sessions { get; } = [];

    public string facebookID = "";

    public string name = "";

    /// <summary>The highest level reached: one past the highest level with a complete record, 1 when there is none.</summary>
    public int level
    {
        get
        {
            var highest = 0;
            foreach (var (number, statistic) in sessions)
            {
                if (statistic.complete && number > highest)
                    highest = number;
            }
            return highest + 1;
        }
    }

    /// <summary>The best score of a level, 0 when it was never played.</summary>
    public int GetScore(int levelNumber) => sessions.TryGetValue(levelNumber, out var statistic) ? statistic.bestScore : 0;
}

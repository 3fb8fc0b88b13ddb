using System.Globalization;
using Wendelmoor.Profile;

namespace Wendelmoor.Session;

public sealed partial class SessionInfo
{
    /// <summary>The key-value segments of the session's events on the event hub, each a key followed directly by its value.</summary>
    /// <remarks>The level's record is made when the profile has none; without a profile the counts read 0.</remarks>
    public string[] SessionEventKeys()
    {
        var user = CurrentUser.main;
        var record = new User.LevelStatistic();
        user?.UpdateLevelStatistic(level, statistic => record = statistic);
        return
        [
            Segment("Level Number:", level),
            Segment("Score:", score),
            Segment("Best Score:", record.bestScore),
            Segment("Total Session Count:", user?.sessionCount ?? 0),
            Segment("Session Count:", record.totalCount),
            Segment("Successed Count:", record.successedCount),
            Segment("Failed Count:", record.failedCount),
            Segment("Escaped Count:", record.escapedCount),
        ];
    }

    private static string Segment(string key, int value) => key + value.ToString(CultureInfo.InvariantCulture);
}

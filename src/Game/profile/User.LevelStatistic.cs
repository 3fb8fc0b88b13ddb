namespace Wendelmoor.Profile;

public partial class User
{
    /// <summary>What the player did on one level: the best score and how often it was started, won, lost and left.</summary>
    public sealed class LevelStatistic
    {
        public int bestScore;

        /// <summary>Plays started.</summary>
        public int totalCount;

        /// <summary>Wins.</summary>
        public int successedCount;

        /// <summary>Losses.</summary>
        public int failedCount;

        /// <summary>Plays left before their end.</summary>
        public int escapedCount;

        public bool complete => bestScore > 0;
    }
}

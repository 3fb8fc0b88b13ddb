using System.Globalization;
using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Services;

/// <summary>One row of the leaderboard: a crown for each top place, else the place's number, then the avatar, the name and the score.</summary>
public sealed class LeaderboardItem : Component
{
    /// <summary>What the local player's row says in place of a name.</summary>
    public const string You = "You";

    public required List<Node> crowns { get; init; }
    public required Label placeLabel { get; init; }
    public required UserAvatar avatar { get; init; }
    public required Label scoreLabel { get; init; }
    public required Label nameLabel { get; init; }

    public void Set(User user, int place, int level)
    {
        var crowned = place < crowns.Count;
        for (var i = 0; i < crowns.Count; i++)
            crowns[i].SetActive(i == place);
        placeLabel.Node.SetActive(!crowned);
        placeLabel.Text = (place + 1).ToString(CultureInfo.InvariantCulture);
        avatar.currentUser = user is CurrentUser;
        avatar.facebookUserID = user.facebookID;
        avatar.Refresh();
        nameLabel.Text = user is CurrentUser ? You : user.name;
        scoreLabel.Text = user.GetScore(level).ToString(CultureInfo.InvariantCulture);
    }
}

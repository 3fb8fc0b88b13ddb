using Wendelmoor.Profile;

namespace Wendelmoor.Services;

/// <summary>A player of the leaderboard other than the local one; the game's are generated rivals.</summary>
public sealed class FriendUser : User
{
    public string userID = "";

    public bool fake;
}

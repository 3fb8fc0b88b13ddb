using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>The faces of the players who have reached a level, beside its button on the map.</summary>
public sealed class LevelMapAvatars : Component
{
    public required IReadOnlyList<UserAvatar> avatars { get; init; }

    /// <summary>Shows one avatar a player, as many as there are places; the places left over go away.</summary>
    public void Set(IReadOnlyList<string> userIds)
    {
        for (var i = 0; i < avatars.Count; i++)
        {
            if (i >= userIds.Count)
            {
                avatars[i].Node.Destroy();
                continue;
            }
            avatars[i].currentUser = userIds[i].Length == 0;
            avatars[i].facebookUserID = userIds[i];
            avatars[i].Node.SetActive(true);
            avatars[i].Refresh();
        }
    }
}

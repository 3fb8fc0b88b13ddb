using System.Collections;
using System.Globalization;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Profile;
using Wendelmoor.Session;

namespace Wendelmoor.Services;

/// <summary>
/// The online layer: the leaderboard's players (the local one first, then the generated rivals, the same for every
/// player of the game), the social network's mode, and the players' avatars, fetched from the network when unknown.
/// </summary>
public sealed class Online(IProfilePictures pictures) : AssistantBase<Online>, ILocalized
{
    public const string MeID = "ME";

    /// <summary>The first seed of the generated players' draws; player i draws from seed i + this.</summary>
    public const int SeedBase = 2703;

    /// <summary>A failed download is tried again after the other orders, and not before this many seconds.</summary>
    public const float RetrySeconds = 5f;

    public delegate void AvatarDownloaded(string userID, string picture);

    public FacebookMode mode { get; private set; } = FacebookMode.NA;

    public List<User> players { get; } = [];

    public required FakeUser me { get; init; }

    public required IReadOnlyList<FakeUser> fakeUsers { get; init; }

    public Dictionary<string, string> avatars { get; } = new(StringComparer.Ordinal);

    public List<string> avatarOrders { get; } = [];

    public event AvatarDownloaded onAvatarDownloaded = static (_, _) => { };

    readonly Dictionary<string, double> retryAfter = new(StringComparer.Ordinal);

    protected override void OnCreated()
    {
        StartRoutine(Connect());
        StartRoutine(DownloadAvatars());
    }

    FacebookMode shownMode = FacebookMode.NA;

    /// <summary>A development build shows the mode on the debug console; its line is replaced only when the mode changed.</summary>
    protected override void OnUpdate()
    {
        if (!DebugPanel.isActive || shownMode == mode)
            return;
        shownMode = mode;
        DebugPanel.Log("FB Mode", DebugPanel.SystemCategory, mode);
    }

    public bool IsOnline() => mode == FacebookMode.Online;

    IEnumerator Connect()
    {
        mode = FacebookMode.Processing;
        ItemCounter.RefreshAll();
        yield return Wait.Until(static () => LevelAssistant.main is { count: > 0 });
        FillPlayers();
        mode = FacebookMode.Offline;
        ItemCounter.RefreshAll();
    }

    /// <summary>The local player first, then the generated ones; rebuilt whole each time.</summary>
    void FillPlayers()
    {
        players.Clear();
        if (CurrentUser.main is { } user)
            players.Add(user);
        players.AddRange(GetFakeUsers());
    }

    /// <summary>
    /// The generated players: each draws the level it has reached, and a best score for every level before it, from a
    /// generator of its own seed, so every run of the game shows the same rivals with the same scores.
    /// </summary>
    public List<FriendUser> GetFakeUsers()
    {
        var levels = LevelAssistant.main?.count ?? 0;
        var reached = new IntRange(Math.Min(4, levels + 1), levels + 1);
        var result = new List<FriendUser>(fakeUsers.Count);
        for (var i = 0; i < fakeUsers.Count; i++)
        {
            var random = new URandom(i + SeedBase);
            var friend = new FriendUser { fake = true, facebookID = i.ToString(CultureInfo.InvariantCulture), name = fakeUsers[i].name };
            var level = Utils.GetRandom(Enumerable.Range(reached.min, reached.max - reached.min + 1), random, "Level");
            for (var k = 1; k < level; k++)
            {
                if (LevelAssistant.GetDesign(k) is not { } design)
                    continue;
                int first = design.firstStarScore, third = design.thirdStarScore;
                friend.sessions[k] = new User.LevelStatistic { bestScore = random.Range(first, third + (third - first) / 2, k.ToString(CultureInfo.InvariantCulture)) };
            }
            result.Add(friend);
        }
        return result;
    }

    /// <summary>The avatar of a player when known; otherwise it is ordered, and the callback hears of it once it has come.</summary>
    public string? GetOrOrderAvatar(string userID, AvatarDownloaded callback)
    {
        if (userID.Length == 0)
            return null;
        if (avatars.TryGetValue(userID, out var picture))
            return picture;
        OrderAvatar(userID);
        onAvatarDownloaded += callback;
        return null;
    }

    public void OrderAvatar(string userID)
    {
        if (userID.Length > 0 && !avatars.ContainsKey(userID) && !avatarOrders.Contains(userID))
            avatarOrders.Add(userID);
    }

    public void ForgetAvatarCallback(AvatarDownloaded callback) => onAvatarDownloaded -= callback;

    /// <summary>The first ordered avatar not waiting to be tried again; looked for every frame, so without a delegate or an enumerator.</summary>
    string? NextOrder()
    {
        for (var i = 0; i < avatarOrders.Count; i++)
        {
            if (retryAfter.GetValueOrDefault(avatarOrders[i]) <= Time.RealSeconds)
                return avatarOrders[i];
        }
        return null;
    }

    /// <summary>Knows every drawn avatar at once; then fetches each ordered one in turn, a failed one going to the back of the queue for a while.</summary>
    IEnumerator DownloadAvatars()
    {
        avatars[MeID] = me.avatar;
        for (var i = 0; i < fakeUsers.Count; i++)
            avatars[i.ToString(CultureInfo.InvariantCulture)] = fakeUsers[i].avatar;
        while (true)
        {
            if (NextOrder() is not { } id)
            {
                yield return null;
                continue;
            }
            if (avatars.TryGetValue(id, out var known))
            {
                avatarOrders.Remove(id);
                onAvatarDownloaded(id, known);
                continue;
            }
            var done = false;
            pictures.Download($"/{Uri.EscapeDataString(id)}/picture?type=large",
                picture =>
                {
                    done = true;
                    avatars[id] = picture;
                    avatarOrders.Remove(id);
                    onAvatarDownloaded(id, picture);
                },
                error =>
                {
                    done = true;
                    Log.Warning($"The avatar of {id} could not be fetched: {error}");
                    avatarOrders.Remove(id);
                    avatarOrders.Add(id);
                    retryAfter[id] = Time.RealSeconds + RetrySeconds;
                });
            yield return Wait.Until(() => done);
        }
    }

    /// <summary>The texts of the saved-game conflict and of the offline strip.</summary>
    public IEnumerable<string> RequriedLocalizationKeys() =>
        ["conflict/title", "conflict/description", "conflict/online", "conflict/offline", "offline/title", "offline/description", "offline/signin", "offline/cancel"];
}

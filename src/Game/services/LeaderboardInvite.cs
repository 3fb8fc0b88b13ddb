using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>The invite row at the top of the leaderboard: a press is told to the event hub, and nothing else happens.</summary>
public sealed class LeaderboardInvite : Component, ILocalized
{
    public void OnClick() => QuillonAnalytics.Event("Invite Button Press");

    public IEnumerable<string> RequriedLocalizationKeys() => ["invite/message", "invite/title"];
}

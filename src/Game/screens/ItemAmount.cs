using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Screens;

/// <summary>Counts a bar's number to the player's count of one item whenever that count changes, and shows it at once when the bar comes back.</summary>
public sealed class ItemAmount : Component
{
    public ItemID itemID;

    public CountingLabel? display;

    protected override void OnEnabled() => display?.Show(Count(), immediately: true);

    protected override void OnUpdate() => display?.Show(Count());

    int Count() => CurrentUser.main is { } user ? user[itemID] : 0;
}

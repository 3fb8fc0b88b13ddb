using System.Globalization;
using Wendelmoor.Engine;

namespace Wendelmoor.Profile;

/// <summary>A label that shows the player's count of one item, refreshed whenever item counts change.</summary>
public sealed class ItemCounter : Component
{
    /// <summary>The refresh of every live counter and mask.</summary>
    public static List<Action> refresh { get; } = [];

    public ItemID itemID { get; set; }

    public Label? label { get; private set; }

    /// <summary>Refreshes every item label and item mask; called after a change of item counts has been stored.</summary>
    public static void RefreshAll()
    {
        for (var i = 0; i < refresh.Count; i++)
            refresh[i]();
    }

    public void Refresh()
    {
        if (label is not null)
            label.Text = (CurrentUser.main is { } user ? user[itemID] : 0).ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreated()
    {
        label = GetComponent<Label>();
        refresh.Add(Refresh);
    }

    protected override void OnEnabled() => Refresh();

    protected override void OnDestroyed() => refresh.Remove(Refresh);

    [ResetOnBoot]
    static void Reset() => refresh.Clear();
}

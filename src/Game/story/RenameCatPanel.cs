using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Store;

namespace Wendelmoor.Story;

/// <summary>The rename panel: a row for each story cat the player already has, each with its name and a way to change it; with no cat yet, a message says so.</summary>
public sealed class RenameCatPanel : SlidePanel
{
    public const string NoCatsTitle = "No Cats!", NoCatsText = "There are no cats yet!", NoCatsButton = "Ok";

    /// <summary>The task that brings the first story cat, and the stored count of ladder cats brought down.</summary>
    public const string FirstCatTask = "S2_OpenTheDoor", TindralIndexKey = "CURRENT_TINDRAL_INDEX";

    public static RenameCatPanel? Instance => Sole<RenameCatPanel>.Instance;

    public required StoredSettings store { get; init; }
    public IReadOnlyList<CatRenameListing> listings { get; init; } = [];

    /// <summary>The picture of the no-cats message.</summary>
    public string? catIcon { get; init; }

    protected override bool HoldsHome => false;

    protected override void OnCreated()
    {
        Sole<RenameCatPanel>.Claim(this);
        base.OnCreated();
    }

    public void Open()
    {
        if (DB_Task.Instance?.GetTask(FirstCatTask) is { FullCompleted: true } || store.GetInt(TindralIndexKey) > 0)
        {
            foreach (var listing in listings)
                listing.Node.SetActive(listing.CatUnlocked);
            Move(Showing());
        }
        else
        {
            InfoPanel.Instance?.ShowInfoPanel(NoCatsTitle, NoCatsText, NoCatsButton, "", twoButton: false, catIcon, coinBadgeIndex: -1);
        }
    }

    public void Close() => Move(Hiding());
}

/*
 * Binds one booster to a button, keeps the displayed count in step with the profile, and sends a
 * tap down one of three paths. SetBooster has to come first, since Refresh and OnClick do nothing
 * without a booster. While enabled, the button keeps Refresh in the shared ItemCounter.refresh
 * list, so a purchase in the shop can redraw it. A tap arms an in-level booster on the session,
 * passes a pre-level one to BoosterMenu, or opens FieldShopPanel when the count is 0.
 */
using System.Globalization;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Goals.Boosters;
using Wendelmoor.Profile;
using Wendelmoor.Services;
using Wendelmoor.Session;

namespace Wendelmoor.Screens;

/// <summary>One booster's button: its picture and the player's count; a tap arms it, chooses it for the level, or offers three in the shop when there are none.</summary>
public sealed class BoosterButton : Component
{
    public const string ShakeState = "Shake", FadeState = "Fade", DefaultState = "Default", WobbleState = "Wobble";
    public const int ShopPrice = 1800, ShopAmount = 3;

    /// <summary>What the shop says of each booster it sells.</summary>
    public static readonly IReadOnlyDictionary<ItemID, string> Descriptions = new Dictionary<ItemID, string>
    {
        [ItemID.glove] = "Destroy one piece.",
        [ItemID.tornado] = "Spins all the pieces around.",
        [ItemID.firework] = "This special piece collects all pieces of the same colour type.",
        [ItemID.pearl] = "Changes some pieces to Rainbow Tokens.",
        [ItemID.paint] = "Changes different pieces to one color.",
        [ItemID.extramoves] = "Gives you 5 extra turns.",
    };

    public Label? counter;

    /// <summary>Shown instead of the count when the player has none.</summary>
    public Node? nullCounter;

    public Image? icon;
    public ClipPlayer? animator;

    /// <summary>The pre-level menu's mark of the chosen booster.</summary>
    public Node? highlighted;

    public Label? title, description;
    public IBooster? booster { get; private set; }

    /// <summary>
    /// BoosterPanel calls this while the node is still inactive. An in-level booster's node also
    /// joins currentMBoosters, the list through which OnClick and BoosterUI.ClearHighlight animate
    /// the whole row.
    /// </summary>
    public void SetBooster(IBooster value)
    {
        booster = value;
        icon?.Picture = value.icon;
        Refresh();
        if (value is IMultipleUseBooster && SessionAssistant.main is { } manager)
            manager.currentMBoosters.Add(Node);
    }

    public void Refresh()
    {
        if (booster is null)
            return;
        if (CurrentUser.main is { } user)
        {
            var count = user[booster.itemID];
            nullCounter?.SetActive(count <= 0);
            // Without a nullCounter the number stays visible even at 0; with one, the two
            // alternate: a count of 0 shows nullCounter, a count of 2 shows the number.
            counter?.Node.SetActive(nullCounter is null || count > 0);
            counter?.Text = count.ToString(CultureInfo.InvariantCulture);
        }
        title?.Text = booster.localized ? LocalizationAssistant.Text(string.Format(CultureInfo.InvariantCulture, IBooster.TitleKey, booster.itemID)) : booster.title;
        description?.Text = booster.localized ? LocalizationAssistant.Text(string.Format(CultureInfo.InvariantCulture, IBooster.DescriptionKey, booster.itemID)) : booster.description;
    }

    public void OnClick()
    {
        if (booster is null || SessionInfo.current is not { } session || SessionAssistant.main is not { } manager)
            return;
        var inLevel = booster is IMultipleUseBooster;
        // An armed booster blocks further in-level taps until mBooster is cleared. Pre-level taps
        // skip this test, because there a second tap changes or undoes the choice.
        if (inLevel && (session.mBooster is not null || !session.isPlaying))
            return;
        if (inLevel ? !session.settings.mBoostersEnable : !session.settings.sBoostersEnable)
            return;
        if (manager.dialogRunning)
            return;
        QuillonAnalytics.Event("Booster Button Pressed", ["ItemID:" + booster.itemID]);
        // A missing profile counts as 0, which leads to the shop branch.
        var count = CurrentUser.main?[booster.itemID] ?? 0;
        if (count > 0 && inLevel)
        {
            session.mBooster = booster;
            session.boosterSelected = true;
            // ClearHighlight returns at once while currentMBooster is null, so it must be set here
            // for the row to go back to its Default state later.
            manager.currentMBooster = Node;
            foreach (var other in manager.currentMBoosters)
                other.GetComponent<BoosterButton>()?.animator?.Play(other == Node ? ShakeState : FadeState);
        }
        else if (count > 0)
        {
            AudioAssistant.Instance?.PlayClick2Clip();
            BoosterMenu.main?.HighlightBooster(highlighted, booster);
        }
        else
        {
            FieldShopPanel.Instance?.ShowFieldShopPanel(booster.itemID, booster.icon, ShopPrice, ShopAmount, animator, WobbleState, Descriptions.GetValueOrDefault(booster.itemID, ""));
            S_Firebase.Instance?.LogBoosterIAPWindowOpen();
        }
    }

    protected override void OnCreated() => ItemCounter.refresh.Add(Refresh);

    protected override void OnEnabled()
    {
        // OnCreated may have added Refresh already, and the test keeps it listed once. Delegates
        // of the same method and instance compare equal, so Contains finds it.
        if (!ItemCounter.refresh.Contains(Refresh))
            ItemCounter.refresh.Add(Refresh);
        Refresh();
    }

    protected override void OnDisabled() => ItemCounter.refresh.Remove(Refresh);

    protected override void OnDestroyed() => ItemCounter.refresh.Remove(Refresh);
}

using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Profile;

namespace Wendelmoor.Store;

/// <summary>The kit store: a catalogue of groups of items, each sold in packs for coins, for real money through the purchase service, or for a watched ad.</summary>
public sealed class QuillonStore : AssistantBase<QuillonStore>
{
    public List<QuillonStoreGroup> groups = [];

    protected override void OnStarted() => DebugScreen.Add("Kit store", static () => QuillonStorePanel.Instance?.Open());

    /// <summary>Buys a pack; a coin price the player cannot pay buys nothing. Returns whether the pack was paid here and now.</summary>
    public bool Buy(QuillonStoreItem.Pack pack)
    {
        switch (pack.payment)
        {
            case QuillonStoreItem.Payment.Coins:
                if (CurrentUser.main is not { } user || user[ItemID.coin] < pack.price)
                {
                    AudioAssistant.PlayOneShot("Denied");
                    return false;
                }
                user[ItemID.coin] -= pack.price;
                Give(pack);
                return true;
            case QuillonStoreItem.Payment.RealMoney:
                Purchaser.Instance?.BuyProductID(pack.productId);
                return false;
            default:
                Advertising.main?.ShowAds(() => Give(pack), force: false);
                return false;
        }
    }

    static void Give(QuillonStoreItem.Pack pack)
    {
        if (CurrentUser.main is not { } user)
            return;
        foreach (var (item, count) in pack.contents)
            user[item] += count;
        user.Save();
        ItemCounter.RefreshAll();
        AudioAssistant.PlayOneShot("Buy");
    }
}

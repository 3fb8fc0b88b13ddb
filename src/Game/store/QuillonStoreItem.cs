using Wendelmoor.Profile;

namespace Wendelmoor.Store;

/// <summary>A group of the kit store's catalogue, such as boosters or lives.</summary>
public sealed record QuillonStoreGroup(string name, IReadOnlyList<QuillonStoreItem> items);

/// <summary>One thing the kit store sells, in one or more packs.</summary>
public sealed record QuillonStoreItem(string name, string icon, IReadOnlyList<QuillonStoreItem.Pack> packs)
{
    /// <summary>How a pack is paid for.</summary>
    public enum Payment
    {
        Coins,
        RealMoney,
        RewardedAd,
    }

    /// <summary>The item counts a pack adds, and its price: coins, a product of the purchase service, or a watched ad.</summary>
    public sealed record Pack(Payment payment, int price, string productId, IReadOnlyList<(ItemID item, int count)> contents);
}

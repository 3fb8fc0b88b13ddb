using System.Numerics;

namespace Wendelmoor.Store;

/// <summary>The nine consumable products sold for real money, in the order they are registered with the purchase service.</summary>
public static class Products
{
    static readonly Vector2 Pack = new(150f), Coins = new(120f);

    public static readonly IReadOnlyList<Product> All =
    [
        new("pennigard_1000coin", 1000, 0, 2, 5, Coins),
        new("pennigard_110000coin", 110000, 0, 10, 15, Coins),
        new("pennigard_12000coin", 12000, 0, 4, 10, Coins),
        new("pennigard_53000coin", 53000, 0, 9, 12, Coins),
        new("pennigard_5500coin", 5500, 0, 3, 8, Coins),
        new("pennigard_catbagpack", 53000, 10, 5, 15, Pack),
        new("pennigard_kittenpack", 5500, 2, 1, 20, Pack),
        new("pennigard_starterpack", 1500, 1, 0, 20, Pack),
        new("pennigard_treasurechest", 110000, 18, 6, 15, Pack),
    ];

    /// <summary>The product ids, in the catalogue's order.</summary>
    public static IEnumerable<string> kProductIDConsumables => All.Select(static product => product.id);

    public static Product? Find(string id) => All.FirstOrDefault(product => product.id == id);
}

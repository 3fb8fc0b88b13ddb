using System.Numerics;
using Wendelmoor.Profile;

namespace Wendelmoor.Store;

/// <summary>One real-money product: the coins it pays, how many of each booster it adds, and how its reward flies from the store panel.</summary>
/// <param name="flyIndex">Which of the panel's pictures and places the reward flies from.</param>
public sealed record Product(string id, int coins, int eachBooster, int flyIndex, int iconsFlown, Vector2 iconSize)
{
    /// <summary>The boosters a pack adds, in the order they are added after the coins.</summary>
    public static readonly ItemID[] PackBoosters = [ItemID.firework, ItemID.tornado, ItemID.extramoves, ItemID.glove, ItemID.pearl, ItemID.paint];

    /// <summary>Adds what the product pays to the profile, coins first; the caller stores the profile.</summary>
    public void Grant(CurrentUser user)
    {
        user[ItemID.coin] += coins;
        if (eachBooster == 0)
            return;
        foreach (var booster in PackBoosters)
            user[booster] += eachBooster;
    }
}

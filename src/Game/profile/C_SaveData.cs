using System.Globalization;
using Wendelmoor.Engine;

namespace Wendelmoor.Profile;

/// <summary>Reads the stored look and invested stars of each furniture item and set of the town.</summary>
public sealed class C_SaveData(StoredSettings store) : RunLongInstance<C_SaveData>
{
    /// <summary>Filled with the item's id and the set index.</summary>
    public const string ItemAppearanceIndexPPKey = "ItemAppearanceIndex_{0}_{1}";

    /// <summary>Filled with the item's id and the set index.</summary>
    public const string ItemInvestedStarPPKey = "ItemInvestedStar_{0}_{1}";

    /// <summary>The chosen appearance of the item's set, −1 for its default look.</summary>
    public int GetItemAppearanceIndex(string id, int set) => store.GetInt(Key(ItemAppearanceIndexPPKey, id, set), -1);

    public int GetItemInvestedStar(string id, int set) => store.GetInt(Key(ItemInvestedStarPPKey, id, set), 0);

    static string Key(string format, string id, int set) => string.Format(CultureInfo.InvariantCulture, format, id, set);
}

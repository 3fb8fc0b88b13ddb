using Wendelmoor.Profile;

namespace Wendelmoor.Store;

/// <summary>One reward of a day of the daily reward: an item and how many.</summary>
public readonly record struct DailyReward(ItemID reward, int amount);

using Wendelmoor.Profile;

namespace Wendelmoor.Screens;

/// <summary>One reward: an amount of an item, as a level's reward row or a present holds it.</summary>
public sealed class RewardContent
{
    public ItemID reward;
    public int amount;
}

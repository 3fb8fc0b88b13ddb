namespace Wendelmoor.Screens;

/// <summary>The rewards one level pays on top of its win coins, a record of the level reward table.</summary>
public sealed class D_LevelReward
{
    public int level;
    public RewardContent[] rewards = [];
}

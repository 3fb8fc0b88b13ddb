using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Store;

/// <summary>The spin wheel's rewards, in wheel order, and the weighted draw that pays one of them.</summary>
public sealed partial class SpinWheelAssistant : AssistantBase<SpinWheelAssistant>
{
    public const int itemCount = 12;
    public const string localizationItemFormat = "id/{0}";

    public List<Reward> rewards = [];

    /// <summary>Draws one reward by weight, adds it to the profile and stores the profile.</summary>
    public Reward? EmitReward() => Grant(rewards);

    /// <summary>Draws from a list by weight and pays what was drawn; none from an empty list.</summary>
    public static Reward? Grant(IReadOnlyList<Reward> rewards)
    {
        if (rewards.Count == 0)
            return null;
        var reward = Pick(rewards, Chance.Range(0f, rewards.Sum(static r => r.weight)));
        if (CurrentUser.main is { } user)
        {
            user[reward.item] += reward.count;
            user.Save();
        }
        return reward;
    }

    /// <summary>The first reward after whose weight the draw is used up; a draw that rounding carries past the end gives the last.</summary>
    public static Reward Pick(IReadOnlyList<Reward> rewards, float draw)
    {
        foreach (var reward in rewards)
        {
            draw -= reward.weight;
            if (draw <= 0f)
                return reward;
        }
        return rewards[^1];
    }
}

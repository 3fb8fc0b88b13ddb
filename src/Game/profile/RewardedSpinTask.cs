using System.Xml.Linq;

namespace Wendelmoor.Profile;

/// <summary>The state of the spin bought with a watched ad: until when, in network time, the next one is held back.</summary>
public sealed class RewardedSpinTask(CurrentUser user)
{
    public CurrentUser user { get; } = user;

    /// <summary>Until when (UTC) no spin can be bought; unset when one can.</summary>
    public DateTime? nextReward;

    public void Serialize(XElement element) => StoredTicks.Write(element, "time", nextReward?.Ticks);

    /// <summary>Takes the state from its element; an absent attribute, or an absent element, leaves the value unset.</summary>
    public void Deserialize(XElement? element) => nextReward = StoredTicks.ReadTime(element, "time", DateTimeKind.Utc);
}

using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Scenes.Profile;

/// <summary>Sets up the managers of the player's profile, the star balance and the stored furniture values, with what a new player starts with.</summary>
public static class ProfileScene
{
    /// <summary>A new player's items: full lives, 500 coins, a first spin and two of each board booster to try.</summary>
    static readonly InitialItem[] FirstStart =
    [
        new(ItemID.coin, 500),
        new(ItemID.life, 5),
        new(ItemID.lifeslot, 5),
        new(ItemID.spin, 1),
        new(ItemID.glove, 2),
        new(ItemID.firework, 2),
        new(ItemID.tornado, 2),
    ];

    /// <summary>The settings key of the time servers, each "host" or "host:port".</summary>
    public const string TimeServersKey = "timeServers";

    /// <summary>Adds the managers, each on a root of its own, since network time, the star balance and the furniture values outlive scene loads.</summary>
    /// <remarks>Network time comes first: the profile, read as its manager is created, schedules its timers with it.</remarks>
    public static ProfileAssistant Build(Scene scene, StoredSettings store)
    {
        var servers = EngineLoop.Current?.Settings.GetTexts(TimeServersKey) ?? [];
        scene.Add("NetworkTime").Add(new TrueTime(servers));
        scene.Add("StarBalance").Add(new C_Currency(store));
        scene.Add("FurnitureValues").Add(new C_SaveData(store));
        return scene.Add("Profile").Add(new ProfileAssistant { firstStartInventory = [.. FirstStart] });
    }
}

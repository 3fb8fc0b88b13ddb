using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Screens;

/// <summary>The level reward table: the rewards each level pays on a win, and the icon of each kind of reward.</summary>
public sealed class DB_LevelReward : Component
{
    public const string FileName = "LevelReward";

    static DB_LevelReward() => BootResets.Register(static () => Instance = null);

    public static DB_LevelReward? Instance { get; private set; }

    /// <summary>The records in file order; a level named twice pays by its first record.</summary>
    public List<D_LevelReward> levelRewards { get; } = [];

    /// <summary>The icon of each kind of reward that has one; set in the scene.</summary>
    public IReadOnlyDictionary<ItemID, string> sprites { get; init; } = new Dictionary<ItemID, string>();

    /// <summary>The table's resource below "JsonData/".</summary>
    public string jsonDataFileName = FileName;

    protected override void OnCreated()
    {
        if (Exists(Instance))
        {
            Node.Destroy();
            return;
        }
        Instance = this;
        ReadJsonData();
    }

    /// <summary>Fills the list from the table's file, one record per element, in file order.</summary>
    public void ReadJsonData()
    {
        levelRewards.Clear();
        levelRewards.AddRange(JsonArray<D_LevelReward>.GetJsonArray("JsonData/" + jsonDataFileName) ?? []);
    }

    /// <summary>A win that a closed game left unpaid is paid now, once the profile and the star balance are there and before anything is played.</summary>
    protected override void OnStarted() => WinningPanel.SettleOwed();

    public bool HasRecord(int _level) => levelRewards.Exists(record => record.level == _level);

    /// <summary>The rewards of the first record of the level, or none when the table has no record for it.</summary>
    public RewardContent[]? GetLevelBonusRewards(int _level) => levelRewards.Find(record => record.level == _level)?.rewards;

    public string? GetSpriteByReward(ItemID _itemID) => sprites.GetValueOrDefault(_itemID);

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}

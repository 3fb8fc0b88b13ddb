using Wendelmoor.Engine;
using Wendelmoor.Services;

namespace Wendelmoor.Profile;

/// <summary>The local player's profile: item counts, level records and the lives and spin timers, changed through its item indexer and stored as checksummed XML.</summary>
public sealed partial class CurrentUser : User
{
    public CurrentUser()
    {
        hardwareID = EngineLoop.Current?.DeviceId ?? DeviceIdentity.OfThisMachine();
        lifeSystem = new LifeSystemTask(this);
        dailySpin = new DailySpinTask(this);
        rewardedSpin = new RewardedSpinTask(this);
    }

    static CurrentUser? current;

    /// <summary>The profile every part of the game reads and changes; none until the profile manager has read it.</summary>
    /// <remarks>Setting a profile stores it and schedules its timed tasks; the tasks of the profile it replaces end themselves at their next run.</remarks>
    public static CurrentUser? main
    {
        get => current;
        set
        {
            current = value;
            if (value is null)
                return;
            value.Save();
            value.Initialize();
        }
    }

    public LifeSystemTask lifeSystem { get; }
    public DailySpinTask dailySpin { get; }
    public RewardedSpinTask rewardedSpin { get; }

    public string userID = "";

    /// <summary>The device the profile was made on.</summary>
    public string hardwareID;

    /// <summary>Item counts in the order the items were first touched, which is also the stored order.</summary>
    public OrderedDictionary<ItemID, int> inventory { get; } = [];

    /// <summary>Level plays finished; a stored profile starts it at the sum of its plays started.</summary>
    public int sessionCount;

    /// <summary>The network time (UTC) of the last save made on a page tagged for it.</summary>
    public DateTime? lastSave;

    /// <summary>The count of an item; a missing item is first given its first-start count.</summary>
    /// <remarks>
    /// Setting raises "Item Count Changed" on the event hub when the count changes. It does not store the profile:
    /// the caller calls <see cref="Save"/> once its whole change is made.
    /// </remarks>
    public int this[ItemID id]
    {
        get
        {
            if (!inventory.TryGetValue(id, out var count))
                inventory[id] = count = FirstStartCount(id);
            return count;
        }
        set
        {
            var delta = value - this[id];
            if (delta != 0)
                QuillonAnalytics.Event("Item Count Changed", delta, [$"ItemID:{id}", $"Balance:{delta}", $"Total:{value}"]);
            inventory[id] = value;
        }
    }

    public void Save() => UserUtils.WriteProfileOnDevice(this);

    /// <summary>Puts the lives and both spin tasks on the network-time scheduler, in that order.</summary>
    public void Initialize()
    {
        TrueTime.Schedule(lifeSystem);
        TrueTime.Schedule(dailySpin);
        TrueTime.Schedule(rewardedSpin);
    }

    /// <summary>Hands the level's record to <paramref name="change"/>, making an empty record first when the level has none.</summary>
    public void UpdateLevelStatistic(int levelNumber, Action<LevelStatistic> change)
    {
        if (!sessions.TryGetValue(levelNumber, out var statistic))
            sessions[levelNumber] = statistic = new LevelStatistic();
        change(statistic);
    }

    static int FirstStartCount(ItemID id) =>
        ProfileAssistant.main?.firstStartInventory.FirstOrDefault(item => item.type == id)?.initialCount ?? 0;

    [ResetOnBoot]
    static void ResetMain() => current = null;
}

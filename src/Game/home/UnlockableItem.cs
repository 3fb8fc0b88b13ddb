using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Profile;

namespace Wendelmoor.Home;

/// <summary>
/// A piece of the town's furniture in one or more sets, each showing its default look until a stored appearance picks
/// another; a set is complete once the stars invested in it reach its price.
/// </summary>
public sealed class UnlockableItem : Component
{
    /// <summary>One set of the item: its default look, the looks that can be chosen, and its price in stars.</summary>
    public sealed class Set
    {
        public UnlockableItemModelHolder? defaultModelHolder { get; init; }
        public List<UnlockableItemModelHolder?> unlockableModelHolders { get; init; } = [];
        public int requiredStar { get; init; } = 1;
        public int investedStar { get; set; }
    }

    /// <summary>The piece from which the furniture starts.</summary>
    public const string StartingItemId = "LivingRoom_Chair";

    static readonly List<UnlockableItem> allUnlockableItems = [];

    static UnlockableItem() => BootResets.Register(allUnlockableItems.Clear);

    public static IReadOnlyList<UnlockableItem> AllUnlockableItems => allUnlockableItems;

    public string id { get; init; } = "";
    public List<UnlockableItem> nextItems { get; init; } = [];
    public List<Set> sets { get; init; } = [];

    public string Id => id;

    public bool Completed => sets.All(static s => s.investedStar >= s.requiredStar);

    public bool NextItemsCompleted => nextItems.All(static i => i.Completed);

    /// <summary>The items offered next: those that complete items lead to and that are not complete, then the starting piece while it is not.</summary>
    public static List<UnlockableItem> NextUnlockableItems
    {
        get
        {
            var next = new List<UnlockableItem>();
            foreach (var item in allUnlockableItems)
            {
                if (item.Completed)
                    next.AddRange(item.nextItems.Where(static n => !n.Completed));
                else if (item.id == StartingItemId)
                    next.Add(item);
            }
            return next;
        }
    }

    protected override void OnCreated()
    {
        if (allUnlockableItems.Exists(i => i.id == id))
            Log.Warning("UnlockableItem has duplicated id " + id);
        allUnlockableItems.Add(this);
        foreach (var set in sets)
        {
            set.defaultModelHolder?.ToggleAllModelActiveState(true);
            for (var i = set.unlockableModelHolders.Count - 1; i >= 0; i--)
            {
                if (set.unlockableModelHolders[i] is { } holder && Exists(holder))
                    holder.ToggleAllModelActiveState(false);
                else
                    set.unlockableModelHolders.RemoveAt(i);
            }
        }
    }

    protected override void OnStarted() => Initialise();

    /// <summary>Reads each set's invested stars and stored look; a look the set lacks is reported and the default stays.</summary>
    public void Initialise()
    {
        if (C_SaveData.Instance is not { } saved)
        {
            Log.Error("No C_SaveData instance found.");
            return;
        }
        for (var s = 0; s < sets.Count; s++)
        {
            var set = sets[s];
            set.investedStar = saved.GetItemInvestedStar(id, s);
            var look = saved.GetItemAppearanceIndex(id, s);
            if (look < 0)
                continue;
            if (look >= set.unlockableModelHolders.Count)
            {
                Log.Warning($"UnlockableItem({id}_Set{s}) unlockableModels do not have model {look}");
                continue;
            }
            set.defaultModelHolder?.ToggleAllModelActiveState(false);
            set.unlockableModelHolders[look]!.ToggleAllModelActiveState(true);
        }
    }

    protected override void OnDestroyed() => allUnlockableItems.Remove(this);
}

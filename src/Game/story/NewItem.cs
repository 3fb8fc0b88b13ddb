/*
 * Swaps old town objects for new ones when a cut-scene reveals them. On start each set files
 * itself in a static dictionary under its cutSceneId; RegisteredUnder finds the sets by that id,
 * and Unlock runs the swap as a routine. A set that has not started yet is not found.
 */
using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Story;

/// <summary>A set of town objects that a cut-scene reveals: the old ones go, the new ones come, each with a burst.</summary>
public sealed class NewItem : Component
{
    static readonly Dictionary<string, List<NewItem>> newItemsByCutSceneId = new(StringComparer.Ordinal);

    static NewItem() => BootResets.Register(newItemsByCutSceneId.Clear);

    public string cutSceneId = "";
    public List<Node?> oldItemObjs = [];
    public List<Node?> newItemObjs = [];
    public ParticleSystem? particle;
    public bool delayNewItemEnable;

    /// <summary>The sets a cut-scene reveals, in the order they were registered.</summary>
    public static IReadOnlyList<NewItem> RegisteredUnder(string cutSceneId) =>
        newItemsByCutSceneId.TryGetValue(cutSceneId, out var items) ? items : [];

    protected override void OnStarted()
    {
        // Empty entries go first, because Unlocking uses the objects without a null check.
        oldItemObjs.RemoveAll(static o => o is null);
        newItemObjs.RemoveAll(static o => o is null);
        if (!newItemsByCutSceneId.TryGetValue(cutSceneId, out var items))
            newItemsByCutSceneId[cutSceneId] = items = [];
        items.Add(this);
    }

    public void Unlock() => StartRoutine(Unlocking());

    IEnumerator Unlocking()
    {
        foreach (var old in oldItemObjs)
        {
            old!.SetActive(false);
            // The burst belongs to the new objects; the old ones get it just when nothing replaces
            // them.
            if (newItemObjs.Count == 0)
                Burst(old);
        }
        // Without the delay flag the routine never yields, so old and new objects change over in
        // one go.
        if (delayNewItemEnable)
        {
            yield return Wait.Seconds(0.01f);
            yield return Wait.FrameEnd;
        }
        foreach (var item in newItemObjs)
        {
            item!.SetActive(true);
            Burst(item);
        }
    }

    void Burst(Node at)
    {
        if (particle is null)
            return;
        // One particle system serves all objects of the set, so it is moved before it plays.
        particle.Node.Position = at.Position;
        particle.Play();
    }
}

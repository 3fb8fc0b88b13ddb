using System.Collections;
using System.Xml.Linq;
using Wendelmoor.AppShell;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>A chip of no colour that never matches; it breaks when a chip beside it is matched.</summary>
public class StoneChip : IChip, IDestroyable, IGeneratedWithProbability, IGenerated
{
    public int destroyReward => 1;

    public override void Initialize()
    {
        base.Initialize();
        ListenWhileLive(Project.onSlotContentPrepareToDestroy, OnChipDestroyed);
    }

    /// <summary>Breaks when a chip on a straight neighbour goes in a match; bombs and reactions beside it leave it, and so does a match under a block.</summary>
    private void OnChipDestroyed(ISlotContent content)
    {
        if (destroying || slot is not { block: null } home || content == this)
            return;
        if (content.context is not { reason: HitReason.Matching } || content is not IChip || content is StoneChip)
            return;
        if (Beside(home, content.slot))
            home.HitAndScore();
    }

    public virtual IEnumerator Destroying() => PlayEnding();

    public override void Serialize(XElement element)
    {
    }

    public override void Deserialize(XElement element, SlotContent entry)
    {
    }
}

using System.Collections;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>Ice over a chip: a match on or beside it cracks it, and it spreads to a neighbouring chip after a move that crushed none.</summary>
public sealed class Ice : IBlock, ISounded, IDestroyable, INeedToBeSetup
{
    /// <summary>Draws all the ice of the board as one region.</summary>
    public SlotRenderer? slotRenderer;

    public static readonly SharedArea renderer = new();

    /// <summary>Set when an ice block is destroyed; the ice reaction reads and clears it.</summary>
    public static bool crushed;

    [ResetOnBoot]
    private static void Reset()
    {
        crushed = false;
        renderer.Forget();
    }

    public int destroyReward => 1;

    public override void Initialize()
    {
        base.Initialize();
        ListenWhileLive(Project.onSlotContentPrepareToDestroy, OnChipDestroyed);
    }

    public override bool CanItContainChip() => true;

    public void OnSetupByContentInfo(Slot slot, SlotContent entry) => EmitRenderer();

    public void OnSetup(Slot slot) => StartRoutine(Creating());

    private void EmitRenderer() => renderer.Emit(slotRenderer, () => DesignedBlocks(Name));

    /// <summary>The designed cells whose block entry has this template name.</summary>
    public static IEnumerable<int2> DesignedBlocks(string name) =>
        BoardSession.current?.design.slots.Where(slot => slot.block?.name == name).Select(slot => slot.position) ?? [];

    /// <summary>Draws the region anew from the ice that is still standing.</summary>
    public void Rebuild() => renderer.Rebuild(slotRenderer, static () =>
        ILiveContent.GetAll<Ice>(ice => !ice.destroying && ice.slot is not null).Select(ice => ice.slot!.position));

    private IEnumerator Creating()
    {
        while (animator is { } clips && clips.IsPlaying())
            yield return null;
        Rebuild();
    }

    /// <summary>A chip matched on this cell or a straight neighbour cracks the ice; a stone does not.</summary>
    private void OnChipDestroyed(ISlotContent content)
    {
        if (destroying || content == this || content.context is not { reason: HitReason.Matching })
            return;
        if (content is not IChip || content is StoneChip || !Beside(slot, content.slot))
            return;
        slot!.HitAndScore();
    }

    public IEnumerator Destroying()
    {
        crushed = true;
        Rebuild();
        return PlayEnding();
    }

    public override void Serialize(XElement element)
    {
    }

    public override void Deserialize(XElement element, SlotContent entry)
    {
    }
}

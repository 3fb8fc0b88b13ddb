using System.Collections;
using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>The square bomb: it shoves its neighbours away and hits the eight cells around it at once.</summary>
public sealed class SimpleBomb : BombChip, IColored, INeedToBeSetup
{
    public ItemColor color { get; set; } = ItemColor.Unknown;

    public override int destroyReward => 3;

    public void OnSetupByContentInfo(Slot slot, SlotContent entry) => BombColor.FromEntry(this, entry);

    public void OnSetup(Slot slot) => BombColor.FromSession(this);

    public override IEnumerator Destroying()
    {
        IChip.Explode(Position, 3f, 100f);
        StartBlast();
        if (slot is { } home)
        {
            List<Slot> group = [home, .. ActiveNeighbours(home.position)];
            HitAll(group, new HitContext(group, HitReason.BombExplosion));
        }
        yield return WaitForClip();
    }
}

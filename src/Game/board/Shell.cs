using System.Numerics;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>A big shell over four cells that is never destroyed: every hit it takes sends a pearl onto a plain chip of the board.</summary>
public sealed class Shell : IBigBlock, INeedToBeSetup
{
    /// <summary>The template of the flight that carries the pearl, or none to place it at once.</summary>
    public string nodeEffect = "";

    /// <summary>Where the pearl's flight starts.</summary>
    public Node? emitter;

    /// <summary>The template of the pearl.</summary>
    public string reference = "Pearl";

    /// <summary>The straight neighbours of the covered cells, where a match hits the shell.</summary>
    public readonly List<Slot> hitterSlots = [];

    public override void Initialize()
    {
        base.Initialize();
        ListenWhileLive(Project.onSlotContentPrepareToDestroy, OnContentDestroyed);
    }

    public override bool CanItContainChip() => false;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Hit"];

    public void OnSetupByContentInfo(Slot slot, SlotContent entry) => OnSetup(slot);

    public void OnSetup(Slot slot)
    {
        hitterSlots.Clear();
        foreach (var covered in slots)
        {
            foreach (var (side, near) in covered.nearSlot)
            {
                if (near is not null && Utils.IsStraight(side) && !slots.Contains(near) && !hitterSlots.Contains(near))
                    hitterSlots.Add(near);
            }
        }
    }

    private void OnContentDestroyed(ISlotContent content)
    {
        if (content.context is { reason: HitReason.Matching } && content is IChip && content.slot is { } home && hitterSlots.Contains(home))
            slot?.HitAndScore();
    }

    public override int Hit(HitContext? hitContext)
    {
        if (!isActiveContent)
            return 0;
        Show("Hit");
        EditPearl();
        return base.Hit(hitContext);
    }

    /// <summary>Sends a pearl to a random plain chip of the board; with none there, nothing.</summary>
    public void EditPearl()
    {
        var chips = Slot.allActive.Values
            .Where(candidate => candidate.chip is IDefaultSlotContent and IChip { destroying: false })
            .ToList();
        if (Utils.GetRandom(chips) is not { } target || Content.GetPrefab<ISlotContent>(reference) is not { } pearl)
            return;
        if (Content.GetPrefab(nodeEffect) is null || emitter is null || Content.Emit<StrikeEffect>(nodeEffect) is not { } flight)
        {
            FieldAssistant.Add(pearl, target, ItemColor.Unknown);
            return;
        }
        if (FieldAssistant.main?.sceneFolder is { } root)
            flight.Node.SetParent(root);
        flight.Node.LocalRotation = Quaternion.Identity;
        flight.Node.LocalScale = Vector3.One;
        flight.Position = emitter.Position;
        flight.SetTarget(target.Position);
        flight.onReach = () =>
        {
            if (SceneObject.Exists(target))
                FieldAssistant.Add(pearl, target, ItemColor.Unknown);
        };
        flight.Play();
    }

    public override void Serialize(XElement element)
    {
    }

    public override void Deserialize(XElement element, SlotContent entry)
    {
    }
}

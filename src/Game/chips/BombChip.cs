using System.Collections;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;

namespace Wendelmoor.Chips;

/// <summary>The body every bomb shares: set off through its own slot, a blast effect and a sound, and an end that waits for its clip.</summary>
public abstract class BombChip : IChip, IBomb, IDestroyable
{
    /// <summary>The name of the effect emitted where the blast starts, or empty for none.</summary>
    public string blastEffect = "";

    public ContentSound? sound;

    public abstract int destroyReward { get; }

    public override void Initialize()
    {
        base.Initialize();
        sound = GetComponent<ContentSound>();
    }

    public void Explode() => slot?.HitAndScore();

    public abstract IEnumerator Destroying();

    /// <summary>Sounds the blast, starts the bomb's own clip and shows its effect, tinted with the bomb's colour or the one given.</summary>
    protected void StartBlast(bool withEffect = true, ItemColor tint = ItemColor.Unknown)
    {
        sound?.Play("Destroying");
        animator?.Play("Destroying");
        if (!withEffect || blastEffect.Length == 0 || Content.Emit<IEffect>(blastEffect) is not { } effect)
            return;
        effect.Position = Position;
        if (this is IColored { color: var own } && ItemColorUtils.IsPhysicalColor(own))
            tint = own;
        if (ItemColorUtils.IsPhysicalColor(tint))
            effect.Repaint(tint);
        OnCreateDestroyingEffect(effect);
        effect.Play();
    }

    protected IEnumerator WaitForClip()
    {
        while (animator is { } clips && clips.IsPlaying("Destroying"))
            yield return null;
    }

    /// <summary>The active slots around the cell, in the order blasts walk the eight sides.</summary>
    protected static List<Slot> ActiveNeighbours(int2 cell)
    {
        var group = new List<Slot>();
        foreach (var side in Utils.allSides)
        {
            if (Slot.allActive.GetValueOrDefault(cell + side) is { } near)
                group.Add(near);
        }
        return group;
    }

    /// <summary>Hits and scores every slot of the group that is still active, with one shared record.</summary>
    protected static void HitAll(IEnumerable<Slot> group, HitContext context)
    {
        foreach (var target in group)
        {
            if (Exists(target) && target.isActiveSlot)
                target.HitAndScore(context);
        }
    }

    public override void Serialize(XElement element)
    {
        if (this is IColored paint)
            element.SetAttributeValue("color", (int)paint.color);
    }

    public override void Deserialize(XElement element, SlotContent entry)
    {
        if (this is IColored)
            entry["color"].ItemColor = (ItemColor)LevelXml.Int(element, "color");
    }
}

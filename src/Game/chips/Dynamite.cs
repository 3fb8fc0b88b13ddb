using System.Collections;
using System.Globalization;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Chips;

/// <summary>A coloured chip with a fuse of moves: any hit defuses it, but once the count runs out it goes off and the level is lost.</summary>
public sealed class Dynamite : IChip, IColored, ILayered, IDestroyable, INeedToBeSetup, IGeneratedWithProbability, IGenerated
{
    /// <summary>From this count down the warning shows.</summary>
    private const int WarningBelow = 4;

    public string explosionEffect = "";
    public TextRenderer? counter;
    public IntRange randomLayerRange = new(5, 10);
    public Node? warningObject;

    public ItemColor color { get; set; } = ItemColor.Unknown;

    /// <summary>Moves left before it goes off.</summary>
    public int layer { get; set; } = 1;

    public int destroyLayerReward => 0;

    public int destroyReward => 1;

    public int GetLayerCount() => 99;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Explosion"];

    public void OnSetupByContentInfo(Slot slot, SlotContent entry)
    {
        Repaint(this, entry["color"].ItemColor);
        layer = entry["layer"].Int;
        OnChangeLayer(layer);
    }

    public void OnSetup(Slot slot)
    {
        LifeBuoyChip.PaintFromSession(this);
        layer = URandom.main.Range(randomLayerRange);
        OnChangeLayer(layer);
    }

    public void OnChangeLayer(int shown)
    {
        if (counter is not null)
            counter.Text = shown.ToString(CultureInfo.InvariantCulture);
        warningObject?.SetActive(shown < WarningBelow);
    }

    /// <summary>Any hit defuses it at once, whatever its count.</summary>
    public override int Hit(HitContext? hitContext)
    {
        if (isActiveContent && !destroying)
            layer = 0;
        return base.Hit(hitContext);
    }

    public IEnumerator Destroying()
    {
        SessionInfo.current?.AddScorePoint(1);
        return PlayEnding();
    }

    /// <summary>The count ran out: a blast that shoves the board, then the dynamite is gone without points.</summary>
    public void Explosion()
    {
        animator?.Play("Explosion");
        Voice("Explosion");
        Explode(Position, 10f, 60f);
        if (Content.GetPrefab(explosionEffect) is not null && Content.Emit<IEffect>(explosionEffect) is { } blast)
        {
            blast.Position = Position;
            if (ItemColorUtils.IsPhysicalColor(color))
                blast.Repaint(color);
            blast.Play();
        }
        Hide();
    }

    public override void Serialize(XElement element)
    {
        element.SetAttributeValue("color", (int)color);
        element.SetAttributeValue("layer", layer);
    }

    public override void Deserialize(XElement element, SlotContent entry)
    {
        entry["color"].ItemColor = (ItemColor)LevelXml.Int(element, "color");
        entry["layer"].Int = LevelXml.Int(element, "layer");
    }
}

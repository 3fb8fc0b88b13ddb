using System.Collections;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Session;

namespace Wendelmoor.Chips;

/// <summary>A pearl from a shell: it matches every colour, and in a chain it takes the chain's colour.</summary>
public sealed class Pearl : IChip, IColored, IDestroyable, IGeneratedWithProbability, IGenerated, IShuffled
{
    public ItemColor color
    {
        get => ItemColor.Universal;
        set { }
    }

    public int destroyReward => 1;

    public override void OnPress()
    {
        base.OnPress();
        Project.onStackCountChanged += UpdateColor;
    }

    public override void OnUnpress()
    {
        base.OnUnpress();
        Project.onStackCountChanged -= UpdateColor;
        Tint(ItemColor.Universal);
    }

    /// <summary>Shows the colour of the chain it is part of.</summary>
    private void UpdateColor()
    {
        if (SessionInfo.current?.rule is IChainRule chain)
            Tint(chain.GetStackColor());
    }

    private void Tint(ItemColor shown)
    {
        foreach (var painter in Node.GetComponentsInChildren<SetSpriteColor>(includeInactive: true))
            painter.SetColor(shown, changeAlpha: false);
    }

    public IEnumerator Destroying()
    {
        OnUnpress();
        return PlayEnding();
    }

    public override void Serialize(XElement element)
    {
    }

    public override void Deserialize(XElement element, SlotContent entry)
    {
    }
}

using System.Collections;
using System.Xml.Linq;
using Wendelmoor.Engine;
using Wendelmoor.Goals;

namespace Wendelmoor.Board;

/// <summary>One to three panes of glass under a cell's chip; every hit on the cell breaks a pane.</summary>
public sealed class Glass : ISlotModifier, ILayered, IDestroyable, IGoalExclusive, INeedToBeSetup
{
    public const int MaxLayers = 3;

    /// <summary>The frame and the panes, by layer count from one.</summary>
    public List<string> sprites = [], glasses = [];
    public SpriteRenderer? renderer, glass;

    public int layer { get; set; } = 1;

    public int destroyLayerReward => 0;

    public int destroyReward => 3;

    public int GetLayerCount() => MaxLayers;

    /// <summary>A designed layer outside one to three is clamped; the level check reports it.</summary>
    public void OnSetupByContentInfo(Slot slot, SlotContent entry)
    {
        layer = Math.Clamp(entry["layer"].Int, 1, Math.Max(1, Math.Min(MaxLayers, sprites.Count)));
        ShowLayer(layer);
    }

    public void OnSetup(Slot slot) => ShowLayer(layer);

    public void OnChangeLayer(int shown)
    {
        Show("LayerDown");
        ShowLayer(shown);
    }

    private void ShowLayer(int shown)
    {
        var index = shown - 1;
        if (renderer is not null && index >= 0 && index < sprites.Count)
            renderer.Picture = sprites[index];
        if (glass is not null && index >= 0 && index < glasses.Count)
            glass.Picture = glasses[index];
    }

    public IEnumerator Destroying() => PlayEnding();

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is CollectionGoal { target: { } wanted } && original?.Name == wanted.Name;

    public override void Serialize(XElement element) => element.SetAttributeValue("layer", layer);

    public override void Deserialize(XElement element, SlotContent entry) => entry["layer"].Int = LevelXml.Int(element, "layer");
}

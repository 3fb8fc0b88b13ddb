using System.Collections;
using System.Xml.Linq;
using Wendelmoor.AppShell;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>A stack of layers on a cell without a chip: each match on or beside it peels the top layer off.</summary>
public sealed class Sandwich : IBlock, ILayered, IDestroyable, INeedToBeSetup
{
    /// <summary>One object per layer, the bottom layer first; each may hold an effect that flies off with it.</summary>
    public List<Node> layerObjects = [];

    public int layer { get; set; } = 1;

    public int destroyLayerReward => 1;

    public int destroyReward => 3;

    public override void Initialize()
    {
        base.Initialize();
        ListenWhileLive(Project.onSlotContentPrepareToDestroy, OnContentDestroyed);
    }

    public override bool CanItContainChip() => false;

    public int GetLayerCount() => layerObjects.Count;

    /// <summary>Keeps the designed number of layers; more layers than pictures keep every picture.</summary>
    public void OnSetupByContentInfo(Slot slot, SlotContent entry)
    {
        layer = entry["layer"].Int;
        for (var i = layerObjects.Count - 1; i >= Math.Max(layer, 0); i--)
            layerObjects[i].Destroy();
    }

    public void OnSetup(Slot slot)
    {
    }

    /// <summary>Every layer from the top down to the given one comes off, each letting its crumbs fly.</summary>
    public void OnChangeLayer(int kept)
    {
        Show("LayerDown");
        for (var i = layerObjects.Count - 1; i >= Math.Max(kept, 0); i--)
        {
            var piece = layerObjects[i];
            if (!SceneObject.Exists(piece) || piece.IsDestroying)
                continue;
            if (piece.GetComponentsInChildren<IEffect>(includeInactive: true).FirstOrDefault() is { } crumbs)
            {
                crumbs.Node.SetActive(true);
                crumbs.Node.SetParent(FieldAssistant.main?.sceneFolder, keepWorldTransform: true);
                crumbs.Play();
            }
            piece.Destroy();
        }
    }

    /// <summary>A chip matched on or beside it, stones included, takes a layer.</summary>
    private void OnContentDestroyed(ISlotContent content)
    {
        if (destroying || content.context is not { reason: HitReason.Matching } || content is not IChip || !Beside(slot, content.slot))
            return;
        slot!.HitAndScore();
    }

    public IEnumerator Destroying()
    {
        OnChangeLayer(0);
        Voice("Destroying");
        yield break;
    }

    public override void Serialize(XElement element) => element.SetAttributeValue("layer", layer);

    public override void Deserialize(XElement element, SlotContent entry) => entry["layer"].Float = LevelXml.Int(element, "layer");
}

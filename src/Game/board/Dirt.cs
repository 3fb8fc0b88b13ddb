using System.Collections;
using System.Numerics;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Chips;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>Up to three layers of mud under a cell's chip, cleaned only by a match or blast that also reaches a cleaner cell.</summary>
public sealed class Dirt : ISlotModifier, ILayered, IDestroyable, INeedToBeSetup
{
    public const int MaxLayers = 3;

    public SlotRenderer? slotRenderer;

    /// <summary>One overlay per layer level: level L covers every cell whose dirt has at least L layers.</summary>
    private static Dictionary<int, SlotRenderer>? renderers;

    [ResetOnBoot]
    private static void Reset() => renderers = null;

    /// <summary>Cleaning owed by the last hit record; spent within the call that adds it.</summary>
    public int clean;

    public int layer { get; set; } = 1;

    public int destroyLayerReward => 0;

    public int destroyReward => 3;

    public int GetLayerCount() => MaxLayers;

    public override void Initialize()
    {
        base.Initialize();
        ListenWhileLive(Project.onHitSolution, OnHitSolution);
    }

    /// <summary>A group that holds this cell and a cell with less dirt, or none, cleans one layer off.</summary>
    private void OnHitSolution(HitContext context)
    {
        if (context.group is not { } group || slot is null || !group.Contains(slot))
            return;
        var cleaner = group.Any(other => other.GetModifier(modifier => modifier is Dirt) is not Dirt near || near.layer < layer);
        if (!cleaner)
            return;
        clean++;
        Hit(null);
    }

    public override int Hit(HitContext? hitContext)
    {
        var points = 0;
        while (clean > 0)
        {
            clean--;
            points += base.Hit(hitContext);
        }
        return points;
    }

    public void OnChangeLayer(int shown)
    {
        Show("LayerDown");
        if (destroyingEffect is { } crumbName && Content.GetPrefab(crumbName) is not null && Content.Emit<IEffect>(crumbName) is { } crumbs)
        {
            crumbs.Position = Position;
            crumbs.Play();
        }
        Rebuild();
    }

    public IEnumerator Destroying()
    {
        Voice("Destroying");
        Rebuild();
        if (animator is { } clips)
            yield return clips.PlayAndWait("Destroying");
    }

    public void OnSetupByContentInfo(Slot slot, SlotContent entry)
    {
        layer = entry["layer"].Int;
        StartRoutine(Creating(rebuild: false));
    }

    public void OnSetup(Slot slot) => StartRoutine(Creating(rebuild: true));

    private IEnumerator Creating(bool rebuild)
    {
        yield return null;
        while (animator is { } clips && clips.IsPlaying())
            yield return null;
        if (rebuild)
            Rebuild();
        else
            EmitRenderer();
    }

    private static IEnumerable<int2> Cells(int level) =>
        ILiveContent.GetAll<Dirt>(dirt => !dirt.destroying && dirt.layer >= level && dirt.slot is not null).Select(dirt => dirt.slot!.position);

    /// <summary>Makes the overlays when there are none yet or one has gone with an earlier board.</summary>
    private void EmitRenderer()
    {
        if (renderers is not null && renderers.Values.All(overlay => ILiveContent.all.Contains(overlay)))
            return;
        foreach (var overlay in renderers?.Values.ToList() ?? [])
        {
            if (ILiveContent.all.Contains(overlay))
                overlay.Kill();
        }
        renderers = [];
        for (var level = 1; level <= MaxLayers; level++)
        {
            var cells = Cells(level).ToList();
            if (cells.Count == 0 || slotRenderer is null || Content.Emit(slotRenderer) is not { } overlay)
                continue;
            if (FieldAssistant.main?.sceneFolder is { } root)
                overlay.Node.SetParent(root);
            overlay.Node.LocalPosition = new Vector3(0f, 0.02f * level, 0f);
            overlay.sorting = overlay.sorting with { order = overlay.sorting.order + level };
            overlay.Rebuild(cells);
            renderers[level] = overlay;
        }
    }

    public void Rebuild()
    {
        EmitRenderer();
        foreach (var (level, overlay) in renderers ?? [])
            overlay.Rebuild([.. Cells(level)]);
    }

    public override void Serialize(XElement element) => element.SetAttributeValue("layer", layer);

    public override void Deserialize(XElement element, SlotContent entry) => entry["layer"].Int = LevelXml.Int(element, "layer");
}

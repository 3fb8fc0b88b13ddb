using System.Collections;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Goals;
using Wendelmoor.Session;

namespace Wendelmoor.Board;

/// <summary>A gummy bear asleep under the dirt of several cells; once no dirt covers it, the next hit on any of its cells frees it.</summary>
public sealed class GummyBear : IBigModifier, IGoalExclusive, IDestroyable
{
    /// <summary>The order the freed bear is drawn at, over the chips, as it flies to its counter.</summary>
    public SortingLayerAndOrder cleanSorting = new(0, 40);

    public int2 size = new(2, 3);

    public SpriteRenderer? icon;

    public int destroyReward => 10;

    public override void Initialize()
    {
        base.Initialize();
        icon = Node.FindChild("Icon")?.GetComponent<SpriteRenderer>();
    }

    public override IReadOnlyList<int2> Shape()
    {
        var cells = new List<int2>();
        for (var x = 0; x < size.x; x++)
        {
            for (var y = 0; y < size.y; y++)
                cells.Add(new int2(x, y));
        }
        return cells;
    }

    /// <summary>Ignores hits while any of its cells still holds dirt.</summary>
    public override int Hit(HitContext? hitContext)
    {
        if (slots.Exists(covered => covered.CheckModifier(modifier => modifier is Dirt { destroying: false })))
            return 0;
        return base.Hit(hitContext);
    }

    public IEnumerator Destroying()
    {
        foreach (var covered in slots)
            covered.DetachContent(this);
        if (icon is not null)
        {
            icon.SortingLayer = SortingLayers.Names[cleanSorting.layerID];
            icon.SortingOrder = cleanSorting.order;
        }
        yield return PlayEnding();
        if (icon is not null && SessionInfo.current?.GetGoals().OfType<GummyBearGoal>().FirstOrDefault() is { } goal)
            goal.Collect(icon);
    }

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is GummyBearGoal;

    public override void Serialize(XElement element)
    {
    }

    public override void Deserialize(XElement element, SlotContent entry)
    {
    }
}

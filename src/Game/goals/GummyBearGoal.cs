/*
 * Tracks the gummy bears by querying the live board instead of keeping a tally, so completion and
 * the shown number follow what is there. For this reason Serialize and Deserialize have nothing to
 * store. Collect only handles the picture's flight and the counter refresh; it does not affect
 * completion.
 */
using System.Numerics;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Screens;

namespace Wendelmoor.Goals;

/// <summary>Free every gummy bear of the board; each freed bear flies to the counter.</summary>
public sealed class GummyBearGoal : SingleCounterGoal
{
    /// <summary>The flight that carries a freed bear's picture; may be empty.</summary>
    public string collectionEffect = "";

    public override bool IsComplete() => !ILiveContent.Contains<GummyBear>();

    public override bool IsFailed() => false;

    public override Event? GetControlEvent() => null;

    /// <summary>
    /// Before play there are no live bears to count, so the design's big objects whose prefab is a
    /// GummyBear are counted.
    /// </summary>
    protected override void ShowTarget(TargetCounter shown, LevelDesign design, LevelGoalInfo? info) =>
        Show(shown, design.bigObjects.Count(big => Content.GetPrefab<GummyBear>(big.content.name) is not null));

    public override void ShowValue(TargetCounter counter) => Show(counter, ILiveContent.Count<GummyBear>());

    public override int GetAssess(Slot slot) => slot.Content().Any(content => content is Dirt) ? 100 : 0;

    /// <summary>Flies the freed bear's picture to the counter, which then shows how many are left.</summary>
    public void Collect(SpriteRenderer icon)
    {
        // The flight is emitted last, so none is created when there is no counter to aim at;
        // without a flight the counters update at once.
        if (Content.GetPrefab(collectionEffect) is null || _counter?.nodeTarget is not { } aim || Content.Emit<CollectionEffect>(collectionEffect) is not { } flight)
        {
            ForceUpdateCounters();
            return;
        }
        if (FieldAssistant.main?.sceneFolder is { } root)
            flight.Node.SetParent(root);
        flight.Position = icon.Node.Position;
        flight.SetTarget(aim);
        if (flight.icon is { } shown)
        {
            shown.Picture = icon.Picture;
            // Scaling by the node's world scale keeps the apparent size: 2 by 3 at scale 0.5 gives
            // 1 by 1.5.
            shown.Size = icon.DrawnSize * new Vector2(icon.Node.LossyScale.X, icon.Node.LossyScale.Y);
        }
        flight.animator?.Stop("OnAwake");
        // The count is read on arrival, and the counter may be gone by then.
        flight.onReach = () =>
        {
            if (Exists(_counter))
                ShowValue(_counter);
        };
        flight.Play();
    }

    public override void Serialize(XElement element)
    {
    }

    public override void Deserialize(XElement element, LevelGoalInfo info)
    {
    }
}

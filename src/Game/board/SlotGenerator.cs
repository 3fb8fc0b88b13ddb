using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Board;

/// <summary>A modifier that creates a chip in its own slot whenever the slot is empty while chips fall: plain chips, or the special kinds its design allows.</summary>
public sealed partial class SlotGenerator : ISlotModifier, IDefaultSlotContent, INeedToBeSetup
{
    /// <summary>Colours of the next plain chips, used first to last; filled only when a stored session is read back.</summary>
    public readonly List<ItemColor> charge = [];

    /// <summary>Seconds between two generation attempts.</summary>
    public float delay = 0.2f;

    /// <summary>The generation routine runs, so an empty slot here will be filled.</summary>
    public bool generating { get; private set; }

    /// <summary>A generator belongs in a new designed slot of the top row.</summary>
    public bool CanBeSetInNewSlot(LevelDesign design, SlotSettings slot) =>
        slot.position.y == (design.deep ? design.deepHeight : design.height) - 1;

    public void OnSetupByContentInfo(Slot slot, SlotContent entry)
    {
        foreach (var controller in probabilityChips.Values)
            controller.Read(entry, slot.position);
        foreach (var controller in conditionChips.Values)
            controller.Read(entry, slot.position);
        StartRoutine(Generation());
    }

    /// <summary>A generator created during play never generates.</summary>
    public void OnSetup(Slot slot)
    {
    }

    /// <summary>Whether a running generator waits for its slot to be filled, so the falling of chips has not settled yet.</summary>
    public static bool AnyEmpty() =>
        GetAll<SlotGenerator>().Exists(generator => generator is { generating: true, slot: { chip: null, block: null } });

    private IEnumerator Generation()
    {
        if (Content.GetPrefab<IChip>(chip => chip is IDefaultSlotContent) is not { } plain)
            yield break;
        generating = true;
        try
        {
            while (true)
            {
                yield return Wait.Seconds(delay);
                if (BoardSession.current is not { isRunning: true } session || slot is not { chip: null, block: null } home)
                    continue;
                if (gravityLockers.Count > 0)
                    continue;
                if (session.GetMode() == PlayingMode.Wait)
                    session.SetMode(PlayingMode.Gravity);
                if (session.GetMode() == PlayingMode.Gravity)
                    Generate(home, plain);
            }
        }
        finally
        {
            generating = false;
        }
    }

    private void Generate(Slot home, IChip plain)
    {
        if (charge.Count > 0)
        {
            var color = charge[0];
            charge.RemoveAt(0);
            FieldAssistant.CreateNewContent(plain, home, Vector3.Zero, color);
            return;
        }
        foreach (var controller in generatedChips)
        {
            if (controller.CanItBeGenerated(home.position))
            {
                FieldAssistant.CreateNewContent(controller.chip, home, Vector3.Zero, ItemColor.Unknown);
                return;
            }
        }
        FieldAssistant.CreateNewContent(plain, home, Vector3.Zero, ItemColor.Unknown);
    }

    public override void Serialize(XElement element)
    {
        var cell = slot?.position ?? int2.zero;
        foreach (var (name, controller) in probabilityChips)
        {
            var value = controller.mask.GetValueOrDefault(cell).ToString("F2", CultureInfo.InvariantCulture);
            element.Add(new XElement(Utils.FormatText(GeneratedWithProbability.keyFormat, name), new XAttribute("value", value)));
        }
        foreach (var (name, controller) in conditionChips)
        {
            var value = controller.mask.GetValueOrDefault(cell) ? "1" : "0";
            element.Add(new XElement(Utils.FormatText(GeneratedWithCondition.keyFormat, name), new XAttribute("value", value)));
        }
        if (charge.Count > 0)
            element.Add(new XElement("charge", string.Join(";", charge.Select(color => ((int)color).ToString(CultureInfo.InvariantCulture)))));
    }

    public override void Deserialize(XElement element, SlotContent entry)
    {
        foreach (var name in probabilityChips.Keys)
        {
            var key = Utils.FormatText(GeneratedWithProbability.keyFormat, name);
            if (element.Element(key)?.Attribute("value") is { } value)
                entry[key].Float = float.Parse(value.Value, NumberStyles.Float, CultureInfo.InvariantCulture);
        }
        foreach (var name in conditionChips.Keys)
        {
            var key = Utils.FormatText(GeneratedWithCondition.keyFormat, name);
            if (element.Element(key)?.Attribute("value") is { } value)
                entry[key].Bool = value.Value == "1";
        }
        charge.Clear();
        if (element.Element("charge") is { Value.Length: > 0 } colors)
            charge.AddRange(colors.Value.Split(';').Select(color => (ItemColor)int.Parse(color, CultureInfo.InvariantCulture)));
    }
}

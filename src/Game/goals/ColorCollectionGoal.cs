/*
 * Keeps, for each chip colour, how many chips are still to be destroyed, and completes when no
 * colour has any left. SetInfo fills colorTarget from the level entry and subscribes to the
 * destruction event, whose handler then lowers the amounts. Counters, slot assessment and saving
 * read that same table. Deserialize writes saved amounts into the entry, not the table, so they
 * take effect only when SetInfo reads the entry afterwards.
 */
using System.Globalization;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Goals;

/// <summary>Destroy a number of chips of each of several colours; each colour has a counter with its chip's picture.</summary>
public sealed class ColorCollectionGoal : ILevelGoal
{
    /// <summary>
    /// In the level entry this holds the number of colours; in the stored session the attribute of
    /// the same name holds the comma-separated amounts left.
    /// </summary>
    public const string countKey = "count";
    public const string colorCountKey = "count_{0}";

    /// <summary>The chips still to destroy by colour, in the entry's order.</summary>
    public readonly OrderedDictionary<ItemColor, int> colorTarget = [];

    /// <summary>
    /// Refilled by GetCurrentCounters, one counter for each shown colour; preview counters are not
    /// put here.
    /// </summary>
    public readonly Dictionary<ItemColor, TargetCounterColor> colorCounters = [];

    /// <summary>Maps the entry's design colours to the colours of this session and starts counting destroyed chips.</summary>
    /// <remarks>Two design colours shown in one colour keep the later amount.</remarks>
    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        // With a count of 2 this reads count_0 and count_1; a design colour missing from the mask
        // falls under the default ItemColor.
        for (var i = 0; i < info[countKey].Int; i++)
            colorTarget[session.colorMask.GetValueOrDefault((ItemColor)i)] = info[Amount(i)].Int;
        Project.onSlotContentPrepareToDestroy += OnContentDestroying;
    }

    private void OnContentDestroying(ISlotContent content)
    {
        if (!Exists(this) || content.colored is not { } chip)
            return;
        // Stopping at zero keeps surplus chips of a finished colour from driving its amount
        // negative.
        if (!colorTarget.TryGetValue(chip.color, out var left) || left <= 0)
            return;
        colorTarget[chip.color] = left - 1;
        Control();
    }

    public override bool IsComplete() => !colorTarget.Values.Any(left => left > 0);

    public override bool IsFailed() => false;

    public override Event? GetControlEvent() => null;

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session)
    {
        colorCounters.Clear();
        var made = new List<TargetCounter>();
        foreach (var color in colorTarget.Keys)
        {
            var shown = ColorCounter(color);
            colorCounters[color] = shown;
            made.Add(shown);
        }
        return made;
    }

    /// <summary>
    /// Current shows the running goal's remaining amounts; the other types rebuild counters from
    /// the entry, using the mask computed for the design.
    /// </summary>
    public override List<TargetCounter> GetPreviewCounters(ILevelGoal? goal, LevelDesign design, LevelGoalInfo? info, PreviewType type)
    {
        if (type == PreviewType.Current)
            return goal is ColorCollectionGoal running ? [.. running.colorTarget.Keys.Select(color => Shown(ColorCounter(color), running))] : [];
        var made = new List<TargetCounter>();
        if (info is null)
            return made;
        var mask = SessionInfo.GetMask(design);
        for (var i = 0; i < info[countKey].Int; i++)
        {
            var shown = ColorCounter(mask.GetValueOrDefault((ItemColor)i));
            if (type == PreviewType.Complete)
                shown.Complete();
            else
                shown.ShowValue(info[Amount(i)].Int.ToString(CultureInfo.InvariantCulture));
            made.Add(shown);
        }
        return made;
    }

    public override void ShowValue(TargetCounter counter)
    {
        var color = counter is TargetCounterColor colored ? colored.color : ItemColor.Unknown;
        Show(counter, colorTarget.GetValueOrDefault(color));
    }

    /// <summary>
    /// A colour that is finished or not part of the goal gives 0, so only slots that still advance
    /// the goal earn the reward.
    /// </summary>
    public override int GetAssess(Slot slot)
    {
        var color = slot.color;
        if (!ItemColorUtils.IsPhysicalColor(color) || colorTarget.GetValueOrDefault(color) <= 0)
            return 0;
        return DestroyReward(slot);
    }

    /// <summary>
    /// Finished colours are written as 0 rather than skipped, because Deserialize identifies
    /// amounts by position alone.
    /// </summary>
    public override void Serialize(XElement element) =>
        element.SetAttributeValue(countKey, string.Join(",", colorTarget.Values.Select(left => left.ToString(CultureInfo.InvariantCulture))));

    /// <summary>
    /// Stored "12,0,7" becomes count_0 = 12, count_1 = 0, count_2 = 7 and count = 3; without the
    /// attribute the entry stays as designed.
    /// </summary>
    public override void Deserialize(XElement element, LevelGoalInfo info)
    {
        if (element.Attribute(countKey) is not { } stored)
            return;
        // ToArray parses the whole list first, so a malformed number throws before the entry is
        // changed.
        var values = stored.Value.Split(',').Select(value => int.Parse(value, CultureInfo.InvariantCulture)).ToArray();
        for (var i = 0; i < values.Length; i++)
            info[Amount(i)].Int = values[i];
        info[countKey].Int = values.Length;
    }

    private static string Amount(int index) => string.Format(CultureInfo.InvariantCulture, colorCountKey, index);

    private TargetCounterColor ColorCounter(ItemColor color)
    {
        var shown = EmitCounter<TargetCounterColor>();
        shown.color = color;
        return shown;
    }

    private static TargetCounter Shown(TargetCounter shown, ILevelGoal goal)
    {
        goal.ShowValue(shown);
        return shown;
    }
}

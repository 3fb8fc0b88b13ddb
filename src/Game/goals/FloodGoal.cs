using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Vantrel.GameCore;
using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Screens;
using Wendelmoor.Session;

namespace Wendelmoor.Goals;

/// <summary>Raise the water to the top of the board: every life buoy taken lifts it a row, chips below float up and chips above fall onto it.</summary>
public sealed class FloodGoal : SingleCounterGoal, IDeepLevelGoal, ISounded
{
    public const string countKey = "count";
    public const string floodSound = "FloodLevel";

    /// <summary>Rows a second at which the water rises.</summary>
    private const float RiseRows = 5f;

    /// <summary>The water; set in the scene.</summary>
    public Node? sodaLevel;

    /// <summary>The template of the life buoy whose taking raises the water; set in the scene.</summary>
    public string sodaChip = "LifeBuoy";

    /// <summary>The water level, in rows from the bottom.</summary>
    public int count;

    private SessionInfo? session;

    public override void SetInfo(LevelGoalInfo info, SessionInfo running)
    {
        session = running;
        count = info[countKey].Int;
        sodaLevel?.SetActive(false);
        Project.onSlotContentPrepareToDestroy += OnContentDestroying;
        Project.onLevelStart += StartWater;
    }

    public IEnumerable<string> GetSoundNames() => [floodSound];

    private void StartWater()
    {
        if (Exists(this))
            StartRoutine(WaterRoutine());
    }

    private int TargetLevel => session is null ? 0 : session.design.deep ? session.design.deepHeight : session.design.height;

    private void OnContentDestroying(ISlotContent content)
    {
        if (!Exists(this) || content is not LifeBuoyChip || content.original?.Name != sodaChip || IsComplete())
            return;
        count++;
        UpdateFalling();
        Control();
    }

    /// <summary>The two rows at the surface keep their chips; below it chips rise, above it they fall.</summary>
    /// <remarks>
    /// Across holes at the surface a rising chip would land among the falling rows and fall back for ever; a chip
    /// never crosses the surface, it stops below or above it.
    /// </remarks>
    public void UpdateFalling()
    {
        foreach (var slot in Slot.all.Values)
        {
            var row = slot.position.y;
            slot.falling.Clear();
            if (row < count - 1)
                slot.falling[Side.Top] = null;
            else if (row > count)
                slot.falling[Side.Bottom] = null;
        }
        foreach (var slot in Slot.all.Values)
        {
            slot.CulculateFallingSlot();
            foreach (var (side, target) in slot.falling.ToList())
            {
                if (target is { position.y: var y } && (side == Side.Top ? y > count : y < count - 1))
                    slot.falling[side] = null;
            }
        }
    }

    private IEnumerator WaterRoutine()
    {
        UpdateFalling();
        while (session is not { isPlaying: true })
            yield return null;
        if (sodaLevel is null)
            yield break;
        var s = Tuning.slot_offset;
        var x = GameCamera.camera?.Node.Position.X ?? 0f;
        sodaLevel.SetActive(true);
        sodaLevel.Position = new Vector3(x, s * count - RiseRows * s, 0f);
        int? shown = null;
        while (true)
        {
            if (shown == count)
            {
                yield return null;
                continue;
            }
            sound?.Play(floodSound);
            var goal = new Vector3(x, s * count, 0f);
            while (Vector3.Distance(sodaLevel.Position, goal) > 1e-4f)
            {
                var step = s * RiseRows * Time.Delta;
                var offset = goal - sodaLevel.Position;
                sodaLevel.Position = offset.Length() <= step ? goal : sodaLevel.Position + Vector3.Normalize(offset) * step;
                yield return null;
            }
            shown = count;
        }
    }

    public override bool IsComplete() => count >= TargetLevel && session is not null;

    public override bool IsFailed() => false;

    public override Event? GetControlEvent() => null;

    protected override void ShowTarget(TargetCounter shown, LevelDesign design, LevelGoalInfo? info) =>
        Show(shown, design.deep ? design.deepHeight : design.height);

    public override void ShowValue(TargetCounter counter) => Show(counter, TargetLevel - count);

    public override int GetAssess(Slot slot) => slot.GetCurrentContent() is LifeBuoyChip ? 1000 : DestroyReward(slot);

    public DeepLevelDirection GetDirection() => DeepLevelDirection.Up;

    public int ChangeDeepIndex() => session is null ? 0 : count - session.deepIndex - session.design.height / 2;

    public override void Serialize(XElement element) => element.SetAttributeValue(countKey, count.ToString(CultureInfo.InvariantCulture));

    public override void Deserialize(XElement element, LevelGoalInfo info)
    {
        if (element.Attribute(countKey) is { } stored)
            info[countKey].Int = int.Parse(stored.Value, CultureInfo.InvariantCulture);
    }
}

using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Services;

/// <summary>One placed location of the level map: its drawing, and a level button on each of its slots along the road.</summary>
public sealed class MapLocation : Component
{
    public const string ButtonsName = "Buttons";

    public MapLocationInfo? info { get; set; }

    public int order => info?.order ?? 0;

    /// <summary>Whether the location makes its level buttons.</summary>
    public bool buttons { get; init; } = true;

    public List<Node> waypoints { get; } = [];

    public int GetLevelCount() => Node.FindChild(ButtonsName)?.Children.Count ?? 0;

    protected override void OnStarted() => CreateButtons();

    public void CreateButtons()
    {
        if (!buttons || info is null || LevelMapAssistant.main is not { } map)
            return;
        if (Node.FindChild(ButtonsName) is not { } slots)
        {
            Log.Warning("I can't find Buttons folder");
            return;
        }
        waypoints.Clear();
        for (var j = 0; j < slots.Children.Count; j++)
        {
            var slot = slots.Children[j];
            foreach (var old in slot.Children.ToList())
                old.Destroy();
            var level = info.firstLevel + j;
            if (LevelAssistant.GetDesign(level) is not null)
            {
                var template = LevelButton.IsLocked(level) ? map.levelButtonLocked
                    : LevelButton.IsItCurrentLevel(level) ? map.levelButtonCurrent : map.levelButton;
                var button = template.Emit(slot, Vector3.Zero).GetComponent<LevelButton>()!;
                button.level = level;
                button.Initialize();
                waypoints.Add(slot);
                var here = (Online.main?.players ?? []).Where(player => player.level == level).Select(player => player.facebookID).ToList();
                if (here.Count > 0)
                    map.avatars.Emit(button.Node, Vector3.Zero).GetComponent<LevelMapAvatars>()!.Set(here);
            }
            else if (LevelAssistant.GetDesign(level - 1) is not null)
            {
                map.levelButtonWIP.Emit(slot, Vector3.Zero);
                waypoints.Add(slot);
            }
        }
    }

    public LevelButton? GetLevelButton(int targetLevel) =>
        Node.GetComponentsInChildren<LevelButton>().Find(button => button.level == targetLevel);
}

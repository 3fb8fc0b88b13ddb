using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Services;

/// <summary>
/// One placed location of the level map: its drawing, a level button on each of its slots along the road, and the two
/// connectors at its edges where its neighbours join on. As the map moves it brings in the neighbour whose edge comes
/// into view, and takes itself away once it has left the view.
/// </summary>
public sealed class MapLocation : Component
{
    public const string ButtonsName = "Buttons";

    public MapLocationInfo? info { get; set; }

    public int order => info?.order ?? 0;

    /// <summary>Whether the location makes its level buttons.</summary>
    public bool buttons { get; init; } = true;

    /// <summary>The points at its top and bottom edge where the next and the previous location join on.</summary>
    public required Node nextLocationConnector { get; init; }
    public required Node previousLocationConnector { get; init; }

    public MapLocation? nextLocation { get; set; }
    public MapLocation? previousLocation { get; set; }

    /// <summary>The map that placed it.</summary>
    public LevelMapDisplayer? displayer { get; set; }

    /// <summary>Raised with its order as it takes itself away.</summary>
    public event Action<int>? onDestroy;

    public List<Node> waypoints { get; } = [];

    public int GetLevelCount() => Node.FindChild(ButtonsName)?.Children.Count ?? 0;

    protected override void OnStarted() => CreateButtons();

    /// <summary>Brings in a neighbour whose joining edge can be seen, and goes once both its edges are out of view on one side.</summary>
    public void OnPositionChanged()
    {
        if (displayer is not { } map || Node.IsDestroying)
            return;
        if (nextLocation is null && map.IsVisible(nextLocationConnector))
            map.ShowNextLocation(this);
        if (previousLocation is null && map.IsVisible(previousLocationConnector))
            map.ShowPreviuosLocation(this);
        var top = map.SideOf(nextLocationConnector);
        if (top != 0 && top == map.SideOf(previousLocationConnector))
            Remove();
    }

    void Remove()
    {
        if (nextLocation is { } next)
            next.previousLocation = null;
        if (previousLocation is { } previous)
            previous.nextLocation = null;
        nextLocation = previousLocation = null;
        onDestroy?.Invoke(order);
        Node.Destroy();
    }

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
        displayer?.UpdateWaypoints();
    }

    public LevelButton? GetLevelButton(int targetLevel) =>
        Node.GetComponentsInChildren<LevelButton>().Find(button => button.level == targetLevel);
}

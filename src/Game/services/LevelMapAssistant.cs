using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Services;

/// <summary>The level map's table of locations: each template in map order takes the next run of levels, as many as it has slots.</summary>
public sealed class LevelMapAssistant : AssistantBase<LevelMapAssistant>
{
    /// <summary>The map's width in the drawings' pixels, a hundred to a unit of the map; the camera fits it to the screen.</summary>
    public float mapSize { get; init; } = 1200f;

    public required IReadOnlyList<Template> locations { get; init; }

    /// <summary>The button templates: played, current, locked, and the end of the levels that exist so far.</summary>
    public required Template levelButton { get; init; }
    public required Template levelButtonCurrent { get; init; }
    public required Template levelButtonLocked { get; init; }
    public required Template levelButtonWIP { get; init; }
    public required Template avatars { get; init; }

    public List<MapLocationInfo> locationsInfo { get; } = [];

    protected override void OnCreated() => InitianlizeLocationsInfo();

    public void InitianlizeLocationsInfo()
    {
        locationsInfo.Clear();
        var sum = 0;
        for (var i = 0; i < locations.Count; i++)
        {
            var count = locations[i].GetComponent<MapLocation>()?.GetLevelCount() ?? 0;
            locationsInfo.Add(new MapLocationInfo(locations[i], count, sum + 1, sum + count, i));
            sum += count;
        }
    }

    public int GetLocationCount() => locationsInfo.Count;

    public MapLocationInfo? GetLocationInfo(int order) => locationsInfo.Find(info => info.order == order);

    /// <summary>Places a copy of the location of that order under the parent; nothing when no location has it.</summary>
    public MapLocation? CreateNewLocation(int order, Node parent)
    {
        if (GetLocationInfo(order) is not { } info)
            return null;
        var location = info.template.Emit(parent, System.Numerics.Vector3.Zero).GetComponent<MapLocation>()!;
        location.info = info;
        return location;
    }

    public MapLocation? CreateNewLocationByLevelNumber(int level, Node parent) =>
        locationsInfo.Find(info => level >= info.firstLevel && level <= info.lastLevel) is { } info ? CreateNewLocation(info.order, parent) : null;
}

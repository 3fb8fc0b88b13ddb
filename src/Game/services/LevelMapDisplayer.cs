using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Chips;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Services;

/// <summary>
/// The level map on screen: a vertical chain of locations seen by the map's own camera, dragged with inertia and kept
/// within the map. The camera moves; each location joins its neighbours on at its connectors as they come into view and
/// leaves once it is out of it, and a line runs through the buttons of the locations placed.
/// </summary>
public sealed class LevelMapDisplayer : Component
{
    /// <summary>How far past the screen's edge, as a part of the view's height, a connector already counts as seen.</summary>
    public float spawnOffset { get; init; } = 0.1f;

    /// <summary>How fast a glide slows, per second.</summary>
    public float friction { get; init; } = 10f;

    /// <summary>Whether the map may be dragged.</summary>
    public bool control { get; init; } = true;

    /// <summary>Whether the placed locations make their level buttons.</summary>
    public bool buttons { get; init; } = true;

    public required Camera mapCamera { get; init; }

    /// <summary>The parent of the placed locations.</summary>
    public required Node content { get; init; }

    /// <summary>The line drawn through the buttons; none leaves the road to the drawings.</summary>
    public Line? line { get; init; }

    /// <summary>The interface below the map, which takes no press while the map is open.</summary>
    public CanvasGroup? shadedInterface { get; init; }

    /// <summary>The layers whose colliders a press on the map may hit.</summary>
    public uint buttonLayers { get; init; } = Physics2D.AllLayers;

    /// <summary>The placed locations by their order.</summary>
    public SortedDictionary<int, MapLocation> locationsList { get; } = [];

    /// <summary>The bounds of the camera's size: the map's width across the screen at most, and a closer look at least.</summary>
    public float camSizeMin { get; private set; }
    public float camSizeMax { get; private set; }

    /// <summary>The last drag's motion, in screen pixels a frame; the map glides on by it once let go.</summary>
    public Vector2 inertion { get; private set; }

    public bool drag { get; private set; }

    /// <summary>The button slots of the placed locations, in map order.</summary>
    public List<Node> waypoints { get; } = [];

    const float TapSlop = 12f;

    static readonly List<LevelMapDisplayer> all = [];

    static LevelMapDisplayer() => Vantrel.GameCore.BootResets.Register(static () => all.Clear());

    bool pressed;
    Vector2 pressedAt, lastAt;

    float Half => mapCamera.OrthographicSize;

    protected override void OnCreated() => all.Add(this);

    protected override void OnDestroyed() => all.Remove(this);

    protected override void OnEnabled()
    {
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Standby);
        if (shadedInterface is not null)
            shadedInterface.BlocksRaycasts = false;
        UpdateMapParameters();
        Refresh();
    }

    protected override void OnDisabled()
    {
        if (shadedInterface is not null)
            shadedInterface.BlocksRaycasts = true;
        pressed = drag = false;
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);
    }

    /// <summary>Refreshes every map on screen, as the debug commands that unlock levels or clear the data ask.</summary>
    public static void RefreshAll()
    {
        foreach (var displayer in all.ToList())
        {
            if (displayer.Node.ActiveInHierarchy)
                displayer.Refresh();
        }
    }

    /// <summary>Closes every map, as a level that starts from it does.</summary>
    public static void CloseAll()
    {
        foreach (var displayer in all.ToList())
            displayer.Node.SetActive(false);
    }

    /// <summary>The camera fits the map's width to the screen's, at most, and looks no closer than a few units.</summary>
    public void UpdateMapParameters()
    {
        var mapSize = LevelMapAssistant.main?.mapSize ?? GameScreen.ReferenceWidth;
        camSizeMax = mapSize * GameScreen.ReferenceHeight * 0.5f / (GameScreen.ReferenceWidth * 100f);
        camSizeMin = Math.Min(3.5f, camSizeMax);
        mapCamera.OrthographicSize = Math.Clamp(camSizeMax, camSizeMin, camSizeMax);
    }

    /// <summary>Places the map afresh: the current level's location alone, the camera on its button; the neighbours join on as the view needs them.</summary>
    public void Refresh()
    {
        foreach (var location in locationsList.Values)
            location.Node.Destroy();
        locationsList.Clear();
        inertion = Vector2.Zero;
        var current = LevelProgress.Instance?.currentLevel ?? 1;
        var map = LevelMapAssistant.main;
        var placed = map?.CreateNewLocationByLevelNumber(current, content)
            ?? (map?.GetLocationCount() > 0 ? map.CreateNewLocation(map.GetLocationCount() - 1, content) : null);
        if (placed is null)
            return;
        Adopt(placed, Vector3.Zero);
        placed.CreateButtons();
        var at = placed.GetLevelButton(current)?.Node.Position.Y ?? placed.Node.Position.Y;
        Move(new Vector2(0f, at), absolute: true);
    }

    /// <summary>Moves the camera by a drag's motion in screen pixels, or to a height of the map when <paramref name="absolute"/>; kept so that neither end of the map comes inside the screen.</summary>
    public void Move(Vector2 delta, bool absolute = false)
    {
        var eye = mapCamera.Node.Position;
        var y = absolute ? delta.Y : eye.Y - delta.Y * 2f * Half / Math.Max(1, GameScreen.Height);
        if (locationsList.TryGetValue(locationsList.Keys.FirstOrDefault(), out var lowest) && lowest.order == 0)
            y = Math.Max(y, lowest.previousLocationConnector.Position.Y + Half);
        var count = LevelMapAssistant.main?.GetLocationCount() ?? 0;
        if (locationsList.Count > 0 && locationsList[locationsList.Keys.Last()] is { } highest && highest.order == count - 1)
            y = Math.Min(y, highest.nextLocationConnector.Position.Y - Half);
        mapCamera.Node.Position = new Vector3(eye.X, y, eye.Z);
        foreach (var location in locationsList.Values.ToList())
            location.OnPositionChanged();
        UpdateWaypoints();
    }

    /// <summary>Whether a point of the map is in view, or within the spawn offset beyond the screen's top or bottom.</summary>
    public bool IsVisible(Node point) => SideOf(point) == 0;

    /// <summary>Where a point of the map lies against the view: 1 above it, -1 below it, 0 in it.</summary>
    public int SideOf(Node point)
    {
        var reach = Half * (1f + 2f * spawnOffset);
        var offset = point.Position.Y - mapCamera.Node.Position.Y;
        return offset > reach ? 1 : offset < -reach ? -1 : 0;
    }

    /// <summary>Places the location after <paramref name="location"/>, its bottom connector on the other's top one.</summary>
    public void ShowNextLocation(MapLocation location)
    {
        if (LevelMapAssistant.main?.CreateNewLocation(location.order + 1, content) is not { } next)
            return;
        Adopt(next, location.nextLocationConnector.Position - next.previousLocationConnector.LocalPosition);
        location.nextLocation = next;
        next.previousLocation = location;
    }

    /// <summary>Places the location before <paramref name="location"/>, its top connector on the other's bottom one.</summary>
    public void ShowPreviuosLocation(MapLocation location)
    {
        if (location.order == 0 || LevelMapAssistant.main?.CreateNewLocation(location.order - 1, content) is not { } previous)
            return;
        Adopt(previous, location.previousLocationConnector.Position - previous.nextLocationConnector.LocalPosition);
        location.previousLocation = previous;
        previous.nextLocation = location;
    }

    void Adopt(MapLocation location, Vector3 at)
    {
        location.Node.LocalPosition = at;
        location.displayer = this;
        location.onDestroy += order => locationsList.Remove(order);
        locationsList[location.order] = location;
    }

    /// <summary>Gathers the button slots of the placed locations in map order and runs the line through them.</summary>
    public void UpdateWaypoints()
    {
        waypoints.Clear();
        foreach (var location in locationsList.Values)
            waypoints.AddRange(location.waypoints);
        UpdateLine();
    }

    public void UpdateLine()
    {
        if (line is null)
            return;
        line.points = [.. waypoints.Select(point => new Vector2(point.Position.X, point.Position.Y) - new Vector2(line.Node.Position.X, line.Node.Position.Y))];
        line.changed = true;
    }

    /// <summary>A press that moves drags the map; one that lifts where it went down presses the button under it.</summary>
    protected override void OnUpdate()
    {
        if (!control || EngineLoop.Current is not { } loop)
            return;
        if (TouchDetect.TouchStart() && !loop.Interface.IsPointerOverUi())
        {
            pressed = true;
            drag = false;
            pressedAt = lastAt = TouchDetect.TouchPosition;
            inertion = Vector2.Zero;
            return;
        }
        if (!pressed)
            return;
        var at = TouchDetect.TouchPosition;
        if (TouchDetect.Touching())
        {
            if (!drag && (at - pressedAt).Length() > TapSlop)
                drag = true;
            if (drag)
            {
                inertion = new Vector2(0f, at.Y - lastAt.Y);
                Move(inertion);
            }
            lastAt = at;
        }
        else if (TouchDetect.TouchEnd())
        {
            pressed = false;
            if (!drag)
                Click(at);
            drag = false;
        }
    }

    void Click(Vector2 screen)
    {
        var world = mapCamera.ScreenToWorldPoint(new Vector3(screen, -mapCamera.Node.Position.Z));
        if (Physics2D.OverlapPoint(new Vector2(world.X, world.Y), buttonLayers)?.Node is not { } hit)
            return;
        for (var at = hit; at is not null; at = at.Parent)
        {
            if (at.GetComponent<IMapButton>() is { } button)
            {
                button.OnClick();
                return;
            }
        }
    }

    protected override void OnLateUpdate()
    {
        if (drag || inertion == Vector2.Zero)
            return;
        Move(inertion);
        var length = inertion.Length();
        var slower = Math.Max(0f, length - friction * length * Time.RealDelta);
        inertion = slower < 0.05f ? Vector2.Zero : inertion / length * slower;
    }
}

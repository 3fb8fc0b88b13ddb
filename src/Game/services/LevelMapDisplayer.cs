using System.Numerics;
using Wendelmoor.AppShell;
using Wendelmoor.Engine;
using Wendelmoor.Session;

namespace Wendelmoor.Services;

/// <summary>
/// The level map on screen: a vertical chain of locations dragged with inertia and kept within the map, each location
/// placed as it comes into view and removed once it has left it.
/// </summary>
public sealed class LevelMapDisplayer : Component, IDragHandler
{
    static readonly List<LevelMapDisplayer> all = [];

    static LevelMapDisplayer() => Vantrel.GameCore.BootResets.Register(static () => all.Clear());

    /// <summary>How fast a glide slows, per second.</summary>
    public float friction { get; init; } = 10f;

    /// <summary>Whether the map may be dragged.</summary>
    public bool control { get; init; } = true;

    public required UiRect content { get; init; }

    /// <summary>The placed locations by their order.</summary>
    public SortedDictionary<int, MapLocation> locationsList { get; } = [];

    /// <summary>The last drag's motion, in canvas units a frame; the map glides on by it once let go.</summary>
    public Vector2 inertion { get; private set; }

    public bool drag { get; private set; }

    float Height => LevelMapAssistant.main?.mapSize ?? GameScreen.ReferenceHeight;

    int Count => LevelMapAssistant.main?.GetLocationCount() ?? 0;

    protected override void OnCreated() => all.Add(this);

    protected override void OnDestroyed() => all.Remove(this);

    protected override void OnEnabled()
    {
        C_HomeState.ChangeHomeState(C_HomeState.HomeState.Standby);
        Refresh();
    }

    protected override void OnDisabled() => C_HomeState.ChangeHomeState(C_HomeState.HomeState.Home);

    /// <summary>Refreshes every map on screen, as the debug commands that unlock levels or clear the data ask.</summary>
    public static void RefreshAll()
    {
        foreach (var displayer in all.ToList())
            displayer.Refresh();
    }

    /// <summary>Closes every map, as a level that starts from it does.</summary>
    public static void CloseAll()
    {
        foreach (var displayer in all.ToList())
            displayer.Node.SetActive(false);
    }

    /// <summary>Places the map afresh with the current level's location in the middle of the screen.</summary>
    public void Refresh()
    {
        foreach (var location in locationsList.Values)
            location.Node.Destroy();
        locationsList.Clear();
        inertion = Vector2.Zero;
        var current = LevelProgress.Instance?.currentLevel ?? 1;
        var order = LevelMapAssistant.main?.locationsInfo.Find(info => current <= info.lastLevel)?.order ?? Math.Max(0, Count - 1);
        content.AnchoredPosition = new Vector2(0f, -order * Height);
        Move(Vector2.Zero);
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

    public void OnBeginDrag(PointerEvent e)
    {
        if (!control)
            return;
        inertion = Vector2.Zero;
        drag = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!control)
            return;
        inertion = new Vector2(0f, e.Delta.Y / GameScreen.CanvasScale);
        Move(inertion);
    }

    public void OnEndDrag(PointerEvent e) => drag = false;

    /// <summary>Moves the map, kept so that neither its first location's bottom nor its last one's top comes inside the screen, and places and removes locations to suit.</summary>
    public void Move(Vector2 delta)
    {
        var lowest = -Math.Max(0f, Count * Height - GameScreen.ReferenceHeight);
        var y = Math.Clamp(content.AnchoredPosition.Y + delta.Y, lowest, 0f);
        content.AnchoredPosition = new Vector2(0f, y);
        for (var order = 0; order < Count; order++)
        {
            var bottom = y + order * Height;
            var seen = bottom < GameScreen.ReferenceHeight && bottom + Height > 0f;
            if (seen && !locationsList.ContainsKey(order))
                ShowLocation(order);
            else if (!seen && locationsList.Remove(order, out var gone))
                gone.Node.Destroy();
        }
    }

    void ShowLocation(int order)
    {
        if (LevelMapAssistant.main?.CreateNewLocation(order, content.Node) is not { } location)
            return;
        location.Node.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, order * Height);
        locationsList[order] = location;
    }
}

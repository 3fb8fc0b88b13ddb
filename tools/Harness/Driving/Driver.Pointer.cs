using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Harness;

public sealed partial class Driver
{
    /// <summary>How many frames a drag takes from its press to its release.</summary>
    const int DragFrames = 12;

    /// <summary>
    /// Presses the node at its place on screen and releases it on the next frame: an interface element, or a thing in the
    /// world that its collider makes pressable. Waits a little, as a player waits for a panel to arrive, and fails when
    /// the node stays hidden or something else would take the press there.
    /// </summary>
    public Driver Tap(string path)
    {
        var at = GameScreen.ToWindow(TapPoint(path));
        Step([HostEvent.PointerMove(0, at), HostEvent.PointerDown(0, at)]);
        Step([HostEvent.PointerUp(0, at)]);
        return this;
    }

    /// <summary>Presses the node, moves by the given canvas units over several frames, and lets go.</summary>
    public Driver Drag(string path, Vector2 byCanvasUnits)
    {
        var from = GameScreen.ToWindow(TapPoint(path));
        var to = from + byCanvasUnits * GameScreen.CanvasScale;
        Step([HostEvent.PointerMove(0, from), HostEvent.PointerDown(0, from)]);
        for (var i = 1; i <= DragFrames; i++)
            Step([HostEvent.PointerMove(0, Vector2.Lerp(from, to, i / (float)DragFrames))]);
        Step([HostEvent.PointerUp(0, to)]);
        return this;
    }

    /// <summary>Presses the first node and drags through each of the others in turn, a few frames to each, then lets go over the last.</summary>
    public Driver DragThrough(IReadOnlyList<string> paths)
    {
        HoldThrough(paths);
        Step([HostEvent.PointerUp(0, lastHeld)]);
        return this;
    }

    /// <summary>Presses the first node and drags through each of the others in turn, keeping the press down over the last.</summary>
    public Driver HoldThrough(IReadOnlyList<string> paths)
    {
        var points = paths.Select(path => GameScreen.ToWindow(TapPoint(path))).ToList();
        Step([HostEvent.PointerMove(0, points[0]), HostEvent.PointerDown(0, points[0])]);
        for (var i = 1; i < points.Count; i++)
        {
            for (var frame = 1; frame <= ChainStepFrames; frame++)
                Step([HostEvent.PointerMove(0, Vector2.Lerp(points[i - 1], points[i], frame / (float)ChainStepFrames))]);
        }
        lastHeld = points[^1];
        return this;
    }

    /// <summary>Frames a drag through several nodes takes from one to the next.</summary>
    const int ChainStepFrames = 4;

    Vector2 lastHeld;

    /// <summary>Turns the wheel by notches (positive away from the player) with the pointer over the node.</summary>
    public Driver Wheel(string path, float notches)
    {
        var at = GameScreen.ToWindow(TapPoint(path));
        Step([HostEvent.PointerMove(0, at), HostEvent.Wheel(at, new Vector2(0f, notches))]);
        return this;
    }

    /// <summary>Presses a point of the game's picture, whatever stands there, and lets go after the given frames.</summary>
    public Driver TapAt(Vector2 canvasPoint, int heldFrames = 1)
    {
        var at = GameScreen.ToWindow(canvasPoint);
        Step([HostEvent.PointerMove(0, at), HostEvent.PointerDown(0, at)]);
        for (var i = 1; i < heldFrames; i++)
            Step([]);
        Step([HostEvent.PointerUp(0, at)]);
        return this;
    }

    /// <summary>Presses one point of the game's picture, moves to another over the given frames, and lets go there.</summary>
    public Driver DragAt(Vector2 fromCanvas, Vector2 toCanvas, int frames = DragFrames)
    {
        var (from, to) = (GameScreen.ToWindow(fromCanvas), GameScreen.ToWindow(toCanvas));
        Step([HostEvent.PointerMove(0, from), HostEvent.PointerDown(0, from)]);
        for (var i = 1; i <= frames; i++)
            Step([HostEvent.PointerMove(0, Vector2.Lerp(from, to, i / (float)frames))]);
        Step([HostEvent.PointerUp(0, to)]);
        return this;
    }

    /// <summary>Turns the wheel by notches over a point of the game's picture.</summary>
    public Driver WheelAt(Vector2 canvasPoint, float notches)
    {
        var at = GameScreen.ToWindow(canvasPoint);
        Step([HostEvent.PointerMove(0, at), HostEvent.Wheel(at, new Vector2(0f, notches))]);
        return this;
    }

    /// <summary>The controls (buttons, toggles, sliders, text fields) a player sees now that would take a press at their own place, with that place in the game's picture.</summary>
    public List<(Node Button, Vector2 At)> PressableControls()
    {
        var found = new List<(Node, Vector2)>();
        foreach (var root in Scene.Roots)
            Collect(root, found);
        return found;
    }

    void Collect(Node node, List<(Node, Vector2)> found)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node.GetComponent<Selectable>() is { IsInteractable: true } && Tappable(node, out var point, out _))
            found.Add((node, point));
        foreach (var child in node.Children)
            Collect(child, found);
    }

    /// <summary>The text of the label on the node, or on the first label below it.</summary>
    public string Label(string path)
    {
        var node = Find(path);
        return (node.GetComponent<Label>() ?? node.GetComponentInChildren<Label>(includeInactive: true))?.Text
            ?? throw new DriverFailure($"\"{path}\" has no label.");
    }

    /// <summary>Whether a player sees the node now: it exists, is active, is not faded out and stands on screen.</summary>
    public bool IsShown(string path) => Scene.Find(path) is { } node && WhyHidden(node) is null;

    /// <summary>Whether a tap on the node would reach it now: it is shown and nothing else would take the press at its place.</summary>
    public bool CanTap(string path) => Tappable(path, out _, out _);

    /// <summary>Where a tap on the node lands in the game's picture, once it is shown and would take the press itself.</summary>
    Vector2 TapPoint(string path)
    {
        for (var frame = 0; ; frame++)
        {
            if (Tappable(path, out var point, out var reason))
                return point;
            if (frame >= TapPatience * Host.Options.FramesPerSecond)
                throw new DriverFailure($"Cannot tap \"{path}\": {reason}.");
            Step([]);
        }
    }

    bool Tappable(string path, out Vector2 point, out string? reason)
    {
        if (Scene.Find(path) is { } node)
            return Tappable(node, out point, out reason);
        point = default;
        reason = "there is no such node" + Nearest(path);
        return false;
    }

    /// <summary>Whether a press at the node's own place would reach that very node; rows made from one template share their paths, so the node is told apart by itself.</summary>
    bool Tappable(Node node, out Vector2 point, out string? reason)
    {
        point = default;
        if ((reason = WhyHidden(node)) is not null)
            return false;
        point = Interface.ScreenPointOf(node)!.Value;
        var inWorld = node.GetComponent<UiRect>() is null;
        var taker = Interface.HitTest(point) ?? (inWorld ? WorldTaker(node, point) : null);
        if (taker is null)
            reason = $"nothing takes a press at its place ({point.X:0}, {point.Y:0})";
        else if (taker != node && !IsBelow(taker, node))
            reason = $"\"{taker.Path}\" would take the press at its place ({point.X:0}, {point.Y:0})";
        return reason is null;
    }

    /// <summary>The node whose collider is topmost where a press at the screen point meets the plane of a world node, or else the first 3D collider the press's ray meets, as the camera that draws it sees it.</summary>
    static Node? WorldTaker(Node node, Vector2 screen)
    {
        if (Camera.All.FirstOrDefault(c => c.Draws(node.Layer)) is not { } camera)
            return null;
        var ray = camera.ScreenPointToRay(screen);
        var along = MathF.Abs(ray.Direction.Z) < 1e-6f ? 0f : (node.Position.Z - ray.Origin.Z) / ray.Direction.Z;
        var world = ray.GetPoint(along);
        return Physics2D.OverlapPoint(new Vector2(world.X, world.Y))?.Node ?? Physics.Raycast(ray, layerMask: camera.CullingMask).Node;
    }

    /// <summary>Why a player would not see the node, or null when they would.</summary>
    string? WhyHidden(Node node)
    {
        if (!node.ActiveInHierarchy)
            return "it is not shown (it or a parent is inactive)";
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0f })
                return $"it is faded out (\"{at.Path}\" is transparent)";
        }
        if (Interface.ScreenPointOf(node) is not { } point)
            return "it has no place on screen";
        if (point.X < 0 || point.Y < 0 || point.X >= GameScreen.Width || point.Y >= GameScreen.Height)
            return $"it is off screen, at ({point.X:0}, {point.Y:0})";
        return null;
    }

    Node Find(string path) => Scene.Find(path) ?? throw new DriverFailure($"There is no \"{path}\"{Nearest(path)}.");

    /// <summary>The deepest part of a path that exists, with what it holds, so a wrong name is quick to mend.</summary>
    string Nearest(string path)
    {
        var parts = path.Split('/');
        for (var length = parts.Length - 1; length > 0; length--)
        {
            if (Scene.Find(string.Join('/', parts[..length])) is { } found)
                return $"; \"{found.Path}\" holds {string.Join(", ", found.Children.Select(c => '"' + c.Name + '"'))}";
        }
        return "; the scene's roots are " + string.Join(", ", Scene.Roots.Select(r => '"' + r.Name + '"'));
    }

    static bool IsBelow(Node node, Node ancestor)
    {
        for (var at = node.Parent; at is not null; at = at.Parent)
        {
            if (at == ancestor)
                return true;
        }
        return false;
    }
}

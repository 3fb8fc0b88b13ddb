using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Turns the back key (Escape) into a press of its node's button, as a tap would; of all back buttons on screen only the topmost is pressed.</summary>
/// <remarks>
/// A back button that a tap could not reach now (under another panel's dimmer, or under a message box's blocker while
/// it closes) is passed over, so one key press never answers a box twice or reaches behind the panel in front.
/// </remarks>
public sealed class AndroidBackButton : Component
{
    static readonly List<AndroidBackButton> live = [];
    static long handledFrame = -1;

    [ResetOnBoot]
    static void ResetAll()
    {
        live.Clear();
        handledFrame = -1;
    }

    protected override void OnEnabled() => live.Add(this);

    protected override void OnDisabled() => live.Remove(this);

    protected override void OnUpdate()
    {
        if (handledFrame == Time.FrameCount || EngineLoop.Current?.Input.BackPressed != true)
            return;
        handledFrame = Time.FrameCount;
        Topmost()?.GetComponent<Button>()?.Press();
    }

    /// <summary>The back button drawn last: the one in the latest branch of the interface tree, on the canvas drawn over the others.</summary>
    static AndroidBackButton? Topmost()
    {
        AndroidBackButton? top = null;
        foreach (var button in live)
        {
            if (button.GetComponent<Button>() is not null && Reachable(button.Node) && (top is null || DrawnAfter(button.Node, top.Node)))
                top = button;
        }
        return top;
    }

    /// <summary>Whether a tap at the node's place would land on it or on something inside it.</summary>
    static bool Reachable(Node node)
    {
        var ui = EngineLoop.Current?.Interface;
        if (ui?.ScreenPointOf(node) is not { } point)
            return false;
        for (var hit = ui.HitTest(point); hit is not null; hit = hit.Parent)
        {
            if (hit == node)
                return true;
        }
        return false;
    }

    /// <summary>Whether a node draws after another: its canvas sorts later, or it comes later in the tree.</summary>
    static bool DrawnAfter(Node a, Node b)
    {
        var (canvasA, canvasB) = (a.GetComponentInParent<Canvas>(), b.GetComponentInParent<Canvas>());
        if (canvasA != canvasB && canvasA is not null && canvasB is not null)
        {
            var byCanvas = (SortingLayers.IndexOf(canvasA.SortingLayer), canvasA.SortingOrder).CompareTo((SortingLayers.IndexOf(canvasB.SortingLayer), canvasB.SortingOrder));
            if (byCanvas != 0)
                return byCanvas > 0;
        }
        var (pathA, pathB) = (TreePath(a), TreePath(b));
        for (var i = 0; i < Math.Min(pathA.Count, pathB.Count); i++)
        {
            if (pathA[i] != pathB[i])
                return pathA[i] > pathB[i];
        }
        return pathA.Count > pathB.Count;
    }

    static List<int> TreePath(Node node)
    {
        var path = new List<int>();
        for (var at = node; at is not null; at = at.Parent)
            path.Insert(0, at.SiblingIndex);
        return path;
    }
}

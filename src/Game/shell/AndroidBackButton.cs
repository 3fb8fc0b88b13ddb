using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Turns the back key (Escape) into a press of its node's button, as a tap would; the interface gives the key to the topmost one on screen only.</summary>
/// <remarks>
/// A back button that a tap could not reach now (under a message box's blocker while the box closes) lets the key go
/// by, so one box is never answered twice.
/// </remarks>
public sealed class AndroidBackButton : Component, IBackHandler
{
    public void OnBack()
    {
        if (Reachable())
            GetComponent<Button>()?.Press();
    }

    /// <summary>Whether a tap at the node's place would land on it or on something inside it.</summary>
    bool Reachable()
    {
        var ui = EngineLoop.Current?.Interface;
        if (ui?.ScreenPointOf(Node) is not { } point)
            return false;
        for (var hit = ui.HitTest(point); hit is not null; hit = hit.Parent)
        {
            if (hit == Node)
                return true;
        }
        return false;
    }
}

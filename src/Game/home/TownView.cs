using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Home;

/// <summary>
/// The city view shows either the path of levels or the town; the home screen's Town button swaps them, and only the one shown
/// takes input. Any other change of view puts the path back, so after a level the player stands on the path again.
/// </summary>
public sealed class TownView : Component
{
    public static TownView? Instance => Sole<TownView>.Instance;

    public Node? town { get; init; }

    /// <summary>The town's own interface, shown with it outside cut-scenes.</summary>
    public Node? ui { get; init; }

    /// <summary>The path's parts that stand aside while the town is shown: its root and its camera.</summary>
    public Node[] path { get; init; } = [];

    public bool TownShown => town is { ActiveSelf: true };

    protected override void OnCreated() => Sole<TownView>.Claim(this);

    protected override void OnDestroyed()
    {
        Sole<TownView>.Release(this);
    }

    public void Toggle()
    {
        if (TownShown)
            ShowPath();
        else
            ShowTown();
    }

    public void ShowTown()
    {
        foreach (var node in path)
            node.SetActive(false);
        town?.SetActive(true);
        ui?.SetActive(true);
    }

    public void ShowPath()
    {
        town?.SetActive(false);
        ui?.SetActive(false);
        foreach (var node in path)
            node.SetActive(true);
    }
}

using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>The floor the room's cats walk on: baked again round the furniture of each room shown, its free spots found anew and the cats set down on them.</summary>
public sealed class RoomFloor : Component
{
    public NavSurface? surface { get; init; }
    public RoomCatController? wandering { get; init; }

    /// <summary>The places tried as spots, from the floor's middle; those that furniture covers are left out.</summary>
    public Vector3[] candidates { get; init; } = [];

    protected override void OnStarted()
    {
        if (RoomController.Instance is { } rooms)
            rooms.RoomShown += Settle;
    }

    protected override void OnDestroyed()
    {
        if (RoomController.Instance is { } rooms)
            rooms.RoomShown -= Settle;
    }

    public void Settle(Node room)
    {
        if (surface is null || wandering is null)
            return;
        var grid = surface.Bake();
        var at = surface.Node.Position;
        wandering.openPositions = new NavSpots(candidates.Select(c => at + c).Where(grid.IsWalkable));
        wandering.SetupCatPosition();
    }
}

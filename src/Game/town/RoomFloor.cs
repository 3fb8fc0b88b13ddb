using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>The floor the room's cats walk on: baked again round the furniture of each room shown, its free spots found anew and the cats set down on them, turned to the viewer.</summary>
public sealed class RoomFloor : Component
{
    public NavSurface? surface { get; init; }
    public RoomCatController? wandering { get; init; }

    /// <summary>The places tried as spots, from the floor's middle; those that furniture covers are left out.</summary>
    public Vector3[] candidates { get; init; } = [];

    public void Settle(Node room)
    {
        if (surface is null || wandering is null)
            return;
        var grid = surface.Bake();
        var at = surface.Node.Position;
        wandering.openPositions = new NavSpots(candidates.Select(c => at + c).Where(grid.IsWalkable));
        wandering.SetupCatPosition();
        foreach (var cat in wandering.cats)
            cat.Node.EulerAngles = new Vector3(0f, 180f + Chance.Range(-35, 36), 0f);
    }
}

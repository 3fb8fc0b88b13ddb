using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>A floor that agents walk on: a rectangle about its node in x and z, baked with the obstacles standing on it into a <see cref="NavGrid"/>.</summary>
/// <remarks>It bakes when it starts, after the scene's obstacles exist; moving furniture afterwards asks for <see cref="Bake"/> again.</remarks>
public sealed class NavSurface : Component
{
    NavGrid? grid;

    /// <summary>The floor's width (x) and depth (z).</summary>
    public Vector2 Size { get; set; } = new(10f, 10f);

    public float CellSize { get; set; } = 0.25f;

    /// <summary>How far walkers keep from obstacles and the floor's edge.</summary>
    public float AgentRadius { get; set; } = 0.3f;

    /// <summary>The baked ground, baked now if it has not been.</summary>
    public NavGrid Grid => grid ??= Bake();

    /// <summary>Bakes the ground anew from the live obstacles that stand on this floor.</summary>
    public NavGrid Bake()
    {
        var at = Node.Position;
        var min = new Vector2(at.X, at.Z) - Size / 2f;
        var max = min + Size;
        var obstacles = NavObstacle.Live.Select(o => o.Footprint).Where(f =>
            f.Centre.X + f.HalfSize.Length() >= min.X && f.Centre.X - f.HalfSize.Length() <= max.X
            && f.Centre.Y + f.HalfSize.Length() >= min.Y && f.Centre.Y - f.HalfSize.Length() <= max.Y);
        return grid = new NavGrid(min, Size, CellSize, obstacles, AgentRadius, at.Y);
    }

    protected override void OnStarted() => Bake();
}

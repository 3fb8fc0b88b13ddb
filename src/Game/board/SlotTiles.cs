using System.Numerics;
using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Board;

/// <summary>Lays a tile picture on every cell of a region, two pictures in turn like a chequerboard, each kind in one mesh.</summary>
public sealed class SlotTiles : Component
{
    /// <summary>Draws the tiles of cells whose x + y is even, and of those whose sum is odd.</summary>
    public MeshRenderer? even, odd;

    public void Rebuild(IReadOnlyList<int2> cells)
    {
        Fill(even, cells.Where(cell => (cell.x + cell.y) % 2 == 0));
        Fill(odd, cells.Where(cell => (cell.x + cell.y) % 2 != 0));
    }

    private static void Fill(MeshRenderer? renderer, IEnumerable<int2> cells)
    {
        if (renderer is null)
            return;
        var s = Tuning.slot_offset;
        var positions = new List<Vector3>();
        var uvs = new List<Vector2>();
        var triangles = new List<int>();
        foreach (var cell in cells)
        {
            var first = positions.Count;
            positions.AddRange([new(s * cell.x, s * cell.y, 0f), new(s * (cell.x + 1), s * cell.y, 0f),
                new(s * (cell.x + 1), s * (cell.y + 1), 0f), new(s * cell.x, s * (cell.y + 1), 0f)]);
            uvs.AddRange([new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)]);
            triangles.AddRange([first, first + 1, first + 2, first + 2, first + 3, first]);
        }
        renderer.Mesh ??= new Mesh();
        renderer.Mesh.Set(positions, triangles, uvs);
    }
}

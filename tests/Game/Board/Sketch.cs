using System.Text;
using Vantrel.GameCore;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Tests.Game.Board;

/// <summary>What the boards sketched as text rows share: rows become cells (top row first, so the last row is y 0), hits are drawn back over the rows, and a bare component becomes a template.</summary>
internal static class Sketch
{
    /// <summary>A board of the given size drawn back as text, one text a row, top row first: each cell is the character <paramref name="character"/> gives its slot, or none for a hole.</summary>
    public static string[] Draw(int2 size, Func<Slot?, char> character)
    {
        var rows = new string[size.y];
        for (var y = size.y - 1; y >= 0; y--)
        {
            var row = new StringBuilder(size.x);
            for (var x = 0; x < size.x; x++)
                row.Append(character(Slot.HasSlot(x, y)));
            rows[size.y - 1 - y] = row.ToString();
        }
        return rows;
    }

    /// <summary>Adds a slot to the design for every character that <paramref name="contents"/> gives contents for; null is a hole.</summary>
    public static LevelDesign AddSlots(LevelDesign design, string[] rows, Func<char, List<SlotContent>?> contents)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            for (var x = 0; x < rows[row].Length; x++)
            {
                if (contents(rows[row][x]) is { } content)
                    design.slots.Add(new SlotSettings(Cell(rows, x, row)) { content = content });
            }
        }
        return design;
    }

    /// <summary>The rows with an "x" on every cell that was hit.</summary>
    public static string[] MarkHits(string[] rows, Func<int2, bool> hit)
    {
        var marked = new string[rows.Length];
        for (var row = 0; row < rows.Length; row++)
        {
            var line = new StringBuilder(rows[row]);
            for (var x = 0; x < line.Length; x++)
            {
                if (hit(Cell(rows, x, row)))
                    line[x] = 'x';
            }
            marked[row] = line.ToString();
        }
        return marked;
    }

    public static Content.Item Registered<T>(string name) where T : Component, new() =>
        new(new Template(name, () =>
        {
            var node = new Node();
            node.Add(new T());
            return node;
        }));

    static int2 Cell(string[] rows, int x, int row) => new(x, rows.Length - 1 - row);
}

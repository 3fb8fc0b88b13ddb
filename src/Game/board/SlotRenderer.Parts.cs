using System.Numerics;
using Vantrel.GameCore;

namespace Wendelmoor.Board;

public sealed partial class SlotRenderer
{
    /// <summary>A vertex of one build; tiles that meet share theirs.</summary>
    private sealed class Point(float x, float y)
    {
        public Vector3 position = new(x, y, 0f);
        public int id;
        public Vector2 uv1;
        public Vector2 uv2;

        public Point Clone() => new(position.X, position.Y) { id = id, uv1 = uv1, uv2 = uv2 };
    }

    /// <summary>A quad of four points; the helper cells of joined diagonal touches carry only one corner.</summary>
    private sealed class Face(int sortID)
    {
        public readonly int sortID = sortID;
        public Point? bl, br, tl, tr;

        public Point[] triangleA => [br!, bl!, tl!];

        public Point[] triangleB => [tl!, tr!, br!];

        public IEnumerable<Point> ids => [.. triangleA, .. triangleB];

        /// <summary>The two points of the face's edge on a straight side; none for a slanted one.</summary>
        public Point[] GetBorder(Side side) => side switch
        {
            Side.Right => [br!, tr!],
            Side.Top => [tr!, tl!],
            Side.Left => [bl!, tl!],
            Side.Bottom => [bl!, br!],
            _ => [],
        };

        /// <summary>The corner point on a slanted side; none for a straight one.</summary>
        public Point? GetPoint(Side side) => side switch
        {
            Side.TopRight => tr,
            Side.TopLeft => tl,
            Side.BottomLeft => bl,
            Side.BottomRight => br,
            _ => null,
        };
    }

    /// <summary>One cell of the set with the sides on which its neighbour is in the set too.</summary>
    private sealed class Cell(int2 coord, Face face)
    {
        public readonly int2 coord = coord;
        public readonly Face face = face;
        public readonly List<Side> near = [];
        public int sortID => face.sortID;
    }

    /// <summary>A side of a cell that the frame runs along: an edge strip, or an outer or inner corner piece.</summary>
    private sealed record Border(Cell cell, Side side, bool outer);
}

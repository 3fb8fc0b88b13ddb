using System.Numerics;

namespace Vantrel.GameCore;

/// <summary>The game's general helpers: here the arithmetic of grid sides and plane vectors.</summary>
public static partial class Utils
{
    private const float Diagonal = 0.7071f;

    private readonly record struct SideStep(int X, int Y, float Cos, float Sin, Side Horizontal, Side Vertical);

    /// <summary>One row per side, <see cref="Side.Null"/> first, so a side's row is its value plus one.</summary>
    private static readonly SideStep[] steps =
    [
        new(0, 0, 0, 0, Side.Null, Side.Null),
        new(1, 0, 1, 0, Side.Right, Side.Null),
        new(1, 1, Diagonal, Diagonal, Side.Right, Side.Top),
        new(0, 1, 0, 1, Side.Null, Side.Top),
        new(-1, 1, -Diagonal, Diagonal, Side.Left, Side.Top),
        new(-1, 0, -1, 0, Side.Left, Side.Null),
        new(-1, -1, -Diagonal, -Diagonal, Side.Left, Side.Bottom),
        new(0, -1, 0, -1, Side.Null, Side.Bottom),
        new(1, -1, Diagonal, -Diagonal, Side.Right, Side.Bottom),
    ];

    public static readonly IReadOnlyList<Side> allSides =
        [Side.Right, Side.TopRight, Side.Top, Side.TopLeft, Side.Left, Side.BottomLeft, Side.Bottom, Side.BottomRight];

    public static readonly IReadOnlyList<Side> straightSides = [Side.Right, Side.Top, Side.Left, Side.Bottom];

    public static readonly IReadOnlyList<Side> slantedSides = [Side.TopRight, Side.TopLeft, Side.BottomLeft, Side.BottomRight];

    /// <summary>A value outside the enumeration reads as <see cref="Side.Null"/>.</summary>
    private static SideStep Step(Side side) => side is >= Side.Null and <= Side.BottomRight ? steps[(int)side + 1] : steps[0];

    public static int X(Side side) => Step(side).X;

    public static int Y(Side side) => Step(side).Y;

    public static int2 ToInt2(Side side) => new(X(side), Y(side));

    public static float Cos(Side side) => Step(side).Cos;

    public static float Sin(Side side) => Step(side).Sin;

    public static Side Horizontal(Side side) => Step(side).Horizontal;

    public static Side Vertical(Side side) => Step(side).Vertical;

    public static bool IsStraight(Side side) => (int)side >= 0 && (int)side % 2 == 0;

    public static bool IsNotNull(Side side) => side != Side.Null;

    /// <summary>Turns by eighths of a turn, counter-clockwise for positive steps; <see cref="Side.Null"/> counts as -1.</summary>
    public static Side RotateSide(Side side, int steps) => (Side)((((int)side + steps) % 8 + 8) % 8);

    public static Side MirrorSide(Side side) => side == Side.Null ? Side.Null : (Side)(((int)side + 4) % 8);

    public static float ToAngle(Side side) => side == Side.Null ? 0 : (int)side * 45f;

    /// <summary>The vector's components in the plane; <paramref name="inverse"/> exchanges them.</summary>
    public static Vector2 To2D(Vector3 vector, Asix2 plane, bool inverse = false)
    {
        var flat = plane switch
        {
            Asix2.XY => new Vector2(vector.X, vector.Y),
            Asix2.XZ => new Vector2(vector.X, vector.Z),
            Asix2.YZ => new Vector2(vector.Y, vector.Z),
            _ => Vector2.Zero,
        };
        return inverse ? new Vector2(flat.Y, flat.X) : flat;
    }

    /// <summary>Degrees counter-clockwise from the right axis, from 0 up to but not including 360; a zero vector gives 0.</summary>
    public static float Angle(Vector2 vector)
    {
        if (vector == Vector2.Zero)
            return 0;
        var unsigned = MathF.Atan2(MathF.Abs(vector.Y), vector.X) * (180f / MathF.PI);
        // A tiny negative y would round 360 - a up to 360 itself, which lies outside the range.
        return vector.Y < 0 ? (360f - unsigned) % 360f : unsigned;
    }
}

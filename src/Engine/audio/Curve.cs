namespace Wendelmoor.Engine;

/// <summary>A value that moves in straight lines between points in time; before the first and after the last point it holds.</summary>
public sealed class Curve
{
    readonly (double Time, double Value)[] points;

    public Curve(IEnumerable<(double Time, double Value)> points)
    {
        this.points = [.. points.OrderBy(p => p.Time)];
        if (this.points.Length == 0)
            throw new ArgumentException("A curve needs at least one point.", nameof(points));
    }

    public static Curve Constant(double value) => new([(0, value)]);

    public bool IsConstant => points.Length == 1;

    public double this[double time]
    {
        get
        {
            if (time <= points[0].Time)
                return points[0].Value;
            for (var i = 1; i < points.Length; i++)
            {
                var (t1, v1) = points[i];
                if (time < t1)
                {
                    var (t0, v0) = points[i - 1];
                    return v0 + ((v1 - v0) * (time - t0) / (t1 - t0));
                }
            }
            return points[^1].Value;
        }
    }
}

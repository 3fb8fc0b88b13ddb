namespace Vantrel.GameCore;

/// <summary>
/// A seeded linear-congruential generator. Unkeyed draws advance its state; a draw keyed by a text depends only on the
/// seed and the key, so a choice can be repeated without disturbing the sequence.
/// </summary>
public sealed partial class URandom
{
    private const long Multiplier = 1664525;
    private const long Increment = 1013904223;
    private const long Modulus = 4294967296;
    private const float InverseModulus = 1f / Modulus;

    /// <summary>A generator with a seed drawn from the engine's random source; the seed may be negative.</summary>
    public URandom() : this(Wendelmoor.Engine.Chance.NextInt())
    {
    }

    /// <summary>The run's general generator, for draws that need no stored seed; made on first use after each boot.</summary>
    public static URandom main => _main ??= new URandom();

    private static URandom? _main;

    [Wendelmoor.Engine.ResetOnBoot]
    private static void ResetMain() => _main = null;

    public URandom(long seed) : this(seed, seed)
    {
    }

    public URandom(long seed, long last)
    {
        this.seed = seed;
        this.last = last;
    }

    public long seed { get; }

    public long last { get; set; }

    /// <summary>
    /// The core step. Arithmetic wraps in 64 bits and the remainder keeps the dividend's sign, so stored colour seeds
    /// give the same chips forever.
    /// </summary>
    public long Evaluate(long current, string? key = null)
    {
        unchecked
        {
            if (key is null)
                return last = (current * Multiplier + Increment) % Modulus;
            return (seed * Multiplier * GetCode(key) + Increment) % Modulus;
        }
    }

    public long Seed(string? key = null) => Evaluate(last, key);

    /// <summary>A float in 0..1; it can be exactly 1 when the step lands within 128 of the modulus.</summary>
    public float Value(string? key = null) => MathF.Abs((float)Evaluate(last, key) * InverseModulus);

    public int Sign(string? key = null) => Value(key) > 0.5f ? 1 : -1;

    public bool Chance(float probability, string? key = null) => Value(key) < probability;

    public float Range(float min, float max, string? key = null)
    {
        var lo = MathF.Min(min, max);
        var hi = MathF.Max(min, max);
        return lo + (hi - lo) * Value(key);
    }

    public float Range(FloatRange range, string? key = null) => Range(range.min, range.max, key);

    /// <summary>An integer in min..max inclusive, whichever order the bounds come in.</summary>
    public int Range(int min, int max, string? key = null)
    {
        var lo = Math.Min(min, max);
        var hi = Math.Max(min, max);
        float a = lo;
        var b = (float)((long)hi + 1);
        if (b < a)
            (a, b) = (b, a);
        var drawn = MathF.Floor(a + (b - a) * Value(key));
        return drawn >= hi ? hi : (int)drawn;
    }

    public int Range(IntRange range, string? key = null) => Range(range.min, range.max, key);

    /// <summary>A generator of its own, seeded by this one's next step (or keyed step).</summary>
    public URandom NewRandom(string? key = null)
    {
        var next = Evaluate(last, key);
        return new URandom(next, next);
    }

    public T? ValueRange<T>(string? key, params T[] values) =>
        values.Length == 0 ? default : values[Range(0, values.Length - 1, key)];

    internal static long GetCode(string key)
    {
        unchecked
        {
            long code = Increment;
            foreach (var unit in key)
            {
                long value = unit == 0 ? -1 : unit;
                code = (code * value * Multiplier + Increment) % Modulus;
            }
            return code;
        }
    }
}

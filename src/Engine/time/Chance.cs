namespace Wendelmoor.Engine;

/// <summary>The engine's one random source for the whole game, seeded at boot so a seed, clock and input give the same game.</summary>
public static class Chance
{
    static readonly RandomSource source = new(0);

    /// <summary>The seed the source was last given.</summary>
    public static int Seed { get; private set; }

    /// <summary>A uniform value in [0, 1).</summary>
    public static float Value => source.Value();

    public static int Range(int min, int maxExclusive) => source.Range(min, maxExclusive);

    public static float Range(float min, float max) => source.Range(min, max);

    /// <summary>A uniform signed 32-bit value, as seeds are drawn.</summary>
    public static int NextInt() => (int)source.NextUInt();

    public static void Reseed(int seed)
    {
        Seed = seed;
        source.Reseed(seed);
    }
}

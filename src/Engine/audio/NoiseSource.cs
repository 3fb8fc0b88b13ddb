namespace Wendelmoor.Engine;

/// <summary>Repeatable white noise, so that a recipe renders to the same samples on every machine and every run.</summary>
internal struct NoiseSource(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    public double Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (double)uint.MaxValue * 2) - 1;
    }

    /// <summary>A stable seed from a text; the runtime's own string hash changes from run to run.</summary>
    public static uint Seed(string text, int salt)
    {
        var hash = 2166136261u;
        foreach (var c in text)
            hash = (hash ^ c) * 16777619u;
        return (hash ^ (uint)salt) * 16777619u;
    }
}

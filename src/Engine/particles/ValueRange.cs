namespace Wendelmoor.Engine;

/// <summary>A value drawn uniformly between two ends for each particle; equal ends give a constant.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public static implicit operator ValueRange(float constant) => new(constant, constant);

    public float Draw(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}

namespace Wendelmoor.Engine;

/// <summary>Rides the gain down the moment the mix would pass the ceiling and lets it recover slowly, so many sounds at once never clip.</summary>
public sealed class SoftLimiter
{
    public const float Threshold = 0.89f;
    const double RecoverySeconds = 0.2;

    readonly float recovery = (float)(1 - Math.Exp(-1 / (RecoverySeconds * AudioFormat.SampleRate)));
    float gain = 1;

    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            gain += (1 - gain) * recovery;
            if (peak * gain > Threshold)
                gain = Threshold / peak;
            stereo[i] *= gain;
            stereo[i + 1] *= gain;
        }
    }
}

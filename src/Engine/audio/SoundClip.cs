namespace Wendelmoor.Engine;

/// <summary>A rendered sound: interleaved stereo samples at <see cref="AudioFormat.SampleRate"/>.</summary>
public sealed class SoundClip
{
    public SoundClip(string name, float[] samples, bool loops = false)
    {
        if (samples.Length % AudioFormat.Channels != 0)
            throw new ArgumentException("Stereo samples come in pairs.", nameof(samples));
        Name = name;
        Samples = samples;
        Loops = loops;
    }

    public string Name { get; }

    /// <summary>Left and right samples in turn.</summary>
    public float[] Samples { get; }

    /// <summary>Whether the recipe was written to repeat seamlessly.</summary>
    public bool Loops { get; }

    public int FrameCount => Samples.Length / AudioFormat.Channels;

    public double Length => (double)FrameCount / AudioFormat.SampleRate;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}

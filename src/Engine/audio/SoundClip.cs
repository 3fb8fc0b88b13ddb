namespace Wendelmoor.Engine;

/// <summary>A rendered sound: interleaved stereo samples at <see cref="AudioFormat.SampleRate"/>, kept as 16-bit numbers.</summary>
/// <remarks>Sixteen bits hold more than the ear can tell apart and half what floats would: a 40-second tune is under 8 MB.</remarks>
public sealed class SoundClip
{
    /// <summary>What one step of a stored sample is worth, full scale being 1.</summary>
    public const float Step = 1f / short.MaxValue;

    /// <summary>A clip of samples already stored as <see cref="Quantise"/> makes them.</summary>
    public SoundClip(string name, short[] pcm, bool loops = false)
    {
        if (pcm.Length % AudioFormat.Channels != 0)
            throw new ArgumentException("Stereo samples come in pairs.", nameof(pcm));
        Name = name;
        Pcm = pcm;
        Loops = loops;
    }

    /// <summary>A sample, full scale being 1, as it is stored: rounded to the nearest step, and held at full scale beyond it.</summary>
    public static short Quantise(float sample) => (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    public string Name { get; }

    /// <summary>Left and right samples in turn, full scale being <see cref="short.MaxValue"/>.</summary>
    public short[] Pcm { get; }

    /// <summary>Whether the recipe was written to repeat seamlessly.</summary>
    public bool Loops { get; }

    public int FrameCount => Pcm.Length / AudioFormat.Channels;

    public double Length => (double)FrameCount / AudioFormat.SampleRate;

    /// <summary>The sample at an index of <see cref="Pcm"/>, full scale being 1.</summary>
    public float this[int index] => Pcm[index] * Step;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}

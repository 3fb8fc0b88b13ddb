namespace Wendelmoor.Engine;

/// <summary>A rendered sound: interleaved stereo samples at <see cref="AudioFormat.SampleRate"/>, kept as 16-bit numbers.</summary>
/// <remarks>
/// Sixteen bits hold more than the ear can tell apart and half what floats would. A long sound, such as a tune, is not
/// kept at all: it is made from its recipe a block at a time while it plays, and only its loudness is known beforehand.
/// </remarks>
public sealed class SoundClip
{
    /// <summary>What one step of a stored sample is worth, full scale being 1.</summary>
    public const float Step = 1f / short.MaxValue;

    readonly RenderPlan? plan;
    readonly float scale;
    short[]? pcm;

    /// <summary>A stream already at the first frame, with every note that rings on past a loop's end joined, for the next voice to take.</summary>
    ClipStream? ready;

    /// <summary>A clip of samples already stored as <see cref="Quantise"/> makes them.</summary>
    public SoundClip(string name, short[] pcm, bool loops = false)
    {
        if (pcm.Length % AudioFormat.Channels != 0)
            throw new ArgumentException("Stereo samples come in pairs.", nameof(pcm));
        Name = name;
        this.pcm = pcm;
        Loops = loops;
        FrameCount = pcm.Length / AudioFormat.Channels;
    }

    /// <summary>A clip made from its plan as it plays, every sample brought to <paramref name="scale"/>.</summary>
    internal SoundClip(RenderPlan plan, float scale)
    {
        this.plan = plan;
        this.scale = scale;
        Name = plan.Name;
        Loops = plan.Loops;
        FrameCount = plan.Frames;
        if (Loops && FrameCount > 0)
        {
            Span<short> first = stackalloc short[AudioFormat.Channels];
            Open().Read(first, 1);
            FirstFrame = (first[0], first[1]);
        }
        ready = Open();
    }

    /// <summary>A sample, full scale being 1, as it is stored: rounded to the nearest step, and held at full scale beyond it.</summary>
    public static short Quantise(float sample) => (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);

    public string Name { get; }

    /// <summary>Whether the clip is made as it plays rather than kept.</summary>
    public bool IsStreamed => plan is not null;

    /// <summary>Left and right samples in turn, full scale being <see cref="short.MaxValue"/>.</summary>
    /// <remarks>A streamed clip makes them all on first ask and keeps them from then on; playing it never asks.</remarks>
    public short[] Pcm => pcm ?? LazyInitializer.EnsureInitialized(ref pcm, () =>
    {
        var whole = new short[FrameCount * AudioFormat.Channels];
        ClipStream.Render(plan!, whole, scale);
        return whole;
    });

    /// <summary>Whether the recipe was written to repeat seamlessly.</summary>
    public bool Loops { get; }

    public int FrameCount { get; }

    public double Length => (double)FrameCount / AudioFormat.SampleRate;

    /// <summary>The sample at an index of <see cref="Pcm"/>, full scale being 1.</summary>
    public float this[int index] => Pcm[index] * Step;

    /// <summary>A streamed loop's first frame, which playing its last frame leans towards.</summary>
    internal (short Left, short Right) FirstFrame { get; }

    /// <summary>
    /// A stream of the clip from its first frame for a voice to play. Opening one joins the notes that ring on into a
    /// loop's start from their beginnings, which takes a moment; the next is opened away from the frame.
    /// </summary>
    internal ClipStream Take()
    {
        var stream = Interlocked.Exchange(ref ready, null) ?? Open();
        Task.Run(() => Interlocked.CompareExchange(ref ready, Open(), null));
        return stream;
    }

    /// <summary>A stream of a streamed clip's samples from its first frame.</summary>
    internal ClipStream Open() => new(plan ?? throw new InvalidOperationException($"{Name} is kept whole, not streamed."), scale);

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}

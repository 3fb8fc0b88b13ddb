namespace Wendelmoor.Engine;

/// <summary>How a recipe's notes are voiced: tone, envelope, filters, movement in pitch and place in the stereo field.</summary>
public sealed record Instrument(string Name, Waveform Wave)
{
    public double Gain { get; init; } = 0.5;

    /// <summary>-1 is left, 1 is right.</summary>
    public double Pan { get; init; }

    public double Attack { get; init; } = 0.005;

    /// <summary>Time constant, in seconds, of the fall from the peak towards the sustain level.</summary>
    public double Decay { get; init; } = 0.3;

    public double Sustain { get; init; }

    public double Release { get; init; } = 0.05;

    /// <summary>Frequency of the modulator against the note, for <see cref="Waveform.Fm"/>.</summary>
    public double Ratio { get; init; } = 1;

    /// <summary>Depth of the modulation at the note's start, for <see cref="Waveform.Fm"/>.</summary>
    public double Index { get; init; }

    /// <summary>Time constant of the modulation's fade, so a bell starts bright and mellows.</summary>
    public double IndexDecay { get; init; } = 0.2;

    /// <summary>How fast a plucked string loses its brightness, 0 (rings long) to 1 (dull thud).</summary>
    public double Damping { get; init; } = 0.3;

    /// <summary>Offset, in semitones, over the note's time.</summary>
    public Curve Pitch { get; init; } = Curve.Constant(0);

    public double Vibrato { get; init; }

    public double VibratoRate { get; init; } = 5;

    /// <summary>A second voice this many cents above the first, for width.</summary>
    public double Detune { get; init; }

    public Curve? Lowpass { get; init; }

    public Curve? Highpass { get; init; }

    public Curve? Bandpass { get; init; }

    /// <summary>Filter resonance; 0.707 is flat.</summary>
    public double Resonance { get; init; } = 0.707;
}

/*
 * Produces the raw samples of one note from its instrument's waveform. The constructor works out
 * what stays fixed, then each call of Next yields one sample and moves the phases on by a step
 * measured in cycles per sample. Noise and plucked tones come from their own sources and leave the
 * phases alone. Progress is held in the struct itself, so successive calls must reach the same
 * variable, not a copy.
 */
namespace Wendelmoor.Engine;

/// <summary>The instrument's oscillators, advanced one sample at a time.</summary>
internal struct Tone
{
    readonly Instrument ins;
    readonly double frequency;
    readonly double spread;
    readonly bool steady;
    NoiseSource noise;
    double phase;
    double phase2;
    double modulator;
    double step;
    double brightness = 1;
    readonly double mellowing;
    readonly PluckedString? pluck;

    /// <summary>A tone of the instrument at a note; a plucked one rings on <paramref name="strings"/>, struck anew for it.</summary>
    public Tone(Instrument ins, double frequency, uint seed, PluckedString strings)
    {
        this.ins = ins;
        this.frequency = frequency;
        // Detune counts 1200 to the octave, so 1200 gives a ratio of 2 and 0 gives 1.
        spread = Math.Pow(2, ins.Detune / 1200);
        steady = ins.Pitch.IsConstant && ins.Vibrato == 0;
        step = Frequency(0) / AudioFormat.SampleRate;
        noise = new NoiseSource(seed);
        // Brightness is multiplied by this once per FM sample, so it falls to 1/e after IndexDecay
        // seconds.
        mellowing = Math.Exp(-1 / (ins.IndexDecay * AudioFormat.SampleRate));
        pluck = ins.Wave == Waveform.Pluck ? strings.Strike(frequency, ins.Damping, seed) : null;
    }

    public double Next(double t)
    {
        // A steady tone keeps the constructor's step, which spares a power per sample.
        if (!steady)
            step = Frequency(t) / AudioFormat.SampleRate;
        double value;
        switch (ins.Wave)
        {
            case Waveform.Noise:
                return noise.Next();
            case Waveform.Pluck:
                return pluck!.Next();
            case Waveform.Fm:
                var bend = ins.Index * brightness * Math.Sin(2 * Math.PI * modulator);
                brightness *= mellowing;
                value = Math.Sin((2 * Math.PI * phase) + bend);
                // Both carriers share one bend, and halving their sum keeps it within -1 to 1.
                if (ins.Detune != 0)
                    value = (value + Math.Sin((2 * Math.PI * phase2) + bend)) / 2;
                modulator = Wrap(modulator + (step * ins.Ratio));
                break;
            default:
                value = Shape(phase, step);
                if (ins.Detune != 0)
                    value = (value + Shape(phase2, step * spread)) / 2;
                break;
        }
        phase = Wrap(phase + step);
        phase2 = Wrap(phase2 + (step * spread));
        return value;
    }

    readonly double Frequency(double t)
    {
        var semitones = ins.Pitch[t];
        if (ins.Vibrato != 0)
            semitones += ins.Vibrato * Math.Sin(2 * Math.PI * ins.VibratoRate * t);
        return frequency * Math.Pow(2, semitones / 12);
    }

    readonly double Shape(double at, double dt) => ins.Wave switch
    {
        Waveform.Sine => Math.Sin(2 * Math.PI * at),
        Waveform.Triangle => 1 - (4 * Math.Abs(at - 0.5)),
        Waveform.Saw => (2 * at) - 1 - Blep(at, dt),
        Waveform.Square => (at < 0.5 ? 1 : -1) + Blep(at, dt) - Blep(Wrap(at + 0.5), dt),
        _ => 0,
    };

    /// <summary>Rounds off a jump in the wave so that square and saw do not alias into a harsh buzz.</summary>
    static double Blep(double t, double dt)
    {
        // The correction climbs from -1 to 0 just after the jump, and from 0 to 1 just before it.
        // With dt 0.1 and t 0.05 it is -0.25, which lifts a saw from -0.9 to -0.65.
        if (t < dt)
        {
            t /= dt;
            return t + t - (t * t) - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return (t * t) + t + t + 1;
        }
        return 0;
    }

    /// <summary>
    /// Keeps only the fraction, below zero too: -0.25 becomes 0.75.
    /// </summary>
    static double Wrap(double value) => value - Math.Floor(value);
}

namespace Wendelmoor.Engine;

/// <summary>Renders one note of an instrument, from its attack to the end of its release, into a stereo buffer.</summary>
internal static class NoteSynth
{
    const double MinAttack = 0.002;
    const double MinRelease = 0.005;
    const int RetuneEvery = 32;

    /// <summary>How long the note sounds, release included; a note without sustain stops once it has decayed below hearing.</summary>
    public static double Duration(NoteEvent note)
    {
        var ins = note.Instrument;
        var hold = note.Hold;
        if (ins.Sustain == 0 && ins.Wave != Waveform.Pluck)
            hold = Math.Min(hold, Math.Max(ins.Attack, MinAttack) + (9 * ins.Decay));
        return hold + Math.Max(ins.Release, MinRelease);
    }

    public static void Render(NoteEvent note, float[] stereo, int startFrame, uint seed)
    {
        var ins = note.Instrument;
        const int rate = AudioFormat.SampleRate;
        var frames = (int)Math.Ceiling(Duration(note) * rate);
        var attack = Math.Max(ins.Attack, MinAttack);
        var release = Math.Max(ins.Release, MinRelease);
        var hold = Math.Min(note.Hold, Duration(note) - release);
        var angle = (ins.Pan + 1) * Math.PI / 4;
        var gain = ins.Gain * note.Velocity;
        var (left, right) = (gain * Math.Cos(angle), gain * Math.Sin(angle));
        var tone = new Tone(ins, note.Frequency, seed);
        var filters = new FilterChain(ins);
        var releaseFrom = 1.0;
        var excess = 1.0;
        var fall = Math.Exp(-1 / (Math.Max(ins.Decay, 1e-4) * rate));

        for (var i = 0; i < frames; i++)
        {
            var frame = startFrame + i;
            if ((frame * 2) + 1 >= stereo.Length)
                break;
            var t = (double)i / rate;
            if (i % RetuneEvery == 0)
                filters.Tune(t);
            double level;
            if (t < hold)
            {
                if (t < attack)
                {
                    level = t / attack;
                }
                else
                {
                    level = ins.Sustain + ((1 - ins.Sustain) * excess);
                    excess *= fall;
                }
                releaseFrom = level;
            }
            else
            {
                level = releaseFrom * Math.Max(0, 1 - ((t - hold) / release));
            }
            var sample = filters.Process(tone.Next(t)) * level;
            stereo[frame * 2] += (float)(sample * left);
            stereo[(frame * 2) + 1] += (float)(sample * right);
        }
    }

    /// <summary>The instrument's oscillators, advanced one sample at a time.</summary>
    struct Tone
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

        public Tone(Instrument ins, double frequency, uint seed)
        {
            this.ins = ins;
            this.frequency = frequency;
            spread = Math.Pow(2, ins.Detune / 1200);
            steady = ins.Pitch.IsConstant && ins.Vibrato == 0;
            step = Frequency(0) / AudioFormat.SampleRate;
            noise = new NoiseSource(seed);
            mellowing = Math.Exp(-1 / (ins.IndexDecay * AudioFormat.SampleRate));
            pluck = ins.Wave == Waveform.Pluck ? new PluckedString(frequency, ins.Damping, seed) : null;
        }

        public double Next(double t)
        {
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

        static double Wrap(double value) => value - Math.Floor(value);
    }

    /// <summary>The instrument's high-, low- and band-pass stages, each only when the recipe asks for it.</summary>
    struct FilterChain(Instrument ins)
    {
        StateVariableFilter high;
        StateVariableFilter low;
        StateVariableFilter band;

        public void Tune(double t)
        {
            if (ins.Highpass is { } h)
                high.Tune(h[t], ins.Resonance, AudioFormat.SampleRate);
            if (ins.Lowpass is { } l)
                low.Tune(l[t], ins.Resonance, AudioFormat.SampleRate);
            if (ins.Bandpass is { } b)
                band.Tune(b[t], ins.Resonance, AudioFormat.SampleRate);
        }

        public double Process(double x)
        {
            if (ins.Highpass is not null)
                x = high.Process(x).High;
            if (ins.Lowpass is not null)
                x = low.Process(x).Low;
            if (ins.Bandpass is not null)
                x = band.Process(x).Band;
            return x;
        }
    }
}

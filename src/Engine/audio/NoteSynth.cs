namespace Wendelmoor.Engine;

/// <summary>Renders one note of an instrument, from its attack to the end of its release, a stretch of frames at a time.</summary>
/// <remarks>A synth is started for a note and then asked for its frames in order; it is started again for the next note, keeping its buffers.</remarks>
internal sealed class NoteSynth
{
    const double MinAttack = 0.002;
    const double MinRelease = 0.005;
    const int RetuneEvery = 32;
    const int Rate = AudioFormat.SampleRate;

    readonly PluckedString strings = new();
    Instrument ins = null!;
    Tone tone;
    FilterChain filters;
    double attack, hold, release, left, right, fall;
    double releaseFrom, excess;
    int done;

    /// <summary>How long the note sounds, release included; a note without sustain stops once it has decayed below hearing.</summary>
    public static double Duration(NoteEvent note)
    {
        var ins = note.Instrument;
        var hold = note.Hold;
        if (ins.Sustain == 0 && ins.Wave != Waveform.Pluck)
            hold = Math.Min(hold, Math.Max(ins.Attack, MinAttack) + (9 * ins.Decay));
        return hold + Math.Max(ins.Release, MinRelease);
    }

    /// <summary>How many frames the note sounds for.</summary>
    public static int Frames(NoteEvent note) => (int)Math.Ceiling(Duration(note) * Rate);

    /// <summary>Adds the whole note into a stereo buffer from a frame on; what would fall past the buffer's end is left out.</summary>
    public static void Render(NoteEvent note, float[] stereo, int startFrame, uint seed)
    {
        var frames = Math.Min((stereo.Length / 2) - startFrame, Frames(note));
        if (frames <= 0)
            return;
        var synth = new NoteSynth();
        synth.Start(note, seed);
        synth.Add(stereo.AsSpan(startFrame * 2, frames * 2));
    }

    /// <summary>Frames of the note given so far.</summary>
    public int Done => done;

    /// <summary>Sets the synth at the start of a note, its noise and strings seeded so the note sounds the same every time.</summary>
    public void Start(NoteEvent note, uint seed)
    {
        ins = note.Instrument;
        attack = Math.Max(ins.Attack, MinAttack);
        release = Math.Max(ins.Release, MinRelease);
        hold = Math.Min(note.Hold, Duration(note) - release);
        var angle = (ins.Pan + 1) * Math.PI / 4;
        var gain = ins.Gain * note.Velocity;
        (left, right) = (gain * Math.Cos(angle), gain * Math.Sin(angle));
        tone = new Tone(ins, note.Frequency, seed, strings);
        filters = new FilterChain(ins);
        releaseFrom = 1.0;
        excess = 1.0;
        fall = Math.Exp(-1 / (Math.Max(ins.Decay, 1e-4) * Rate));
        done = 0;
    }

    /// <summary>Adds the note's next frames onto <paramref name="stereo"/>, one frame for each pair of samples.</summary>
    public void Add(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var sample = Next();
            stereo[i] += (float)(sample * left);
            stereo[i + 1] += (float)(sample * right);
        }
    }

    /// <summary>Moves on by some frames without giving them, as when a note is joined after it began.</summary>
    public void Skip(int frames)
    {
        for (var i = 0; i < frames; i++)
            Next();
    }

    double Next()
    {
        var t = (double)done / Rate;
        if (done % RetuneEvery == 0)
            filters.Tune(t);
        done++;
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
        return filters.Process(tone.Next(t)) * level;
    }
}

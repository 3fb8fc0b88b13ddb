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
}

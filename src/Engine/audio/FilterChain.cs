/*
 * Filters a note's samples in series, at frequencies that Tune reads from the instrument's curves
 * and Process uses until the next Tune.
 */
namespace Wendelmoor.Engine;

/// <summary>The instrument's high-, low- and band-pass stages, each only when the recipe asks for it.</summary>
internal struct FilterChain(Instrument ins)
{
    StateVariableFilter high;
    StateVariableFilter low;
    StateVariableFilter band;

    /// <summary>
    /// Takes seconds since the note began; NoteSynth calls it every 32 frames, starting just before
    /// the first Process.
    /// </summary>
    public void Tune(double t)
    {
        if (ins.Highpass is { } h)
            high.Tune(h[t], ins.Resonance, AudioFormat.SampleRate);
        if (ins.Lowpass is { } l)
            low.Tune(l[t], ins.Resonance, AudioFormat.SampleRate);
        if (ins.Bandpass is { } b)
            band.Tune(b[t], ins.Resonance, AudioFormat.SampleRate);
    }

    /// <summary>
    /// Each stage feeds the next, high then low then band; with none set, the sample returns
    /// unchanged.
    /// </summary>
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

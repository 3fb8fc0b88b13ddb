namespace Wendelmoor.Engine;

/// <summary>The source of an instrument's tone before its envelope and filters.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,

    /// <summary>A sine carrier bent by a sine modulator: bells, marimba, glass.</summary>
    Fm,

    /// <summary>A plucked string: a burst of noise ringing in a tuned, damped delay line.</summary>
    Pluck,

    Noise,
}

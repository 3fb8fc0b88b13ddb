namespace Wendelmoor.Engine;

/// <summary>A two-pole filter that stays stable while its cutoff moves, giving low-, high- and band-pass outputs at once.</summary>
internal struct StateVariableFilter
{
    double g;
    double k;
    double a1;
    double a2;
    double a3;
    double ic1;
    double ic2;

    public void Tune(double cutoff, double resonance, int sampleRate)
    {
        var limited = Math.Clamp(cutoff, 10, sampleRate * 0.45);
        g = Math.Tan(Math.PI * limited / sampleRate);
        k = 1 / resonance;
        a1 = 1 / (1 + (g * (g + k)));
        a2 = g * a1;
        a3 = g * a2;
    }

    public (double Low, double Band, double High) Process(double input)
    {
        var v3 = input - ic2;
        var v1 = (a1 * ic1) + (a2 * v3);
        var v2 = ic2 + (a2 * ic1) + (a3 * v3);
        ic1 = (2 * v1) - ic1;
        ic2 = (2 * v2) - ic2;
        return (v2, v1, input - (k * v1) - v2);
    }
}

namespace Wendelmoor.Engine;

/// <summary>A string struck by a soft burst of noise that rings in a delay line tuned to its note and loses brightness as it rings.</summary>
internal sealed class PluckedString
{
    const double Loss = 0.998;

    readonly double[] line;
    readonly double delay;
    readonly double smoothing;
    int write;
    double previous;

    public PluckedString(double frequency, double damping, uint seed)
    {
        smoothing = 0.1 + (0.4 * damping);
        // The write step and the smoothing each add to the loop's length; the rest is the delay proper.
        delay = Math.Max(2, (AudioFormat.SampleRate / frequency) - 1 - smoothing);
        line = new double[(int)Math.Ceiling(delay) + 2];
        var noise = new NoiseSource(seed);
        var soft = 0.0;
        for (var i = 0; i < line.Length; i++)
        {
            soft += (noise.Next() - soft) * 0.5;
            line[i] = soft;
        }
        write = line.Length - 1;
    }

    public double Next()
    {
        var read = write - delay;
        while (read < 0)
            read += line.Length;
        var index = (int)read;
        var fraction = read - index;
        var delayed = (line[index] * (1 - fraction)) + (line[(index + 1) % line.Length] * fraction);
        var output = ((1 - smoothing) * delayed) + (smoothing * previous);
        previous = delayed;
        write = (write + 1) % line.Length;
        line[write] = output * Loss;
        return output;
    }
}

namespace Wendelmoor.Engine;

/// <summary>A string struck by a soft burst of noise that rings in a delay line tuned to its note and loses brightness as it rings.</summary>
/// <remarks>One string is struck again and again for note after note: its delay line grows to the lowest note struck and is then kept.</remarks>
internal sealed class PluckedString
{
    const double Loss = 0.998;

    double[] line = [];
    int length;
    double delay;
    double smoothing;
    int write;
    double previous;

    /// <summary>Starts the string ringing anew at a note, as if it had never sounded.</summary>
    public PluckedString Strike(double frequency, double damping, uint seed)
    {
        smoothing = 0.1 + (0.4 * damping);
        // The write step and the smoothing each add to the loop's length; the rest is the delay proper.
        delay = Math.Max(2, (AudioFormat.SampleRate / frequency) - 1 - smoothing);
        length = (int)Math.Ceiling(delay) + 2;
        if (line.Length < length)
            line = new double[length];
        var noise = new NoiseSource(seed);
        var soft = 0.0;
        for (var i = 0; i < length; i++)
        {
            soft += (noise.Next() - soft) * 0.5;
            line[i] = soft;
        }
        write = length - 1;
        previous = 0;
        return this;
    }

    public double Next()
    {
        var read = write - delay;
        while (read < 0)
            read += length;
        var index = (int)read;
        var fraction = read - index;
        var delayed = (line[index] * (1 - fraction)) + (line[(index + 1) % length] * fraction);
        var output = ((1 - smoothing) * delayed) + (smoothing * previous);
        previous = delayed;
        write = (write + 1) % length;
        line[write] = output * Loss;
        return output;
    }
}

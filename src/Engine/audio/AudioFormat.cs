namespace Wendelmoor.Engine;

/// <summary>The one sample format that sounds are rendered in and mixed at: interleaved stereo floats.</summary>
public static class AudioFormat
{
    public const int SampleRate = 48000;
    public const int Channels = 2;
}

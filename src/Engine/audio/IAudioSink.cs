namespace Wendelmoor.Engine;

/// <summary>Where mixed sound goes: an audio device, or a recording in a test.</summary>
public interface IAudioSink
{
    /// <summary>Frames written that the device has not played yet.</summary>
    int QueuedFrames { get; }

    void Write(ReadOnlySpan<float> stereo);
}

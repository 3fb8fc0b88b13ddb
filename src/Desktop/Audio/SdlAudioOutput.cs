using SDL;
using Wendelmoor.Engine;
using static SDL.SDL3;

namespace Wendelmoor.Desktop;

/// <summary>Plays the engine's mix on the default playback device through an SDL audio stream fed from the main thread.</summary>
/// <remarks>Open it once at start with <see cref="Open"/> and dispose it at shutdown; the mixer writes to it as it mixes each frame.
/// When no device can be opened the game runs silent and the mixer goes on keeping time by itself.</remarks>
internal sealed unsafe class SdlAudioOutput : IAudioSink, IDisposable
{
    private const int BytesPerFrame = AudioFormat.Channels * sizeof(float);

    private readonly AudioMixer mixer;
    private SDL_AudioStream* stream;

    private SdlAudioOutput(AudioMixer mixer, SDL_AudioStream* stream)
    {
        this.mixer = mixer;
        this.stream = stream;
    }

    /// <summary>The SDL driver in use, such as "pulseaudio" or "disk".</summary>
    public string? Driver => SDL_GetCurrentAudioDriver();

    public int QueuedFrames => stream is null ? 0 : Math.Max(0, SDL_GetAudioStreamQueued(stream)) / BytesPerFrame;

    /// <summary>Opens the device and attaches it to the mixer; gives none, with the reason, when there is no device to play on.</summary>
    public static SdlAudioOutput? Open(AudioMixer mixer, out string? failure)
    {
        failure = null;
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            failure = $"No sound: {SDL_GetError()}";
            return null;
        }
        var wanted = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = AudioFormat.Channels, freq = AudioFormat.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted, null, IntPtr.Zero);
        if (stream is null)
        {
            failure = $"No sound: {SDL_GetError()}";
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        var output = new SdlAudioOutput(mixer, stream);
        mixer.Attach(output);
        mixer.Update(0);
        SDL_ResumeAudioStreamDevice(stream);
        return output;
    }

    public void Write(ReadOnlySpan<float> stereo)
    {
        if (stream is null || stereo.IsEmpty)
            return;
        fixed (float* samples = stereo)
            SDL_PutAudioStreamData(stream, (IntPtr)samples, stereo.Length * sizeof(float));
    }

    public void Dispose()
    {
        if (stream is null)
            return;
        if (ReferenceEquals(mixer.Output, this))
            mixer.Attach(null);
        SDL_DestroyAudioStream(stream);
        stream = null;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}

/*
 * Runs the real SDL output twice: once into SDL's disk driver, whose raw file is then measured,
 * and once with a driver name that does not exist. SDL hints choose the driver and hold for the
 * whole process, so each test sets them before opening the output and Dispose resets them
 * afterwards. xUnit builds a new instance for each test, so each has its own recording path.
 */
using Wendelmoor.Desktop;
using Wendelmoor.Engine;
using Xunit;
using static SDL.SDL3;

namespace Wendelmoor.Tests.Desktop.Audio;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the hints are
/// shared by the process.
/// </summary>
[Collection("SDL")]
public sealed class SdlAudioOutputTests : IDisposable
{
    readonly string recording = Path.Combine(Path.GetTempPath(), $"wendelmoor-sound-{Guid.NewGuid():N}.raw");

    [Fact]
    public void Sound_recorded_through_the_disk_driver_is_neither_silent_nor_clipped()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, recording);
        // Float samples in two channels are what the measuring below relies on when it casts the
        // bytes and halves the count.
        SDL_SetHint(SDL_HINT_AUDIO_FORMAT, "F32");
        SDL_SetHint(SDL_HINT_AUDIO_CHANNELS, "2");
        SDL_SetHint(SDL_HINT_AUDIO_FREQUENCY, $"{AudioFormat.SampleRate}");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_TIMESCALE, "1");
        var mixer = new AudioMixer();
        var music = mixer.CreatePlayer("music");
        music.Clip = new SoundBank(ReadAsset).Get("music/board") ?? throw new InvalidOperationException("The board tune is missing.");
        music.Loop = true;
        music.Play();

        // The block closes the output before the file is read, so the driver has finished writing
        // it.
        using (var output = SdlAudioOutput.Open(mixer, out var failure))
        {
            Assert.True(output is not null, failure);
            Assert.Equal("disk", output.Driver);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(1))
            {
                mixer.Update(0);
                Thread.Sleep(10);
            }
        }

        var samples = File.ReadAllBytes(recording);
        var floats = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(samples).ToArray();
        // Two floats make one stereo frame, so count / 2 / rate is seconds; the wide range leaves
        // room for the device's start and stop around the one-second loop.
        Assert.InRange(floats.Length / 2.0 / AudioFormat.SampleRate, 0.7, 1.5);
        var peak = floats.Max(Math.Abs);
        var rms = Math.Sqrt(floats.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"the recording is all but silent: RMS {rms:0.0000}");
        // Full scale is 1.0, so a peak that just reaches it already counts as clipping.
        Assert.True(peak < 1.0f, $"the recording clips: peak {peak}");
    }

    [Fact]
    public void Without_an_audio_device_the_output_says_why_and_the_mixer_keeps_time_alone()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "no-such-driver");
        var mixer = new AudioMixer();

        using var output = SdlAudioOutput.Open(mixer, out var failure);

        Assert.Null(output);
        Assert.StartsWith("No sound: ", failure);
        Assert.Null(mixer.Output);
    }

    static string? ReadAsset(string path)
    {
        // A missing file gives null rather than an exception.
        var full = Path.Combine(AppContext.BaseDirectory, "assets", path);
        return File.Exists(full) ? File.ReadAllText(full) : null;
    }

    /// <summary>Gives back only the hints these tests set, so the window's tests find SDL as they left it.</summary>
    public void Dispose()
    {
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        SDL_ResetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE);
        SDL_ResetHint(SDL_HINT_AUDIO_FORMAT);
        SDL_ResetHint(SDL_HINT_AUDIO_CHANNELS);
        SDL_ResetHint(SDL_HINT_AUDIO_FREQUENCY);
        SDL_ResetHint(SDL_HINT_AUDIO_DISK_TIMESCALE);
        // Deleting a file that is not there does nothing, so the test that records nothing can end
        // here too.
        File.Delete(recording);
    }
}

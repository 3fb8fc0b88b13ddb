/*
 * Steps a whole engine loop and checks that a sound started by the game reaches the attached audio
 * device. The recipe comes from an in-memory asset source, the sound bank renders it, and the
 * loop's frames drive the mixer.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Audio;

public sealed class AudioSystemTests
{
    [Fact]
    public void Each_frame_of_the_loop_feeds_the_device_what_the_game_played()
    {
        using var engine = new TestEngine(assets: new MemoryAssetSource().Add("Sounds/ui/tap.sound", "instrument t fm gain=0.5\nnote t 0 A4 0.2\n"));
        var audio = AudioSystem.Of(engine.Loop);
        var device = new Recorder();
        audio.Mixer.Attach(device);
        var sfx = audio.Mixer.CreatePlayer("sfx");

        sfx.PlayOneShot(audio.Sounds.Get("ui/tap")!);
        engine.Steps(3);

        // Asking again for the same loop must give the same audio system, not a second one with
        // its own mixer.
        Assert.Same(audio, AudioSystem.Of(engine.Loop));
        Assert.InRange(device.Frames, (int)(AudioMixer.QueueAhead * AudioFormat.SampleRate), AudioFormat.SampleRate);
        Assert.True(device.Peak > 0.1f);
    }

    sealed class Recorder : IAudioSink
    {
        public int Frames { get; private set; }

        public float Peak { get; private set; }

        /// <summary>
        /// Reporting an empty queue makes each update write afresh, so Frames counts what was
        /// written in all.
        /// </summary>
        public int QueuedFrames => 0;

        public void Write(ReadOnlySpan<float> stereo)
        {
            Frames += stereo.Length / 2;
            foreach (var sample in stereo)
                Peak = Math.Max(Peak, Math.Abs(sample));
        }
    }
}

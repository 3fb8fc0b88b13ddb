/*
 * Renders short tones, made from recipe text, through the mixer and measures the resulting
 * samples. Players made by a mixer hold the clips, Render fills a block of interleaved stereo
 * floats, and Update moves time on with or without an attached device. The Recorder plays the
 * device and counts only frames. The figures fit a rate of 48000 frames a second, so a block of
 * 4800 * 2 floats lasts 0.1 s.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Audio;

public sealed class AudioMixerTests
{
    static readonly SoundClip Boom = Tone("boom", "instrument s square gain=0.9 sustain=1\nnote s 0 A2+E3 0.5\n");
    static readonly SoundClip Hum = Tone("hum", "instrument s sine gain=0.5 sustain=1 attack=0.001\nnote s 0 A3 1\n");

    [Fact]
    public void The_limiter_keeps_a_loud_mix_under_full_scale()
    {
        var mixer = new AudioMixer();
        var sfx = mixer.CreatePlayer("sfx");
        for (var i = 0; i < 24; i++)
            sfx.PlayOneShot(Boom);
        var music = mixer.CreatePlayer("music");
        music.Clip = Hum;
        music.Play();

        // Five of these blocks cover the 0.5 s that the 24 square tones last, all started
        // together.
        var block = new float[4800 * 2];
        var peak = 0f;
        for (var i = 0; i < 5; i++)
        {
            mixer.Render(block);
            peak = Math.Max(peak, block.Max(Math.Abs));
        }
        // The lower bound keeps a silent mix from passing; the upper one allows a hair of float
        // rounding over the threshold.
        Assert.InRange(peak, 0.5f, SoftLimiter.Threshold + 1e-4f);
    }

    [Fact]
    public void Without_a_device_sounds_still_end_after_their_length_of_real_time()
    {
        var mixer = new AudioMixer();
        var sfx = mixer.CreatePlayer("sfx");
        sfx.PlayOneShot(Boom);
        // Twenty-nine frames make 0.483 s, just short of the 0.5 s note, and four more make 0.55
        // s, just past it.
        for (var frame = 0; frame < 29; frame++)
            mixer.Update(1 / 60.0);
        Assert.True(sfx.IsSounding);
        for (var frame = 0; frame < 4; frame++)
            mixer.Update(1 / 60.0);
        Assert.False(sfx.IsSounding);
    }

    [Fact]
    public void A_device_is_kept_a_little_ahead_and_not_flooded()
    {
        var mixer = new AudioMixer();
        var device = new Recorder();
        mixer.Attach(device);
        mixer.Update(1 / 60.0);
        // One update fills the queue to its full lead; another with nothing consumed must add
        // nothing, and after the device plays 800 frames only those are made good.
        Assert.Equal((int)(AudioMixer.QueueAhead * AudioFormat.SampleRate), device.QueuedFrames);
        mixer.Update(1 / 60.0);
        Assert.Equal((int)(AudioMixer.QueueAhead * AudioFormat.SampleRate), device.QueuedFrames);
        device.Play(800);
        mixer.Update(1 / 60.0);
        Assert.Equal((int)(AudioMixer.QueueAhead * AudioFormat.SampleRate), device.QueuedFrames);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.5)]
    public void Changing_the_music_never_jumps_the_wave(double crossFade)
    {
        var mixer = new AudioMixer();
        var music = mixer.CreatePlayer("music");
        music.CrossFade = crossFade;
        music.Loop = true;
        music.Clip = Hum;
        music.Play();
        // After 1001 frames a 220 Hz wave is about 4.6 periods in, well away from zero, so a plain
        // cut to the next clip would show as a jump.
        var before = new float[1001 * 2];
        mixer.Render(before);
        music.Clip = Tone("other", "instrument s sine gain=0.5 sustain=1 attack=0.001\nnote s 0 E4 1\n");
        music.Play();
        var after = new float[4800 * 2];
        mixer.Render(after);

        float[] joined = [.. before, .. after];
        var jump = 0f;
        // Stepping by two compares left samples with left samples. A sine of amplitude 0.5 at E4,
        // about 330 Hz, moves at most some 0.022 a frame, so the limit of 0.05 lets the tone
        // through but not a break.
        for (var i = 2; i < joined.Length; i += 2)
            jump = Math.Max(jump, Math.Abs(joined[i] - joined[i - 2]));
        Assert.True(jump < 0.05f, $"the wave jumped by {jump}");
        Assert.True(music.IsPlaying);
    }

    [Fact]
    public void Pausing_fades_out_holds_the_place_and_resumes_without_a_jump()
    {
        var mixer = new AudioMixer();
        var music = mixer.CreatePlayer("music");
        music.Clip = Hum;
        music.Play();
        var blocks = new List<float>();
        var block = new float[800 * 2];
        // The same block is refilled on every call, so its samples are copied into the list for
        // the jump check at the end.
        void Render()
        {
            mixer.Render(block);
            blocks.AddRange(block);
        }

        Render();
        music.Pause();
        // The fade-out happens within this block; the time is read after it, because the place
        // goes on moving until the fade is over.
        Render();
        var held = music.Time;
        Render();
        Assert.Equal(held, music.Time);
        Assert.All(block, s => Assert.Equal(0f, s));
        music.UnPause();
        Render();

        var jump = 0f;
        for (var i = 2; i < blocks.Count; i += 2)
            jump = Math.Max(jump, Math.Abs(blocks[i] - blocks[i - 2]));
        Assert.True(jump < 0.05f, $"the wave jumped by {jump}");
    }

    [Fact]
    public void A_muted_player_is_silent_but_keeps_its_place()
    {
        var mixer = new AudioMixer();
        var music = mixer.CreatePlayer("music");
        music.Clip = Hum;
        music.Mute = true;
        music.Play();
        var block = new float[2400 * 2];
        mixer.Render(block);
        mixer.Render(block);
        Assert.All(block, s => Assert.Equal(0f, s));
        // Two blocks of 2400 frames are 4800 frames, or 0.1 s, counted although nothing was heard.
        Assert.Equal(0.1, music.Time, 3);
    }

    /// <summary>
    /// The cases end a one-shot (30000 frames against a 24000-frame note), stop one midway, take a
    /// loop round several times, and add a fade-in or another pitch. Positions are compared without
    /// tolerance, so a long skip must not round differently from single frames.
    /// </summary>
    [Theory]
    [InlineData(false, 1.0, 0.0, 30000)]
    [InlineData(false, 1.0, 0.0, 12000)]
    [InlineData(true, 1.0, 0.0, 130000)]
    [InlineData(true, 1.0, 0.02, 50000)]
    [InlineData(true, 1.5, 0.0, 50000)]
    [InlineData(false, 0.75, 0.02, 40000)]
    public void A_voice_skipped_in_one_block_lands_where_frame_by_frame_leaves_it(bool loop, double pitch, double fadeIn, int frames)
    {
        var walked = new Voice(Boom, 1, loop);
        var jumped = new Voice(Boom, 1, loop);
        if (fadeIn > 0)
        {
            walked.FadeIn(fadeIn);
            jumped.FadeIn(fadeIn);
        }
        for (var i = 0; i < frames; i++)
            walked.Skip(1, pitch);
        jumped.Skip(frames, pitch);
        Assert.Equal(walked.Finished, jumped.Finished);
        Assert.Equal(walked.Position, jumped.Position);
    }

    static SoundClip Tone(string name, string recipe) => RecipeRenderer.Render(RecipeParser.Parse(name, recipe), 0);

    sealed class Recorder : IAudioSink
    {
        public int QueuedFrames { get; private set; }

        /// <summary>
        /// A frame is two floats, left and right, hence the halving.
        /// </summary>
        public void Write(ReadOnlySpan<float> stereo) => QueuedFrames += stereo.Length / 2;

        public void Play(int frames) => QueuedFrames -= frames;
    }
}

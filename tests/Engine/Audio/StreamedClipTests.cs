/*
 * Holds streamed clips against whole renders of the same recipe, which serve as the reference. The
 * comparison is made on the gathered samples, frame by frame through a ClipReader, and through two
 * mixers driven in step. A last test checks which sounds the bank chooses to stream. Equality is
 * exact throughout, so streaming may not change a single sample value.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Audio;

public sealed class StreamedClipTests
{
    /// <summary>A loop whose ringing wraps round it twice.</summary>
    const string Wrapping = "loop\nlength 2\ninstrument pad triangle sustain=1 release=3\ninstrument b pluck damping=0.3\nnote pad 0.5 A3 2.5\nnote pad 1.9 E4 0.1\nnote b 0 C3 0.4\nnote b 1.2 G3 0.3\n";

    /// <summary>With the wrapping loop, a long tune cut short with notes across the stretches it is made in side by side, and a loop too loud.</summary>
    public static TheoryData<string> Recipes() =>
    [
        Wrapping,
        "length 13\ninstrument pad saw sustain=1 release=1 lowpass=900@0,3000@4\ninstrument hiss noise bandpass=800 decay=0.1\nnote pad 0 C3 9\nnote pad 3.9 E3 5\nnote hiss 4.05 C4 0.1\nnote pad 8.1 G3 6\nnote hiss 11 C4 0.2\n",
        "loop\nlength 9\ninstrument s square gain=4 sustain=1 release=0.5\nnote s 0 A2+A3+E4 0.2\nnote s 4.4 A2 0.3\nnote s 8.8 E3 0.5\n",
    ];

    [Theory]
    [MemberData(nameof(Recipes))]
    public void A_streamed_clip_gathered_block_by_block_equals_the_whole_render(string text)
    {
        var recipe = RecipeParser.Parse("streamed.sound", text);
        var whole = RecipeRenderer.Render(recipe, 0);
        var streamed = RecipeRenderer.Stream(recipe, 0);

        Assert.True(streamed.IsStreamed);
        Assert.Equal((whole.FrameCount, whole.Loops), (streamed.FrameCount, streamed.Loops));
        // Asking for Pcm gathers the streamed clip's blocks into one array. The third recipe is
        // too loud and has to be scaled down, so all blocks must share the one scale the whole
        // render uses.
        Assert.Equal(whole.Pcm, streamed.Pcm);
        Assert.True(whole.Pcm.Max(s => Math.Abs((int)s)) > 1000);

        // Played in order, a loop round and round, every frame is the one the whole render holds there.
        var reader = new ClipReader(streamed);
        // Three rounds take the reader over the loop's seam twice, from the last frame back to
        // frame 0. A one-shot is read through once.
        var rounds = whole.Loops ? 3 : 1;
        for (var i = 0; i < whole.FrameCount * rounds; i++)
        {
            var frame = i % whole.FrameCount;
            var (left, right) = reader[frame];
            if (left != whole.Pcm[frame * 2] || right != whole.Pcm[(frame * 2) + 1])
                Assert.Fail($"frame {frame} of round {i / whole.FrameCount} is ({left}, {right}), not ({whole.Pcm[frame * 2]}, {whole.Pcm[(frame * 2) + 1]})");
        }
    }

    [Theory]
    [InlineData(1.0)]
    [InlineData(0.75)]
    [InlineData(1.5)]
    public void A_streamed_tune_mixes_as_the_whole_one_does_across_loops_pauses_and_silent_stretches(double pitch)
    {
        var recipe = RecipeParser.Parse("streamed.sound", Wrapping);
        var (whole, streamed) = (new AudioMixer(), new AudioMixer());
        // Both mixers get the same player settings and differ only in how the clip was made, so a
        // difference in output comes from the streaming.
        foreach (var (mixer, clip) in new[] { (whole, RecipeRenderer.Render(recipe, 0)), (streamed, RecipeRenderer.Stream(recipe, 0)) })
        {
            var music = mixer.CreatePlayer("music");
            music.Loop = true;
            music.Pitch = (float)pitch;
            music.Clip = clip;
            music.Play();
        }
        // The 400 blocks of 700 frames are 280000 frames, about 5.8 s: nearly three rounds of the
        // 2 s loop at pitch 1, before the skips are counted.
        var (a, b) = (new float[700 * 2], new float[700 * 2]);
        for (var step = 0; step < 400; step++)
        {
            foreach (var mixer in new[] { whole, streamed })
            {
                // Now and then the game runs without a device for a while, and the tune moves on unheard.
                if (step % 90 == 45)
                    mixer.Update(1.3);
                // An extra block of 333 frames shifts where later blocks begin, so reads don't
                // keep to one regular pattern. Both mixers must get it, or they would fall out of
                // step.
                if (step % 70 == 20)
                    mixer.Render(new float[333 * 2]);
            }
            whole.Render(a);
            streamed.Render(b);
            Assert.Equal(a, b);
        }
        // This looks at the last block alone, which shows that the tune is still sounding after
        // all the rounds and skips.
        Assert.True(a.Max(Math.Abs) > 0.05f);
    }

    [Fact]
    public void The_bank_streams_long_sounds_and_keeps_short_ones_whole()
    {
        var bank = new SoundBank(new Dictionary<string, string>
        {
            ["Sounds/music/long.sound"] = "instrument t sine sustain=1\nnote t 0 C4 6\n",
            ["Sounds/ui/short.sound"] = "instrument t sine sustain=1\nnote t 0 C4 1\n",
        }.GetValueOrDefault);

        // The notes last 6 s and 1 s, so the bank's limit lies somewhere between; the test doesn't
        // pin it down further.
        Assert.True(bank.Get("music/long")!.IsStreamed);
        Assert.False(bank.Get("ui/short")!.IsStreamed);
    }
}

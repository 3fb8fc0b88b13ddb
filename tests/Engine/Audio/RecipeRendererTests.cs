/*
 * Renders recipes to sound and measures the samples: repeatability, pitch, silence at the ends,
 * loop wrapping and loudness. Fundamental and Peak do the measuring on floats from ClipSamples.
 * The renderer is also checked against SummedAtOnce, a plain second way of making the same sound
 * with one buffer for all notes. Both ways share NoteSynth, so that comparison covers how notes
 * are put together, not how a single note sounds.
 */
using Wendelmoor.Engine;
using Xunit;

namespace Wendelmoor.Tests.Engine.Audio;

public sealed class RecipeRendererTests
{
    const string Mixed = """
        instrument bell fm ratio=3.5 index=2 decay=0.2
        instrument string pluck damping=0.4 sustain=1
        instrument hiss noise bandpass=800@0,3000@0.2 q=2 decay=0.1
        instrument lead saw lowpass=1200 detune=7 vibrato=0.2 pitch=0@0,2@0.1 sustain=0.6
        note bell 0 C5 0.3
        note string 0.1 G3 0.4
        note hiss 0 C4 0.2
        note lead 0.2 E4 0.3
        """;

    [Fact]
    public void Rendering_the_same_recipe_twice_gives_the_same_samples()
    {
        // The hiss is noise, so equal samples need the same noise on both runs. Both recipes are
        // parsed under one name because the noise seed is made from the name and the note's index.
        var first = RecipeRenderer.Render(RecipeParser.Parse("mix.sound", Mixed), 0);
        var second = RecipeRenderer.Render(RecipeParser.Parse("mix.sound", Mixed), 0);
        Assert.Equal(ClipSamples.Of(first), ClipSamples.Of(second));
        Assert.True(Peak(ClipSamples.Of(first)) > 0.1f);
    }

    [Theory]
    [InlineData("sine", "A4", 440)]
    [InlineData("triangle", "A3", 220)]
    [InlineData("square", "E4", 330)]
    [InlineData("saw", "C4", 262)]
    [InlineData("fm", "C5", 523)]
    [InlineData("pluck", "G3", 196)]
    [InlineData("pluck", "A5", 880)]
    public void A_note_sounds_at_its_pitch_and_starts_and_ends_in_silence(string wave, string note, int hertz)
    {
        var clip = RecipeRenderer.Render(RecipeParser.Parse("tone.sound", $"instrument t {wave} sustain=1 attack=0.01 release=0.02 decay=1\nnote t 0 {note} 0.5\n"), 0);

        var samples = ClipSamples.Of(clip);
        // Measuring starts at 4800 frames, 0.1 s in, well clear of the 0.01 s attack, and the
        // window ends before the 0.5 s note does.
        Assert.Equal(hertz, Fundamental(samples, from: 4800, frames: 9600), tolerance: hertz * 0.015);
        Assert.True(Math.Abs(samples[0]) < 0.01f);
        Assert.True(Math.Abs(samples[^1]) < 0.01f);
    }

    [Fact]
    public void A_loop_is_exactly_its_length_and_its_ringing_tail_sounds_again_at_its_start()
    {
        var clip = RecipeRenderer.Render(RecipeParser.Parse("loop.sound", "loop\nlength 1\ninstrument b fm decay=0.3 index=1\nnote b 0.9 A4 0.1\n"), 0);
        Assert.True(clip.Loops);
        Assert.Equal(AudioFormat.SampleRate, clip.FrameCount);
        // The only note starts at 0.9 s, so whatever sounds in the first 2400 frames (4800 floats)
        // is its tail, carried round from past the loop's end.
        Assert.True(Peak(ClipSamples.Of(clip).AsSpan(0, 4800)) > 0.05f);
    }

    [Fact]
    public void A_recipe_too_loud_for_one_clip_is_brought_under_full_scale()
    {
        var clip = RecipeRenderer.Render(RecipeParser.Parse("loud.sound", "instrument s square gain=4 sustain=1\nnote s 0 A2+A3+E4 0.2\n"), 0);
        // The upper bound allows one step over the ceiling for rounding to whole sample values.
        Assert.InRange(Peak(ClipSamples.Of(clip)), 0.9f, RecipeRenderer.Ceiling + SoundClip.Step);
    }

    /// <summary>Long notes over many stretches with a silence between, a loop whose ringing wraps round it twice, a tune cut short, one too loud.</summary>
    [Theory]
    [InlineData("instrument pad sine sustain=1 attack=0.5 release=2\ninstrument tick square decay=0.05\nnote pad 0 C4 4\nnote tick 0.2 C6 0.1\nnote tick 1.6 D6 0.1\nnote pad 2 E4 3\nnote tick 6.1 E6 0.1\nnote pad 9 G3 3\nnote tick 14 C6 0.1\n")]
    [InlineData("loop\nlength 2\ninstrument pad triangle sustain=1 release=3\nnote pad 0.5 A3 2.5\nnote pad 1.9 E4 0.1\n")]
    [InlineData("length 1\ninstrument pad saw sustain=1 release=1\nnote pad 0 C3 3\n")]
    [InlineData("instrument s square gain=4 sustain=1\nnote s 0 A2+A3+E4 0.2\nnote s 3.2 A2 0.2\nnote s 7 E3 0.3\n")]
    public void A_recipe_rendered_stretch_by_stretch_sounds_as_all_its_notes_summed_at_once(string text)
    {
        var recipe = RecipeParser.Parse("summed.sound", text);
        var clip = RecipeRenderer.Render(recipe, 0);

        var expected = SummedAtOnce(recipe);
        Assert.Equal(expected.Length, clip.Pcm.Length);
        var worst = Enumerable.Range(0, expected.Length).Max(i => Math.Abs(expected[i] - clip.Pcm[i]));
        // One step of difference is let through, since adding floats in another order may round to
        // the neighbouring value. The next check makes sure that two near-silent results can't
        // agree by default.
        Assert.True(worst <= 1, $"a sample is {worst} steps off");
        Assert.True(expected.Max(s => Math.Abs((int)s)) > 1000);
    }

    /// <summary>Every note rendered into one buffer as long as all its ringing, then folded, faded and brought under the ceiling.</summary>
    static short[] SummedAtOnce(SoundRecipe recipe)
    {
        const int rate = AudioFormat.SampleRate;
        var notes = recipe.Variants[0];
        // The end of the note that rings longest, which need not be the last one to start.
        var ringing = notes.Max(n => n.Start + NoteSynth.Duration(n));
        var frames = (int)Math.Round((recipe.Length ?? ringing) * rate);
        // Long enough for both the clip and its ringing, with one frame to spare because starts
        // and lengths are rounded separately.
        var all = new float[(Math.Max(frames, (int)Math.Ceiling(ringing * rate)) + 1) * 2];
        for (var i = 0; i < notes.Count; i++)
            NoteSynth.Render(notes[i], all, (int)Math.Round(notes[i].Start * rate), NoiseSource.Seed(recipe.Name, i));
        // A range of an array is a copy, so the folding below adds into samples while the tail is
        // still read unchanged from all.
        var samples = all[..(frames * 2)];
        if (recipe.Loops)
        {
            // The remainder carries ringing round as often as needed: in a 2 s loop of 192000
            // floats, float 192000 lands on 0 and 384001 on 1. The length is even, so left stays
            // left.
            for (var i = samples.Length; i < all.Length; i++)
                samples[i % samples.Length] += all[i];
        }
        else if (recipe.Length < ringing)
        {
            // Only a tune cut short gets here; with no length given the comparison is false. The
            // fade covers the last hundredth of a second, and both samples of a frame share a
            // factor: 479/480 on its first frame, 0 on its last.
            const int fade = rate / 100;
            for (var i = 0; i < fade * 2; i++)
                samples[samples.Length - (fade * 2) + i] *= 1 - (((i / 2) + 1f) / fade);
        }
        // Loud sums are scaled down but quiet ones are never raised. An all-zero sum divides to
        // infinity, and Min then leaves the scale at 1.
        var scale = Math.Min(1f, RecipeRenderer.Ceiling / samples.Max(Math.Abs));
        return [.. samples.Select(s => SoundClip.Quantise(s * scale))];
    }

    static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    /// <summary>The frequency of the left channel's period: the first strong peak of its autocorrelation, refined between samples.</summary>
    static double Fundamental(float[] stereo, int from, int frames)
    {
        // Lags run from the period of 1200 Hz up to that of 150 Hz, about 40 to 320 frames, so a
        // tone has to lie between those pitches. The two extra entries give the longest lag a
        // right-hand neighbour.
        var low = AudioFormat.SampleRate / 1200;
        var scores = new double[(AudioFormat.SampleRate / 150) + 2];
        for (var lag = low; lag < scores.Length; lag++)
        {
            for (var i = from; i < from + frames; i++)
                scores[lag] += stereo[i * 2] * stereo[(i + lag) * 2];
        }
        var strongest = scores.Max();
        // Two or three periods match nearly as well as one, so taking the strongest lag could give
        // a pitch an octave too low. The first local peak within 90% of the strongest is the
        // single period.
        var best = Enumerable.Range(low + 1, scores.Length - low - 2)
            .First(lag => scores[lag] >= 0.9 * strongest && scores[lag] >= scores[lag - 1] && scores[lag] >= scores[lag + 1]);
        var (a, b, c) = (scores[best - 1], scores[best], scores[best + 1]);
        // The top of a parabola through the three scores. With 8, 10 and 9 the shift is -1 / -6,
        // about 0.17 of a frame towards the larger neighbour.
        var shift = (a - c) / (2 * (a - (2 * b) + c));
        return AudioFormat.SampleRate / (best + shift);
    }
}

namespace Wendelmoor.Engine;

/// <summary>Turns a recipe's variants into clips: every note rendered and summed, a loop's tail folded back onto its start.</summary>
public static class RecipeRenderer
{
    /// <summary>No single clip may come closer to full scale than this; the mixer's limiter sees to the sum of clips.</summary>
    public const float Ceiling = 0.98f;

    const double CutFade = 0.01;
    const double StretchSeconds = 1.5;

    /// <summary>Stretches rendered side by side before they are added up and their buffers taken by the next.</summary>
    const int StretchesAtOnce = 4;

    public static IReadOnlyList<SoundClip> Render(SoundRecipe recipe) =>
        [.. Enumerable.Range(0, recipe.Variants.Count).Select(v => Render(recipe, v))];

    public static SoundClip Render(SoundRecipe recipe, int variant)
    {
        const int rate = AudioFormat.SampleRate;
        var notes = recipe.Variants[variant];
        var ringing = notes.Count == 0 ? 0 : notes.Max(n => n.Start + NoteSynth.Duration(n));
        var frames = (int)Math.Round((recipe.Length ?? ringing) * rate);
        var samples = new float[frames * AudioFormat.Channels];
        var length = (Math.Max(frames, (int)Math.Ceiling(ringing * rate)) + 1) * AudioFormat.Channels;
        // Only a loop keeps what rings on past its end, folded back onto its start; a tune is never held twice over.
        var tail = RenderNotes(recipe, variant, length, samples, keepTail: recipe.Loops);
        if (recipe.Loops)
        {
            for (var i = 0; i < tail.Length; i++)
                samples[i % samples.Length] += tail[i];
        }
        else if (recipe.Length < ringing)
        {
            FadeOut(samples, (int)(CutFade * rate));
        }
        KeepUnderCeiling(samples);
        var name = recipe.Variants.Count == 1 ? recipe.Name : $"{recipe.Name}#{variant + 1}";
        return new SoundClip(name, samples, recipe.Loops);
    }

    /// <summary>
    /// Renders stretches of time side by side, a few at a time, each into its own buffer, and adds them up in order, so the
    /// result never depends on scheduling: into <paramref name="samples"/> as far as it reaches, and what lies past it into
    /// the tail that is returned when it is kept (the whole render being <paramref name="length"/> samples long). The next
    /// few reuse the buffers, so a long tune holds a handful of stretches at a time, never all of them.
    /// </summary>
    static float[] RenderNotes(SoundRecipe recipe, int variant, int length, float[] samples, bool keepTail)
    {
        const int rate = AudioFormat.SampleRate;
        var notes = recipe.Variants[variant];
        var stretches = notes
            .Select((note, index) => (note, index))
            .GroupBy(n => (int)(n.note.Start / StretchSeconds))
            .OrderBy(g => g.Key)
            .Select(g => g.ToArray())
            .ToArray();
        var tail = new float[keepTail ? Math.Max(0, length - samples.Length) : 0];
        var buffers = new float[Math.Min(StretchesAtOnce, stretches.Length)][];
        var parts = new (int First, int Length)[buffers.Length];
        for (var from = 0; from < stretches.Length; from += StretchesAtOnce)
        {
            var count = Math.Min(StretchesAtOnce, stretches.Length - from);
            Parallel.For(0, count, b =>
            {
                var stretch = stretches[from + b];
                var first = (int)Math.Round(stretch.Min(n => n.note.Start) * rate);
                var last = (int)Math.Ceiling(stretch.Max(n => n.note.Start + NoteSynth.Duration(n.note)) * rate) + 1;
                var size = Math.Min(last - first, (length / 2) - first) * 2;
                // A buffer longer than the stretch may take a note's samples past its end; only the stretch's own are added up.
                if (buffers[b] is { } reused && reused.Length >= size)
                    Array.Clear(reused);
                else
                    buffers[b] = new float[size];
                foreach (var (note, index) in stretch)
                    NoteSynth.Render(note, buffers[b], (int)Math.Round(note.Start * rate) - first, NoiseSource.Seed(recipe.Name, (variant * 100_003) + index));
                parts[b] = (first, size);
            });
            for (var b = 0; b < count; b++)
                Add(buffers[b].AsSpan(0, parts[b].Length), parts[b].First, samples, keepTail ? tail : null);
        }
        return tail;
    }

    /// <summary>Adds a stretch that begins at a frame onto the samples, and what lies past them onto the tail, if one is kept.</summary>
    static void Add(ReadOnlySpan<float> part, int first, float[] samples, float[]? tail)
    {
        for (var i = 0; i < part.Length; i++)
        {
            var at = (first * 2) + i;
            if (at < samples.Length)
                samples[at] += part[i];
            else if (tail is not null)
                tail[at - samples.Length] += part[i];
        }
    }

    /// <summary>A recipe cut short by its length would stop mid-note and click; this closes it softly.</summary>
    static void FadeOut(float[] samples, int frames)
    {
        var total = samples.Length / AudioFormat.Channels;
        frames = Math.Min(frames, total);
        for (var i = 0; i < frames; i++)
        {
            var frame = total - frames + i;
            var gain = 1 - ((i + 1f) / frames);
            samples[frame * 2] *= gain;
            samples[(frame * 2) + 1] *= gain;
        }
    }

    static void KeepUnderCeiling(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        if (peak <= Ceiling)
            return;
        var scale = Ceiling / peak;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= scale;
    }
}

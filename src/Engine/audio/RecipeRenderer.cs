namespace Wendelmoor.Engine;

/// <summary>Turns a recipe's variants into clips: every note rendered and summed, a loop's tail folded back onto its start.</summary>
public static class RecipeRenderer
{
    /// <summary>No single clip may come closer to full scale than this; the mixer's limiter sees to the sum of clips.</summary>
    public const float Ceiling = 0.98f;

    const double CutFade = 0.01;
    const double StretchSeconds = 1.5;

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
    /// Renders stretches of time side by side, each into its own buffer, and adds them up in order, so the result never
    /// depends on scheduling: into <paramref name="samples"/> as far as it reaches, and what lies past it into the tail that
    /// is returned when it is kept (the whole render being <paramref name="length"/> samples long).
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
        var parts = new (int First, float[] Samples)[stretches.Length];
        Parallel.For(0, stretches.Length, s =>
        {
            var first = (int)Math.Round(stretches[s].Min(n => n.note.Start) * rate);
            var last = (int)Math.Ceiling(stretches[s].Max(n => n.note.Start + NoteSynth.Duration(n.note)) * rate) + 1;
            var part = new float[Math.Min(last - first, (length / 2) - first) * 2];
            foreach (var (note, index) in stretches[s])
                NoteSynth.Render(note, part, (int)Math.Round(note.Start * rate) - first, NoiseSource.Seed(recipe.Name, (variant * 100_003) + index));
            parts[s] = (first, part);
        });
        var tail = new float[keepTail ? Math.Max(0, length - samples.Length) : 0];
        foreach (var (first, part) in parts)
        {
            for (var i = 0; i < part.Length; i++)
            {
                var at = (first * 2) + i;
                if (at < samples.Length)
                    samples[at] += part[i];
                else if (keepTail)
                    tail[at - samples.Length] += part[i];
            }
        }
        return tail;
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

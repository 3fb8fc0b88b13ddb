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
        var length = (Math.Max(frames, (int)Math.Ceiling(ringing * rate)) + 1) * AudioFormat.Channels;
        var mix = new Mix(new short[frames * AudioFormat.Channels], length, recipe.Loops, !recipe.Loops && recipe.Length < ringing ? (int)(CutFade * rate) : 0);
        // The loudness is known only once every sample is: a recipe that turns out too loud is mixed again, brought down.
        var peak = RenderNotes(recipe, variant, mix);
        if (peak > Ceiling)
            RenderNotes(recipe, variant, mix.Again(Ceiling / peak));
        var name = recipe.Variants.Count == 1 ? recipe.Name : $"{recipe.Name}#{variant + 1}";
        return new SoundClip(name, mix.Pcm, recipe.Loops);
    }

    /// <summary>
    /// Renders stretches of time side by side, a few at a time, each into its own buffer, and adds them up in order, so the
    /// result never depends on scheduling. Stretches begin in time order, so all before the next one's start is whole once
    /// a stretch is added: that part leaves the mix as the clip's samples, and a tune is held as floats only a stretch's
    /// length at a time. Gives the loudest sample before the mix's scale.
    /// </summary>
    static float RenderNotes(SoundRecipe recipe, int variant, Mix mix)
    {
        const int rate = AudioFormat.SampleRate;
        var notes = recipe.Variants[variant];
        var stretches = notes
            .Select((note, index) => (note, index))
            .GroupBy(n => (int)(n.note.Start / StretchSeconds))
            .OrderBy(g => g.Key)
            .Select(g => g.ToArray())
            .ToArray();
        var parts = stretches.Select(stretch =>
        {
            var first = (int)Math.Round(stretch.Min(n => n.note.Start) * rate);
            var last = (int)Math.Ceiling(stretch.Max(n => n.note.Start + NoteSynth.Duration(n.note)) * rate) + 1;
            return (First: first, Length: Math.Min(last - first, (mix.Length / 2) - first) * 2);
        }).ToArray();
        // Each buffer is made once, for the longest stretch, and taken by the next stretch once its own is added up.
        var longest = parts.Length == 0 ? 0 : parts.Max(p => p.Length);
        mix.Reserve(longest);
        var buffers = new float[Math.Min(StretchesAtOnce, stretches.Length)][];
        for (var from = 0; from < stretches.Length; from += StretchesAtOnce)
        {
            var count = Math.Min(StretchesAtOnce, stretches.Length - from);
            Parallel.For(0, count, b =>
            {
                var first = parts[from + b].First;
                // A buffer longer than the stretch may take a note's samples past its end; only the stretch's own are added up.
                if (buffers[b] is { } reused)
                    Array.Clear(reused);
                else
                    buffers[b] = new float[longest];
                foreach (var (note, index) in stretches[from + b])
                    NoteSynth.Render(note, buffers[b], (int)Math.Round(note.Start * rate) - first, NoiseSource.Seed(recipe.Name, (variant * 100_003) + index));
            });
            for (var b = 0; b < count; b++)
            {
                var (first, length) = parts[from + b];
                mix.Finish(first * 2);
                mix.Add(buffers[b].AsSpan(0, length), first * 2);
            }
        }
        mix.Finish(mix.Length);
        return mix.Close();
    }

    /// <summary>
    /// The sum of a recipe's stretches on its way into the clip's samples: a window of floats from the first sample not yet
    /// whole, and for a loop its first samples, which what rings on past its end is added onto once that is whole too.
    /// Every sample is multiplied by <paramref name="scale"/> as it is stored.
    /// </summary>
    sealed class Mix(short[] pcm, int length, bool loops, int fadeFrames, float scale = 1f)
    {
        readonly float[] head = new float[loops ? Math.Clamp(length - pcm.Length, 0, pcm.Length) : 0];
        float[] window = [];
        int origin, reach;
        float peak;

        public short[] Pcm => pcm;

        /// <summary>Samples rendered, what rings on past the clip's end included, which only a loop keeps.</summary>
        public int Length => length;

        /// <summary>The same mix, emptied for another pass that stores its samples at another scale.</summary>
        public Mix Again(float rescale) => new(pcm, length, loops, fadeFrames, rescale);

        /// <summary>Makes room for parts this long: parts begin in time order, so no more is ever held at once.</summary>
        public void Reserve(int samples)
        {
            if (samples > window.Length)
                Widen(samples);
        }

        /// <summary>Adds a part that begins at a sample, never before the first that is not whole; what lies past the clip is dropped, unless it loops.</summary>
        public void Add(ReadOnlySpan<float> part, int first)
        {
            var end = Math.Min(first + part.Length, loops ? length : pcm.Length);
            if (end <= first)
                return;
            if (end - origin > window.Length)
                Widen(end - origin);
            var at = window.AsSpan(first - origin, end - first);
            for (var i = 0; i < at.Length; i++)
                at[i] += part[i];
            reach = Math.Max(reach, end);
        }

        void Widen(int samples)
        {
            var wider = new float[samples];
            window.AsSpan(0, reach - origin).CopyTo(wider);
            window = wider;
        }

        /// <summary>Lets every sample before <paramref name="upTo"/> leave the window, as no part to come reaches back before it.</summary>
        public void Finish(int upTo)
        {
            upTo = Math.Min(upTo, loops ? length : pcm.Length);
            if (upTo <= origin)
                return;
            var filled = Math.Max(0, reach - origin);
            for (var i = origin; i < upTo; i++)
                Leave(i, i - origin < filled ? window[i - origin] : 0f);
            var kept = Math.Max(0, filled - (upTo - origin));
            window.AsSpan(filled - kept, kept).CopyTo(window);
            window.AsSpan(kept, filled - kept).Clear();
            (origin, reach) = (upTo, Math.Max(reach, upTo));
        }

        /// <summary>Adds what rang on past a loop's end onto its start, writes the start, and gives the loudest sample of all.</summary>
        public float Close()
        {
            for (var i = 0; i < head.Length; i++)
                Write(i, head[i]);
            return peak;
        }

        void Leave(int index, float sample)
        {
            if (index >= pcm.Length)
                head[(index - pcm.Length) % pcm.Length] += sample;
            else if (index < head.Length)
                head[index] = sample;
            else
                Write(index, Faded(index, sample));
        }

        void Write(int index, float sample)
        {
            peak = Math.Max(peak, Math.Abs(sample));
            pcm[index] = SoundClip.Quantise(sample * scale);
        }

        /// <summary>A recipe cut short by its length would stop mid-note and click; its last frames close it softly.</summary>
        float Faded(int index, float sample)
        {
            var total = pcm.Length / AudioFormat.Channels;
            var frames = Math.Min(fadeFrames, total);
            var i = (index / AudioFormat.Channels) - (total - frames);
            return i < 0 ? sample : sample * (1 - ((i + 1f) / frames));
        }
    }
}

namespace Wendelmoor.Engine;

/// <summary>
/// One variant of a recipe laid out for rendering: how long its clip is and how far its notes ring, and each note with
/// the frames it fills and the stretch of time it is summed in.
/// </summary>
/// <remarks>
/// Notes are summed a stretch at a time, each stretch's notes in the recipe's order and the stretches in time order, so
/// that a sample is the same sum of the same numbers in the same order however much of the clip is made at once. Each
/// note is cut at its stretch's end and at the last frame the clip keeps.
/// </remarks>
internal sealed class RenderPlan
{
    const int Rate = AudioFormat.SampleRate;
    const double CutFade = 0.01;
    const double StretchSeconds = 1.5;

    public RenderPlan(SoundRecipe recipe, int variant)
    {
        var notes = recipe.Variants[variant];
        var ringing = notes.Count == 0 ? 0 : notes.Max(n => n.Start + NoteSynth.Duration(n));
        Name = recipe.Variants.Count == 1 ? recipe.Name : $"{recipe.Name}#{variant + 1}";
        Loops = recipe.Loops;
        Frames = (int)Math.Round((recipe.Length ?? ringing) * Rate);
        Rung = Math.Max(Frames, (int)Math.Ceiling(ringing * Rate)) + 1;
        FadeFrames = !recipe.Loops && recipe.Length < ringing ? Math.Min((int)(CutFade * Rate), Frames) : 0;
        var kept = Loops ? Rung : Frames;
        var planned = new List<PlannedNote>();
        var stretches = notes
            .Select((note, index) => (note, index))
            .GroupBy(n => (int)(n.note.Start / StretchSeconds))
            .OrderBy(g => g.Key);
        var stretch = 0;
        foreach (var group in stretches)
        {
            var first = (int)Math.Round(group.Min(n => n.note.Start) * Rate);
            var last = (int)Math.Ceiling(group.Max(n => n.note.Start + NoteSynth.Duration(n.note)) * Rate) + 1;
            var end = Math.Min(Math.Min(last, Rung), kept);
            foreach (var (note, index) in group)
            {
                var start = (int)Math.Round(note.Start * Rate);
                var stop = Math.Min(start + NoteSynth.Frames(note), end);
                if (stop > start)
                    planned.Add(new(note, start, stop, stretch, NoiseSource.Seed(recipe.Name, (variant * 100_003) + index)));
            }
            stretch++;
        }
        Notes = [.. planned];
        ByStart = [.. Enumerable.Range(0, Notes.Length).OrderBy(i => Notes[i].Start)];
    }

    public string Name { get; }

    public bool Loops { get; }

    /// <summary>Frames of the clip.</summary>
    public int Frames { get; }

    /// <summary>Frames until the last note has rung out, one more than the clip at least; a loop adds what rings past its end onto its start.</summary>
    public int Rung { get; }

    /// <summary>A recipe cut short by its length would stop mid-note and click; this many last frames close it softly.</summary>
    public int FadeFrames { get; }

    /// <summary>The notes in the order they are summed.</summary>
    public PlannedNote[] Notes { get; }

    /// <summary>Indices of <see cref="Notes"/> in the order they begin.</summary>
    public int[] ByStart { get; }

    /// <summary>The sample at a frame of a clip cut short, faded as it nears the end.</summary>
    public float Faded(int frame, float sample)
    {
        var i = frame - (Frames - FadeFrames);
        return i < 0 ? sample : sample * (1 - ((i + 1f) / FadeFrames));
    }

    /// <summary>A note of the plan: the frames it fills, from its start, the stretch it is summed in, and its noise's seed.</summary>
    public readonly record struct PlannedNote(NoteEvent Note, int Start, int End, int Stretch, uint Seed);
}

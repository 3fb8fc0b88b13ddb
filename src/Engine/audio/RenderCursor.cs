namespace Wendelmoor.Engine;

/// <summary>Walks through a plan's time in order, giving the sum of every note that sounds, a block of frames at a time.</summary>
/// <remarks>Only the notes sounding now are held, each on a synth of its own; a synth whose note has ended waits for the next note to begin.</remarks>
internal sealed class RenderCursor(RenderPlan plan)
{
    /// <summary>The most frames one call gives.</summary>
    public const int Block = 1024;

    readonly List<Sounding> sounding = [];
    readonly Stack<NoteSynth> spare = new();
    readonly float[] stretch = new float[Block * AudioFormat.Channels];
    int nextToStart;

    /// <summary>The frame that the next block begins at.</summary>
    public int Position { get; private set; }

    /// <summary>Goes to a frame: notes that began before it and still sound there are joined where they have got to.</summary>
    public void Seek(int frame)
    {
        foreach (var note in sounding)
            spare.Push(note.Synth);
        sounding.Clear();
        Position = frame;
        nextToStart = 0;
        while (nextToStart < plan.ByStart.Length && plan.Notes[plan.ByStart[nextToStart]].Start < frame)
        {
            var index = plan.ByStart[nextToStart++];
            if (plan.Notes[index].End > frame)
                Begin(index).Skip(frame - plan.Notes[index].Start);
        }
    }

    /// <summary>Writes the sum of the next frames over <paramref name="stereo"/>, at most <see cref="Block"/> of them, and moves on past them.</summary>
    public void Mix(Span<float> stereo)
    {
        var frames = stereo.Length / AudioFormat.Channels;
        var end = Position + frames;
        while (nextToStart < plan.ByStart.Length && plan.Notes[plan.ByStart[nextToStart]].Start < end)
            Begin(plan.ByStart[nextToStart++]);
        stereo.Clear();
        var current = -1;
        int low = frames, high = 0;
        foreach (var (index, synth) in sounding)
        {
            var note = plan.Notes[index];
            if (note.Stretch != current)
            {
                AddStretch(stereo, low, high);
                (current, low, high) = (note.Stretch, frames, 0);
            }
            var from = Math.Max(Position, note.Start) - Position;
            var to = Math.Min(end, note.End) - Position;
            if (to <= from)
                continue;
            synth.Add(stretch.AsSpan(from * 2, (to - from) * 2));
            (low, high) = (Math.Min(low, from), Math.Max(high, to));
        }
        AddStretch(stereo, low, high);
        var kept = 0;
        for (var i = 0; i < sounding.Count; i++)
        {
            if (plan.Notes[sounding[i].Index].End > end)
                sounding[kept++] = sounding[i];
            else
                spare.Push(sounding[i].Synth);
        }
        sounding.RemoveRange(kept, sounding.Count - kept);
        Position = end;
    }

    /// <summary>Adds one stretch's notes, summed on their own first, onto the block, and empties them for the next stretch.</summary>
    void AddStretch(Span<float> stereo, int low, int high)
    {
        if (high <= low)
            return;
        var part = stretch.AsSpan(low * 2, (high - low) * 2);
        var into = stereo.Slice(low * 2, part.Length);
        for (var i = 0; i < part.Length; i++)
            into[i] += part[i];
        part.Clear();
    }

    /// <summary>Starts a note on a spare synth, placed among the sounding ones in the order the plan sums them.</summary>
    NoteSynth Begin(int index)
    {
        var synth = spare.Count > 0 ? spare.Pop() : new NoteSynth();
        var note = plan.Notes[index];
        synth.Start(note.Note, note.Seed);
        var at = sounding.Count;
        while (at > 0 && sounding[at - 1].Index > index)
            at--;
        sounding.Insert(at, new(index, synth));
        return synth;
    }

    readonly record struct Sounding(int Index, NoteSynth Synth);
}

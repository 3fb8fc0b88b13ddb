namespace Wendelmoor.Engine;

/// <summary>
/// A clip's samples made in order from its plan, a block at a time: for a loop, what rings on past its end is added onto
/// its start; a clip cut short fades out; every sample is brought to scale and stored as 16 bits.
/// </summary>
/// <remarks>
/// A loop sums one walk through time for each time round that still rings: the walk at the frame itself, one a loop's
/// length later, and so on. On coming round to the start, each walk is already where the next one in line must be, so
/// playing a loop round and round never begins a note anywhere but at its start.
/// </remarks>
internal sealed class ClipStream
{
    /// <summary>A clip is made in this many stretches side by side, each from its own first frame, when it is long enough to share out.</summary>
    const int SharedOut = 4;

    /// <summary>The shortest stretch worth a thread of its own: joining the notes that sound at its start costs a little.</summary>
    const int ShortestShare = 4 * AudioFormat.SampleRate;

    readonly RenderPlan plan;
    readonly float scale;
    readonly RenderCursor[] walks;
    readonly float[] sum = new float[RenderCursor.Block * AudioFormat.Channels];
    readonly float[] later = new float[RenderCursor.Block * AudioFormat.Channels];

    public ClipStream(RenderPlan plan, float scale)
    {
        this.plan = plan;
        this.scale = scale;
        var rounds = plan.Loops && plan.Frames > 0 ? (plan.Rung + plan.Frames - 1) / plan.Frames : 1;
        walks = [.. Enumerable.Range(0, rounds).Select(_ => new RenderCursor(plan))];
        Seek(0);
    }

    /// <summary>
    /// Makes a whole clip at a scale, storing it in <paramref name="pcm"/> when one is given, and gives its loudest sample
    /// before scaling. Long clips are made in stretches on several threads; a sample is the same whichever stretch made it.
    /// </summary>
    public static float Render(RenderPlan plan, short[]? pcm, float scale)
    {
        var shares = Math.Clamp(plan.Frames / ShortestShare, 1, SharedOut);
        var peaks = new float[shares];
        Parallel.For(0, shares, share =>
        {
            var first = (int)((long)plan.Frames * share / shares);
            var last = (int)((long)plan.Frames * (share + 1) / shares);
            var stream = new ClipStream(plan, scale);
            stream.Seek(first);
            peaks[share] = stream.Read(pcm is null ? [] : pcm.AsSpan(first * AudioFormat.Channels, (last - first) * AudioFormat.Channels), last - first);
        });
        return peaks.Length == 0 ? 0 : peaks.Max();
    }

    /// <summary>The clip's frame that the next read begins at.</summary>
    public int Position { get; private set; }

    /// <summary>Goes to a frame of the clip; at the start of a loop that has just played to its end, no note is joined midway.</summary>
    public void Seek(int frame)
    {
        if (frame == 0 && plan.Loops && Position == plan.Frames && walks.Length > 1)
        {
            var done = walks[^1];
            Array.Copy(walks, 0, walks, 1, walks.Length - 1);
            walks[0] = done;
            done.Seek(0);
        }
        else
        {
            for (var round = 0; round < walks.Length; round++)
                walks[round].Seek(frame + (round * plan.Frames));
        }
        Position = frame;
    }

    /// <summary>
    /// Makes the next <paramref name="frames"/>, which must not run past the clip's end, and stores them in
    /// <paramref name="pcm"/> unless it is empty. Gives the loudest sample before scaling.
    /// </summary>
    public float Read(Span<short> pcm, int frames)
    {
        var peak = 0f;
        var written = 0;
        while (written < frames)
        {
            var count = Math.Min(RenderCursor.Block, frames - written);
            var block = sum.AsSpan(0, count * AudioFormat.Channels);
            walks[0].Mix(block);
            for (var round = 1; round < walks.Length && walks[round].Position < plan.Rung; round++)
            {
                var more = later.AsSpan(0, block.Length);
                walks[round].Mix(more);
                for (var i = 0; i < block.Length; i++)
                    block[i] += more[i];
            }
            for (var i = 0; i < block.Length; i++)
            {
                var sample = plan.FadeFrames > 0 ? plan.Faded(Position + (i / AudioFormat.Channels), block[i]) : block[i];
                peak = Math.Max(peak, Math.Abs(sample));
                if (!pcm.IsEmpty)
                    pcm[(written * AudioFormat.Channels) + i] = SoundClip.Quantise(sample * scale);
            }
            written += count;
            Position += count;
        }
        return peak;
    }
}

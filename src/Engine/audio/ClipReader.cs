namespace Wendelmoor.Engine;

/// <summary>Gives a streamed clip's frames to the voice playing it, keeping only the last block made.</summary>
/// <remarks>
/// Frames are asked for nearly in order, so each new block starts with the last frame of the one before, which a voice
/// between the two still leans on. A jump ahead or back, after the voice was moved on without sounding, starts the
/// stream again where the voice is.
/// </remarks>
internal sealed class ClipReader(SoundClip clip)
{
    readonly ClipStream stream = clip.Take();
    readonly short[] block = new short[(RenderCursor.Block + 1) * AudioFormat.Channels];
    int first;
    int count;

    /// <summary>The left and right samples at a frame of the clip.</summary>
    public (int Left, int Right) this[int frame]
    {
        get
        {
            if (frame - first >= count || frame < first)
            {
                if (frame == 0 && clip.Loops)
                    return clip.FirstFrame;
                Reach(frame);
            }
            var at = (frame - first) * AudioFormat.Channels;
            return (block[at], block[at + 1]);
        }
    }

    void Reach(int frame)
    {
        var ahead = frame - stream.Position;
        if (frame < first || ahead >= RenderCursor.Block)
        {
            stream.Seek(frame < RenderCursor.Block && clip.Loops && stream.Position == clip.FrameCount ? 0 : frame);
            (first, count) = (stream.Position, 0);
        }
        while (frame - first >= count)
        {
            // The last frame made stays, the first of the new block.
            var kept = Math.Min(count, 1);
            if (kept > 0)
                block.AsSpan((count - 1) * AudioFormat.Channels, AudioFormat.Channels).CopyTo(block);
            first += count - kept;
            var frames = Math.Min(RenderCursor.Block, clip.FrameCount - stream.Position);
            stream.Read(block.AsSpan(kept * AudioFormat.Channels, frames * AudioFormat.Channels), frames);
            count = kept + frames;
        }
    }
}

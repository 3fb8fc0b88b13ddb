namespace Wendelmoor.Engine;

/// <summary>One clip sounding on a player: where it has got to, how fast it moves, and its own fade in or out.</summary>
/// <remarks>Moved on without sounding, a voice only counts frames: a streamed clip makes no sample until it is heard.</remarks>
internal sealed class Voice(SoundClip clip, float gain, bool loop)
{
    float fade = 1;
    float fadeStep;
    bool stopAtSilence;

    /// <summary>A streamed clip's samples, made only once the voice is first heard.</summary>
    ClipReader? reader;

    public SoundClip Clip { get; } = clip;

    public float Gain { get; } = gain;

    public bool Loop { get; set; } = loop;

    /// <summary>In frames of the clip; fractional while the pitch is not 1.</summary>
    public double Position { get; set; }

    public bool Finished { get; private set; } = clip.FrameCount == 0;

    public bool FadingOut => stopAtSilence;

    public void FadeIn(double seconds)
    {
        fade = 0;
        fadeStep = Step(seconds);
    }

    public void FadeOut(double seconds)
    {
        fadeStep = -Step(seconds);
        stopAtSilence = true;
    }

    /// <summary>Adds the next frames to a mix, the player's gain moving in a straight line across the block so a change never clicks.</summary>
    public void Mix(Span<float> stereo, float gainFrom, float gainTo, float pan, double pitch)
    {
        var frames = stereo.Length / 2;
        var end = Clip.FrameCount;
        var left = Math.Min(1, 1 - pan);
        var right = Math.Min(1, 1 + pan);
        for (var i = 0; i < frames && !Finished; i++)
        {
            var at = (int)Position;
            var fraction = (float)(Position - at);
            var next = at + 1 < end ? at + 1 : Loop ? 0 : at;
            var (l0, r0) = Frame(at);
            var (l1, r1) = Frame(next);
            var l = l0 + ((l1 - l0) * fraction);
            var r = r0 + ((r1 - r0) * fraction);
            var g = SoundClip.Step * Gain * fade * (gainFrom + ((gainTo - gainFrom) * i / frames));
            stereo[i * 2] += l * g * left;
            stereo[(i * 2) + 1] += r * g * right;
            StepFade();
            Move(pitch);
        }
    }

    (int Left, int Right) Frame(int at)
    {
        if (!Clip.IsStreamed)
            return (Clip.Pcm[at * 2], Clip.Pcm[(at * 2) + 1]);
        reader ??= new ClipReader(Clip);
        return reader[at];
    }

    /// <summary>Moves on without sounding, as the mixer does when there is no device to play to.</summary>
    /// <remarks>
    /// A fade moves frame by frame, as in the mix. Past it, a voice at its own pitch on a whole frame moves in one step to
    /// where the frame-by-frame walk would have left it, so a silent game spends no time counting samples.
    /// </remarks>
    public void Skip(int frames, double pitch)
    {
        var i = 0;
        for (; i < frames && !Finished && fadeStep != 0; i++)
        {
            StepFade();
            Move(pitch);
        }
        var left = frames - i;
        if (left <= 0 || Finished)
            return;
        var end = Clip.FrameCount;
        if (pitch == 1 && Position >= 0 && Position < end && Position == Math.Floor(Position))
        {
            var reached = Position + left;
            if (reached < end)
                Position = reached;
            else if (Loop)
                Position = reached % end;
            else
            {
                Position = end;
                Finished = true;
            }
            return;
        }
        for (; left > 0 && !Finished; left--)
            Move(pitch);
    }

    void StepFade()
    {
        if (fadeStep == 0)
            return;
        fade += fadeStep;
        if (fade >= 1)
        {
            fade = 1;
            fadeStep = 0;
        }
        else if (fade <= 0)
        {
            fade = 0;
            fadeStep = 0;
            Finished |= stopAtSilence;
        }
    }

    void Move(double pitch)
    {
        Position += pitch;
        if (Position < Clip.FrameCount)
            return;
        if (Loop && Clip.FrameCount > 0)
            Position %= Clip.FrameCount;
        else
            Finished = true;
    }

    static float Step(double seconds) => (float)(1 / Math.Max(1, seconds * AudioFormat.SampleRate));
}

namespace Wendelmoor.Engine;

/// <summary>A video's operations over a clip, as the splash plays it: play it once to its end, and count its frames.</summary>
public sealed class VideoPlayer : Component
{
    ClipPlayer? player;

    public Clip? Clip { get; set; }

    /// <summary>Frames per second, for the frame counts.</summary>
    public float FrameRate { get; set; } = 30f;

    public bool IsPlaying => Clip is { } clip && Player.IsPlaying(clip.Name);

    /// <summary>The frame shown now; it equals <see cref="FrameCount"/> once the video has reached its end.</summary>
    public long Frame => Clip is { } clip && Player[clip.Name] is { } state ? (long)MathF.Floor(state.Time * FrameRate + 1e-3f) : 0;

    public long FrameCount => Clip is { } clip ? (long)MathF.Floor(clip.Length * FrameRate + 1e-3f) : 0;

    public void Play()
    {
        if (Clip is not { } clip)
            return;
        if (Player[clip.Name] is null)
            Player.Add(clip);
        Player.Play(clip.Name);
    }

    public void Stop() => Player.Stop();

    ClipPlayer Player => player ??= Node.GetComponent<ClipPlayer>() ?? Node.Add(new ClipPlayer());
}

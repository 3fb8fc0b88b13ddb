namespace Wendelmoor.Engine;

/// <summary>Mixes every player into one stereo stream, keeps the device a little ahead of the game each frame, and keeps the sum from clipping.</summary>
/// <remarks>Without a device the mixer still moves every sound on with real time, so the game behaves the same, only silent.</remarks>
public sealed class AudioMixer
{
    /// <summary>How far ahead of the device the mixer keeps; enough to ride out a slow frame, little enough to feel instant.</summary>
    public const double QueueAhead = 0.08;

    const double LongestBlock = 0.25;

    readonly List<AudioPlayer> players = [];
    readonly SoftLimiter limiter = new();
    float[] block = new float[1024];
    double owedFrames;

    /// <summary>The device being fed, or none when the game runs silent.</summary>
    public IAudioSink? Output { get; private set; }

    public float MasterVolume { get; set; } = 1;

    public AudioPlayer CreatePlayer(string name)
    {
        var player = new AudioPlayer(name);
        players.Add(player);
        return player;
    }

    public void Attach(IAudioSink? sink)
    {
        Output = sink;
        owedFrames = 0;
    }

    /// <summary>Called once a frame: tops the device's queue up, or without one moves every sound on by the real time that passed.</summary>
    public void Update(double realSeconds)
    {
        if (Output is null)
        {
            owedFrames += Math.Max(0, realSeconds) * AudioFormat.SampleRate;
            var whole = (int)owedFrames;
            owedFrames -= whole;
            foreach (var player in players)
                player.Skip(whole);
            DropReleased();
            return;
        }
        var wanted = (int)(QueueAhead * AudioFormat.SampleRate) - Output.QueuedFrames;
        if (wanted <= 0)
            return;
        wanted = Math.Min(wanted, (int)(LongestBlock * AudioFormat.SampleRate));
        var samples = wanted * AudioFormat.Channels;
        if (block.Length < samples)
            block = new float[samples];
        var span = block.AsSpan(0, samples);
        Render(span);
        Output.Write(span);
    }

    /// <summary>Mixes the next frames into <paramref name="stereo"/>, overwriting it.</summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        foreach (var player in players)
            player.Mix(stereo);
        DropReleased();
        if (MasterVolume != 1)
        {
            foreach (ref var sample in stereo)
                sample *= MasterVolume;
        }
        limiter.Process(stereo);
    }

    void DropReleased() => players.RemoveAll(p => p.IsReleased && !p.IsSounding);
}

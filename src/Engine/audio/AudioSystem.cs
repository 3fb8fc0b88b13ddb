namespace Wendelmoor.Engine;

/// <summary>The sound of a running game: the bank of rendered recipes and the mixer, moved on by the loop after each frame's logic.</summary>
/// <remarks>A host that has an audio device attaches it to <see cref="Mixer"/>; otherwise the game runs silent and nothing else changes.</remarks>
public sealed class AudioSystem
{
    static AudioSystem? current;

    AudioSystem(EngineLoop loop)
    {
        Loop = loop;
        Sounds = new SoundBank(loop.Resources.Text);
        loop.Hooks.AfterUpdate(() => Mixer.Update(Time.RealDelta));
        loop.Hooks.Shutdown(() => Mixer.Attach(null));
    }

    public EngineLoop Loop { get; }

    public AudioMixer Mixer { get; } = new();

    public SoundBank Sounds { get; }

    /// <summary>The audio of the given loop, set up on first ask.</summary>
    public static AudioSystem Of(EngineLoop loop)
    {
        if (current?.Loop != loop)
            current = new AudioSystem(loop);
        return current;
    }

    [ResetOnBoot]
    static void Reset() => current = null;
}

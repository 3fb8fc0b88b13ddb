using Wendelmoor.AppShell;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Vantrel.GameCore;

/// <summary>An object's table of sounds by name, each a sound of the sound manager; a name missing from it is skipped.</summary>
public sealed class ContentSound : Component
{
    /// <summary>One named sound of the sound manager.</summary>
    public sealed class Sound(string name, string clip) : NamedEntry(name)
    {
        public string clip { get; } = clip;
    }

    public List<Sound> clips = [];

    /// <summary>Plays only while a level is being played, so a board being torn down stays quiet.</summary>
    public bool onlyDuringSession = true;

    public ContentVibration? vibration;

    private readonly Dictionary<string, string> _clips = new(StringComparer.Ordinal);

    /// <summary>Builds the table; a repeated name is a template error and fails the creation.</summary>
    protected override void OnCreated()
    {
        vibration = GetComponent<ContentVibration>();
        _clips.Clear();
        foreach (var entry in clips)
            _clips.Add(entry.name, entry.clip);
    }

    public void Play(string name)
    {
        if (onlyDuringSession && BoardSession.current is not { isPlaying: true })
            return;
        if (!_clips.TryGetValue(name, out var clip))
            return;
        AudioAssistant.PlayOneShot(clip);
        vibration?.Shot(name);
    }
}

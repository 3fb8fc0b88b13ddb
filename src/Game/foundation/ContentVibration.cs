using Wendelmoor.Engine;

namespace Vantrel.GameCore;

/// <summary>An object's table of vibration lengths by name; a name missing from it is skipped.</summary>
public sealed class ContentVibration : Component
{
    /// <summary>One named vibration length, in milliseconds.</summary>
    public sealed class VibroClip(string name, long duration) : NamedEntry(name)
    {
        public long duration { get; } = duration;
    }

    public List<VibroClip> clips = [];

    private readonly Dictionary<string, long> _clips = new(StringComparer.Ordinal);

    /// <summary>Builds the table; a repeated name is a template error and fails the creation.</summary>
    protected override void OnCreated()
    {
        _clips.Clear();
        foreach (var clip in clips)
            _clips.Add(clip.name, clip.duration);
    }

    public void Shot(string name)
    {
        if (_clips.TryGetValue(name, out var duration) && Exists(Vibration.main))
            Vibration.main.Vibrate(duration);
    }
}

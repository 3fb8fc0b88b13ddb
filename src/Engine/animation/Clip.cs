using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>The one keyframe clip of the engine: tracks of transforms, colours, fills, pictures and active flags of a node and its children, and named events, over a length in seconds.</summary>
/// <remarks>The same clip plays in a <see cref="ClipPlayer"/> and as a state of an <see cref="Animator"/>. Clips are built in code by the scene set-up.</remarks>
public sealed class Clip(string name, float length, bool loop = false)
{
    readonly List<ClipTrack> tracks = [];
    readonly List<ClipEvent> events = [];
    readonly List<string> pictures = [];

    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;

    public IReadOnlyList<ClipTrack> Tracks => tracks;
    public IReadOnlyList<ClipEvent> Events => events;
    public IReadOnlyList<string> Pictures => pictures;

    public Clip Track(string path, ClipProperty property, params Keyframe[] keys)
    {
        tracks.Add(new ClipTrack(path, property, keys));
        return this;
    }

    public Clip Position(string path, params (float Time, Vector3 Value)[] keys) => Vectors(path, ClipProperty.Position, keys);
    public Clip Rotation(string path, params (float Time, Vector3 Value)[] keys) => Vectors(path, ClipProperty.Rotation, keys);
    public Clip Scale(string path, params (float Time, Vector3 Value)[] keys) => Vectors(path, ClipProperty.Scale, keys);

    /// <summary>A uniform scale: each key scales x, y and z alike.</summary>
    public Clip Scale(string path, params (float Time, float Value)[] keys) =>
        Vectors(path, ClipProperty.Scale, [.. keys.Select(k => (k.Time, new Vector3(k.Value)))]);

    public Clip Color(string path, params (float Time, Color Value)[] keys) =>
        Track(path, ClipProperty.Color, [.. keys.Select(k => new Keyframe(k.Time, new Vector4(k.Value.R, k.Value.G, k.Value.B, k.Value.A)))]);

    public Clip Alpha(string path, params (float Time, float Value)[] keys) => Floats(path, ClipProperty.Alpha, keys);
    public Clip Fill(string path, params (float Time, float Value)[] keys) => Floats(path, ClipProperty.Fill, keys);

    public Clip Active(string path, params (float Time, bool Value)[] keys) =>
        Track(path, ClipProperty.Active, [.. keys.Select(k => new Keyframe(k.Time, new Vector4(k.Value ? 1f : 0f)))]);

    public Clip Picture(string path, params (float Time, string Picture)[] keys)
    {
        var indexed = new List<Keyframe>();
        foreach (var (time, picture) in keys)
        {
            var index = pictures.IndexOf(picture);
            if (index < 0)
            {
                index = pictures.Count;
                pictures.Add(picture);
            }
            indexed.Add(new Keyframe(time, new Vector4(index)));
        }
        return Track(path, ClipProperty.Picture, [.. indexed]);
    }

    public Clip Event(float time, string name, string argument = "")
    {
        events.Add(new ClipEvent(time, name, argument));
        events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    Clip Vectors(string path, ClipProperty property, (float Time, Vector3 Value)[] keys) =>
        Track(path, property, [.. keys.Select(k => new Keyframe(k.Time, new Vector4(k.Value, 0f)))]);

    Clip Floats(string path, ClipProperty property, (float Time, float Value)[] keys) =>
        Track(path, property, [.. keys.Select(k => new Keyframe(k.Time, new Vector4(k.Value)))]);

    public override string ToString() => Name;
}

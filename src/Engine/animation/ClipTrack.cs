using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>One property of one node of a clip, over time: a node path below the animated node ("" for itself) and its keys in time order.</summary>
public sealed class ClipTrack(string path, ClipProperty property, IReadOnlyList<Keyframe> keys)
{
    public string Path { get; } = path;
    public ClipProperty Property { get; } = property;
    public IReadOnlyList<Keyframe> Keys { get; } = [.. keys.OrderBy(k => k.Time)];

    /// <summary>Whether the property jumps from key to key rather than blending.</summary>
    public bool Discrete => Property is ClipProperty.Picture or ClipProperty.Active;

    /// <summary>The value at a time, held before the first key and after the last.</summary>
    public Vector4 Evaluate(float time)
    {
        if (Keys.Count == 0)
            return Vector4.Zero;
        if (time <= Keys[0].Time)
            return Keys[0].Value;
        for (var i = 1; i < Keys.Count; i++)
        {
            var next = Keys[i];
            if (time >= next.Time)
                continue;
            var key = Keys[i - 1];
            if (Discrete)
                return key.Value;
            var span = next.Time - key.Time;
            var t = span > 0f ? (time - key.Time) / span : 1f;
            return Vector4.Lerp(key.Value, next.Value, Easing.Apply(key.Ease, t));
        }
        return Keys[^1].Value;
    }
}

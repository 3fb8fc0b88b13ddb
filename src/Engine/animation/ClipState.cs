using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>One clip playing on one node: its time, speed and weight, the nodes its tracks drive, and the events it has passed.</summary>
public sealed class ClipState
{
    readonly Node root;
    Node?[]? targets;

    internal ClipState(Clip clip, Node root)
    {
        Clip = clip;
        this.root = root;
    }

    public Clip Clip { get; }
    public string Name => Clip.Name;
    public float Length => Clip.Length;

    /// <summary>Seconds into the clip; a looping clip wraps, a once clip stops at its length.</summary>
    public float Time { get; set; }

    public float Speed { get; set; } = 1f;

    /// <summary>The time as a fraction of the length: above 1 for a looping clip in a later round.</summary>
    public float NormalizedTime
    {
        get => Length > 0f ? Time / Length : 1f;
        set => Time = value * Length;
    }

    public bool Playing { get; internal set; }

    /// <summary>Whether its player still lists it under a name; one replaced by another clip of that name no longer counts as the player's.</summary>
    internal bool Listed { get; set; }

    /// <summary>How much of this clip's pose is applied, 0 to 1, while it fades in or out.</summary>
    public float Weight { get; internal set; } = 1f;

    /// <summary>Moves the time on and raises the events passed; true while the clip still plays.</summary>
    internal bool Advance(float seconds)
    {
        var before = Time;
        var after = before + seconds * Speed;
        if (Clip.Loop && Length > 0f)
        {
            RaiseEvents(before, after);
            Time = after;
            return true;
        }
        if (after >= Length)
        {
            RaiseEvents(before, Length + 1e-6f);
            Time = Length;
            return false;
        }
        RaiseEvents(before, after);
        Time = after;
        return true;
    }

    /// <summary>The clip's time within one round.</summary>
    public float LocalTime => Clip.Loop && Length > 0f ? ((Time % Length) + Length) % Length : Math.Clamp(Time, 0f, Length);

    /// <summary>Puts the pose at the present time on the nodes, blended by a weight over what they show now.</summary>
    public void Apply(float weight = 1f)
    {
        if (weight <= 0f)
            return;
        targets ??= new Node?[Clip.Tracks.Count];
        var time = LocalTime;
        for (var i = 0; i < Clip.Tracks.Count; i++)
        {
            var track = Clip.Tracks[i];
            var target = targets[i];
            if (target is null || !target.IsAlive)
                target = targets[i] = track.Path.Length == 0 ? root : root.Find(track.Path);
            if (target is not null)
                Set(target, track, track.Evaluate(time), weight);
        }
    }

    void Set(Node node, ClipTrack track, Vector4 value, float weight)
    {
        var v3 = new Vector3(value.X, value.Y, value.Z);
        switch (track.Property)
        {
            case ClipProperty.Position:
                node.LocalPosition = Vector3.Lerp(node.LocalPosition, v3, weight);
                break;
            case ClipProperty.Rotation:
                var rotation = Euler.ToQuaternion(v3);
                node.LocalRotation = weight >= 1f ? rotation : Quaternion.Slerp(node.LocalRotation, rotation, weight);
                break;
            case ClipProperty.Scale:
                node.LocalScale = Vector3.Lerp(node.LocalScale, v3, weight);
                break;
            case ClipProperty.Color:
                Tint.Set(node, Color.Lerp(Tint.Get(node), new Color(value.X, value.Y, value.Z, value.W), weight));
                break;
            case ClipProperty.Alpha:
                Tint.SetAlpha(node, Tint.GetAlpha(node) + (value.X - Tint.GetAlpha(node)) * weight);
                break;
            case ClipProperty.Fill:
                Tint.SetFill(node, value.X, weight);
                break;
            case ClipProperty.Picture when weight >= 0.5f:
                var index = (int)value.X;
                if (index >= 0 && index < Clip.Pictures.Count)
                    Tint.SetPicture(node, Clip.Pictures[index]);
                break;
            case ClipProperty.Active when weight >= 0.5f:
                node.SetActive(value.X > 0.5f);
                break;
        }
    }

    void RaiseEvents(float from, float to)
    {
        if (Clip.Events.Count == 0 || to <= from)
            return;
        if (Clip.Loop && Length > 0f)
        {
            var round = MathF.Floor(from / Length);
            for (var start = round * Length; start < to; start += Length)
                RaiseWithin(MathF.Max(from, start) - start, MathF.Min(to, start + Length) - start, inclusiveStart: from <= start);
            return;
        }
        RaiseWithin(from, to, inclusiveStart: from <= 0f);
    }

    void RaiseWithin(float from, float to, bool inclusiveStart)
    {
        foreach (var e in Clip.Events)
        {
            var passed = inclusiveStart ? e.Time >= from : e.Time > from;
            if (!passed || e.Time >= to)
                continue;
            foreach (var component in root.Components.ToArray())
            {
                if (component is IClipEventReceiver receiver && component.IsActiveAndEnabled)
                {
                    try
                    {
                        receiver.OnClipEvent(e.Name, e.Argument);
                    }
                    catch (Exception fault)
                    {
                        Log.Fault($"Clip event {e.Name} of {Clip.Name} on {root.Path}", fault);
                    }
                }
            }
        }
    }
}

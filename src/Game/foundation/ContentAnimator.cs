using System.Collections;
using Wendelmoor.Engine;
using AnimationClip = Wendelmoor.Engine.Clip;

namespace Vantrel.GameCore;

/// <summary>
/// An object's table of animation clips by the names code asks for ("Destroying", "Hit", "Show"); a name the table
/// lacks is skipped, so a template may leave any animation out.
/// </summary>
public sealed class ContentAnimator : Component
{
    /// <summary>One named clip; two entries may share a clip.</summary>
    public sealed class Clip(string name, AnimationClip? clip) : NamedEntry(name)
    {
        public AnimationClip? clip { get; } = clip;
    }

    public List<Clip> clips = [];

    /// <summary>Keeps the present clip running while the game's time scale is 0.</summary>
    public bool ignoreTimeScale;

    /// <summary>The entry last started by a play; none after a stop or a completion.</summary>
    public string? current_clip { get; private set; }

    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private ClipPlayer player = null!;

    /// <summary>Builds the table and gives every clip to the object's clip player; a repeated entry name fails the creation.</summary>
    protected override void OnCreated()
    {
        player = GetComponent<ClipPlayer>() ?? Node.Add(new ClipPlayer());
        _clips.Clear();
        foreach (var entry in clips)
            if (entry.clip is { } clip)
                _clips.Add(entry.name, clip);
        foreach (var clip in _clips.Values.Distinct())
            player.Add(clip);
        if (ignoreTimeScale)
            Node.Add(new PausedClips(this));
    }

    public Clip? this[string name] => clips.Find(entry => entry.name == name);

    public void Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
            return;
        player.Play(clip.Name);
        current_clip = name;
    }

    /// <summary>Plays the entry and gives a wait that lasts while it plays; an unknown name gives a wait that is already over.</summary>
    public Wait PlayAndWait(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
            return Wait.While(static () => false);
        Play(name);
        return Wait.While(() => player.IsPlaying(clip.Name));
    }

    public void Stop(string name)
    {
        if (_clips.TryGetValue(name, out var clip))
            player.Stop(clip.Name);
        current_clip = null;
    }

    /// <summary>Lets the entry finish the cycle it is in, then stops it, so a loop never stops halfway through.</summary>
    public void Complete(string name)
    {
        if (_clips.TryGetValue(name, out var clip))
            StartRoutine(Completion(clip.Name));
    }

    /// <summary>Waits until nothing on the object plays, then plays the entry.</summary>
    public void CompleteAndPlay(string name)
    {
        if (_clips.ContainsKey(name))
            StartRoutine(PlayWhenIdle(name));
    }

    public bool IsPlaying(string name) => _clips.TryGetValue(name, out var clip) && player.IsPlaying(clip.Name);

    public bool IsPlaying() => player.IsPlaying();

    private IEnumerator Completion(string clipName)
    {
        var state = player[clipName]!;
        while (state.Time % state.Length > 0.1f)
            yield return null;
        state.Time = 0f;
        yield return null;
        player.Stop(clipName);
        current_clip = null;
    }

    private IEnumerator PlayWhenIdle(string name)
    {
        while (player.IsPlaying())
            yield return null;
        Play(name);
    }

    /// <summary>Moves the present clip on real time while the game is paused; only animators that ask for it carry one.</summary>
    private sealed class PausedClips(ContentAnimator animator) : Component
    {
        protected override void OnUpdate()
        {
            if (Time.Scale != 0f || animator.current_clip is not { } name || !animator.player.IsPlaying())
                return;
            if (animator._clips.TryGetValue(name, out var clip) && animator.player[clip.Name] is { } state)
            {
                state.Time += Time.RealDelta;
                state.Apply();
            }
        }
    }
}

using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>
/// A character's animation controller read from a ".states" text: one line a state, "NAME = CLIP [next=STATE]", naming a clip of
/// the character's model; a state with a next one goes there when its clip has run.
/// </summary>
public sealed class AnimatorSet
{
    /// <summary>One state: its name, the clip it plays and where it goes when the clip ends.</summary>
    public readonly record struct Entry(string State, string Clip, string? Next);

    AnimatorSet(string path, IReadOnlyList<Entry> entries)
    {
        Path = path;
        Entries = entries;
    }

    public string Path { get; }
    public IReadOnlyList<Entry> Entries { get; }

    /// <summary>The first state, which a fresh copy enters.</summary>
    public string First => Entries[0].State;

    /// <summary>Reads a states text against the model whose clips it names.</summary>
    /// <exception cref="AssetException">A line is not a state, names a clip the model lacks, or a next state that is not there.</exception>
    public static AnimatorSet Parse(string path, string text, Model model)
    {
        var entries = new List<Entry>();
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var equals = line.IndexOf('=');
            var words = equals < 0 ? [] : line[(equals + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (equals <= 0 || words.Length is 0 or > 2 || (words.Length == 2 && !words[1].StartsWith("next=", StringComparison.Ordinal)))
                throw new AssetException(path, i + 1, "a state is written NAME = CLIP [next=STATE]");
            if (model.Clips.All(c => c.Name != words[0]))
                throw new AssetException(path, i + 1, $"the model {model.Name} has no clip \"{words[0]}\"");
            entries.Add(new Entry(line[..equals].Trim(), words[0], words.Length == 2 ? words[1]["next=".Length..] : null));
        }
        if (entries.Count == 0)
            throw new AssetException(path, 1, "there are no states");
        foreach (var entry in entries)
        {
            if (entry.Next is { } next && entries.All(e => e.State != next))
                throw new AssetException(path, 1, $"the state \"{entry.State}\" goes on to \"{next}\", which is not there");
        }
        return new AnimatorSet(path, entries);
    }

    /// <summary>Gives a copy of the model an animator of these states, entering the first at once.</summary>
    public Animator Attach(Node copy)
    {
        var clips = copy.GetComponent<ClipPlayer>()!;
        var animator = copy.GetComponent<Animator>() ?? copy.Add(new Animator());
        foreach (var entry in Entries)
            animator.Add(new AnimatorState(entry.State, clips[entry.Clip]!.Clip) { Next = entry.Next, TransitionDuration = 0.25f });
        animator.DefaultState = First;
        return animator;
    }
}

using Wendelmoor.Engine;

namespace Vantrel.GameCore;

/// <summary>
/// The base of everything emitted from the template registry: it knows the template it was copied from, and the live
/// ones stand in one list, in the order they were registered, for queries by type.
/// </summary>
public abstract class ILiveContent : Component
{
    private static readonly List<ILiveContent> live = [];

    internal Template? _original;

    /// <summary>The template this object was copied from; none for an object placed in the scene directly.</summary>
    public Template? original => _original;

    public static IReadOnlyList<ILiveContent> all => live;

    /// <summary>Runs when the object is registered, before it joins <see cref="all"/>.</summary>
    public virtual void Initialize()
    {
    }

    /// <summary>Runs when the object is killed, after it left <see cref="all"/> and before it is destroyed.</summary>
    public virtual void OnKill()
    {
    }

    public static void Add(ILiveContent clone)
    {
        clone.Initialize();
        live.Add(clone);
    }

    /// <summary>Removes the object from the live list and destroys its node at the end of the frame.</summary>
    public void Kill()
    {
        live.Remove(this);
        OnKill();
        Node.Destroy();
    }

    /// <summary>Kills every live object that still exists, in list order, and leaves the list empty.</summary>
    public static void KillEverything()
    {
        foreach (var content in live.ToArray())
            if (Exists(content))
                content.Kill();
        live.Clear();
    }

    /// <summary>Whether the two were made from one template, or one is the template of the other.</summary>
    public bool EqualContent(ILiveContent? other)
    {
        if (!Exists(other))
            return false;
        if (other == this)
            return true;
        if (original is not null && other.original is not null)
            return original == other.original;
        return IsTemplateOf(other) || other.IsTemplateOf(this);
    }

    private bool IsTemplateOf(ILiveContent copy) => copy.original is { } template && template.Prototype == Node;

    public static List<T> GetAll<T>(Func<T, bool>? condition = null, Template? original = null) where T : class =>
        [.. Matching(condition, original)];

    public static int Count<T>(Func<T, bool>? condition = null, Template? original = null) where T : class =>
        Matching(condition, original).Count();

    public static bool Contains<T>(Func<T, bool>? condition = null, Template? original = null) where T : class =>
        Matching(condition, original).Any();

    private static IEnumerable<T> Matching<T>(Func<T, bool>? condition, Template? original) where T : class
    {
        foreach (var content in live)
            if (content is T typed && (original is null || content.original == original) && (condition is null || condition(typed)))
                yield return typed;
    }

    [ResetOnBoot]
    private static void ResetLive() => live.Clear();
}

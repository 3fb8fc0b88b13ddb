using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>A named anchor in the scene that speech bubbles and cut-scenes find by its identifier; the first anchor of an identifier wins.</summary>
public sealed class UiFollowTarget : Component
{
    /// <summary>Every live anchor by its identifier, shared by all scenes.</summary>
    public static readonly Dictionary<string, UiFollowTarget> targets = new(StringComparer.Ordinal);

    public string id = "";

    /// <summary>Where a bubble sits relative to this object.</summary>
    public Vector3 offset;

    [ResetOnBoot]
    static void ResetAll() => targets.Clear();

    protected override void OnCreated() => targets.TryAdd(id, this);

    /// <summary>A destroyed anchor leaves the registry, so a later one may take its identifier.</summary>
    protected override void OnDestroyed()
    {
        if (targets.TryGetValue(id, out var registered) && registered == this)
            targets.Remove(id);
    }

    /// <summary>The live anchor of an identifier, or null.</summary>
    public static UiFollowTarget? GetTarget(string id) =>
        targets.TryGetValue(id, out var target) && Exists(target) && Exists(target.Node) ? target : null;
}

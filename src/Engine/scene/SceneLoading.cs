namespace Wendelmoor.Engine;

/// <summary>A scene being loaded in the background: its roots are built first, and they replace the present scene once activation is allowed.</summary>
public sealed class SceneLoading
{
    internal SceneLoading(string name) => Name = name;

    public string Name { get; }

    /// <summary>0 to 1; it stops at 0.9 while activation is held back, as a loading bar shows it.</summary>
    public float Progress { get; internal set; }

    /// <summary>Whether the built scene may replace the present one; loading holds at 0.9 until it may.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; internal set; }

    internal IReadOnlyList<Node>? Built { get; set; }
}

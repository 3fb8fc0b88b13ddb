using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>
/// Gives a stretch of scenery its mesh while it is shown and lets go of it when hidden, so only the stretches near the
/// camera hold a mesh however far up the street the player has come.
/// </summary>
public sealed class DressWhileShown : Component
{
    public required Func<Mesh> bake { get; init; }

    public bool dressed => GetComponent<MeshRenderer>()?.Mesh is not null;

    protected override void OnEnabled()
    {
        if (GetComponent<MeshRenderer>() is { Mesh: null } renderer)
            renderer.Mesh = bake();
    }

    protected override void OnDisabled()
    {
        if (GetComponent<MeshRenderer>() is { } renderer)
            renderer.Mesh = null;
    }
}

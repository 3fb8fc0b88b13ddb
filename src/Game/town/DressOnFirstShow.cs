using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>Bakes the mesh of a stretch of scenery the first time it is shown, so the stretches far from the player's level cost nothing until the camera nears them.</summary>
public sealed class DressOnFirstShow : Component
{
    public required Func<Mesh> bake { get; init; }

    public bool dressed => GetComponent<MeshRenderer>()?.Mesh is not null;

    protected override void OnEnabled()
    {
        if (GetComponent<MeshRenderer>() is { Mesh: null } renderer)
            renderer.Mesh = bake();
    }
}

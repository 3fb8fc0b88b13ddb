using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.AppShell;

/// <summary>Puts one renderer of its object into a sorting layer and order when it starts, so set-up can stack a burst or a trail over what it flies across.</summary>
public sealed class SetSortingLayer : Component
{
    /// <summary>The kinds of renderer it can sort.</summary>
    public enum Type
    {
        Mesh,
        Particle,
        Trail,
        Sprite,
    }

    public Type type { get; init; }
    public SortingLayerAndOrder sorting { get; init; }

    protected override void OnStarted()
    {
        Renderer? renderer = type switch
        {
            Type.Mesh => GetComponent<MeshRenderer>(),
            Type.Particle => GetComponent<ParticleSystem>(),
            Type.Trail => GetComponent<TrailRenderer>(),
            Type.Sprite => GetComponent<SpriteRenderer>(),
            _ => null,
        };
        if (renderer is null)
            return;
        renderer.SortingLayer = SortingLayers.Names[sorting.layerID];
        renderer.SortingOrder = sorting.order;
    }
}

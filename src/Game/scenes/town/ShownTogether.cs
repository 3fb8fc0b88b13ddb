using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Town;

/// <summary>Shows other nodes exactly while its own node is shown, as the camera of an overlay's 3D cat comes and goes with the overlay.</summary>
public sealed class ShownTogether : Component
{
    public Node[] others { get; init; } = [];

    protected override void OnEnabled()
    {
        foreach (var node in others)
            node.SetActive(true);
    }

    protected override void OnDisabled()
    {
        foreach (var node in others)
            node.SetActive(false);
    }
}

using Wendelmoor.AppShell;
using Wendelmoor.Engine;

namespace Wendelmoor.Town;

/// <summary>A tap that ends on a room's tappable thing, and not on the interface, tells that thing it was tapped.</summary>
public sealed class RoomInputController : Component
{
    public Camera? roomCamera { get; init; }
    public uint interactableLayer { get; init; } = Physics.AllLayers;

    protected override void OnUpdate()
    {
        if (roomCamera is null || !TouchDetect.TouchEnd() || EngineLoop.Current?.Interface.IsPointerOverUi() != false)
            return;
        var hit = Physics.Raycast(TouchDetect.RayFromScreenToTouchPosition(roomCamera), float.PositiveInfinity, interactableLayer);
        if (hit.Node is { } node && (node.GetComponent<IInteractable>() ?? node.GetComponentInParent<IInteractable>()) is { } thing)
            thing.OnInteracted();
    }
}

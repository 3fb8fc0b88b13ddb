using System.Numerics;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Town;

/// <summary>Keeps a node of a model camera's world over an interface element, so a 3D cat stands on its card wherever the layout puts it.</summary>
public sealed class StageAnchor : Component
{
    public UiRect? over { get; init; }

    /// <summary>Where the node stands from the element's middle, in canvas units.</summary>
    public Vector2 offset { get; init; }

    protected override void OnLateUpdate()
    {
        if (over is null)
            return;
        var middle = over.Node.TransformPoint(new Vector3(over.Rect.Center, 0f));
        Node.Position = new Vector3(middle.X + offset.X, middle.Y + offset.Y, Node.Position.Z);
    }
}

using System.Numerics;
using Wendelmoor.Engine;
using Wendelmoor.Story;

namespace Wendelmoor.Scenes.Story;

/// <summary>Keeps a portrait model standing in its place of the dialogue screen, the top of its head at the place's top, growing and shrinking with it.</summary>
/// <remarks>The model is drawn by the portrait camera, not the interface, so it follows the place's rectangle each frame after the layout.</remarks>
public sealed class PortraitStand : Component
{
    public required UiRect place { get; init; }

    /// <summary>Canvas units per unit of a person's model at the place's own scale.</summary>
    public float size { get; init; } = 1f;

    /// <summary>How far the head's top stays under the place's top, in canvas units.</summary>
    public float headroom { get; init; }

    protected override void OnLateUpdate()
    {
        if (Node.GetComponentInChildren<StoryCharacter>() is not { } character)
            return;
        var grow = place.Node.LocalScale.Y;
        var scale = size * character.portraitZoom * grow;
        var rect = place.Rect;
        var top = place.Node.TransformPoint(new Vector3(rect.Center.X, rect.Top - headroom, 0f));
        Node.Position = new Vector3(top.X, top.Y - character.height * scale, Node.Position.Z);
        Node.LocalScale = new Vector3(scale, scale, 1f);
    }
}

using Vantrel.GameCore;
using Wendelmoor.Engine;

namespace Wendelmoor.Scenes.Board;

/// <summary>The motions of blocks and modifiers: a pop on arrival, a shudder as a layer goes, a knock, and a burst as the last goes.</summary>
public static class ObstacleClips
{
    public static readonly Clip Awake = new Clip("obstacle_awake", 0.25f).Scale("", (0f, 0.2f), (0.16f, 1.12f), (0.25f, 1f));

    public static readonly Clip LayerDown = new Clip("obstacle_layer_down", 0.3f)
        .Scale("", (0f, 1f), (0.08f, 1.14f), (0.18f, 0.92f), (0.3f, 1f))
        .Rotation("", (0f, new(0f, 0f, 0f)), (0.06f, new(0f, 0f, 8f)), (0.14f, new(0f, 0f, -6f)), (0.22f, new(0f, 0f, 3f)), (0.3f, new(0f, 0f, 0f)));

    public static readonly Clip Hit = new Clip("obstacle_hit", 0.28f)
        .Scale("", (0f, 1f), (0.06f, 0.9f), (0.16f, 1.08f), (0.28f, 1f));

    public static readonly Clip Destroying = new Clip("obstacle_destroying", 0.3f)
        .Scale("", (0f, 1f), (0.1f, 1.25f), (0.3f, 0.1f))
        .Alpha("Picture", (0f, 1f), (0.18f, 1f), (0.3f, 0f));

    /// <summary>A pulse for the fuse that is about to run out.</summary>
    public static readonly Clip Warning = new Clip("obstacle_warning", 0.5f, loop: true).Scale("", (0f, 1f), (0.25f, 1.25f), (0.5f, 1f));

    public static readonly Clip Explosion = new Clip("obstacle_explosion", 0.3f).Scale("", (0f, 1f), (0.12f, 1.6f), (0.3f, 0f));

    /// <summary>The gentle bob of things that float, such as boats and teleports.</summary>
    public static readonly Clip Bob = new Clip("obstacle_bob", 1.6f, loop: true).Scale("", (0f, 1f), (0.8f, 1.06f), (1.6f, 1f));

    public static ContentAnimator.Clip[] Table(params string[] names) =>
    [
        .. names.Select(name => new ContentAnimator.Clip(name, name switch
        {
            "Awake" => Awake,
            "LayerDown" => LayerDown,
            "Hit" or "Press" or "Drop" => Hit,
            "Explosion" => Explosion,
            _ => Destroying,
        })),
    ];
}

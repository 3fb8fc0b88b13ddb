using System.Numerics;
using Wendelmoor.Board;
using Wendelmoor.Engine;

namespace Wendelmoor.Session;

/// <summary>The camera of the board view: it frames the level's visible field across the width of the picture, a little below the level screen's top row.</summary>
public sealed class BoardCamera : Component
{
    /// <summary>Cells of margin on each side of the field.</summary>
    const float Margin = 0.35f;

    /// <summary>How far below the picture's centre the field's centre sits, as a part of the picture's height, leaving room for the top row.</summary>
    const float Drop = 0.04f;

    const float Distance = 20f;

    static readonly Color Sky = Color.FromHex("#9fd3ef");

    public static BoardCamera? Instance { get; private set; }

    public Camera camera { get; private set; } = null!;

    /// <summary>Adds the board's camera, switched off until a level shows its board.</summary>
    public static BoardCamera Build(Scene scene)
    {
        var node = scene.Add("FieldCamera");
        var frame = node.Add(new BoardCamera());
        frame.camera = node.Add(new Camera { Orthographic = true, Background = Sky, Depth = 0f, CullingMask = 1u });
        node.SetActive(false);
        return frame;
    }

    /// <summary>Frames the field of the design: its whole width fits, with a margin, and its middle sits just below the picture's centre.</summary>
    public void Frame(LevelDesign design)
    {
        var cell = Tuning.slot_offset;
        var field = new Vector2(design.fieldSize.x, design.fieldSize.y) * cell;
        var aspect = GameScreen.ReferenceWidth / (float)GameScreen.ReferenceHeight;
        var height = MathF.Max((field.X + 2f * Margin * cell) / aspect, field.Y + 2f * Margin * cell + 0.3f * field.Y);
        camera.OrthographicSize = height / 2f;
        var centre = field / 2f;
        Node.Position = new Vector3(centre.X, centre.Y + Drop * height, -Distance);
    }

    protected override void OnCreated() => Instance ??= this;

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    [ResetOnBoot]
    static void ResetInstance() => Instance = null;
}

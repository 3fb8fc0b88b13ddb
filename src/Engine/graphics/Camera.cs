using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Looks along its node's forward axis (+z) and draws the layers in its culling mask into its viewport, in depth order with the other cameras.</summary>
/// <remarks>Screen points are pixels of the game's picture counted from its lower left; viewport points are 0 to 1 of the camera's viewport.</remarks>
public sealed class Camera : Component
{
    static readonly List<Camera> live = [];

    /// <summary>Orthographic when true (with <see cref="OrthographicSize"/> the half-height of the view), else perspective.</summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of an orthographic view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>The vertical field of view of a perspective camera, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 1000f;

    /// <summary>Cameras draw in rising depth; a later one draws over an earlier one.</summary>
    public float Depth { get; set; }

    /// <summary>The layers this camera draws, one bit per layer.</summary>
    public uint CullingMask { get; set; } = uint.MaxValue;

    /// <summary>The part of the game's picture this camera fills, 0 to 1 from the lower left.</summary>
    public ViewportRect Viewport { get; set; } = ViewportRect.Full;

    public CameraClear Clear { get; set; } = CameraClear.Color;

    /// <summary>When set, what this camera has drawn is copied to the screen through this material.</summary>
    public ImageMaterial? ImageEffect { get; set; }
    public Color Background { get; set; } = new(0.2f, 0.2f, 0.25f);

    public LightSetup Light { get; set; } = LightSetup.Default;

    /// <summary>The camera whose node is tagged "MainCamera", the one that game code means by "the camera".</summary>
    public static Camera? Main => live.Find(c => c.Node.Tag == "MainCamera");

    /// <summary>Every enabled camera in a live scene, in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> All => live;

    internal static List<Camera> Live => live;

    [ResetOnBoot]
    static void ResetAll() => live.Clear();

    private protected override void Register() => live.Add(this);
    private protected override void Unregister() => live.Remove(this);

    public bool Draws(int layer) => (CullingMask & (1u << layer)) != 0;

    /// <summary>The viewport in pixels of the game's picture.</summary>
    public PixelRect PixelRect => Viewport.ToPixels(GameScreen.Width, GameScreen.Height);

    /// <summary>Width over height of the view, from the 9:16 picture and the viewport's fractions, never from rounded pixels, so every window size frames the same world.</summary>
    public float Aspect => Viewport.Height > 0f
        ? Viewport.Width * GameScreen.ReferenceWidth / (Viewport.Height * GameScreen.ReferenceHeight)
        : GameScreen.ReferenceWidth / GameScreen.ReferenceHeight;

    public Matrix4x4 View
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Node.Rotation) * Matrix4x4.CreateTranslation(Node.Position);
            return Matrix4x4.Invert(world, out var view) ? view : Matrix4x4.Identity;
        }
    }

    public Matrix4x4 Projection => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(OrthographicSize * 2f * Aspect, OrthographicSize * 2f, NearClip, FarClip)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathF.PI / 180f, Aspect, NearClip, FarClip);

    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>A world point as a screen point in pixels, with z its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, View);
        var clip = Vector4.Transform(new Vector4(view, 1f), Projection);
        var ndc = clip.W != 0f ? new Vector2(clip.X / clip.W, clip.Y / clip.W) : Vector2.Zero;
        var rect = PixelRect;
        return new Vector3(rect.X + (ndc.X + 1f) * 0.5f * rect.Width, rect.Y + (ndc.Y + 1f) * 0.5f * rect.Height, view.Z);
    }

    /// <summary>The world point under a screen point, at the screen point's z in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ray = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var along = Orthographic ? screen.Z : screen.Z / MathF.Max(1e-6f, Vector3.Dot(ray.Direction, Node.Forward));
        return ray.Origin + ray.Direction * (Orthographic ? along - NearClip : along);
    }

    /// <summary>The ray from the camera through a screen point: for an orthographic camera it starts on the near plane and runs straight ahead.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var rect = PixelRect;
        var ndc = new Vector2((screen.X - rect.X) / Math.Max(1, rect.Width) * 2f - 1f, (screen.Y - rect.Y) / Math.Max(1, rect.Height) * 2f - 1f);
        var rotation = Node.Rotation;
        if (Orthographic)
        {
            var offset = new Vector3(ndc.X * OrthographicSize * Aspect, ndc.Y * OrthographicSize, NearClip);
            return new Ray(Node.Position + Vector3.Transform(offset, rotation), Node.Forward);
        }
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var direction = Vector3.Normalize(new Vector3(ndc.X * tan * Aspect, ndc.Y * tan, 1f));
        return new Ray(Node.Position, Vector3.Transform(direction, rotation));
    }

    public Vector2 ScreenToViewportPoint(Vector2 screen)
    {
        var rect = PixelRect;
        return new((screen.X - rect.X) / Math.Max(1, rect.Width), (screen.Y - rect.Y) / Math.Max(1, rect.Height));
    }

    /// <summary>The world height and width that an orthographic view spans.</summary>
    public Vector2 OrthographicExtent => new(OrthographicSize * 2f * Aspect, OrthographicSize * 2f);
}

/// <summary>What a camera clears before it draws.</summary>
public enum CameraClear
{
    Color,
    DepthOnly,
    Nothing,
}

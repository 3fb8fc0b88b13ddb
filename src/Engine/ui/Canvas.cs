using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>The root of an interface: a 1080 × 1920 rectangle that stands in its camera's world and fills its view, or lies over everything when it has no camera.</summary>
/// <remarks>
/// Its graphics draw in tree order, later siblings over earlier ones, clipped by rect masks and faded by canvas groups.
/// Because the canvas is part of its camera's world, an element's world position is a point that camera sees, and
/// <see cref="WorldToCanvas"/> carries a point seen by another camera onto the canvas, so an effect can fly from a board slot to a counter.
/// </remarks>
public sealed class Canvas : Renderer
{
    static readonly List<Canvas> live = [];
    static Camera? overlayCamera;
    static readonly GraphicMesh effectMesh = new();

    /// <summary>The camera this canvas stands in front of; null draws it over every camera, in the game's picture.</summary>
    public Camera? Camera { get; set; }

    /// <summary>How far in front of its camera the canvas stands.</summary>
    public float PlaneDistance { get; set; } = 10f;

    public UiRect Rect => Node.RectPart ?? Node.Add(new UiRect());

    internal static List<Canvas> Canvases => live;

    /// <summary>The camera that sees this canvas: its own, or the one that draws overlay canvases.</summary>
    public Camera ViewCamera => Camera ?? OverlayCamera;

    internal static Camera OverlayCamera
    {
        get
        {
            if (overlayCamera is null)
            {
                var node = new Node("Overlay camera") { LocalPosition = new(0f, 0f, -100f) };
                overlayCamera = node.Add(new Camera { OrthographicSize = GameScreen.ReferenceHeight / 2f, NearClip = 1f, FarClip = 200f });
            }
            return overlayCamera;
        }
    }

    [ResetOnBoot]
    static void ResetAll()
    {
        live.Clear();
        overlayCamera = null;
    }

    private protected override void Register()
    {
        base.Register();
        live.Add(this);
    }

    private protected override void Unregister()
    {
        base.Unregister();
        live.Remove(this);
    }

    /// <summary>Converts a screen point (pixels of the game's picture) to a point of the canvas plane in world space.</summary>
    public Vector3 ScreenToCanvasWorld(Vector2 screen)
    {
        var ray = ViewCamera.ScreenPointToRay(screen);
        var normal = Node.Forward;
        var denominator = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(denominator) < 1e-6f)
            return Node.Position;
        var t = Vector3.Dot(Node.Position - ray.Origin, normal) / denominator;
        return ray.GetPoint(t);
    }

    /// <summary>Carries a world point seen by another camera onto this canvas, as a world point of the canvas plane.</summary>
    public Vector3 WorldToCanvas(Camera from, Vector3 world)
    {
        var screen = from.WorldToScreenPoint(world);
        return ScreenToCanvasWorld(new Vector2(screen.X, screen.Y));
    }

    /// <summary>Stands the canvas in its camera's view and places every rectangle under it.</summary>
    internal void Layout()
    {
        var rect = Rect;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(GameScreen.ReferenceWidth, GameScreen.ReferenceHeight);
        var camera = ViewCamera;
        var height = camera.Orthographic ? camera.OrthographicSize * 2f : 2f * PlaneDistance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var scale = height / GameScreen.ReferenceHeight;
        if (Camera is null)
        {
            Node.LocalRotation = Quaternion.Identity;
            Node.Position = Vector3.Zero;
        }
        else
        {
            Node.Rotation = camera.Node.Rotation;
            Node.Position = camera.Node.Position + camera.Node.Forward * PlaneDistance;
        }
        Node.LocalScale = new Vector3(scale, scale, scale);
        LayoutTree(Node, Node.Parent?.RectPart);
    }

    static void LayoutTree(Node node, UiRect? parentRect)
    {
        var rect = node.RectPart;
        rect?.Place(parentRect);
        node.LayoutPart?.Arrange();
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
                LayoutTree(children[i], rect);
        }
    }

    internal override void Draw(DrawContext context)
    {
        if (context.Camera != ViewCamera)
            return;
        DrawTree(context, Node, 1f, null);
    }

    static bool HasMeshEffect(List<Component> components)
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshEffect { IsActiveAndEnabled: true })
                return true;
        }
        return false;
    }

    /// <summary>Takes the node's graphics back out of the list, lets each effect rework them, and draws what they made.</summary>
    static void ApplyMeshEffects(DrawContext context, Node node, List<Component> components, in DrawMark mark)
    {
        var world = node.WorldMatrix;
        effectMesh.TakeFrom(context.List, mark, world);
        if (effectMesh.Runs.Count == 0)
            return;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not MeshEffect { IsActiveAndEnabled: true } effect)
                continue;
            try
            {
                effect.ModifyMesh(effectMesh);
            }
            catch (Exception fault)
            {
                Log.Fault($"{effect.GetType().Name} on {node.Path}", fault);
            }
        }
        effectMesh.DrawInto(context.List, world);
    }

    static void DrawTree(DrawContext context, Node node, float alpha, PixelRect? clip)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (node.GroupPart is { Enabled: true } group)
            alpha *= group.Alpha;
        if (alpha <= 0f)
            return;
        if (node.MaskPart is { Enabled: true } mask && node.RectPart is { } masked)
        {
            var r = masked.Rect;
            var own = context.ToPixels(node.WorldMatrix, r.X, r.Y, r.Right, r.Top);
            clip = clip is { } outer ? outer.Intersect(own) : own;
            if (mask.ShowsNothing(clip.Value))
                return;
        }
        context.Clip = clip;
        var components = node.ComponentList;
        var effected = HasMeshEffect(components);
        var mark = effected ? context.List.Mark() : default;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic)
            {
                context.Clip = clip;
                graphic.DrawGraphic(context, alpha);
            }
        }
        if (effected)
            ApplyMeshEffects(context, node, components, mark);
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].CanvasPart is null)
                DrawTree(context, children[i], alpha, clip);
        }
    }
}

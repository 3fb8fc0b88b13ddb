using System.Numerics;

namespace Wendelmoor.Engine;

/// <summary>Turns the scene's cameras and what they see into the frame's draw list: the backdrop first, then each camera in depth order.</summary>
public sealed class Graphics
{
    readonly List<Renderer> visible = [];
    readonly Comparison<Renderer> byDrawingOrder;
    Matrix4x4 view;

    public Graphics() => byDrawingOrder = (a, b) => Compare(a, b, view);
    readonly List<Camera> cameras = [];
    DrawContext? context;

    /// <summary>The colour of the band around the game's picture.</summary>
    public Color Backdrop { get; set; } = new(0.93f, 0.87f, 0.78f);

    /// <summary>Whether frames are drawn at all; a host that shows nothing, such as one that plays levels to their end, switches it off.</summary>
    public bool Enabled { get; set; } = true;

    internal void Draw(DrawList list, Screen screen)
    {
        list.Reset(screen.PixelWidth, screen.PixelHeight);
        if (!Enabled || screen.IsEmpty || GameScreen.Width <= 0)
            return;
        context ??= new DrawContext(list);
        list.BeginPass(new DrawPass(Matrix4x4.Identity, screen.Rect, true, Backdrop, true, LightSetup.Default));
        cameras.Clear();
        cameras.AddRange(Camera.Live);
        cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var camera in cameras)
            DrawCamera(list, camera);
        if (HasOverlay())
            DrawCamera(list, Canvas.OverlayCamera, overlay: true);
    }

    /// <summary>Whether a renderer belongs to an overlay canvas (one without a camera), which only the overlay pass draws.</summary>
    static bool OnOverlay(Renderer renderer) =>
        renderer is Canvas { Camera: null } || renderer is not Canvas && renderer.Node.GetComponentInParent<Canvas>() is { Camera: null };

    static bool HasOverlay()
    {
        foreach (var canvas in Canvas.Canvases)
        {
            if (canvas.Camera is null)
                return true;
        }
        return false;
    }

    /// <summary>Places every interface rectangle for this frame, before the pointer is tested against them and before drawing.</summary>
    internal static void LayoutInterface()
    {
        foreach (var canvas in Canvas.Canvases)
        {
            try
            {
                canvas.Layout();
            }
            catch (Exception fault)
            {
                Log.Fault($"Laying out {canvas.Node.Path}", fault);
            }
        }
    }

    void DrawCamera(DrawList list, Camera camera, bool overlay = false)
    {
        var picture = GameScreen.Window;
        var rect = camera.PixelRect;
        var viewport = new PixelRect(picture.X + rect.X, picture.Y + rect.Y, rect.Width, rect.Height);
        if (viewport.Width <= 0 || viewport.Height <= 0)
            return;
        list.BeginPass(new DrawPass(camera.ViewProjection, viewport, !overlay && camera.Clear == CameraClear.Color, camera.Background,
            overlay || camera.Clear != CameraClear.Nothing, camera.Light, camera.Node.Position, camera.Node.Forward, camera.Orthographic,
            overlay ? null : camera.ImageEffect));
        view = camera.View;
        visible.Clear();
        var live = Renderer.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var renderer = live[i];
            if (renderer.Visible && (overlay ? OnOverlay(renderer) : camera.Draws(renderer.Node.Layer) && !OnOverlay(renderer)))
                visible.Add(renderer);
        }
        visible.Sort(byDrawingOrder);
        var ctx = context!;
        ctx.Camera = camera;
        ctx.Volume = new ViewVolume(list.Passes[^1].ViewProjection);
        ctx.Viewport = viewport;
        ctx.Clip = null;
        var clipped = WorldClip.Any;
        foreach (var renderer in visible)
        {
            try
            {
                if (clipped)
                    ctx.Clip = WorldClip.Around(renderer.Node, ctx);
                renderer.Draw(ctx);
            }
            catch (Exception fault)
            {
                Log.Fault($"Drawing {renderer}", fault);
            }
            ctx.Clip = null;
        }
    }

    /// <summary>Depth-tested models first; then sorting layer, order, farther before nearer, and the order renderers were enabled in.</summary>
    static int Compare(Renderer a, Renderer b, in Matrix4x4 view)
    {
        if (a.Opaque != b.Opaque)
            return a.Opaque ? -1 : 1;
        var byLayer = a.SortingLayerIndex.CompareTo(b.SortingLayerIndex);
        if (byLayer != 0)
            return byLayer;
        var byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
        if (byOrder != 0)
            return byOrder;
        var za = Vector3.Transform(a.Node.Position, view).Z;
        var zb = Vector3.Transform(b.Node.Position, view).Z;
        var byDistance = zb.CompareTo(za);
        return byDistance != 0 ? byDistance : a.Sequence.CompareTo(b.Sequence);
    }
}

using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// Renders draw lists offscreen through the real renderer and saves them as PNG files, for pictures of screens taken without a person.
/// It needs a display for its hidden GL window (a virtual one will do), but never shows anything.
/// </summary>
public sealed class FrameCapture : IDisposable
{
    readonly SdlWindow window;
    readonly BatchRenderer renderer;
    readonly CanvasTarget target;

    FrameCapture(SdlWindow window, BatchRenderer renderer, CanvasTarget target)
    {
        this.window = window;
        this.renderer = renderer;
        this.target = target;
    }

    /// <summary>Opens the hidden window; glyphs come from the same metrics the engine laid the text out with.</summary>
    public static FrameCapture Open(IAssetSource assets, SkiaTextMetrics text)
    {
        var window = SdlWindow.Open(FailureReport.Title, hidden: true, size: (64, 64));
        var renderer = new BatchRenderer(window.Gl, assets, text.Glyphs);
        return new FrameCapture(window, renderer, new CanvasTarget(window.Gl, samples: 4));
    }

    /// <summary>GL draw calls of the last frame rendered.</summary>
    public int DrawCalls => renderer.DrawCalls;

    /// <summary>The bytes of the renderer's atlas texture.</summary>
    public long TextureBytes => renderer.TextureBytes;

    /// <summary>Rasterises the list's pictures ahead, as the window does for its first frame on a worker, so that rendering the list only uploads them.</summary>
    public void Prepare(DrawList list) => renderer.Prepare(list, list.Window.Height / GameScreen.ReferenceHeight);

    /// <summary>Renders one frame at the size it was laid out for and returns its pixels, top row first, RGBA.</summary>
    public byte[] Render(DrawList list)
    {
        Draw(list);
        return target.ReadPixels();
    }

    /// <summary>Renders one frame at the size it was laid out for, as the window would, and reads nothing back.</summary>
    public void Draw(DrawList list)
    {
        target.Bind(list.Window.Width, list.Window.Height);
        renderer.Draw(list, list.Window.Height / GameScreen.ReferenceHeight);
        target.Resolve();
    }

    /// <summary>Renders one frame and writes it to a PNG file, creating its folder.</summary>
    public void Save(DrawList list, string path)
    {
        var pixels = Render(list);
        Png.Write(path, pixels, target.Width, target.Height);
    }

    public void Dispose()
    {
        target.Dispose();
        renderer.Dispose();
        window.Dispose();
    }
}

using System.Diagnostics;
using System.Numerics;
using SDL;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// The game in a desktop window: each frame hands SDL's events to the engine, draws the list that comes back into the
/// letterboxed picture, frames it with its blurred margins, and waits for the next frame's turn.
/// </summary>
/// <remarks>
/// The first frame is worked out on a worker as soon as the game has booted, pictures and all, while this thread draws a
/// frame that is never shown: a software renderer builds each drawing path the first time it is taken, and the first
/// frame then finds them built.
/// </remarks>
public sealed class DesktopHost : IDisposable
{
    const int FramesPerSecond = 60;

    readonly SdlWindow window;
    readonly BatchRenderer renderer;
    readonly CanvasTarget canvas;
    readonly Presenter presenter;
    readonly EventTranslator events;
    readonly StartupWork startup;
    readonly FrameLimiter limiter = new(FramesPerSecond);
    readonly HostFrame frame = new();
    readonly Stopwatch clock = new();
    readonly bool tracePointers;
    TimeSpan last;
    Task<DrawList>? firstFrame;
    bool started;
    bool shown;
    bool typing;
    bool keptAwake;

    DesktopHost(SdlWindow window, IAssetSource assets, SkiaTextMetrics text, bool tracePointers, StartupWork startup)
    {
        this.window = window;
        renderer = new BatchRenderer(window.Gl, assets, text.Glyphs);
        canvas = new CanvasTarget(window.Gl, samples: 4, mipmapped: true);
        presenter = new Presenter(window.Gl);
        events = new EventTranslator();
        this.tracePointers = tracePointers;
        this.startup = startup;
    }

    /// <summary>
    /// Opens the window and its renderer; a missing display or OpenGL 3.3 is a <see cref="StartupFailure"/>. The start's
    /// <paramref name="startup"/> work, already under way, is finished within the first frames; the first frame of the game
    /// that <paramref name="booting"/> gives is begun at once.
    /// </summary>
    public static DesktopHost Open(IAssetSource assets, SkiaTextMetrics text, bool tracePointers, StartupWork startup, Task<EngineLoop> booting)
    {
        var host = new DesktopHost(SdlWindow.Open(FailureReport.Title), assets, text, tracePointers, startup);
        try
        {
            host.BeginFirstFrame(booting);
            return host;
        }
        catch
        {
            host.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Runs frames, from the first one on, until the player closes the window or the game quits; <paramref name="loop"/> is
    /// the game that the booting given to <see cref="Open"/> made. <paramref name="whenStarted"/> runs once the start is
    /// over (the first frames drawn, the icon in place and every picture read): a broken start has said its one line before anything else opens.
    /// <paramref name="afterFrame"/>, when given, looks at each frame once it has run.
    /// </summary>
    public unsafe void Run(EngineLoop loop, CloseSignals close, Action whenStarted, Action<EngineLoop>? afterFrame = null)
    {
        var list = firstFrame!.GetAwaiter().GetResult();
        while (true)
        {
            if (tracePointers)
                TracePointers(loop.Input);
            afterFrame?.Invoke(loop);
            FollowTextFocus(loop.WantsTextInput);
            FollowKeepAwake(loop.KeepScreenAwake);
            OpenLinks(loop.TakeLinks());

            if (!events.Minimized && events.Box.Width > 0 && events.Box.Height > 0)
            {
                Draw(list);
                if (!shown)
                {
                    shown = true;
                    Log.Info(LaunchClock.FirstFrameLine(LaunchClock.SinceLaunch()));
                }
            }
            if (!started && startup.TryFinish(window))
            {
                started = true;
                whenStarted();
            }
            limiter.Wait();
            if (loop.QuitRequested)
                return;

            Measure();
            SDL_Event e;
            while (SDL3.SDL_PollEvent(&e))
                events.Translate(e, frame.Events);
            if (close.Asked)
                frame.Events.Add(HostEvent.Quit);
            list = NextFrame(loop);
        }
    }

    /// <summary>
    /// Works out the first frame on a worker once the game has booted, rasterising its pictures there too, and meanwhile
    /// draws the rehearsal on this thread; the renderer draws no picture until the worker is done.
    /// </summary>
    void BeginFirstFrame(Task<EngineLoop> booting)
    {
        Measure();
        frame.Events.Add(HostEvent.Resized(events.Box.Width, events.Box.Height));
        var canvasScale = events.Box.Height / GameScreen.ReferenceHeight;
        firstFrame = Task.Run(async () =>
        {
            var list = NextFrame(await booting.ConfigureAwait(false));
            if (canvasScale > 0f)
                renderer.Prepare(list, canvasScale);
            return list;
        });
        startup.ReadPicturesAfter(firstFrame);
        Rehearse();
    }

    /// <summary>Hands the game the events gathered since the last frame, the picture's size and the time gone, and runs one frame.</summary>
    DrawList NextFrame(EngineLoop loop)
    {
        clock.Start();
        var now = clock.Elapsed;
        frame.Elapsed = now - last;
        last = now;
        frame.PixelWidth = events.Box.Width;
        frame.PixelHeight = events.Box.Height;
        frame.PixelDensity = events.PixelDensity;
        var list = loop.Frame(frame);
        frame.Events.Clear();
        return list;
    }

    /// <summary>
    /// Draws, at the first frame's size and never shown, what nearly every frame draws: a sprite in a camera with an image
    /// effect, put on the window. The next frame draws over all of it.
    /// </summary>
    void Rehearse()
    {
        var box = events.Box;
        if (box.Width <= 0 || box.Height <= 0)
            return;
        var list = new DrawList();
        list.Reset(box.Width, box.Height);
        list.BeginPass(new DrawPass(Matrix4x4.Identity, new PixelRect(0, 0, box.Width, box.Height), ClearColor: true, Color.Clear,
            ClearDepth: true, LightSetup.Default, Effect: new ImageMaterial()));
        list.AddQuad(DrawState.Flat(TextureKey.None), new Vector3(-1f, -1f, 0f), new Vector3(1f, -1f, 0f), new Vector3(1f, 1f, 0f),
            new Vector3(-1f, 1f, 0f), UvRect.Full, Color.Clear);
        Render(list);
    }

    /// <summary>Asks the system for typed text only while an input field has focus, so an on-screen keyboard or input method shows only then.</summary>
    void FollowTextFocus(bool wanted)
    {
        if (wanted == typing)
            return;
        typing = wanted;
        if (wanted)
            window.StartTextInput();
        else
            window.StopTextInput();
    }

    /// <summary>Holds the screensaver off while the game asks to keep the screen awake, and hands it back when it no longer does.</summary>
    void FollowKeepAwake(bool wanted)
    {
        if (wanted == keptAwake)
            return;
        keptAwake = wanted;
        if (wanted)
            SDL3.SDL_DisableScreenSaver();
        else
            SDL3.SDL_EnableScreenSaver();
    }

    /// <summary>Hands each web address the game asked for to the system, which opens it in the browser.</summary>
    static void OpenLinks(IReadOnlyList<string> links)
    {
        foreach (var link in links)
        {
            if (!SDL3.SDL_OpenURL(link))
                Log.Warning($"The system could not open {link}: {SDL3.SDL_GetError()}");
        }
    }

    /// <summary>Logs each press and release as the game received it, for tests that drive the window from outside.</summary>
    static void TracePointers(Input input)
    {
        foreach (var touch in input.Touches)
        {
            if (touch.Id >= Input.PinchFingerA || touch.Phase is not (TouchPhase.Began or TouchPhase.Ended))
                continue;
            var what = touch.Phase == TouchPhase.Began ? "down" : "up";
            Log.Info($"pointer {touch.Id} {what} at ({touch.Position.X:0}, {touch.Position.Y:0})");
        }
    }

    void Measure()
    {
        var pixels = window.PixelSize;
        events.WindowPixels = pixels;
        events.PixelDensity = window.PixelDensity;
        events.Box = Letterbox.Fit(pixels.Width, pixels.Height);
    }

    void Draw(DrawList list)
    {
        Render(list);
        window.Swap();
    }

    /// <summary>Draws the list into the window's back buffer, framed by its margins.</summary>
    void Render(DrawList list)
    {
        var box = events.Box;
        canvas.Bind(box.Width, box.Height);
        renderer.Draw(list, box.Height / GameScreen.ReferenceHeight);
        presenter.Present(canvas, box, events.WindowPixels.Width, events.WindowPixels.Height);
    }

    public void Dispose()
    {
        // The first frame's worker may still be rasterising into the renderer's pictures.
        if (firstFrame is not null)
            ((IAsyncResult)firstFrame).AsyncWaitHandle.WaitOne();
        presenter.Dispose();
        canvas.Dispose();
        renderer.Dispose();
        window.Dispose();
    }
}

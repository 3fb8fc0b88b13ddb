using System.Diagnostics;
using SDL;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>
/// The game in a desktop window: each frame hands SDL's events to the engine, draws the list that comes back into the
/// letterboxed picture, frames it with its blurred margins, and waits for the next frame's turn.
/// </summary>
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
    readonly bool tracePointers;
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
    /// <paramref name="startup"/> work, already under way, is finished within the first frames.
    /// </summary>
    public static DesktopHost Open(IAssetSource assets, SkiaTextMetrics text, bool tracePointers, StartupWork startup) =>
        new(SdlWindow.Open(FailureReport.Title), assets, text, tracePointers, startup);

    /// <summary>
    /// Runs frames until the player closes the window or the game quits. <paramref name="whenStarted"/> runs once the start is
    /// over (the first frames drawn, the icon in place and every picture read): a broken start has said its one line before anything else opens.
    /// <paramref name="afterFrame"/>, when given, looks at each frame once it has run.
    /// </summary>
    public unsafe void Run(EngineLoop loop, CloseSignals close, Action whenStarted, Action<EngineLoop>? afterFrame = null)
    {
        var frame = new HostFrame();
        var clock = Stopwatch.StartNew();
        var last = TimeSpan.Zero;
        Measure();
        frame.Events.Add(HostEvent.Resized(events.Box.Width, events.Box.Height));
        while (!loop.QuitRequested)
        {
            Measure();
            SDL_Event e;
            while (SDL3.SDL_PollEvent(&e))
                events.Translate(e, frame.Events);
            if (close.Asked)
                frame.Events.Add(HostEvent.Quit);

            var now = clock.Elapsed;
            frame.Elapsed = now - last;
            last = now;
            frame.PixelWidth = events.Box.Width;
            frame.PixelHeight = events.Box.Height;
            frame.PixelDensity = events.PixelDensity;
            var list = loop.Frame(frame);
            frame.Events.Clear();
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
        }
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
        var box = events.Box;
        canvas.Bind(box.Width, box.Height);
        renderer.Draw(list, box.Height / GameScreen.ReferenceHeight);
        canvas.Resolve();
        presenter.Present(canvas, box, events.WindowPixels.Width, events.WindowPixels.Height);
        window.Swap();
    }

    public void Dispose()
    {
        presenter.Dispose();
        canvas.Dispose();
        renderer.Dispose();
        window.Dispose();
    }
}

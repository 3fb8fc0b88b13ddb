/*
 * Builds the game's window and its OpenGL context as a pair that exists complete or not at all.
 * Open starts SDL's video if it is not running, sets the context attributes, creates window and
 * context, and checks the version the driver gave before it calls the private constructor; a
 * failure on the way destroys what was created and throws. VideoStarted is shared by all windows,
 * so ShutDown belongs after the last Dispose, and a later Open starts SDL again.
 */
using System.Runtime.InteropServices;
using SDL;
using Silk.NET.OpenGL;

namespace Wendelmoor.Desktop;

/// <summary>The game's window with its OpenGL 3.3 core context; failing to get either is a <see cref="StartupFailure"/>.</summary>
public sealed unsafe class SdlWindow : IDisposable
{
    SDL_Window* window;
    SDL_GLContextState* context;

    SdlWindow(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        this.window = window;
        this.context = context;
        Gl = gl;
        Id = SDL3.SDL_GetWindowID(window);
    }

    public GL Gl { get; }

    public SDL_WindowID Id { get; }

    /// <summary>True when the window could show a message box if a later step fails.</summary>
    public static bool VideoStarted { get; private set; }

    /// <summary>Opens a window (hidden for offscreen use) sized by <see cref="WindowPlacement"/> unless a size is given.</summary>
    public static SdlWindow Open(string title, bool hidden = false, (int Width, int Height)? size = null)
    {
        // With both hints at 0, SDL makes no mouse events out of touches and no touches out of the
        // mouse, so one press does not arrive twice.
        SDL3.SDL_SetHint(SDL3.SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL3.SDL_SetHint(SDL3.SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        if (!VideoStarted)
        {
            if (!SDL3.SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
                throw new StartupFailure($"no display could be opened ({SDL3.SDL_GetError()}). Run it on a desktop, or under a virtual display such as Xvfb.");
            // Set only after SDL_Init succeeded, so a failed start leaves it false and the next
            // Open tries again.
            VideoStarted = true;
        }

        // SDL reads these attributes while it creates the window and context, so they must be set
        // before both; the reset drops values left from an earlier Open.
        SDL3.SDL_GL_ResetAttributes();
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL3.SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);

        var (width, height) = size ?? PortraitSize();
        var flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (hidden)
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var window = SDL3.SDL_CreateWindow(title, width, height, flags);
        if (window is null)
            throw new StartupFailure($"the window could not be opened with OpenGL ({SDL3.SDL_GetError()}).");

        var context = SDL3.SDL_GL_CreateContext(window);
        if (context is null)
        {
            // Read before the window is destroyed, because a further SDL call may replace the
            // error text.
            var reason = SDL3.SDL_GetError();
            SDL3.SDL_DestroyWindow(window);
            throw new StartupFailure($"this computer offers no OpenGL 3.3 ({reason}). Update the graphics driver, or install Mesa.");
        }
        SDL3.SDL_GL_MakeCurrent(window, context);
        // Swaps wait for vertical sync where the driver allows it; otherwise interval 0 lets them
        // return without waiting.
        if (!SDL3.SDL_GL_SetSwapInterval(1))
            SDL3.SDL_GL_SetSwapInterval(0);

        // Function addresses are looked up through SDL, which needs the context made current
        // above.
        var gl = GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name));
        var version = Marshal.PtrToStringUTF8((nint)gl.GetString(StringName.Version)) ?? "";
        gl.GetInteger(GetPName.MajorVersion, out var major);
        gl.GetInteger(GetPName.MinorVersion, out var minor);
        // Folds the version into one number: 3.3 gives 33 and passes, 4.1 gives 41, while 3.2
        // gives 32 and is refused.
        if (major * 10 + minor < 33)
        {
            SDL3.SDL_GL_DestroyContext(context);
            SDL3.SDL_DestroyWindow(window);
            throw new StartupFailure($"this computer offers OpenGL {version}, and the game needs 3.3. Update the graphics driver, or install Mesa.");
        }
        return new SdlWindow(window, context, gl);
    }

    static (int, int) PortraitSize()
    {
        SDL_Rect usable;
        var display = SDL3.SDL_GetPrimaryDisplay();
        // When SDL cannot tell the usable area, the zeros make Fit return its fallback of 540 by
        // 960.
        return SDL3.SDL_GetDisplayUsableBounds(display, &usable) ? WindowPlacement.Fit(usable.w, usable.h) : WindowPlacement.Fit(0, 0);
    }

    /// <summary>The drawable size in pixels, which on a dense display is larger than the window's size in points.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL3.SDL_GetWindowSizeInPixels(window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Pixels per point; 2 on a typical dense display.</summary>
    public float PixelDensity
    {
        get
        {
            var density = SDL3.SDL_GetWindowPixelDensity(window);
            // SDL reports 0 on failure; 1 then treats points and pixels as equal.
            return density > 0 ? density : 1;
        }
    }

    public void Swap() => SDL3.SDL_GL_SwapWindow(window);

    public void StartTextInput() => SDL3.SDL_StartTextInput(window);

    public void StopTextInput() => SDL3.SDL_StopTextInput(window);

    internal SDL_Window* Handle => window;

    public void Dispose()
    {
        // The context goes before the window it was made for, and the nulls below turn a second
        // Dispose into a no-op.
        if (context is not null)
            SDL3.SDL_GL_DestroyContext(context);
        if (window is not null)
            SDL3.SDL_DestroyWindow(window);
        context = null;
        window = null;
    }

    /// <summary>Shuts SDL down after the last window closed.</summary>
    public static void ShutDown()
    {
        if (VideoStarted)
            SDL3.SDL_Quit();
        VideoStarted = false;
    }
}

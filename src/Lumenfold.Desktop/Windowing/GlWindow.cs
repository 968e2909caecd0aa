using SDL;
using Silk.NET.OpenGL;
using static SDL.SDL3;

namespace Lumenfold.Desktop.Windowing;

/// <summary>A window with a GL 3.3 core context that is current on the thread that opened it.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const string Title = "Lumenfold";

    // Leaves room for the title bar, which the display's usable bounds do not count.
    private const float LargestShareOfDisplay = 0.94f;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly bool isHidden;
    private int? swapInterval;

    private GlWindow(int width, int height, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        window = SDL_CreateWindow(Title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
        {
            var reason = SDL_GetError();
            Dispose();
            throw new DisplayException($"OpenGL 3.3 is not available: {reason}");
        }

        isHidden = flags.HasFlag(SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        Gl = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL Gl { get; }

    /// <summary>The drawable size, which on a high-density screen is larger than the size that was asked for.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Pixels for each unit of the window coordinates in which pointer events arrive.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(window);

    /// <summary>Opens a resizable window, smaller than asked for where the display is too small for it.</summary>
    /// <exception cref="DisplayException">There is no display, or no GL 3.3.</exception>
    public static GlWindow Open(int width, int height)
    {
        var askedFor = SDL_GetHint(SDL_HINT_VIDEO_DRIVER);
        if (OperatingSystem.IsLinux())
            VideoDrivers.SkipUnreachableWayland();
        StartVideo();
        if (VideoDrivers.ShowsNothing(SDL_GetCurrentVideoDriver()))
        {
            // SDL falls back on these by itself, and a game that runs unseen looks like a hang.
            return string.IsNullOrEmpty(askedFor)
                ? throw new DisplayException("There is no display. To run without one, set SDL_VIDEO_DRIVER=offscreen.")
                : new GlWindow(width, height, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        }

        var scale = ScaleToFitDisplay(width, height);
        return new GlWindow(
            (int)MathF.Round(width * scale),
            (int)MathF.Round(height * scale),
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
    }

    /// <summary>Opens a context of exactly this size that nobody sees; on Linux it needs no display.</summary>
    /// <exception cref="DisplayException">There is no GL 3.3.</exception>
    public static GlWindow OpenOffscreen(int width, int height)
    {
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        StartVideo();
        return new GlWindow(width, height, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    /// <summary>Shows what was drawn, after that many display refreshes; 0 does not wait.</summary>
    public void Present(int verticalSyncCount)
    {
        if (swapInterval != verticalSyncCount)
            SDL_GL_SetSwapInterval(verticalSyncCount);
        swapInterval = verticalSyncCount;
        SDL_GL_SwapWindow(window);

        // An unseen surface has nothing to swap, and would let frames pile up undrawn and unmeasured.
        if (isHidden)
            Gl.Finish();
    }

    public void Dispose()
    {
        if (context != null)
            SDL_GL_DestroyContext(context);
        if (window != null)
            SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }

    private static void StartVideo()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new DisplayException($"There is no display: {SDL_GetError()}");
    }

    private static float ScaleToFitDisplay(int width, int height)
    {
        var display = SDL_GetPrimaryDisplay();
        var wanted = Math.Max(SDL_GetDisplayContentScale(display), 1f);
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(display, &usable))
            return wanted;

        var room = Math.Min((float)usable.w / width, (float)usable.h / height);
        return Math.Min(wanted, room * LargestShareOfDisplay);
    }
}

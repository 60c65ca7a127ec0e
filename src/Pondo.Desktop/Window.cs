using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pondo.Desktop;

/// <summary>The game's window. Its subclasses differ in how a picture gets into it.</summary>
internal abstract unsafe class Window : IDisposable
{
    private const SDL_WindowFlags CommonFlags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    protected Window((int Width, int Height) size, SDL_WindowFlags flags)
    {
        Handle = SDL_CreateWindow(App.Name, size.Width, size.Height, flags | CommonFlags);
        if (Handle is null) throw new SdlException("Pondo cannot open its window");
        Centre(size);
    }

    public bool TakesText
    {
        set
        {
            if (field == value) return;
            field = value;
            _ = value ? SDL_StartTextInput(Handle) : SDL_StopTextInput(Handle);
        }
    }

    public bool KeepsScreenAwake
    {
        set
        {
            if (field == value) return;
            field = value;
            _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }

    protected SDL_Window* Handle { get; }

    /// <summary>Finds the display, before the sound or a window is opened: SDL reads its settings once.</summary>
    public static void Connect()
    {
        SDL_SetHint(SDL_HINT_APP_NAME, App.Name);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // A child does not know that the first click only wakes the window.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // Left to itself, SDL would settle for a driver that shows nothing.
        if (OperatingSystem.IsLinux()) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) throw new SdlException("Pondo needs a display and found none");
    }

    /// <summary>Opens a window that draws on that surface or, when OpenGL fails, on the CPU.</summary>
    /// <param name="size">Its size.</param>
    /// <param name="surface">What to draw on.</param>
    /// <param name="renderer">What draws for OpenGL here, where that is known.</param>
    public static Window Open((int Width, int Height) size, Surface surface, Task<string?>? renderer)
    {
        if (surface == Surface.Software) Tell("The game is drawn on the CPU, as asked.");
        else if (renderer?.Result is { } name && OpenGlRenderer.IsSoftware(name))
        {
            Tell($"The game is drawn on the CPU, since OpenGL's renderer {name} draws on the CPU too.");
            surface = Surface.Software;
        }

        // Where the question found no answer, the window sees for itself.
        var window = (surface == Surface.Software ? null : GlWindow.TryOpen(size, surface == Surface.OpenGl))
            ?? (Window)new SoftwareWindow(size);
        SDL_SetWindowMinimumSize(window.Handle, 160, 90);
        SDL_ShowWindow(window.Handle);
        return window;
    }

    /// <summary>
    /// Tells once what the window draws on, on the error output as the log's lines are. The run has begun by then, and
    /// its log shows nothing plainer than a warning there.
    /// </summary>
    protected static void Tell(string choice) => Console.Error.WriteLine(new LogEntry(LogLevel.Info, choice));

    /// <summary>Whether the picture stays in the surface from one frame to the next, so that changes alone are drawn.
    /// </summary>
    protected abstract bool KeepsPicture { get; }

    /// <summary>How many of the game's frames a picture shows for: more than one where each pixel costs the CPU.
    /// </summary>
    public virtual int FramesAPicture => 1;

    /// <summary>Draws and shows what has changed; a frame in which nothing has is neither drawn nor shown.</summary>
    public void Draw()
    {
        if (BeginFrame() is not { } surface) return;
        var size = surface.Canvas.DeviceClipBounds;
        var changed = FrameRenderer.DrawChanges(surface, size.Width, size.Height, KeepsPicture);
        if (changed.Length > 0) EndFrame(changed);
    }

    /// <summary>The point of the game's screen, which is fitted in with bars, at a point of the window.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        int width, height;
        SDL_GetWindowSize(Handle, &width, &height);
        return FrameRenderer.WindowToScreen(new(x, y), width, height);
    }

    public void ToggleFullScreen() =>
        SDL_SetWindowFullscreen(Handle, !SDL_GetWindowFlags(Handle).HasFlag(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));

    public virtual void Dispose() => SDL_DestroyWindow(Handle);

    /// <summary>The surface to draw on, at the window's size in pixels; null when there is none just now.</summary>
    protected abstract SKSurface? BeginFrame();

    /// <summary>Shows what has been drawn, which differs from what is shown in those rectangles only.</summary>
    protected abstract void EndFrame(ReadOnlySpan<SKRectI> changed);

    /// <summary>
    /// Left to the window manager, the window may open in a corner beside whatever else is on the screen, and a parent
    /// who looks for it in the middle taps beside it. One that does not fit is left to it, with its title bar in reach.
    /// </summary>
    private void Centre((int Width, int Height) size)
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(Handle), &usable)) return;
        if (size.Width > usable.w || size.Height > usable.h) return;
        SDL_SetWindowPosition(Handle, usable.x + (usable.w - size.Width) / 2, usable.y + (usable.h - size.Height) / 2);
    }
}

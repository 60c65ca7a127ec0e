using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Pondo.Desktop;

/// <summary>A window that Skia draws into through OpenGL.</summary>
internal sealed unsafe class GlWindow : Window
{
    private const int StencilBits = 8;

    private readonly SDL_GLContextState* context;
    private readonly GRGlInterface? functions;
    private readonly GRContext? gpu;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    private GlWindow((int Width, int Height) size, bool takesSoftware) : base(size, SDL_WindowFlags.SDL_WINDOW_OPENGL)
    {
        context = SDL_GL_CreateContext(Handle);
        Renderer = context is null ? "" : OpenGlRenderer.ReadName(FindFunction);
        if (!takesSoftware && OpenGlRenderer.IsSoftware(Renderer))
        {
            Dispose();
            return;
        }

        functions = context is null ? null : GRGlInterface.Create(FindFunction);
        gpu = functions is null ? null : GRContext.CreateGl(functions);
        if (gpu is null)
        {
            SdlException failure = new("OpenGL cannot be used");
            Dispose();
            throw failure;
        }

        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>What OpenGL says draws for it.</summary>
    public string Renderer { get; }

    /// <summary>
    /// Null, after a line in the log, where there is no usable OpenGL, or where it draws on the CPU itself and
    /// <paramref name="takesSoftware"/> is false.
    /// </summary>
    public static GlWindow? TryOpen((int Width, int Height) size, bool takesSoftware)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        try
        {
            GlWindow window = new(size, takesSoftware);
            if (window.gpu is not null)
            {
                Tell($"The game is drawn through OpenGL, by {window.Renderer}.");
                return window;
            }

            Tell($"The game is drawn on the CPU, since OpenGL's renderer {window.Renderer} draws on the CPU too.");
            return null;
        }
        catch (SdlException)
        {
            Log.Warning($"There is no OpenGL, so the game is drawn on the CPU ({SDL_GetError()}).");
            return null;
        }
    }

    public override void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        gpu?.Dispose();
        functions?.Dispose();
        if (context is not null) SDL_GL_DestroyContext(context);
        base.Dispose();
    }

    protected override SKSurface? BeginFrame()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        if (target?.Size == new SKSizeI(width, height)) return surface;

        surface?.Dispose();
        target?.Dispose();
        target = new(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
        return surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    // What is in the buffer after a swap is anyone's guess.
    protected override bool KeepsPicture => false;

    protected override void EndFrame(ReadOnlySpan<SKRectI> changed)
    {
        gpu!.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    // X11 answers any name with some address, and Skia dies calling the EGL functions that it takes for real.
    internal static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}

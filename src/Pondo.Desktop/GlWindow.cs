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

    private GlWindow((int Width, int Height) size) : base(size, SDL_WindowFlags.SDL_WINDOW_OPENGL)
    {
        context = SDL_GL_CreateContext(Handle);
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

    /// <summary>Null, after a warning, where there is no usable OpenGL.</summary>
    public static GlWindow? TryOpen((int Width, int Height) size)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        try
        {
            return new(size);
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

    protected override void EndFrame()
    {
        gpu!.Flush();
        SDL_GL_SwapWindow(Handle);
    }

    // X11 answers any name with some address, and Skia dies calling the EGL functions that it takes for real.
    private static nint FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);
}

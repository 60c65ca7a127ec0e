using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Pondo.Desktop;

/// <summary>
/// What draws for OpenGL here. It is asked in a process of its own, since a driver once loaded keeps its memory for as
/// long as the process lives, and one that draws on the CPU would only be unloaded again.
/// </summary>
internal static unsafe class OpenGlRenderer
{
    /// <summary>The argument that makes the game tell the renderer's name and end, rather than start.</summary>
    public const string Question = "--tell-opengl-renderer";

    private const uint RendererName = 0x1F01;

    // Drivers that draw on the CPU themselves; through them, every frame costs a copy more than drawing on it directly.
    private static readonly string[] SoftwareRasterisers =
    [
        "llvmpipe", "softpipe", "swrast", "swiftshader", "basic render driver", "gdi generic", "software renderer",
        "software rasterizer",
    ];

    public static bool IsSoftware(string renderer)
    {
        foreach (var name in SoftwareRasterisers)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        }

        return false;
    }

    /// <summary>The name that the current context gives.</summary>
    public static string ReadName(Func<string, nint> findFunction)
    {
        var getString = (delegate* unmanaged<uint, byte*>)findFunction("glGetString");
        var name = getString is null ? null : getString(RendererName);
        return name is null ? "an unnamed renderer" : Marshal.PtrToStringUTF8((nint)name) ?? "";
    }

    /// <summary>Starts asking another run of this program; the answer is null when it could not tell.</summary>
    public static Task<string?> Ask() => Task.Run(() =>
    {
        try
        {
            var self = Environment.ProcessPath!;
            ProcessStartInfo start = new(self) { RedirectStandardOutput = true, RedirectStandardError = true };

            // Started as a library of the runtime's host, it is that host that runs the program again.
            if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(OpenGlRenderer).Assembly.Location);
            start.ArgumentList.Add(Question);
            using var asked = Process.Start(start)!;
            var answer = asked.StandardOutput.ReadToEndAsync();
            _ = asked.StandardError.ReadToEndAsync();
            if (!asked.WaitForExit(TimeSpan.FromSeconds(10)))
            {
                asked.Kill();
                return null;
            }

            return asked.ExitCode == 0 && answer.Result.Trim() is { Length: > 0 } name ? name : null;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return null;
        }
    });

    /// <summary>In the process that is asked: writes the renderer's name, and gives the exit code.</summary>
    public static int Tell()
    {
        if (OperatingSystem.IsLinux()) SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)) return 1;
        try
        {
            var window = SDL_CreateWindow("", 16, 16, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
            var context = window is null ? null : SDL_GL_CreateContext(window);
            if (context is null) return 1;
            Console.WriteLine(ReadName(GlWindow.FindFunction));
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            return 0;
        }
        finally
        {
            SDL_Quit();
        }
    }
}

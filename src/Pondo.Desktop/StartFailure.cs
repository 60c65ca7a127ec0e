using static SDL.SDL3;

namespace Pondo.Desktop;

/// <summary>The game cannot start. The message is one line for a parent, and it is shown in a message box too, since
/// a program opened from the desktop has no terminal to print to.</summary>
internal class StartFailure(string message, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The player's language, if it is known; otherwise the box speaks the system's.</summary>
    public string? Language { get; set; }

    /// <summary>Shows the message box, if there is a display.</summary>
    public unsafe void Show()
    {
        // Where there is no display, the box has nowhere to go, and the helpers that SDL tries would only print more.
        var hasDisplay = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
            || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };
        if (!hasDisplay) return;

        var lead = (Language ?? ThisComputer.Language) switch
        {
            "Russian" => "Не удалось запустить Pondo.",
            _ => "Pondo could not start.",
        };
        SDL_ShowSimpleMessageBox(SDL.SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, App.Name, $"{lead}\n\n{Message}", null);
    }
}

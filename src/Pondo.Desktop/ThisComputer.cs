using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Pondo.Desktop;

/// <summary>What the game takes from the user's system.</summary>
internal static class ThisComputer
{
    public static string DataFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        App.Name);

    /// <summary>The English name of the user's language, among those that the game has any text in.</summary>
    public static string Language => LanguageCode() switch
    {
        "ru" => "Russian",
        _ => "English",
    };

    /// <summary>Opens a web address; the system would also run a program if it were given one.</summary>
    public static void Browse(string address)
    {
        var isWeb = Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "https" or "http";
        if (!isWeb || !SDL_OpenURL(uri!.AbsoluteUri)) Log.Warning($"The link {address} could not be opened.");
    }

    private static unsafe string? LanguageCode()
    {
        using var locales = SDL_GetPreferredLocales();
        return locales is { Count: > 0 } ? Marshal.PtrToStringUTF8((nint)locales[0].language) : null;
    }
}

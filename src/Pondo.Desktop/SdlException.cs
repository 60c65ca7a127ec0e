using static SDL.SDL3;

namespace Pondo.Desktop;

/// <summary>Something that the game cannot do without is not to be had; the message ends with SDL's reason.</summary>
internal sealed class SdlException(string what) : StartFailure($"{what} ({SDL_GetError()}).");

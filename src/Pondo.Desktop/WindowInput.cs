using SDL;

namespace Pondo.Desktop;

/// <summary>
/// Passes the mouse and the keys on to the game. SDL reports the first finger on a touch screen as a mouse.
/// </summary>
internal sealed class WindowInput(Window window)
{
    /// <summary>
    /// A bit for each button that is down. Together they are one finger: the first down, the last up.
    /// </summary>
    private int buttons;

    /// <summary>The releases of what is held now may go to another window.</summary>
    public void ForgetTouch() => buttons = 0;

    public void Handle(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputFeed.Move(window.ToScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                Button(happened.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputFeed.Wheel(happened.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP:
                Key(happened.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputFeed.Text(happened.text.GetText() ?? "");
                break;
        }
    }

    private static KeyName? NameOf(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => KeyName.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => KeyName.Enter,
        SDL_Keycode.SDLK_BACKSPACE => KeyName.Backspace,
        SDL_Keycode.SDLK_SPACE => KeyName.Space,
        SDL_Keycode.SDLK_LEFT => KeyName.Left,
        SDL_Keycode.SDLK_RIGHT => KeyName.Right,
        SDL_Keycode.SDLK_UP => KeyName.Up,
        SDL_Keycode.SDLK_DOWN => KeyName.Down,
        _ => null,
    };

    private void Button(in SDL_MouseButtonEvent button)
    {
        var wasDown = buttons != 0;
        var bit = 1 << button.button;
        buttons = button.down ? buttons | bit : buttons & ~bit;

        var point = window.ToScreen(button.x, button.y);
        if (!wasDown && buttons != 0) InputFeed.Press(point);
        else if (wasDown && buttons == 0) InputFeed.Release(point);
    }

    private void Key(in SDL_KeyboardEvent key)
    {
        if (NameOf(key.key) is { } name) InputFeed.Key(name, key.down);
        else if (key.key == SDL_Keycode.SDLK_F11 && key.down && !key.repeat) window.ToggleFullScreen();
    }
}

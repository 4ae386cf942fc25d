/*
 * Turns SDL key codes and mouse buttons into the engine's own values with two stateless lookups,
 * overloaded on the SDL type. Several SDL codes may land on one key, so code after this point
 * can't tell a keypad digit from one on the main row. Input outside the tables is not an error: a
 * key gives Key.None and a button gives null, and the caller must expect both.
 */
using SDL;
using Verdance.Engine;

namespace Verdance.Desktop;

/// <summary>
/// SDL key codes to the game's keys. Letters follow the key's label, and SDL gives Latin letters on non-Latin layouts, so W
/// is W on a Russian keyboard too.
/// </summary>
internal static class KeyMap
{
    /// <summary>
    /// A range is mapped by its distance from its first code, so the letters, digits and function
    /// keys in Key must stay consecutive and in SDL's order. SDLK_C is 2 past SDLK_A and gives
    /// Key.A + 2. Keypad 0 has its own arm because SDL numbers it after keypad 9.
    /// </summary>
    public static Key FromSdl(SDL_Keycode code) => code switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_0 and <= SDL_Keycode.SDLK_9 => Key.Digit0 + (int)(code - SDL_Keycode.SDLK_0),
        >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12 => Key.F1 + (int)(code - SDL_Keycode.SDLK_F1),
        SDL_Keycode.SDLK_KP_0 => Key.Digit0,
        >= SDL_Keycode.SDLK_KP_1 and <= SDL_Keycode.SDLK_KP_9 => Key.Digit1 + (int)(code - SDL_Keycode.SDLK_KP_1),
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_RETURN2 or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,

        // "+" sits on the "=" key without shift on most keyboards.
        SDL_Keycode.SDLK_PLUS or SDL_Keycode.SDLK_EQUALS or SDL_Keycode.SDLK_KP_PLUS => Key.Plus,
        SDL_Keycode.SDLK_MINUS or SDL_Keycode.SDLK_KP_MINUS => Key.Minus,
        SDL_Keycode.SDLK_PAGEUP => Key.PageUp,
        SDL_Keycode.SDLK_PAGEDOWN => Key.PageDown,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_LSHIFT => Key.LeftShift,
        SDL_Keycode.SDLK_RSHIFT => Key.RightShift,
        SDL_Keycode.SDLK_LCTRL => Key.LeftControl,
        SDL_Keycode.SDLK_RCTRL => Key.RightControl,
        SDL_Keycode.SDLK_LALT => Key.LeftAlt,
        SDL_Keycode.SDLK_RALT => Key.RightAlt,
        _ => Key.None,
    };

    /// <summary>
    /// Null stands for a button the game has no value for, such as the side buttons.
    /// </summary>
    public static MouseButton? FromSdl(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };
}

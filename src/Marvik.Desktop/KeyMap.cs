/*
 * Translates SDL scancodes, which name a key by its position and not its printed letter, into the
 * app's own keys through one stateless switch.
 */
using SDL;
using static SDL.SDL_Scancode;

namespace Marvik.Desktop;

/// <summary>Physical keys, so that W A S D stay where they are on any keyboard layout.</summary>
static class KeyMap
{
    /// <summary>
    /// Letters map by offset, so Key must list A to Z without gaps in SDL's order: W is 22 past A
    /// and gives Key.A + 22. Return and keypad Enter become one key, as do Escape and Back. Any
    /// other code, such as a digit, gives null, which callers must handle.
    /// </summary>
    public static Key? Find(SDL_Scancode code) => code switch
    {
        >= SDL_SCANCODE_A and <= SDL_SCANCODE_Z => Key.A + (code - SDL_SCANCODE_A),
        SDL_SCANCODE_ESCAPE or SDL_SCANCODE_AC_BACK => Key.Escape,
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_SCANCODE_SPACE => Key.Space,
        SDL_SCANCODE_TAB => Key.Tab,
        SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_SCANCODE_DELETE => Key.Delete,
        SDL_SCANCODE_HOME => Key.Home,
        SDL_SCANCODE_END => Key.End,
        SDL_SCANCODE_PAGEUP => Key.PageUp,
        SDL_SCANCODE_PAGEDOWN => Key.PageDown,
        SDL_SCANCODE_LEFT => Key.Left,
        SDL_SCANCODE_RIGHT => Key.Right,
        SDL_SCANCODE_UP => Key.Up,
        SDL_SCANCODE_DOWN => Key.Down,
        SDL_SCANCODE_LSHIFT => Key.LeftShift,
        SDL_SCANCODE_RSHIFT => Key.RightShift,
        SDL_SCANCODE_LCTRL => Key.LeftControl,
        SDL_SCANCODE_RCTRL => Key.RightControl,
        SDL_SCANCODE_LALT => Key.LeftAlt,
        SDL_SCANCODE_RALT => Key.RightAlt,
        _ => null,
    };
}

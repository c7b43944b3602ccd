/*
 * Passes SDL keyboard input on to a browser page in two ways: named keys as presses and releases,
 * typed characters as text. Without a page, nothing is sent.
 */
using SDL;
using static SDL.SDL_Scancode;

namespace Marvik.Desktop;

/// <summary>The keys that a shown page takes, by the page's own key names. Escape stays the app's back key.</summary>
static unsafe class PageKeys
{
    public static void Forward(ChromiumPage? page, in SDL_KeyboardEvent key)
    {
        if (page is not null && Name(key.scancode) is { } name)
            page.Key(name, key.down);
    }

    public static void ForwardText(ChromiumPage? page, in SDL_TextInputEvent text)
    {
        if (page is not null && SDL3.PtrToStringUTF8(text.text) is { Length: > 0 } typed)
            page.Type(typed);
    }

    /// <summary>
    /// Letters and digits give null because they arrive through ForwardText; named here as well,
    /// they would be typed twice. Both Enter keys share one name.
    /// </summary>
    static string? Name(SDL_Scancode code) => code switch
    {
        SDL_SCANCODE_RETURN or SDL_SCANCODE_KP_ENTER => "Enter",
        SDL_SCANCODE_BACKSPACE => "Backspace",
        SDL_SCANCODE_DELETE => "Delete",
        SDL_SCANCODE_TAB => "Tab",
        SDL_SCANCODE_LEFT => "ArrowLeft",
        SDL_SCANCODE_RIGHT => "ArrowRight",
        SDL_SCANCODE_UP => "ArrowUp",
        SDL_SCANCODE_DOWN => "ArrowDown",
        SDL_SCANCODE_HOME => "Home",
        SDL_SCANCODE_END => "End",
        SDL_SCANCODE_PAGEUP => "PageUp",
        SDL_SCANCODE_PAGEDOWN => "PageDown",
        _ => null,
    };
}

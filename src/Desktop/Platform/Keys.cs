/*
 * Translates an SDL key code into the engine's Key, by offset for letters and digits and by a
 * switch for the rest, with Key.None for a code it does not list.
 */
using Nuzzleby.Engine.Input;

namespace Nuzzleby.Desktop.Platform;

/// <summary>The platform's key codes mapped onto the few keys the game knows.</summary>
static class Keys
{
    public static Key From(SDL.SDL_Keycode code)
    {
        var value = (uint)code;
        // SDL codes for letters are their lowercase characters, so 'c' gives Key.A + 2; this needs
        // A to Z to stay consecutive in Key, as the next line needs the digits to.
        if (value >= 'a' && value <= 'z') return Key.A + (int)(value - 'a');
        if (value >= '0' && value <= '9') return Key.Digit0 + (int)(value - '0');
        return code switch
        {
            SDL.SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL.SDL_Keycode.SDLK_RETURN => Key.Enter,
            SDL.SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL.SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL.SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL.SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL.SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL.SDL_Keycode.SDLK_UP => Key.Up,
            SDL.SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL.SDL_Keycode.SDLK_GRAVE => Key.BackQuote,
            SDL.SDL_Keycode.SDLK_F1 => Key.F1,
            _ => Key.None,
        };
    }
}

/*
 * Translates SDL keycodes into the engine's keys, folding left and right modifiers into one, with
 * null for a key that has no counterpart.
 */
using Lumenfold.Engine.Input;
using static SDL.SDL_Keycode;

namespace Lumenfold.Desktop.Windowing;

/// <summary>The engine's name for each key that it knows.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Letters and digits map by offset, SDLK_C to Key.A + 2, so both runs must stay consecutive in
    /// Key.
    /// </summary>
    public static Key? Find(SDL.SDL_Keycode code) => code switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(code - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.D0 + (int)(code - SDLK_0),
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_SPACE => Key.Space,
        SDLK_RETURN => Key.Enter,
        SDLK_ESCAPE => Key.Escape,
        SDLK_TAB => Key.Tab,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL => Key.Control,
        SDLK_LALT or SDLK_RALT => Key.Alt,
        _ => null,
    };
}

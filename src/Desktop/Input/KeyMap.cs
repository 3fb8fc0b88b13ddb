/*
 * Translates SDL key codes and modifier bits into the engine's own. A key is looked up in the
 * table first, then tried against the letter, digit and function key ranges, and falls to a
 * catch-all if none fits.
 */
using SDL;
using Wendelmoor.Engine;

namespace Wendelmoor.Desktop;

/// <summary>The SDL key codes the game reads, and the engine key each one stands for.</summary>
public static class KeyMap
{
    static readonly Dictionary<SDL_Keycode, Key> Named = new()
    {
        [SDL_Keycode.SDLK_ESCAPE] = Key.Escape,
        [SDL_Keycode.SDLK_AC_BACK] = Key.Escape,
        [SDL_Keycode.SDLK_RETURN] = Key.Enter,
        [SDL_Keycode.SDLK_KP_ENTER] = Key.Enter,
        [SDL_Keycode.SDLK_BACKSPACE] = Key.Backspace,
        [SDL_Keycode.SDLK_DELETE] = Key.Delete,
        [SDL_Keycode.SDLK_TAB] = Key.Tab,
        [SDL_Keycode.SDLK_SPACE] = Key.Space,
        [SDL_Keycode.SDLK_LEFT] = Key.Left,
        [SDL_Keycode.SDLK_RIGHT] = Key.Right,
        [SDL_Keycode.SDLK_UP] = Key.Up,
        [SDL_Keycode.SDLK_DOWN] = Key.Down,
        [SDL_Keycode.SDLK_HOME] = Key.Home,
        [SDL_Keycode.SDLK_END] = Key.End,
        [SDL_Keycode.SDLK_PAGEUP] = Key.PageUp,
        [SDL_Keycode.SDLK_PAGEDOWN] = Key.PageDown,
        [SDL_Keycode.SDLK_GRAVE] = Key.Backquote,
    };

    public static Key From(SDL_Keycode code)
    {
        if (Named.TryGetValue(code, out var key))
            return key;
        var value = (uint)code;
        // SDL's letter codes are lower-case ASCII, with or without Shift. 'c' is 2 past 'a' and
        // gives Key.A + 2, so the engine's letters must stay consecutive, as must its digits and
        // function keys.
        if (value is >= 'a' and <= 'z')
            return Key.A + (int)(value - 'a');
        if (value is >= '0' and <= '9')
            return Key.D0 + (int)(value - '0');
        if (code is >= SDL_Keycode.SDLK_F1 and <= SDL_Keycode.SDLK_F12)
            return Key.F1 + (int)(code - SDL_Keycode.SDLK_F1);
        // A key outside the map still counts as a press, as Other; only SDL's unknown code becomes
        // None.
        return code == SDL_Keycode.SDLK_UNKNOWN ? Key.None : Key.Other;
    }

    /// <summary>
    /// Each SDL mask covers the left and right key, so either one sets the flag.
    /// </summary>
    public static KeyModifiers Modifiers(SDL_Keymod mod)
    {
        var held = KeyModifiers.None;
        if ((mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0)
            held |= KeyModifiers.Shift;
        if ((mod & SDL_Keymod.SDL_KMOD_CTRL) != 0)
            held |= KeyModifiers.Control;
        if ((mod & SDL_Keymod.SDL_KMOD_ALT) != 0)
            held |= KeyModifiers.Alt;
        if ((mod & SDL_Keymod.SDL_KMOD_GUI) != 0)
            held |= KeyModifiers.Super;
        return held;
    }
}

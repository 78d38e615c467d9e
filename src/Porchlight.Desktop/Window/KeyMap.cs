/*
 * Translates SDL key codes into the engine's keys, with null for a key that has no counterpart
 * here. Left and right variants merge for Shift and Alt but stay apart for Control.
 */
namespace Porchlight.Desktop;

/// <summary>Names the keyboard's keys as the engine does.</summary>
static class KeyMap
{
    /// <summary>
    /// Letters and digits go by offset, so SDLK_C becomes Key.A + 2, which needs Key to keep both
    /// runs in unbroken order. The Command keys count as Control on macOS; elsewhere their guards
    /// fail and they give null.
    /// </summary>
    public static Key? Translate(uint key) => key switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(key - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(key - SDLK_0),
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
        SDLK_TAB => Key.Tab,
        SDLK_SPACE => Key.Space,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL => Key.LeftControl,
        SDLK_RCTRL => Key.RightControl,
        SDLK_LGUI when OperatingSystem.IsMacOS() => Key.LeftControl,
        SDLK_RGUI when OperatingSystem.IsMacOS() => Key.RightControl,
        SDLK_LALT or SDLK_RALT => Key.Alt,
        _ => null,
    };
}

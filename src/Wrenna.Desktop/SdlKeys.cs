/*
 * Translates what SDL reports about input devices, and a language code, into the values that the
 * engine and the game use. The three methods are pure lookups: they share no state, do not call
 * one another, need no set-up and may be called in any order. Each ends in a fallback instead of
 * an exception, so an unlisted key becomes None, an unlisted gamepad Unknown, and an unlisted or
 * null language code English. Keys are looked up in two stages, by number for the ASCII range and
 * then by name for the rest.
 */
using SDL;
using Stagio;

namespace Wrenna.Desktop;

/// <summary>Turns the window system's key codes into the engine's key names.</summary>
internal static class SdlKeys
{
    /// <summary>
    /// A result of None means that the engine has no name here for the key, so a caller has to
    /// expect it. Keycodes follow the keyboard layout: a key that yields é has code 233, which is
    /// past ASCII and in no arm below, and so gives None.
    /// </summary>
    public static KeyCode From(SDL_Keycode key)
    {
        // Unsigned, so that the range test below needs only an upper bound.
        var code = (uint)key;

        // Printable keys share their ASCII values with the engine's codes.
        if (code < 128 && Enum.IsDefined((KeyCode)code))
        {
            // SDLK_A, for example, is 97 and comes back as the KeyCode numbered 97. Return (13),
            // Escape (27), Space (32) and Delete (127) also depend on this path, as the switch has
            // no arms for them; without a KeyCode of the same number they would end as None.
            return (KeyCode)code;
        }

        // SDL numbers these keys from their scancodes with a high bit set, far above 127, so a
        // cast would not do and each is paired by name. Keypad digits stay distinct from the top
        // row, whose 1 is ASCII 49 and was dealt with above.
        return key switch
        {
            SDL_Keycode.SDLK_KP_0 => KeyCode.Keypad0,
            SDL_Keycode.SDLK_KP_1 => KeyCode.Keypad1,
            SDL_Keycode.SDLK_KP_2 => KeyCode.Keypad2,
            SDL_Keycode.SDLK_KP_3 => KeyCode.Keypad3,
            SDL_Keycode.SDLK_KP_4 => KeyCode.Keypad4,
            SDL_Keycode.SDLK_KP_5 => KeyCode.Keypad5,
            SDL_Keycode.SDLK_KP_6 => KeyCode.Keypad6,
            SDL_Keycode.SDLK_KP_7 => KeyCode.Keypad7,
            SDL_Keycode.SDLK_KP_8 => KeyCode.Keypad8,
            SDL_Keycode.SDLK_KP_9 => KeyCode.Keypad9,
            SDL_Keycode.SDLK_KP_PERIOD => KeyCode.KeypadPeriod,
            SDL_Keycode.SDLK_KP_DIVIDE => KeyCode.KeypadDivide,
            SDL_Keycode.SDLK_KP_MULTIPLY => KeyCode.KeypadMultiply,
            SDL_Keycode.SDLK_KP_MINUS => KeyCode.KeypadMinus,
            SDL_Keycode.SDLK_KP_PLUS => KeyCode.KeypadPlus,
            SDL_Keycode.SDLK_KP_ENTER => KeyCode.KeypadEnter,
            SDL_Keycode.SDLK_KP_EQUALS => KeyCode.KeypadEquals,
            SDL_Keycode.SDLK_UP => KeyCode.UpArrow,
            SDL_Keycode.SDLK_DOWN => KeyCode.DownArrow,
            SDL_Keycode.SDLK_RIGHT => KeyCode.RightArrow,
            SDL_Keycode.SDLK_LEFT => KeyCode.LeftArrow,
            SDL_Keycode.SDLK_INSERT => KeyCode.Insert,
            SDL_Keycode.SDLK_HOME => KeyCode.Home,
            SDL_Keycode.SDLK_END => KeyCode.End,
            SDL_Keycode.SDLK_PAGEUP => KeyCode.PageUp,
            SDL_Keycode.SDLK_PAGEDOWN => KeyCode.PageDown,
            SDL_Keycode.SDLK_F1 => KeyCode.F1,
            SDL_Keycode.SDLK_F2 => KeyCode.F2,
            SDL_Keycode.SDLK_F3 => KeyCode.F3,
            SDL_Keycode.SDLK_F4 => KeyCode.F4,
            SDL_Keycode.SDLK_F5 => KeyCode.F5,
            SDL_Keycode.SDLK_F6 => KeyCode.F6,
            SDL_Keycode.SDLK_F7 => KeyCode.F7,
            SDL_Keycode.SDLK_F8 => KeyCode.F8,
            SDL_Keycode.SDLK_F9 => KeyCode.F9,
            SDL_Keycode.SDLK_F10 => KeyCode.F10,
            SDL_Keycode.SDLK_F11 => KeyCode.F11,
            SDL_Keycode.SDLK_F12 => KeyCode.F12,
            SDL_Keycode.SDLK_NUMLOCKCLEAR => KeyCode.Numlock,
            SDL_Keycode.SDLK_CAPSLOCK => KeyCode.CapsLock,
            SDL_Keycode.SDLK_SCROLLLOCK => KeyCode.ScrollLock,
            SDL_Keycode.SDLK_RSHIFT => KeyCode.RightShift,
            SDL_Keycode.SDLK_LSHIFT => KeyCode.LeftShift,
            SDL_Keycode.SDLK_RCTRL => KeyCode.RightControl,
            SDL_Keycode.SDLK_LCTRL => KeyCode.LeftControl,
            SDL_Keycode.SDLK_RALT => KeyCode.RightAlt,
            SDL_Keycode.SDLK_LALT => KeyCode.LeftAlt,
            SDL_Keycode.SDLK_RGUI => KeyCode.RightCommand,
            SDL_Keycode.SDLK_LGUI => KeyCode.LeftCommand,
            SDL_Keycode.SDLK_PRINTSCREEN => KeyCode.Print,
            SDL_Keycode.SDLK_PAUSE => KeyCode.Pause,
            SDL_Keycode.SDLK_CLEAR => KeyCode.Clear,
            SDL_Keycode.SDLK_APPLICATION or SDL_Keycode.SDLK_MENU => KeyCode.Menu,
            _ => KeyCode.None,
        };
    }

    /// <summary>
    /// Pairs the types by name, so neither enum's numbering matters. A pad that SDL knows only as a
    /// standard one falls to Unknown too.
    /// </summary>
    public static GamepadKind PadKind(SDL_GamepadType type) => type switch
    {
        SDL_GamepadType.SDL_GAMEPAD_TYPE_XBOX360 => GamepadKind.Xbox360,
        SDL_GamepadType.SDL_GAMEPAD_TYPE_XBOXONE => GamepadKind.XboxOne,
        SDL_GamepadType.SDL_GAMEPAD_TYPE_PS3 => GamepadKind.PlayStation3,
        SDL_GamepadType.SDL_GAMEPAD_TYPE_PS4 => GamepadKind.PlayStation4,
        SDL_GamepadType.SDL_GAMEPAD_TYPE_PS5 => GamepadKind.PlayStation5,
        SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_PRO => GamepadKind.SwitchPro,
        SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_LEFT => GamepadKind.SwitchJoyConLeft,
        SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_RIGHT => GamepadKind.SwitchJoyConRight,
        SDL_GamepadType.SDL_GAMEPAD_TYPE_NINTENDO_SWITCH_JOYCON_PAIR => GamepadKind.SwitchJoyConPair,
        _ => GamepadKind.Unknown,
    };

    /// <summary>The English name of a language code, for the nine languages of the game; others read as English.</summary>
    public static string LanguageName(string? code) => code?.ToLowerInvariant() switch
    {
        "de" => "German",
        "fr" => "French",
        "es" => "Spanish",
        "it" => "Italian",
        "pl" => "Polish",
        "ru" => "Russian",
        "pt" => "Brazilian Portuguese",
        "zh" => "Chinese",
        _ => "English",
    };
}

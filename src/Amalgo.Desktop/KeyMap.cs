/*
 * Turns an SDL key event's two identities, its key code and its scancode, into one engine Key.
 * FromSdl tries the key code first, so letters, digits and punctuation follow the keyboard layout.
 * A code the switch does not list falls through to a table indexed by scancode, which
 * BuildScancodes fills once when the type is initialised and which is only read afterwards. No
 * other state is kept, and a key found by neither route comes back as Key.None or as whatever an
 * unfilled table slot holds.
 */
using SDL;

namespace Amalgo.Desktop;

/// <summary>
/// SDL keys to the engine's. Letters, digits and punctuation follow the layout (the key code), so a shortcut shown as
/// "Q" is the key labelled Q; every other key follows its position (the scancode).
/// </summary>
public static class KeyMap
{
    /// <summary>
    /// Indexed by the raw scancode number, so a lookup is one bounds check and one array read.
    /// </summary>
    static readonly Key[] ByScancode = BuildScancodes();

    /// <summary>
    /// On a French layout the key at the US Q position reports 'a', so it gives Key.A although its
    /// scancode says Q.
    /// </summary>
    public static Key FromSdl(SDL_Keycode keycode, SDL_Scancode scancode)
    {
        // SDL key codes for printable keys are the unshifted character, so lower-case ranges
        // suffice: 'c' is 'a' + 2 and gives Key.A + 2. This needs A to Z and Alpha0 to Alpha9 to
        // be consecutive in Key.
        uint k = (uint)keycode;
        Key byCode = k switch
        {
            >= 'a' and <= 'z' => Key.A + (int)(k - 'a'),
            >= '0' and <= '9' => Key.Alpha0 + (int)(k - '0'),
            '-' => Key.Minus,
            '=' => Key.Equals,
            '[' => Key.LeftBracket,
            ']' => Key.RightBracket,
            ';' => Key.Semicolon,
            '\'' => Key.Quote,
            ',' => Key.Comma,
            '.' => Key.Period,
            '/' => Key.Slash,
            '\\' => Key.Backslash,
            '`' => Key.BackQuote,
            _ => Key.None,
        };

        // Keypad digits do not stop here: SDL gives them key codes of their own, outside these
        // characters, so they stay distinct from the top row.
        if (byCode != Key.None)
        {
            return byCode;
        }

        // Scancodes past the end of the table, such as media keys, give Key.None instead of an
        // index error.
        int s = (int)scancode;
        return s >= 0 && s < ByScancode.Length ? ByScancode[s] : Key.None;
    }

    static Key[] BuildScancodes()
    {
        // Right Alt is the highest scancode stored, so it sets the length. Mapping a higher one
        // needs a longer array, or the write throws while the type initialises. Slots left
        // unfilled keep default(Key).
        var map = new Key[(int)SDL_Scancode.SDL_SCANCODE_RALT + 1];
        for (int i = 0; i < 26; i++)
        {
            // Letters are here as well, by US position, for layouts whose key codes match nothing
            // in FromSdl's switch.
            map[(int)SDL_Scancode.SDL_SCANCODE_A + i] = Key.A + i;
        }

        // The scancodes run 1..9 then 0; the keys run 0..9.
        for (int i = 0; i < 9; i++)
        {
            map[(int)SDL_Scancode.SDL_SCANCODE_1 + i] = Key.Alpha1 + i;
            map[(int)SDL_Scancode.SDL_SCANCODE_KP_1 + i] = Key.Keypad1 + i;
        }

        // Zero follows 9 in SDL's order, so the loop above, which ends at 9, cannot reach it.
        map[(int)SDL_Scancode.SDL_SCANCODE_0] = Key.Alpha0;
        map[(int)SDL_Scancode.SDL_SCANCODE_KP_0] = Key.Keypad0;
        for (int i = 0; i < 12; i++)
        {
            map[(int)SDL_Scancode.SDL_SCANCODE_F1 + i] = Key.F1 + i;
        }

        (SDL_Scancode Code, Key Key)[] named =
        [
            (SDL_Scancode.SDL_SCANCODE_SPACE, Key.Space), (SDL_Scancode.SDL_SCANCODE_RETURN, Key.Return),
            (SDL_Scancode.SDL_SCANCODE_ESCAPE, Key.Escape), (SDL_Scancode.SDL_SCANCODE_TAB, Key.Tab),
            (SDL_Scancode.SDL_SCANCODE_BACKSPACE, Key.Backspace), (SDL_Scancode.SDL_SCANCODE_DELETE, Key.Delete),
            (SDL_Scancode.SDL_SCANCODE_INSERT, Key.Insert), (SDL_Scancode.SDL_SCANCODE_HOME, Key.Home),
            (SDL_Scancode.SDL_SCANCODE_END, Key.End), (SDL_Scancode.SDL_SCANCODE_PAGEUP, Key.PageUp),
            (SDL_Scancode.SDL_SCANCODE_PAGEDOWN, Key.PageDown), (SDL_Scancode.SDL_SCANCODE_LEFT, Key.LeftArrow),
            (SDL_Scancode.SDL_SCANCODE_RIGHT, Key.RightArrow), (SDL_Scancode.SDL_SCANCODE_UP, Key.UpArrow),
            (SDL_Scancode.SDL_SCANCODE_DOWN, Key.DownArrow), (SDL_Scancode.SDL_SCANCODE_LSHIFT, Key.LeftShift),
            (SDL_Scancode.SDL_SCANCODE_RSHIFT, Key.RightShift), (SDL_Scancode.SDL_SCANCODE_LCTRL, Key.LeftControl),
            (SDL_Scancode.SDL_SCANCODE_RCTRL, Key.RightControl), (SDL_Scancode.SDL_SCANCODE_LALT, Key.LeftAlt),
            (SDL_Scancode.SDL_SCANCODE_RALT, Key.RightAlt), (SDL_Scancode.SDL_SCANCODE_MINUS, Key.Minus),
            (SDL_Scancode.SDL_SCANCODE_EQUALS, Key.Equals), (SDL_Scancode.SDL_SCANCODE_LEFTBRACKET, Key.LeftBracket),
            (SDL_Scancode.SDL_SCANCODE_RIGHTBRACKET, Key.RightBracket), (SDL_Scancode.SDL_SCANCODE_SEMICOLON, Key.Semicolon),
            (SDL_Scancode.SDL_SCANCODE_APOSTROPHE, Key.Quote), (SDL_Scancode.SDL_SCANCODE_COMMA, Key.Comma),
            (SDL_Scancode.SDL_SCANCODE_PERIOD, Key.Period), (SDL_Scancode.SDL_SCANCODE_SLASH, Key.Slash),
            (SDL_Scancode.SDL_SCANCODE_BACKSLASH, Key.Backslash), (SDL_Scancode.SDL_SCANCODE_GRAVE, Key.BackQuote),
            (SDL_Scancode.SDL_SCANCODE_KP_ENTER, Key.KeypadEnter), (SDL_Scancode.SDL_SCANCODE_KP_PLUS, Key.KeypadPlus),
            (SDL_Scancode.SDL_SCANCODE_KP_MINUS, Key.KeypadMinus),
        ];
        // Runs last, so an entry here would replace one the loops wrote for the same scancode.
        foreach ((SDL_Scancode code, Key key) in named)
        {
            map[(int)code] = key;
        }

        return map;
    }
}

/*
 * Feeds hand-built SDL events to SdlInput.Translate and compares the engine's InputEvent that
 * comes out, so no window or device is needed. Helper methods fill the SDL event; Translated then
 * asserts that it was accepted and hands back the result, while refused events call Translate
 * directly and expect false. The SdlInput of a test keeps state between calls, namely the window
 * size and which fingers are down, so the order of events within a test matters. Key mapping is
 * also tested straight through KeyMap.FromSdl, which keeps no state here.
 */
using Amalgo.Desktop;
using SDL;

namespace Amalgo.Tests.Desktop;

public sealed class SdlInputTests
{
    // A 200 by 100 point window on a screen of two pixels a point.
    readonly SdlInput input = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so finger numbers start afresh. The size is
    /// in render pixels, the last argument is pixels a point: a mouse at (x, y) points from the
    /// upper left lands at (2x, 200 - 2y).
    /// </summary>
    public SdlInputTests() => input.SetWindow(400, 200, 2);

    /// <summary>
    /// SDL_Event is a union, so the type written through the button view is the one read as the
    /// event's type. Positions are in points, y down. A touch's mouse copy differs from a real
    /// click by its mouse id alone.
    /// </summary>
    static SDL_Event Mouse(SDL_EventType type, byte button, float x, float y, bool fromTouch = false)
    {
        var e = new SDL_Event();
        e.button.type = type;
        e.button.button = button;
        e.button.x = x;
        e.button.y = y;
        e.button.which = fromTouch ? SDL3.SDL_TOUCH_MOUSEID : (SDL_MouseID)1;
        return e;
    }

    /// <summary>
    /// Touch positions are fractions of the window from 0 to 1, y down, unlike the mouse's points.
    /// The id is SDL's own and may be any number; it is not the pointer number the engine sees.
    /// </summary>
    static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y)
    {
        var e = new SDL_Event();
        e.tfinger.type = type;
        e.tfinger.fingerID = (SDL_FingerID)finger;
        e.tfinger.x = x;
        e.tfinger.y = y;
        return e;
    }

    /// <summary>
    /// Key code and scancode are passed separately, because the first names the label and the
    /// second the place, and the two can disagree.
    /// </summary>
    static SDL_Event KeyEvent(SDL_EventType type, SDL_Keycode key, SDL_Scancode scancode, bool repeat = false)
    {
        var e = new SDL_Event();
        e.key.type = type;
        e.key.key = key;
        e.key.scancode = scancode;
        e.key.repeat = repeat;
        return e;
    }

    /// <summary>
    /// The assertion comes before the return, so a test never compares the out value of a refused
    /// event.
    /// </summary>
    InputEvent Translated(SDL_Event e)
    {
        Assert.True(input.Translate(e, out InputEvent result));
        return result;
    }

    /// <summary>
    /// SDL counts left 1, middle 2, right 3, while the engine counts left 0, right 1, middle 2, so
    /// subtracting one would swap the last two.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(2, 2)]
    public void Buttons_are_left_right_middle_at_render_pixels_from_the_lower_left(byte sdlButton, int button)
    {
        InputEvent down = Translated(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, sdlButton, 10, 30));
        InputEvent up = Translated(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP, sdlButton, 10, 30));

        // Points (10, 30) become pixels (20, 60) from the top, and 200 - 60 gives y = 140 from the
        // bottom. Comparing the whole event also pins the fields not named here to their defaults.
        Assert.Equal(new InputEvent(InputKind.PointerDown, new Vector2(20, 140), button), down);
        Assert.Equal(InputKind.PointerUp, up.Kind);
        Assert.Equal(button, up.Button);
    }

    /// <summary>
    /// SDL can report one touch both as a finger and as a mouse with a special id. Accepting both
    /// would make one tap act twice. Button 4 is the first side button.
    /// </summary>
    [Fact]
    public void Side_buttons_and_the_mouse_copies_of_touches_are_not_input()
    {
        Assert.False(input.Translate(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 4, 1, 1), out _));
        Assert.False(input.Translate(Mouse(SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN, 1, 1, 1, fromTouch: true), out _));

        // Motion has its own view of the union with its own mouse id, so the Mouse helper does not
        // fit.
        var move = new SDL_Event();
        move.motion.type = SDL_EventType.SDL_EVENT_MOUSE_MOTION;
        move.motion.which = SDL3.SDL_TOUCH_MOUSEID;
        Assert.False(input.Translate(move, out _));
    }

    /// <summary>
    /// A flipped wheel reports the opposite sign, so 1 becomes -1. Fractions from smooth wheels are
    /// kept: -0.5 stays -0.5 and is not rounded to a notch.
    /// </summary>
    [Theory]
    [InlineData(SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL, 1f, 1f)]
    [InlineData(SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED, 1f, -1f)]
    [InlineData(SDL_MouseWheelDirection.SDL_MOUSEWHEEL_NORMAL, -0.5f, -0.5f)]
    public void The_wheel_counts_notches_away_from_the_player(SDL_MouseWheelDirection direction, float y, float notches)
    {
        var e = new SDL_Event();
        e.wheel.type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL;
        e.wheel.direction = direction;
        e.wheel.y = y;
        // The wheel event carries the pointer's place under names of its own: (50, 0) in points is
        // the window's top edge, (100, 200) in pixels.
        e.wheel.mouse_x = 50;
        e.wheel.mouse_y = 0;

        InputEvent w = Translated(e);
        Assert.Equal(InputKind.Wheel, w.Kind);
        Assert.Equal(notches, w.Wheel);
        Assert.Equal(new Vector2(100, 200), w.Position);
    }

    [Fact]
    public void Fingers_are_pointers_from_one_whose_numbers_free_up_when_lifted()
    {
        InputEvent first = Translated(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 900, 0.25f, 0.25f));
        InputEvent second = Translated(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 77, 0.5f, 1f));
        InputEvent lifted = Translated(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 900, 0.375f, 0.375f));
        // Finger 900 has let go of number 1, so finger 5 takes it, while finger 77 keeps 2
        // although a lower number was free in between.
        InputEvent third = Translated(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 5, 0, 0));
        InputEvent moved = Translated(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 77, 1, 0.5f));

        // Fractions scale by the 400 by 200 window, then y turns over: (0.25, 0.25) gives x = 100
        // and y = 200 - 50 = 150.
        Assert.Equal(new InputEvent(InputKind.PointerDown, new Vector2(100, 150), Pointer: 1), first);
        Assert.Equal(new InputEvent(InputKind.PointerDown, new Vector2(200, 0), Pointer: 2), second);
        Assert.Equal(new InputEvent(InputKind.PointerUp, new Vector2(150, 125), Pointer: 1), lifted);
        Assert.Equal(1, third.Pointer);
        Assert.Equal(new InputEvent(InputKind.PointerMove, new Vector2(400, 100), Pointer: 2), moved);
        // A finger that has been lifted no longer has a pointer, so its late motion is refused and
        // takes no number. That leaves 77 and 5 down.
        Assert.False(input.Translate(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 900, 0, 0), out _));
        Assert.Equal(2, input.TouchesDown);
    }

    [Fact]
    public void Keys_go_down_and_up_and_a_held_key_repeats()
    {
        InputEvent down = Translated(KeyEvent(SDL_EventType.SDL_EVENT_KEY_DOWN, (SDL_Keycode)'q', SDL_Scancode.SDL_SCANCODE_Q));
        InputEvent again = Translated(KeyEvent(SDL_EventType.SDL_EVENT_KEY_DOWN, (SDL_Keycode)'q', SDL_Scancode.SDL_SCANCODE_Q, repeat: true));
        InputEvent up = Translated(KeyEvent(SDL_EventType.SDL_EVENT_KEY_UP, (SDL_Keycode)'q', SDL_Scancode.SDL_SCANCODE_Q));

        Assert.Equal(new InputEvent(InputKind.KeyDown, Key: Key.Q), down);
        Assert.True(again.Repeat);
        Assert.Equal(new InputEvent(InputKind.KeyUp, Key: Key.Q), up);
        // Neither the key code nor the position yields an engine key here, so the event is refused
        // instead of arriving as Key.None.
        Assert.False(input.Translate(KeyEvent(SDL_EventType.SDL_EVENT_KEY_DOWN, SDL_Keycode.SDLK_UNKNOWN, SDL_Scancode.SDL_SCANCODE_PRINTSCREEN), out _));
    }

    /// <summary>
    /// Codes from 0x40000000 up are SDL's way to hold a scancode: 0x40000059 is that bit plus 89,
    /// the place of keypad 1. This keeps the keypad's digits apart from the character '1'. A key
    /// the engine lacks gives Key.None.
    /// </summary>
    [Theory]
    // The key labelled A on a French keyboard sits where Q is on an American one.
    [InlineData('a', SDL_Scancode.SDL_SCANCODE_Q, Key.A)]
    // A Cyrillic letter has no Latin key code: its position decides.
    [InlineData(0x0439, SDL_Scancode.SDL_SCANCODE_Q, Key.Q)]
    [InlineData('1', SDL_Scancode.SDL_SCANCODE_1, Key.Alpha1)]
    [InlineData('0', SDL_Scancode.SDL_SCANCODE_0, Key.Alpha0)]
    [InlineData('/', SDL_Scancode.SDL_SCANCODE_SLASH, Key.Slash)]
    [InlineData(0x40000059, SDL_Scancode.SDL_SCANCODE_KP_1, Key.Keypad1)]
    [InlineData(0x40000062, SDL_Scancode.SDL_SCANCODE_KP_0, Key.Keypad0)]
    [InlineData(0x40000058, SDL_Scancode.SDL_SCANCODE_KP_ENTER, Key.KeypadEnter)]
    [InlineData(13, SDL_Scancode.SDL_SCANCODE_RETURN, Key.Return)]
    [InlineData(27, SDL_Scancode.SDL_SCANCODE_ESCAPE, Key.Escape)]
    [InlineData(32, SDL_Scancode.SDL_SCANCODE_SPACE, Key.Space)]
    [InlineData(0x4000003A, SDL_Scancode.SDL_SCANCODE_F1, Key.F1)]
    [InlineData(0x40000045, SDL_Scancode.SDL_SCANCODE_F12, Key.F12)]
    [InlineData(0x40000050, SDL_Scancode.SDL_SCANCODE_LEFT, Key.LeftArrow)]
    [InlineData(0x400000E1, SDL_Scancode.SDL_SCANCODE_LSHIFT, Key.LeftShift)]
    [InlineData(0x400000E6, SDL_Scancode.SDL_SCANCODE_RALT, Key.RightAlt)]
    [InlineData(0x400000E3, SDL_Scancode.SDL_SCANCODE_LGUI, Key.None)]
    public void Keys_map_by_label_for_characters_and_by_place_for_the_rest(int keycode, SDL_Scancode scancode, Key key) =>
        Assert.Equal(key, KeyMap.FromSdl((SDL_Keycode)keycode, scancode));

    [Fact]
    public void Every_key_of_the_engine_but_none_is_reachable()
    {
        var reached = new HashSet<Key>();
        // SDL's scancodes lie below 512. The unknown key code rules out mapping by label, so this
        // proves that position alone reaches each engine key; None and Count are left out of the
        // check.
        for (int s = 0; s < 512; s++)
        {
            reached.Add(KeyMap.FromSdl(SDL_Keycode.SDLK_UNKNOWN, (SDL_Scancode)s));
        }

        Key[] missing = [.. Enum.GetValues<Key>().Where(k => k is not (Key.None or Key.Count) && !reached.Contains(k))];
        Assert.Empty(missing);
    }

    [Fact]
    public void Other_events_are_not_input()
    {
        var e = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_WINDOW_RESIZED };
        Assert.False(input.Translate(e, out _));
    }
}

/*
 * Translates SDL events one at a time into the engine's InputEvent, dropping those that are not
 * input or that would count twice. Translate is the entry point: it branches on the event type,
 * gets keys from KeyMap, and converts positions through FromWindow for the mouse or FromTouch for
 * fingers. Both conversions use the size and density last given to SetWindow, so that must be
 * called before the first event and after each resize. The finger table is the other state: a
 * touch enters it on down, is looked up on motion, and leaves on up or cancel.
 */
using SDL;

namespace Amalgo.Desktop;

/// <summary>
/// Turns SDL's input events into the engine's: window pixels with the origin at the lower left, buttons 0 left,
/// 1 right, 2 middle, wheel notches positive away from the player, touches as pointers from 1.
/// </summary>
public sealed class SdlInput
{
    // Finger id to pointer number; a lifted finger frees its number for the next touch.
    readonly Dictionary<ulong, int> fingers = [];

    /// <summary>
    /// Starts at 1, so touch positions collapse into a single pixel until SetWindow gives the real
    /// size.
    /// </summary>
    public int PixelWidth { get; private set; } = 1;

    public int PixelHeight { get; private set; } = 1;

    /// <summary>Render pixels per window coordinate: mouse positions come in points on a hi-DPI screen.</summary>
    public float Density { get; private set; } = 1;

    /// <summary>
    /// Counts fingers that have gone down and been neither lifted, cancelled nor forgotten.
    /// </summary>
    public int TouchesDown => fingers.Count;

    /// <summary>
    /// Sizes below 1 are raised to 1, and a density that is zero, negative or NaN becomes 1, so
    /// positions stay finite and are never scaled by zero.
    /// </summary>
    public void SetWindow(int pixelWidth, int pixelHeight, float density)
    {
        PixelWidth = Math.Max(pixelWidth, 1);
        PixelHeight = Math.Max(pixelHeight, 1);
        Density = density > 0 ? density : 1;
    }

    /// <summary>Forgets the fingers on the glass, as when the window loses focus.</summary>
    public void ForgetTouches() => fingers.Clear();

    /// <summary>The engine's event for an SDL event, or false when it is not input.</summary>
    public unsafe bool Translate(in SDL_Event e, out InputEvent input)
    {
        // Set first because every false return below leaves the out parameter at its default.
        input = default;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                {
                    // Touches arrive as fingers; SDL's mouse copies of them would press twice.
                    int button = ButtonOf(e.button.button);
                    // Buttons other than left, right and middle come back from ButtonOf as -1 and
                    // are dropped here.
                    if (e.button.which == SDL3.SDL_TOUCH_MOUSEID || button < 0)
                    {
                        return false;
                    }

                    InputKind kind = (SDL_EventType)e.type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN ? InputKind.PointerDown : InputKind.PointerUp;
                    input = new InputEvent(kind, FromWindow(e.button.x, e.button.y), button);
                    return true;
                }

            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (e.motion.which == SDL3.SDL_TOUCH_MOUSEID)
                {
                    return false;
                }

                input = new InputEvent(InputKind.PointerMove, FromWindow(e.motion.x, e.motion.y));
                return true;

            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                {
                    if (e.wheel.which == SDL3.SDL_TOUCH_MOUSEID)
                    {
                        return false;
                    }

                    // SDL reverses the sign when the system scrolls in the flipped ("natural")
                    // direction; negating it restores one meaning, so a flipped -1 becomes 1.
                    float notches = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                    // Only the vertical wheel is read, so a purely sideways scroll has y = 0 and
                    // yields no event.
                    if (notches == 0)
                    {
                        return false;
                    }

                    input = new InputEvent(InputKind.Wheel, FromWindow(e.wheel.mouse_x, e.wheel.mouse_y), Wheel: notches);
                    return true;
                }

            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                {
                    Key key = KeyMap.FromSdl(e.key.key, e.key.scancode);
                    if (key == Key.None)
                    {
                        return false;
                    }

                    bool down = (SDL_EventType)e.type == SDL_EventType.SDL_EVENT_KEY_DOWN;
                    // Repeat is only ever true on a key down; a held key gives further KeyDown
                    // events marked with it.
                    input = new InputEvent(down ? InputKind.KeyDown : InputKind.KeyUp, Key: key, Repeat: down && e.key.repeat);
                    return true;
                }

            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                {
                    // Typed characters come separately from key events, so one press can yield
                    // both a KeyDown and a Text.
                    string? text = e.text.GetText();
                    if (string.IsNullOrEmpty(text))
                    {
                        return false;
                    }

                    input = new InputEvent(InputKind.Text, Text: text);
                    return true;
                }

            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                {
                    // The number is picked before the finger is stored, so it differs from that of
                    // every finger already down.
                    int pointer = FreePointer();
                    fingers[(ulong)e.tfinger.fingerID] = pointer;
                    input = new InputEvent(InputKind.PointerDown, FromTouch(e.tfinger.x, e.tfinger.y), Pointer: pointer);
                    return true;
                }

            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                {
                    // A finger forgotten by ForgetTouches may still move; having no pointer
                    // number, it is ignored until it goes down again.
                    if (!fingers.TryGetValue((ulong)e.tfinger.fingerID, out int pointer))
                    {
                        return false;
                    }

                    input = new InputEvent(InputKind.PointerMove, FromTouch(e.tfinger.x, e.tfinger.y), Pointer: pointer);
                    return true;
                }

            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                {
                    // Remove frees the number and returns it in one step, so the PointerUp carries
                    // the number its PointerDown had. A cancelled touch ends the same way as a
                    // lifted one.
                    if (!fingers.Remove((ulong)e.tfinger.fingerID, out int pointer))
                    {
                        return false;
                    }

                    input = new InputEvent(InputKind.PointerUp, FromTouch(e.tfinger.x, e.tfinger.y), Pointer: pointer);
                    return true;
                }

            default:
                return false;
        }
    }

    /// <summary>
    /// Maps by name because the orders differ: SDL numbers middle before right, the engine right
    /// before middle.
    /// </summary>
    static int ButtonOf(byte sdlButton) => (SDLButton)sdlButton switch
    {
        SDLButton.SDL_BUTTON_LEFT => 0,
        SDLButton.SDL_BUTTON_RIGHT => 1,
        SDLButton.SDL_BUTTON_MIDDLE => 2,
        _ => -1,
    };

    /// <summary>
    /// Scales points to pixels, then flips y, which SDL counts from the top. With a density of 2
    /// and a height of 1440 pixels, (100, 100) becomes (200, 1240).
    /// </summary>
    Vector2 FromWindow(float x, float y) => new(x * Density, PixelHeight - (y * Density));

    // Touch positions are fractions of the window.
    Vector2 FromTouch(float x, float y) => new(x * PixelWidth, (1 - y) * PixelHeight);

    /// <summary>
    /// Returns the lowest number not in use: with 1 and 2 down, lifting 1 makes the next touch 1
    /// again, not 3. The loop ends because the table is finite.
    /// </summary>
    int FreePointer()
    {
        for (int p = 1; ; p++)
        {
            if (!fingers.ContainsValue(p))
            {
                return p;
            }
        }
    }
}

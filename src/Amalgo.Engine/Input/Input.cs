namespace Amalgo.Engine;

public enum InputKind
{
    PointerDown,
    PointerUp,
    PointerMove,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
}

/// <summary>
/// One event from the machine. Positions are screen pixels, origin lower left. Pointer 0 is the mouse (button 0 left,
/// 1 right, 2 middle); touches have ids from 1.
/// </summary>
public readonly record struct InputEvent(
    InputKind Kind,
    Vector2 Position = default,
    int Button = 0,
    Key Key = Key.None,
    float Wheel = 0,
    int Pointer = 0,
    string? Text = null,
    bool Repeat = false);

/// <summary>
/// Input as the game asks for it. Events are queued by the host and handed to exactly one tick, so a press and release
/// inside one frame are both seen, and no edge is seen twice at speed 3.
/// </summary>
public static class Input
{
    static readonly Queue<InputEvent> Pending = new();
    static readonly List<InputEvent> ThisTick = [];
    static readonly bool[] Held = new bool[(int)Key.Count];
    static readonly bool[] Down = new bool[(int)Key.Count];
    static readonly bool[] Up = new bool[(int)Key.Count];
    static readonly bool[] Buttons = new bool[3];
    static readonly bool[] ButtonsDown = new bool[3];
    static readonly bool[] ButtonsUp = new bool[3];

    /// <summary>Last known mouse position, in screen pixels.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Wheel notches this tick; positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>Keys that went down this tick, in order.</summary>
    public static IReadOnlyList<InputEvent> Events => ThisTick;

    /// <summary>The first key that went down this tick, or none.</summary>
    public static Key FirstKeyDown { get; private set; }

    /// <summary>Text typed this tick (IME included).</summary>
    public static string TypedText { get; private set; } = "";

    public static void Enqueue(InputEvent e)
    {
        lock (Pending)
        {
            Pending.Enqueue(e);
        }
    }

    public static bool GetKeyDown(Key key) => key is > Key.None and < Key.Count && Down[(int)key];

    public static bool GetKey(Key key) => key is > Key.None and < Key.Count && Held[(int)key];

    public static bool GetKeyUp(Key key) => key is > Key.None and < Key.Count && Up[(int)key];

    public static bool GetMouseButtonDown(int button) => button is >= 0 and < 3 && ButtonsDown[button];

    public static bool GetMouseButton(int button) => button is >= 0 and < 3 && Buttons[button];

    public static bool GetMouseButtonUp(int button) => button is >= 0 and < 3 && ButtonsUp[button];

    /// <summary>Forgets everything: queued events, held keys.</summary>
    public static void Reset()
    {
        lock (Pending)
        {
            Pending.Clear();
        }

        ThisTick.Clear();
        Array.Clear(Held);
        Array.Clear(Buttons);
        ClearEdges();
    }

    static void ClearEdges()
    {
        Array.Clear(Down);
        Array.Clear(Up);
        Array.Clear(ButtonsDown);
        Array.Clear(ButtonsUp);
        Wheel = 0;
        FirstKeyDown = Key.None;
        TypedText = "";
    }

    /// <summary>Called at the start of each tick: the first tick of a frame takes the queued events, the others none.</summary>
    internal static void BeginTick(bool takeEvents)
    {
        ThisTick.Clear();
        ClearEdges();
        if (!takeEvents)
        {
            return;
        }

        lock (Pending)
        {
            while (Pending.Count > 0)
            {
                ThisTick.Add(Pending.Dequeue());
            }
        }

        foreach (InputEvent e in ThisTick)
        {
            Apply(e);
        }
    }

    static void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.KeyDown when e.Key is > Key.None and < Key.Count:
                if (!e.Repeat)
                {
                    Held[(int)e.Key] = true;
                    Down[(int)e.Key] = true;
                    if (FirstKeyDown == Key.None)
                    {
                        FirstKeyDown = e.Key;
                    }
                }

                break;
            case InputKind.KeyUp when e.Key is > Key.None and < Key.Count:
                Held[(int)e.Key] = false;
                Up[(int)e.Key] = true;
                break;
            case InputKind.PointerDown:
                MousePosition = e.Position;
                if (e.Pointer == 0 && e.Button is >= 0 and < 3)
                {
                    Buttons[e.Button] = true;
                    ButtonsDown[e.Button] = true;
                }

                break;
            case InputKind.PointerUp:
                MousePosition = e.Position;
                if (e.Pointer == 0 && e.Button is >= 0 and < 3)
                {
                    Buttons[e.Button] = false;
                    ButtonsUp[e.Button] = true;
                }

                break;
            case InputKind.PointerMove:
                MousePosition = e.Position;
                break;
            case InputKind.Wheel:
                Wheel += e.Wheel;
                break;
            case InputKind.Text:
                TypedText += e.Text;
                break;
        }
    }
}

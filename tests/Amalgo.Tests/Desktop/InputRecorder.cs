using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;

namespace Amalgo.Tests.Desktop;

/// <summary>
/// Has the X server click and type into the window once it is up, keeps every input event with the frame that saw it,
/// and closes the window as a player would once the last key is up (or after fifteen seconds). Times are on the wall
/// clock: without vsync a frame may take a millisecond, and the X server's answer comes in its own time.
/// </summary>
public sealed class InputRecorder : Component
{
    // SDL_PushEvent by reference, so that this project needs no unsafe code.
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate byte PushEvent(ref SDL_Event e);

    public string Title { get; set; } = "";

    public List<(long Frame, InputEvent Event)> Seen { get; } = [];

    readonly Stopwatch clock = Stopwatch.StartNew();
    int asked;

    protected override void Update()
    {
        // A loaded machine may map the window late: ask once it has drawn a second, and once more if nothing came.
        bool pressed = Seen.Any(s => s.Event.Kind == InputKind.PointerDown);
        double seconds = clock.Elapsed.TotalSeconds;
        if ((asked == 0 && seconds >= 1) || (asked == 1 && seconds >= 6 && !pressed))
        {
            asked++;
            Process.Start("xdotool", ["search", "--sync", "--name", $"^{Title}$", "mousemove", "--window", "%1", "40", "50", "click", "1", "key", "q"]);
        }

        foreach (InputEvent e in Input.Events)
        {
            Seen.Add((Time.FrameCount, e));
        }

        bool done = Seen.Any(s => s.Event.Kind == InputKind.KeyUp && s.Event.Key == Key.Q);
        if (done || seconds >= 15)
        {
            var close = new SDL_Event();
            close.window.type = SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED;
            nint sdl = NativeLibrary.Load("SDL3", typeof(SDL3).Assembly, null);
            Marshal.GetDelegateForFunctionPointer<PushEvent>(NativeLibrary.GetExport(sdl, "SDL_PushEvent"))(ref close);
        }
    }
}

/*
 * Tests the desktop host on a real display and the built program as a process of its own. Two
 * tests open a DesktopHost here: one lets InputRecorder drive the window through the X server, the
 * other questions the window directly. The other two launch the program with StartProgram and
 * judge it by its log, error output and exit code. The shared collection keeps these tests from
 * running beside others that belong to it.
 */
using System.Diagnostics;
using Amalgo.Desktop;
using SkiaSharp;

namespace Amalgo.Tests.Desktop;

[Collection(SdlCollection.Name)]
public sealed class DesktopWindowTests : IDisposable
{
    readonly TestContent content = new();
    readonly string data = Path.Combine(Path.GetTempPath(), "amalgo-data-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        content.Dispose();
        // The folder appears only when a test writes into it, and deleting a missing folder would
        // throw.
        if (Directory.Exists(data))
        {
            Directory.Delete(data, true);
        }
    }

    [DisplayFact("xdotool")]
    public void A_click_and_a_key_from_the_X_server_reach_the_game_and_closing_the_window_ends_the_loop()
    {
        // The recorder finds its window by title, so the random part keeps the click away from any
        // other window.
        string title = "Amalgo input " + Guid.NewGuid().ToString("N")[..8];
        string shot = Path.Combine(data, "shot.png");
        // The loop's thread fills these variables, and the test reads them only after Join has
        // returned, when the writes are complete and visible.
        InputRecorder? recorder = null;
        int exit = -1;
        Exception? failure = null;

        // The loop runs on a thread of its own, as the game's main thread would, so the test's thread keeps its context.
        var thread = new Thread(() =>
        {
            try
            {
                // A quit request or a quit handler that an earlier test left behind would end or hold this loop.
                App.Reset();
                Input.Reset();
                using DesktopHost host = DesktopHost.Open(new DesktopOptions(content.Root) { Width = 320, Height = 240, Title = title });
                var world = new World();
                var loop = new GameLoop(world);
                world.Create("camera").Add<Camera>().Background = Color.Hex("#204060");
                recorder = world.Create("recorder").Add<InputRecorder>();
                recorder.Title = title;
                exit = host.Run(loop);
                // The picture is taken after the loop ends but before the host is disposed at the
                // end of this block.
                host.Screenshot(shot);
            }
            catch (Exception e)
            {
                // An exception that escaped the thread would bring down the whole test process, so
                // it is carried over and asserted after the join.
                failure = e;
            }
            finally
            {
                // App and Input are static, and this loop ends through a quit, so their state must
                // not leak into the next test.
                App.Reset();
                Input.Reset();
            }
        });
        thread.Start();

        // The recorder asks for the window to close after fifteen seconds at the latest, so a
        // minute runs out only if the loop hangs.
        Assert.True(thread.Join(TimeSpan.FromSeconds(60)), "the loop did not end");
        Assert.Null(failure);
        Assert.Equal(0, exit);
        List<(long Frame, InputEvent Event)> seen = recorder!.Seen;
        (long Frame, InputEvent Event) down = Assert.Single(seen, s => s.Event.Kind == InputKind.PointerDown);
        (long Frame, InputEvent Event) up = Assert.Single(seen, s => s.Event.Kind == InputKind.PointerUp);
        // The recorder clicks 50 pixels below the top, but the game counts y from the bottom: 240
        // - 50 = 190.
        Assert.Equal(new InputEvent(InputKind.PointerDown, new Vector2(40, 190), 0), down.Event);
        // The click presses and releases at once, so both events must survive within a single
        // frame.
        Assert.Equal(down.Frame, up.Frame);
        Assert.Contains(seen, s => s.Event == new InputEvent(InputKind.KeyDown, Key: Key.Q));
        Assert.Contains(seen, s => s.Event == new InputEvent(InputKind.KeyUp, Key: Key.Q));
        Assert.Contains(seen, s => s.Event.Kind == InputKind.Text && s.Event.Text == "q");

        using SKBitmap picture = SKBitmap.Decode(shot);
        Assert.Equal((320, 240), (picture.Width, picture.Height));
        // Nothing is drawn over the camera's background, so the middle pixel shows its colour.
        Assert.Equal(new SKColor(0x20, 0x40, 0x60), picture.GetPixel(160, 120));
    }

    [DisplayFact]
    public void The_window_speaks_in_pixels_and_offers_sizes_up_to_the_desktop()
    {
        using DesktopHost host = DesktopHost.Open(new DesktopOptions(content.Root) { Width = 400, Height = 300 });
        SdlWindow window = host.Window;
        float density = window.PixelDensity;

        // The options give the size in window units and the window reports pixels: at a density of
        // 2, 400 x 300 would read 800 x 600.
        Assert.Equal(((int)(400 * density), (int)(300 * density)), (window.Width, window.Height));
        window.SetResolution(480, 320);
        // SetResolution takes pixels, so the same numbers come back whatever the density.
        Assert.Equal((480, 320), (window.Width, window.Height));
        Assert.False(window.Minimized);

        IReadOnlyList<(int Width, int Height)> sizes = window.Resolutions;
        Assert.NotEmpty(sizes);
        Assert.Equal(sizes.OrderBy(s => s.Width).ThenBy(s => s.Height), sizes);
        (int maxW, int maxH) = (sizes.Max(s => s.Width), sizes.Max(s => s.Height));
        // The greatest width and the greatest height must belong to one offered size, not to two
        // different ones.
        Assert.Contains((maxW, maxH), sizes);

        window.Title = "Amalgo 下一波";
        Assert.Equal("Amalgo 下一波", window.Title);
    }

    /// <summary>
    /// Starts the built program with its output redirected; the caller disposes the process.
    /// Without a display, all three variables go, so that SDL finds neither an X nor a Wayland
    /// display, nor a driver chosen by name.
    /// </summary>
    static Process StartProgram(string data, bool withDisplay)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Amalgo.Desktop.dll"));
        start.ArgumentList.Add("--data");
        start.ArgumentList.Add(data);
        if (!withDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            start.Environment.Remove("SDL_VIDEO_DRIVER");
        }

        return Process.Start(start)!;
    }

    [DisplayFact]
    public void The_program_writes_its_log_in_the_players_folder_and_quits_cleanly_on_SIGTERM()
    {
        using Process program = StartProgram(data, withDisplay: true);
        string log = Path.Combine(data, "log.txt");
        var clock = Stopwatch.StartNew();
        // The signal must wait until the program is up, which this log line shows. An early exit
        // fails at once with the program's own error output.
        while (!(File.Exists(log) && File.ReadAllText(log).Contains("Desktop: video", StringComparison.Ordinal)))
        {
            if (program.HasExited)
            {
                Assert.Fail("the program stopped: " + program.StandardError.ReadToEnd());
            }

            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "the window never opened");
            Thread.Yield();
        }

        // Process.Kill would send SIGKILL, which leaves no chance of a clean quit, so the kill
        // tool sends SIGTERM.
        Process.Start("kill", ["-TERM", program.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!.WaitForExit();

        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(20)), "SIGTERM did not end the program");
        Assert.Equal(0, program.ExitCode);
        Assert.DoesNotContain("[error]", File.ReadAllText(log), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_with_1()
    {
        using Process program = StartProgram(data, withDisplay: false);
        // Reading to the end before waiting keeps the program from blocking on a full error pipe.
        string errors = program.StandardError.ReadToEnd();
        Assert.True(program.WaitForExit(TimeSpan.FromSeconds(30)));

        // The system's display libraries may complain on their own lines before SDL gives up; the game says one thing.
        Assert.Equal(1, program.ExitCode);
        string line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("Amalgo", StringComparison.Ordinal));
        Assert.StartsWith("Amalgo needs a display: ", line, StringComparison.Ordinal);
    }
}

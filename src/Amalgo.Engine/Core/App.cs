namespace Amalgo.Engine;

/// <summary>The machine as the game sees it: set by the host before the game starts, through small interfaces.</summary>
public static class App
{
    static TimeSpan clockOffset;
    static DateTime? fixedNow;

    public static IDisplay Display { get; set; } = new FixedDisplay(1920, 1080);

    public static IAudioOut Audio { get; set; } = new SilentAudio();

    public static IPrefs Prefs { get; set; } = new MemoryPrefs();

    public static IPictures Pictures { get; set; } = new NoPictures();

    public static IFontMetrics Fonts { get; set; } = new MonospaceMetrics();

    /// <summary>The player's folder: saves, preferences, log.</summary>
    public static string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "Amalgo");

    /// <summary>The authored content: data, art, sound, fonts.</summary>
    public static string ContentFolder { get; set; } = "content";

    /// <summary>True when no window is shown (tests, bots, benchmarks).</summary>
    public static bool Headless { get; set; }

    public static bool QuitRequested { get; private set; }

    public static int ExitCode { get; private set; }

    /// <summary>Opens an address in the system browser; the host decides how.</summary>
    public static Action<string> OpenUrl { get; set; } = url => Log.Info("Would open " + url);

    /// <summary>Local time; a test can set it or move it.</summary>
    public static DateTime Now
    {
#pragma warning disable RS0030 // The one place that reads the machine's clock.
        get => fixedNow ?? DateTime.Now.Add(clockOffset);
        set => fixedNow = value;
    }

    public static DateTime UtcNow => fixedNow?.ToUniversalTime() ?? DateTime.UtcNow.Add(clockOffset);
#pragma warning restore RS0030

    public static void MoveClock(TimeSpan by)
    {
        if (fixedNow is { } now)
        {
            fixedNow = now + by;
        }
        else
        {
            clockOffset += by;
        }
    }

    /// <summary>Raised when the window gains (true) or loses (false) the player's focus.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>The host reports a change of focus; what was drawn meanwhile may be stale.</summary>
    public static void ReportFocus(bool focused) => FocusChanged?.Invoke(focused);

    /// <summary>Raised once, on the main thread, when the program is asked to quit: the last chance to save.</summary>
    public static event Action? Quitting;

    public static void Quit(int code = 0)
    {
        bool first = !QuitRequested;
        QuitRequested = true;
        ExitCode = code;
        if (first)
        {
            Quitting?.Invoke();
        }
    }

    /// <summary>Puts every service back as at start-up; the headless host calls it between runs.</summary>
    public static void Reset()
    {
        QuitRequested = false;
        ExitCode = 0;
        FocusChanged = null;
        Quitting = null;
        clockOffset = TimeSpan.Zero;
        fixedNow = null;
    }
}

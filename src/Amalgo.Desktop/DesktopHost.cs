using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Amalgo.Desktop;

/// <summary>
/// The game on the desktop: SDL's window and events, the renderer, and the Skia atlas. <see cref="Run"/> is the main
/// loop; <see cref="RenderToPng(int, int, string)"/> takes pictures of the real renderer without showing anything.
/// </summary>
public sealed unsafe class DesktopHost : IDisposable
{
    /// <summary>Frames run in one pass at most: after a stall the game slows down rather than racing to catch up.</summary>
    public const int MaxCatchUpFrames = 4;

    /// <summary>What one frame may spend on pictures and glyphs seen for the first time, so that none stalls.</summary>
    public static readonly TimeSpan RasteriseBudget = TimeSpan.FromMilliseconds(12);

    const SDL_InitFlags Subsystems = SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS;

    readonly DrawList frame = new();
    readonly FrameBuilder shots = new();
    readonly SdlInput input = new();
    readonly PosixSignalRegistration term;
    readonly PosixSignalRegistration interrupt;
    volatile bool signalled;
    bool disposed;
    bool shown;
    Task<SKBitmap?>? icon;

    DesktopHost(SdlWindow window, SdlRenderer renderer, FontFaces faces, SkiaPictures pictures, Task<SKBitmap?> icon)
    {
        this.icon = icon;
        Window = window;
        Renderer = renderer;
        Faces = faces;
        Pictures = pictures;
        Fonts = new SkiaFontMetrics(faces);

        // From the window's opening on, so that a stop asked for while the game loads still ends cleanly.
        term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
    }

    public SdlWindow Window { get; }

    public SdlRenderer Renderer { get; }

    public FontFaces Faces { get; }

    public SkiaPictures Pictures { get; }

    public SkiaFontMetrics Fonts { get; }

    /// <summary>SDL's video driver in use ("x11", "wayland", "offscreen", ...).</summary>
    public string VideoDriver => SDL_GetCurrentVideoDriver() ?? "";

    /// <summary>
    /// Loads the fonts, then opens SDL's video, a window and a renderer. Throws <see cref="DisplayUnavailableException"/>
    /// when there is no display, and the font's own error when the content lacks one.
    /// </summary>
    public static DesktopHost Open(DesktopOptions options)
    {
        // The fonts first: a content folder without them fails before any window flashes up.
        FontFaces faces = FontFaces.Load(Path.Combine(options.ContentFolder, "fonts"));
        var pictures = new SkiaPictures(Path.Combine(options.ContentFolder, "art"), faces);
        string iconPath = Path.Combine(options.ContentFolder, "art", "icons", "app.svg");
        // The icon and the faces' first glyphs first, then the menu's pictures, then the rest, while the window opens
        // and the game starts.
        Task<SKBitmap?> icon = pictures.ParseAhead(() =>
        {
            SKBitmap? drawn = SdlWindow.DrawIcon(iconPath);
            faces.WarmUp();
            return drawn;
        }, "menu", "icons", "guide");
        try
        {
            (SdlWindow window, SdlRenderer renderer) = OpenWindow(options, pictures);
            var host = new DesktopHost(window, renderer, faces, pictures, icon);
            Log.Info($"Desktop: video {host.VideoDriver}, renderer {renderer.Name}, vsync {(renderer.VSync ? "on" : "off")}, " +
                     $"{window.Width}x{window.Height} pixels at density {window.PixelDensity}.");
            return host;
        }
        catch
        {
            pictures.Dispose();
            faces.Dispose();
            throw;
        }
    }

    static (SdlWindow, SdlRenderer) OpenWindow(DesktopOptions options, SkiaPictures pictures)
    {
        // .NET answers SIGTERM and SIGINT (see the constructor); SDL's own handlers would race it.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, "Amalgo");
        if (options.Offscreen && Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is null && HasVideoDriver("offscreen"))
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "offscreen");
        }
        else
        {
            SDL_ResetHint(SDL_HINT_VIDEO_DRIVER);
        }

        if (!SDL_InitSubSystem(Subsystems))
        {
            throw new DisplayUnavailableException(SDL_GetError() ?? "SDL video did not start");
        }

        SdlWindow? window = SdlWindow.Open(options.Title, options.Width, options.Height, options.Hidden || options.Offscreen, out string error);
        if (window is null)
        {
            SDL_QuitSubSystem(Subsystems);
            throw new DisplayUnavailableException(error);
        }

        // SDL picks the best backend that starts (GPU first) and falls back by itself; software is the last resort.
        SDL_Renderer* r = SDL_CreateRenderer(window.Handle, (byte*)null);
        if (r is null)
        {
            r = SDL_CreateRenderer(window.Handle, "software");
        }

        if (r is null)
        {
            string why = SDL_GetError() ?? "no renderer";
            window.Dispose();
            SDL_QuitSubSystem(Subsystems);
            throw new DisplayUnavailableException(why);
        }

        if (!options.Hidden && !options.Offscreen)
        {
            // Text input on, so that an input method can compose Chinese.
            window.StartTextInput();
        }

        return (window, new SdlRenderer(r, pictures));
    }

    static bool HasVideoDriver(string name)
    {
        int n = SDL_GetNumVideoDrivers();
        for (int i = 0; i < n; i++)
        {
            if (SDL_GetVideoDriver(i) == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Opens a web address in the system's browser; anything but http and https is refused.</summary>
    public static void OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warn($"Not opening '{url}': only http and https addresses are opened.");
            return;
        }

        if (!SDL_OpenURL(url))
        {
            Log.Warn($"Could not open {url}: {SDL_GetError()}");
        }
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>Hands the machine to the game: display, pictures, fonts.</summary>
    public void Install()
    {
        App.Display = Window;
        App.Pictures = Pictures;
        App.Fonts = Fonts;
    }

    /// <summary>
    /// The main loop, until the game quits, the window closes or a SIGTERM or SIGINT arrives. Each pass reads every
    /// event, runs one frame per 1/60 s of real time passed (at most <see cref="MaxCatchUpFrames"/>), and draws.
    /// </summary>
    public int Run(GameLoop loop)
    {
        Pictures.FrameBudget = RasteriseBudget;
        long step = Stopwatch.Frequency / 60;
        long last = Stopwatch.GetTimestamp();
        long owed = step;
        bool redraw = true;
        while (true)
        {
            if (signalled)
            {
                App.Quit(0);
            }

            input.SetWindow(Window.Width, Window.Height, Window.PixelDensity);
            SetIconWhenDrawn();
            redraw |= PumpEvents(loop.World);
            if (App.QuitRequested)
            {
                break;
            }

            long now = Stopwatch.GetTimestamp();
            owed += now - last;
            last = now;
            int frames = 0;
            while (owed >= step && frames < MaxCatchUpFrames && !App.QuitRequested)
            {
                loop.Frame();
                owed -= step;
                frames++;
            }

            owed = Math.Min(owed, step - 1);
            if (App.QuitRequested)
            {
                break;
            }

            if ((frames > 0 || redraw) && !Window.Minimized)
            {
                loop.Draw(frame, Window.Width, Window.Height);
                Renderer.Draw(frame);
                Renderer.Present();
                redraw = false;
                if (!shown)
                {
                    // The launch's end, as the benchmark and the window test see it.
                    shown = true;
                    Log.Info("First frame shown.");
                }

                continue;
            }

            // Nothing new to show: wait for the next frame, or an event, without spinning.
            long wait = step - owed - (Stopwatch.GetTimestamp() - last);
            int ms = (int)Math.Ceiling(wait * 1000.0 / Stopwatch.Frequency);
            if (ms > 0)
            {
                SDL_WaitEventTimeout(null, Math.Min(ms, 100));
            }
        }

        return App.ExitCode;
    }

    /// <summary>The icon is drawn on another thread while the game starts, and set on this one once it is there.</summary>
    void SetIconWhenDrawn()
    {
        if (icon is not { IsCompleted: true } drawn)
        {
            return;
        }

        icon = null;
        if (drawn.IsCompletedSuccessfully && drawn.Result is { } bitmap)
        {
            using (bitmap)
            {
                Window.SetIcon(bitmap);
            }
        }
        else if (drawn.Exception is { } e)
        {
            Log.Warn($"The window's icon could not be drawn: {e.GetBaseException().Message}");
        }
    }

    void OnSignal(PosixSignalContext context)
    {
        // The loop quits at its next pass; the process is not killed in the middle of a frame.
        context.Cancel = true;
        signalled = true;
    }

    bool PumpEvents(World world)
    {
        bool redraw = false;
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    App.Quit(0);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
                case SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                    Window.Refresh();
                    input.SetWindow(Window.Width, Window.Height, Window.PixelDensity);
                    redraw = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    redraw = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    // A press whose release will never be seen must not stay owned.
                    world.Pointer.Clear();
                    input.ForgetTouches();
                    App.ReportFocus(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    App.ReportFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET:
                    Renderer.ResetTextures();
                    redraw = true;
                    break;
                default:
                    if (input.Translate(e, out InputEvent translated))
                    {
                        Input.Enqueue(translated);
                    }

                    break;
            }
        }

        return redraw;
    }

    /// <summary>Draws the current world into the window's back buffer and writes it as a PNG.</summary>
    public void Screenshot(string pngPath)
    {
        Window.Refresh();
        shots.Build(World.Current, frame, Window.Width, Window.Height);
        Renderer.Draw(frame);
        using SKBitmap pixels = Renderer.ReadPixels();
        WritePng(pixels, pngPath);
    }

    /// <summary>Draws the current world at a size of its own, off the window, and writes it as a PNG.</summary>
    public void RenderToPng(int width, int height, string pngPath)
    {
        var list = new DrawList();
        shots.Build(World.Current, list, width, height);
        RenderToPng(list, pngPath);
    }

    /// <summary>Draws a draw list at its own size into a texture and writes it as a PNG.</summary>
    public void RenderToPng(DrawList list, string pngPath)
    {
        SDL_Renderer* r = Renderer.Handle;
        SDL_Texture* target = SDL_CreateTexture(r, SDL_PIXELFORMAT_RGBA32, SDL_TextureAccess.SDL_TEXTUREACCESS_TARGET,
            Math.Max(list.Width, 1), Math.Max(list.Height, 1));
        if (target is null)
        {
            throw new InvalidOperationException($"A {list.Width}x{list.Height} picture could not be drawn: {SDL_GetError()}");
        }

        try
        {
            SDL_SetRenderTarget(r, target);
            Renderer.Draw(list);
            using SKBitmap pixels = Renderer.ReadPixels();
            WritePng(pixels, pngPath);
        }
        finally
        {
            SDL_SetRenderTarget(r, null);
            SDL_DestroyTexture(target);
        }
    }

    static void WritePng(SKBitmap pixels, string path)
    {
        using SKData png = pixels.Encode(SKEncodedImageFormat.Png, 100);
        if (!SafeFile.WriteAllBytes(path, png.ToArray()))
        {
            throw new IOException($"The picture {path} could not be written.");
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (icon is { IsCompletedSuccessfully: true })
        {
            // Drawn but never set: the loop did not run.
            icon.Result?.Dispose();
        }

        term.Dispose();
        interrupt.Dispose();
        Renderer.Dispose();
        SDL_DestroyRenderer(Renderer.Handle);
        Window.Dispose();
        Pictures.Dispose();
        Faces.Dispose();
        SDL_QuitSubSystem(Subsystems);
        if (SDL_WasInit(0) == 0)
        {
            SDL_Quit();
        }
    }
}

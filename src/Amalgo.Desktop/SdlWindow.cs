/*
 * Opens and controls one SDL window, and turns an SVG file into its icon. Open is the way in: it
 * creates the native window and hands it to the private constructor, and Dispose destroys it.
 * Width, Height and PixelDensity are cached values that Refresh reads from SDL, so changes made
 * outside FullScreen and SetResolution need a Refresh call to show. SDL sizes windows in points
 * while this class reports pixels, and the density converts between the two.
 */
using SDL;
using SkiaSharp;
using Svg.Skia;
using static SDL.SDL3;

namespace Amalgo.Desktop;

/// <summary>
/// The program's window: resizable, hi-DPI aware, sizes in render pixels. Full screen is the desktop's own mode, so
/// switching never changes the monitor's resolution.
/// </summary>
public sealed unsafe class SdlWindow : IDisplay, IDisposable
{
    const int IconPixels = 64;

    /// <summary>
    /// Owned by this object; null once disposed, after which the other members must not be used.
    /// </summary>
    SDL_Window* window;
    string title;

    SdlWindow(SDL_Window* window, string title)
    {
        this.window = window;
        this.title = title;
        Refresh();
    }

    internal SDL_Window* Handle => window;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public float PixelDensity { get; private set; } = 1;

    /// <summary>
    /// Read from SDL's flags on each call rather than stored, so it stays right when the desktop
    /// changes the state.
    /// </summary>
    public bool FullScreen
    {
        get => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set
        {
            if (value != FullScreen)
            {
                // A null mode selects borderless full screen at the desktop's resolution. The
                // switch is asynchronous, so the sync waits for it before Refresh reads the new
                // size.
                SDL_SetWindowFullscreenMode(window, null);
                SDL_SetWindowFullscreen(window, value);
                SDL_SyncWindow(window);
                Refresh();
            }
        }
    }

    /// <summary>
    /// Sizes in pixels, ordered by width and then height. The set merges modes that differ only in
    /// refresh rate or pixel format.
    /// </summary>
    public IReadOnlyList<(int Width, int Height)> Resolutions
    {
        get
        {
            SDL_DisplayID display = SDL_GetDisplayForWindow(window);
            SDL_DisplayMode* desktop = SDL_GetDesktopDisplayMode(display);
            var found = new SortedSet<(int Width, int Height)>();
            int maxW = int.MaxValue, maxH = int.MaxValue;
            if (desktop is not null)
            {
                // A desktop of 1440 by 900 points at density 2 is listed as 2880 by 1800.
                maxW = Pixels(desktop->w, desktop->pixel_density);
                maxH = Pixels(desktop->h, desktop->pixel_density);
                found.Add((maxW, maxH));
            }

            using (SDLPointerArray<SDL_DisplayMode>? modes = SDL_GetFullscreenDisplayModes(display))
            {
                if (modes is not null)
                {
                    foreach (SDL_DisplayMode m in modes)
                    {
                        (int w, int h) = (Pixels(m.w, m.pixel_density), Pixels(m.h, m.pixel_density));
                        // Without a known desktop mode the limits stay at int.MaxValue and no mode
                        // is dropped.
                        if (w <= maxW && h <= maxH)
                        {
                            found.Add((w, h));
                        }
                    }
                }
            }

            if (found.Count == 0)
            {
                found.Add((Width, Height));
            }

            return [.. found];
        }
    }

    public string Title
    {
        get => title;
        set
        {
            title = value;
            SDL_SetWindowTitle(window, value);
        }
    }

    /// <summary>
    /// A hidden window counts as minimized too.
    /// </summary>
    public bool Minimized =>
        (SDL_GetWindowFlags(window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    /// <summary>Opens a window; null, with SDL's reason, when there is no display to open it on.</summary>
    public static SdlWindow? Open(string title, int width, int height, bool hidden, out string error)
    {
        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        if (hidden)
        {
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        }

        // A first window never larger than the desktop it opens on.
        SDL_DisplayMode* desktop = SDL_GetDesktopDisplayMode(SDL_GetPrimaryDisplay());
        // A hidden window skips the limit and asks for exactly the size given.
        if (desktop is not null && !hidden)
        {
            width = Math.Min(width, desktop->w);
            height = Math.Min(height, desktop->h);
        }

        SDL_Window* w = SDL_CreateWindow(title, width, height, flags);
        if (w is null)
        {
            error = SDL_GetError() ?? "no window";
            return null;
        }

        error = "";
        return new SdlWindow(w, title);
    }

    public void SetResolution(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        // A maximized window has a fixed size, so it is restored before a new one is requested.
        if ((SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MAXIMIZED) != 0)
        {
            SDL_RestoreWindow(window);
        }

        // SDL sizes windows in points; the settings speak of pixels.
        float density = SDL_GetWindowPixelDensity(window);
        density = density > 0 ? density : 1;
        // At density 1.5, a width of 1920 pixels is requested as 1280 points.
        SDL_SetWindowSize(window, (int)MathF.Round(width / density), (int)MathF.Round(height / density));
        SDL_SyncWindow(window);
        Refresh();
    }

    /// <summary>Reads the size and density again: after a resize, a move to another monitor, full screen.</summary>
    public void Refresh()
    {
        int w, h;
        // When SDL cannot tell the size, the previous one stays. The floor of 1 keeps a zero size
        // away from callers.
        if (SDL_GetWindowSizeInPixels(window, &w, &h))
        {
            Width = Math.Max(w, 1);
            Height = Math.Max(h, 1);
        }

        float density = SDL_GetWindowPixelDensity(window);
        PixelDensity = density > 0 ? density : 1;
    }

    /// <summary>
    /// Draws the window's icon from an SVG, with plain alpha as SDL takes it; null for a missing or empty file. Touches
    /// no window, so that it runs on any thread.
    /// </summary>
    public static SKBitmap? DrawIcon(string svgPath)
    {
        if (!File.Exists(svgPath))
        {
            return null;
        }

        using var svg = new SKSvg();
        SKPicture? picture = svg.Load(svgPath);
        if (picture is null || picture.CullRect.Width <= 0)
        {
            Log.Warn($"The icon {svgPath} has nothing to draw.");
            return null;
        }

        using var drawn = new SKBitmap(new SKImageInfo(IconPixels, IconPixels, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(drawn))
        {
            SKRect b = picture.CullRect;
            canvas.Clear(SKColors.Transparent);
            // The longer side fills the icon and the proportions stay: a 128 by 64 picture is
            // scaled by 0.5 to 64 by 32, against the top edge. The translation after it works in
            // picture units and moves the picture's corner to the origin.
            canvas.Scale(IconPixels / Math.Max(b.Width, b.Height));
            canvas.Translate(-b.Left, -b.Top);
            canvas.DrawPicture(picture);
        }

        var bitmap = new SKBitmap(new SKImageInfo(IconPixels, IconPixels, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        // Drawing happens in premultiplied alpha; this read converts it to the plain alpha of the
        // returned bitmap, which the caller owns.
        drawn.PeekPixels().ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
        return bitmap;
    }

    /// <summary>Sets the window's icon from one that <see cref="DrawIcon"/> drew.</summary>
    public bool SetIcon(SKBitmap icon)
    {
        // The surface borrows the bitmap's pixels without copying, so the icon must stay alive
        // until the surface is destroyed. The bitmap remains the caller's to dispose.
        SDL_Surface* surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        if (surface is null)
        {
            return false;
        }

        bool set = SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
        return set;
    }

    /// <summary>
    /// SDL sends text input events for a window only after this call.
    /// </summary>
    public void StartTextInput() => SDL_StartTextInput(window);

    /// <summary>
    /// Points to whole pixels, with a density of zero or less taken as 1.
    /// </summary>
    static int Pixels(int points, float density) => (int)MathF.Round(points * (density > 0 ? density : 1));

    public void Dispose()
    {
        if (window is not null)
        {
            SDL_DestroyWindow(window);
            // Cleared so that a second Dispose does nothing.
            window = null;
        }
    }
}

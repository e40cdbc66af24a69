namespace Amalgo.Engine;

/// <summary>The window: its size in pixels, the resolutions on offer, full screen.</summary>
public interface IDisplay
{
    int Width { get; }

    int Height { get; }

    /// <summary>Pixels per point of the desktop; 1 on an ordinary screen, 2 on a hi-DPI one.</summary>
    float PixelDensity { get; }

    bool FullScreen { get; set; }

    /// <summary>Window sizes the settings offer, smallest first.</summary>
    IReadOnlyList<(int Width, int Height)> Resolutions { get; }

    void SetResolution(int width, int height);

    string Title { get; set; }

    /// <summary>True while the window is minimised or hidden.</summary>
    bool Minimized { get; }
}

/// <summary>A display of fixed size, for hosts without a window.</summary>
public sealed class FixedDisplay(int width, int height) : IDisplay
{
    public int Width { get; private set; } = width;

    public int Height { get; private set; } = height;

    public float PixelDensity => 1;

    public bool FullScreen { get; set; }

    public IReadOnlyList<(int Width, int Height)> Resolutions { get; } =
        [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    public string Title { get; set; } = "Amalgo";

    public bool Minimized => false;

    public void SetResolution(int width, int height)
    {
        Width = width;
        Height = height;
    }
}

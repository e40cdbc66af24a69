namespace Amalgo.Desktop;

/// <summary>How to open the desktop host.</summary>
public sealed record DesktopOptions(string ContentFolder)
{
    /// <summary>First window size in points; never larger than the desktop.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Amalgo";

    /// <summary>Keeps the window unseen: for pictures taken of the renderer.</summary>
    public bool Hidden { get; init; }

    /// <summary>Draws without any display when SDL has its offscreen driver (and no driver was chosen by the environment).</summary>
    public bool Offscreen { get; init; }
}

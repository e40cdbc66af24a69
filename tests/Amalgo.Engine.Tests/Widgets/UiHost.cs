namespace Amalgo.Engine.Tests.Widgets;

/// <summary>A headless game with a camera, a canvas, and a record of the pointer events that reached the world.</summary>
sealed class UiHost : IDisposable
{
    readonly IPictures previous = App.Pictures;
    readonly IFontMetrics previousFonts = App.Fonts;

    /// <summary>With <paramref name="faces"/>, text is measured with the game's own fonts rather than monospaced.</summary>
    public UiHost(int width = 1920, int height = 1080, bool faces = false)
    {
        if (faces)
        {
            App.Fonts = FaceMetrics.Shared;
        }

        Host = new HeadlessHost(width, height);
        Node camera = Host.World.Create("Camera");
        camera.Add<Camera>();
        Canvas = Canvas.Create(Host.World, "Interface");
        Host.World.Pointer.WorldEvent += e =>
        {
            if (e.Kind == InputKind.PointerDown)
            {
                WorldPresses++;
            }
        };
        App.Pictures = Pictures;
        Host.Frames();
    }

    public HeadlessHost Host { get; }

    public Canvas Canvas { get; }

    public BoxPictures Pictures { get; } = new();

    public int WorldPresses { get; private set; }

    public Node Root => Canvas.Node;

    /// <summary>The screen point at the centre of a rectangle, or at a fraction across it.</summary>
    public static Vector2 At(UiRect r, float fx = 0.5f, float fy = 0.5f)
    {
        RectF s = r.ScreenRect;
        return new Vector2(s.X + (s.Width * fx), s.Y + (s.Height * fy));
    }

    public void Click(UiRect r, float fx = 0.5f, float fy = 0.5f) => Host.Click(At(r, fx, fy));

    public void Click(Vector2 screen) => Host.Click(screen);

    /// <summary>Presses, moves in steps, and releases, a frame for each.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4)
    {
        Host.Move(from);
        Host.Press(from);
        Host.Frames();
        for (int i = 1; i <= steps; i++)
        {
            Host.Move(Vector2.Lerp(from, to, i / (float)steps));
            Host.Frames();
        }

        Host.Release(to);
        Host.Frames();
    }

    public void Dispose()
    {
        Host.Dispose();
        App.Pictures = previous;
        App.Fonts = previousFonts;
    }
}

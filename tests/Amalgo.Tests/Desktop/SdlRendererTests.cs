/*
 * Draws frames through DesktopHost with a real SDL renderer, saves them as PNG and checks single
 * pixels of the decoded file. The constructor writes the art before a test opens a host on that
 * content folder; the test then fills a DrawList, calls RenderToPng and reads the picture back
 * with Skia. The sampler runs once on the renderer SDL picks and once on the software one. The
 * class joins the SDL collection because hosts share the process's video state.
 */
using Amalgo.Desktop;
using SDL;
using SkiaSharp;

namespace Amalgo.Tests.Desktop;

[Collection(SdlCollection.Name)]
public sealed class SdlRendererTests : IDisposable
{
    static readonly Color Blue = new(0, 0, 1);
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Green = new(0, 1, 0);

    readonly TestContent content = new();
    /// <summary>
    /// A name of its own for each test instance, so that runs at the same time do not overwrite
    /// each other's frame.
    /// </summary>
    readonly string png = Path.Combine(Path.GetTempPath(), $"amalgo-frame-{Guid.NewGuid():N}.png");

    public SdlRendererTests() =>
        content.Svg("test/red", "<rect x=\"-64\" y=\"-64\" width=\"128\" height=\"128\" fill=\"#FF0000\"/>");

    /// <summary>
    /// Tests close their host before this runs, so the content folder is no longer in use. Deleting
    /// the PNG does nothing if a test failed before writing it.
    /// </summary>
    public void Dispose()
    {
        content.Dispose();
        File.Delete(png);
    }

    /// <summary>
    /// Rows count down from the top here, while the draw list counts up: in a 48 pixel frame, row
    /// 44 is y = 3. Three levels of slack absorb rounding, since half of 255 is 127.5 and renderers
    /// may round it either way.
    /// </summary>
    static void AssertPixel(SKBitmap frame, int x, int yDown, byte r, byte g, byte b, string renderer = "")
    {
        SKColor c = frame.GetPixel(x, yDown);
        bool near = Math.Abs(c.Red - r) <= 3 && Math.Abs(c.Green - g) <= 3 && Math.Abs(c.Blue - b) <= 3;
        Assert.True(near, $"{renderer}: ({x}, {yDown}) is {c}, expected ({r}, {g}, {b})");
    }

    [RendererFact]
    public void A_frame_draws_fills_pictures_blends_and_clips_with_y_up_on_the_best_renderer_and_on_software()
    {
        foreach (string driver in new[] { "", "software" })
        {
            // SDL reads the driver it is asked for from a hint; empty lets it choose.
            SDL3.SDL_SetHint(SDL3.SDL_HINT_RENDER_DRIVER, driver.Length == 0 ? null : driver);
            try
            {
                using DesktopHost host = DesktopHost.Open(new DesktopOptions(content.Root) { Offscreen = true });
                // With no driver asked for, whatever SDL chose is accepted; with one asked for, a
                // silent fallback to another would make the second pass worthless.
                Assert.True(driver.Length == 0 || host.Renderer.Name == driver, host.Renderer.Name);
                DrawSampler(host);
            }
            finally
            {
                // The hint belongs to the process, so it is put back even when drawing fails, or
                // later tests would inherit the driver.
                SDL3.SDL_ResetHint(SDL3.SDL_HINT_RENDER_DRIVER);
            }
        }
    }

    void DrawSampler(DesktopHost host)
    {
        string name = host.Renderer.Name;
        var list = new DrawList();
        list.Begin(64, 48);
        list.ClearColor = Blue;

        // Columns 0-15: plain red, its lowest 8 rows with green added on top (yellow).
        list.Rect(0, 0, 16, 48, Red);
        list.SetBlend(BlendMode.Additive);
        list.Rect(0, 0, 16, 8, Green);
        list.SetBlend(BlendMode.Normal);

        // Columns 16-31: the white patch at half opacity over the blue.
        AtlasRegion white = host.Pictures.White;
        list.Rect(16, 0, 16, 48, Color.White.WithAlpha(0.5f), white.Page, white.Uv0, white.Uv1);

        // Columns 32-47: a picture from the atlas.
        AtlasRegion red = host.Pictures.Picture("test/red", 16);
        list.Rect(32, 16, 16, 16, Color.White, red.Page, red.Uv0, red.Uv1);

        // Columns 48-63: green clipped to the top 8 rows, then a batch clipped to nothing, then no clip again.
        list.SetClip(new RectI(48, 40, 16, 8));
        list.Rect(48, 0, 16, 48, Green);
        // An empty rectangle must hide everything, unlike null, which lifts the clip. If it were
        // taken for no clip, the white rectangle below would cover the whole frame.
        list.SetClip(new RectI(0, 0, 0, 0));
        list.Rect(0, 0, 64, 48, Color.White);
        list.SetClip(null);
        list.Rect(60, 20, 4, 4, Red);

        host.RenderToPng(list, png);
        using SKBitmap frame = SKBitmap.Decode(png);

        Assert.Equal((64, 48), (frame.Width, frame.Height));
        AssertPixel(frame, 8, 10, 255, 0, 0, name);
        AssertPixel(frame, 8, 44, 255, 255, 0, name);
        // White at half opacity over blue (0, 0, 255) lifts red and green to about 128 and leaves
        // blue full.
        AssertPixel(frame, 24, 24, 128, 128, 255, name);
        AssertPixel(frame, 40, 24, 255, 0, 0, name);
        // Row 8 is y = 39, above the picture's top at 32, so the blue shows. A picture drawn with
        // y turned over would still fill row 24, but the yellow strip checked above would move.
        AssertPixel(frame, 40, 8, 0, 0, 255, name);
        AssertPixel(frame, 56, 3, 0, 255, 0, name);
        AssertPixel(frame, 56, 12, 0, 0, 255, name);
        AssertPixel(frame, 56, 44, 0, 0, 255, name);
        // Row 26 is y = 21, inside the small square from 20 to 24, which appears only if the clip
        // was lifted.
        AssertPixel(frame, 62, 26, 255, 0, 0, name);
    }

    [RendererFact]
    public void A_large_frame_is_drawn_whole_at_its_own_size()
    {
        using DesktopHost host = DesktopHost.Open(new DesktopOptions(content.Root) { Offscreen = true });
        var list = new DrawList();
        list.Begin(3840, 2160);
        list.ClearColor = Blue;
        list.Rect(3830, 2150, 10, 10, Red);

        host.RenderToPng(list, png);
        using SKBitmap frame = SKBitmap.Decode(png);

        Assert.Equal((3840, 2160), (frame.Width, frame.Height));
        // The square in the upper right corner ends exactly at the frame's edges, so a frame cut
        // short or scaled would lose it: row 5 is y = 2154.
        AssertPixel(frame, 3835, 5, 255, 0, 0);
        AssertPixel(frame, 1920, 1080, 0, 0, 255);
    }
}

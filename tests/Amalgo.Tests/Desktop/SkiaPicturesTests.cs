/*
 * Exercises SkiaPictures, which turns SVG files and font glyphs into regions of shared atlas
 * pages. A request returns a region with a one-based page number and texture coordinates, and the
 * tests look up the page's bitmap to read the pixels. An empty region stands for a picture that is
 * missing, broken or put off by the frame budget; NextFrame starts a new budget. Tests that need
 * their own parsing or pages build a second SkiaPictures on the same content. ParseAhead adds
 * background work, which is why some tests lock or wait.
 */
using Amalgo.Desktop;
using SkiaSharp;

namespace Amalgo.Tests.Desktop;

public sealed class SkiaPicturesTests : IDisposable
{
    const string RedSquare = "<rect x=\"-64\" y=\"-64\" width=\"128\" height=\"128\" fill=\"#FF0000\"/>";

    readonly TestContent content = new();
    readonly SkiaPictures pictures;

    /// <summary>
    /// The art is written before the pictures are made from its folder, and the faces stay owned by
    /// the content, which is therefore disposed after the pictures.
    /// </summary>
    public SkiaPicturesTests()
    {
        content.Svg("test/red", RedSquare);
        pictures = new SkiaPictures(content.Art, content.Faces);
    }

    public void Dispose()
    {
        pictures.Dispose();
        content.Dispose();
    }

    /// <summary>
    /// Offsets count from the region's first pixel, right and down in the bitmap, and may be
    /// negative to look into the gutter. Rounding undoes the division by the page size, which may
    /// leave a value just under the whole pixel.
    /// </summary>
    SKColor PixelAt(AtlasRegion region, int dx, int dy)
    {
        AtlasPage page = pictures.Pages[region.Page - 1];
        int x = (int)MathF.Round(region.Uv0.X * page.Size) + dx;
        int y = (int)MathF.Round(region.Uv0.Y * page.Size) + dy;
        return page.Bitmap.GetPixel(x, y);
    }

    /// <summary>
    /// Pictures are made in a few sizes: 17 goes up to 24 and 45 to 48, so a slowly growing picture
    /// is not redrawn for each pixel. Anything above 1024 is held at 1024.
    /// </summary>
    [Theory]
    [InlineData(1, 16)]
    [InlineData(16, 16)]
    [InlineData(17, 24)]
    [InlineData(45, 48)]
    [InlineData(500, 512)]
    [InlineData(1024, 1024)]
    [InlineData(5000, 1024)]
    public void A_size_rounds_up_to_its_bucket(int pixels, int bucket) => Assert.Equal(bucket, SkiaPictures.Bucket(pixels));

    [Fact]
    public void Sizes_in_one_bucket_share_one_region_and_a_larger_size_gets_a_sharper_one()
    {
        AtlasRegion at45 = pictures.Picture("test/red", 45);
        AtlasRegion at48 = pictures.Picture("test/red", 48);
        AtlasRegion at49 = pictures.Picture("test/red", 49);

        Assert.Equal(at45, at48);
        Assert.Equal(48, at45.PixelWidth);
        Assert.Equal(48, at45.PixelHeight);
        Assert.NotEqual(at45, at49);
        Assert.Equal(64, at49.PixelWidth);
        // Three requests made two pictures: 45 and 48 share the 48 bucket, while 49 falls in the
        // 64 one.
        Assert.Equal(2, pictures.PicturesRasterised);
    }

    [Fact]
    public void A_frame_past_its_budget_leaves_new_pictures_and_glyphs_to_the_next_frame()
    {
        content.Svg("test/blue", RedSquare.Replace("#FF0000", "#0000FF", StringComparison.Ordinal));
        // With no time at all, each frame makes just one new thing, which makes the order below
        // certain.
        pictures.FrameBudget = TimeSpan.Zero;

        // The first thing of a frame is always made, so that even a costly picture appears.
        AtlasRegion red = pictures.Picture("test/red", 32);
        Assert.False(red.IsEmpty);
        Assert.True(pictures.Picture("test/blue", 32).IsEmpty);
        // A larger size of a picture already made is new work too, and is put off like the others.
        Assert.True(pictures.Picture("test/red", 64).IsEmpty);
        Assert.True(pictures.Glyph(FontWeight.Medium, 'A', 20).Region.IsEmpty);
        // What is already in the atlas costs nothing, so it is returned even when the budget is
        // spent.
        Assert.Equal(red, pictures.Picture("test/red", 32));

        pictures.NextFrame();
        Assert.False(pictures.Picture("test/blue", 32).IsEmpty);
        pictures.NextFrame();
        Assert.False(pictures.Glyph(FontWeight.Medium, 'A', 20).Region.IsEmpty);
        // The count covers red and blue at 32. Requests that were put off do not count, and
        // neither does the glyph.
        Assert.Equal(2, pictures.PicturesRasterised);
    }

    [Fact]
    public void A_new_atlas_page_opens_only_at_the_start_of_a_frame_with_a_budget()
    {
        content.Svg("test/blue", RedSquare.Replace("#FF0000", "#0000FF", StringComparison.Ordinal));
        // An hour cannot run out during the test, so the refusal below comes from the page rule
        // and not from time.
        pictures.FrameBudget = TimeSpan.FromHours(1);

        // At the largest size one picture fills a page: the second of the frame would open a page on top of it.
        Assert.False(pictures.Picture("test/red", 1024).IsEmpty);
        Assert.True(pictures.Picture("test/blue", 1024).IsEmpty);
        Assert.Single(pictures.Pages);

        pictures.NextFrame();
        Assert.False(pictures.Picture("test/blue", 1024).IsEmpty);
        Assert.Equal(2, pictures.Pages.Count);
    }

    [Fact]
    public void A_picture_fills_its_region_and_leaves_a_transparent_gutter()
    {
        AtlasRegion r = pictures.Picture("test/red", 32);

        // The region is 32 pixels wide, so 0 and 31 are its first and last pixels, while -1 and 32
        // already lie in the gutter. The clear border keeps neighbours from bleeding in when a
        // picture is sampled with smoothing.
        Assert.Equal(new SKColor(255, 0, 0, 255), PixelAt(r, 16, 16));
        Assert.Equal(new SKColor(255, 0, 0, 255), PixelAt(r, 0, 0));
        Assert.Equal(new SKColor(255, 0, 0, 255), PixelAt(r, 31, 31));
        Assert.Equal(0, PixelAt(r, -1, 16).Alpha);
        Assert.Equal(0, PixelAt(r, 32, 16).Alpha);
        Assert.Equal(0, PixelAt(r, 16, -SkiaPictures.Gutter).Alpha);
        Assert.Equal(0, PixelAt(r, 16, 32 + SkiaPictures.Gutter - 1).Alpha);
    }

    [Fact]
    public void A_missing_picture_is_empty_and_warned_about_once()
    {
        // Log.Written is shared by the process, so the listener keeps just the messages about this
        // picture and is removed in the finally block.
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Warning && message.Contains("test/absent", StringComparison.Ordinal))
            {
                warnings.Add(message);
            }
        }

        Log.Written += Listen;
        try
        {
            Assert.False(pictures.Has("test/absent"));
            Assert.True(pictures.Picture("test/absent", 45).IsEmpty);
            // A second size looks up the same missing file again, yet the warning must not repeat:
            // it goes by name, not by size.
            Assert.True(pictures.Picture("test/absent", 300).IsEmpty);
        }
        finally
        {
            Log.Written -= Listen;
        }

        Assert.Single(warnings);
        Assert.True(pictures.Has("test/red"));
    }

    [Theory]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("test\\red")]
    [InlineData("")]
    public void A_name_that_leaves_the_art_folder_reads_nothing(string name)
    {
        // The file really exists one level above the art folder. Without it the first name would
        // come back empty merely for being absent, and the test would prove nothing.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(content.Art)!, "outside.svg"),
            "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 1 1\"><rect width=\"1\" height=\"1\"/></svg>");

        Assert.False(pictures.Has(name));
        Assert.True(pictures.Picture(name, 32).IsEmpty);
    }

    [Fact]
    public void A_broken_file_is_empty_rather_than_a_crash()
    {
        // The folder is there because the constructor already wrote test/red. A fresh instance is
        // built after the file, so nothing can have been read before.
        File.WriteAllText(Path.Combine(content.Art, "test", "broken.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" <<<");
        using var fresh = new SkiaPictures(content.Art, content.Faces);

        Assert.True(fresh.Picture("test/broken", 32).IsEmpty);
    }

    [Fact]
    public async Task Pictures_parsed_ahead_are_handed_out_once_each_and_a_broken_one_is_warned_about_once()
    {
        content.Svg("test/blue", "<circle r=\"60\" fill=\"#0000FF\"/>");
        File.WriteAllText(Path.Combine(content.Art, "test", "broken.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\" <<<");
        var warnings = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Warning && message.Contains("test/broken", StringComparison.Ordinal))
            {
                // Files are parsed on another thread, so the listener may be called from there
                // while the test runs.
                lock (warnings)
                {
                    warnings.Add(message);
                }
            }
        }

        Log.Written += Listen;
        try
        {
            using var ahead = new SkiaPictures(content.Art, content.Faces);
            // The given work runs as part of ParseAhead, and its result comes back through the
            // task, here 7.
            Assert.Equal(7, await ahead.ParseAhead(() => 7, "test"));

            // Without a budget a picture is waited for, so every one is there in the first call.
            AtlasRegion red = ahead.Picture("test/red", 32);
            // The offset of 16 is the middle of a 32 pixel picture.
            Assert.Equal(new SKColor(255, 0, 0, 255), ahead.Pages[red.Page - 1].Bitmap.GetPixel(
                (int)(red.Uv0.X * SkiaPictures.PageSize) + 16, (int)(red.Uv0.Y * SkiaPictures.PageSize) + 16));
            Assert.False(ahead.Picture("test/blue", 32).IsEmpty);
            Assert.True(ahead.Picture("test/broken", 32).IsEmpty);
            Assert.True(ahead.Picture("test/absent", 32).IsEmpty);
        }
        finally
        {
            Log.Written -= Listen;
        }

        Assert.Single(warnings);
    }

    [Fact]
    public async Task Within_a_budget_a_picture_not_parsed_yet_is_left_to_a_later_frame_and_the_first_work_keeps_its_fault()
    {
        // Holds the background work at its start, so that test/red cannot be parsed yet. Declared
        // before the pictures, it is disposed after them, while the work may still be using it.
        using var busy = new ManualResetEventSlim();
        using var ahead = new SkiaPictures(content.Art, content.Faces) { FrameBudget = TimeSpan.FromHours(1) };
        // The type is spelled out because a lambda that just throws gives the compiler nothing to
        // infer it from.
        Task<int> first = ahead.ParseAhead<int>(() =>
        {
            busy.Wait();
            throw new InvalidOperationException("no icon");
        });

        // The request has to return at once: if it waited for the parser, the event below would
        // not be set and the test would hang.
        Assert.True(ahead.Picture("test/red", 32).IsEmpty);
        busy.Set();
        // The fault reaches the caller through the task but does not stop the parsing, as the
        // picture still appears below.
        Assert.Equal("no icon", (await Assert.ThrowsAsync<InvalidOperationException>(() => first)).Message);

        ahead.NextFrame();
        // Parsing finishes at a time of its own, so the request is repeated for up to ten seconds.
        // The hour's budget lets one frame serve all the tries, and the count shows that waiting
        // did not rasterise twice.
        Assert.True(SpinWait.SpinUntil(() => !ahead.Picture("test/red", 32).IsEmpty, TimeSpan.FromSeconds(10)));
        Assert.Equal(1, ahead.PicturesRasterised);
    }

    [Fact]
    public void White_is_an_opaque_white_patch_on_the_first_page()
    {
        AtlasRegion white = pictures.White;
        AtlasPage page = pictures.Pages[0];

        Assert.Equal(1, white.Page);
        Assert.False(white.IsEmpty);
        var centre = (white.Uv0 + white.Uv1) / 2 * page.Size;
        Assert.Equal(SKColors.White, page.Bitmap.GetPixel((int)centre.X, (int)centre.Y));
        Assert.Equal(SKColors.White, page.Bitmap.GetPixel((int)(white.Uv0.X * page.Size), (int)(white.Uv0.Y * page.Size)));
        // The pixel at the far corner is white as well, unlike a picture's, where it is already
        // gutter. Sampling anywhere in the patch, even on its edge, thus gives plain white.
        Assert.Equal(SKColors.White, page.Bitmap.GetPixel((int)(white.Uv1.X * page.Size), (int)(white.Uv1.Y * page.Size)));
    }

    [Fact]
    public void A_full_page_opens_the_next_and_every_region_stays_on_its_own_page()
    {
        content.Svg("test/blue", "<circle r=\"60\" fill=\"#0000FF\"/>");
        using var fresh = new SkiaPictures(content.Art, content.Faces);
        var regions = new List<AtlasRegion>();
        // Two pictures in four sizes make eight regions, more than one page holds. No budget is
        // set, so pages may open in the middle of a frame.
        foreach (int size in new[] { 1024, 768, 512, 384 })
        {
            regions.Add(fresh.Picture("test/red", size));
            regions.Add(fresh.Picture("test/blue", size));
        }

        Assert.True(fresh.Pages.Count >= 2);
        Assert.Equal(regions.Count, regions.Distinct().Count());
        foreach (AtlasRegion r in regions)
        {
            Assert.InRange(r.Page, 1, fresh.Pages.Count);
            Assert.InRange(r.Uv1.X, r.Uv0.X, 1);
            Assert.InRange(r.Uv1.Y, r.Uv0.Y, 1);
        }

        // No two regions of one page overlap.
        foreach (AtlasRegion a in regions)
        {
            foreach (AtlasRegion b in regions.Where(b => b != a && b.Page == a.Page))
            {
                // Two rectangles are apart if one ends before the other starts on either axis;
                // touching edges are allowed.
                bool apart = a.Uv1.X <= b.Uv0.X || b.Uv1.X <= a.Uv0.X || a.Uv1.Y <= b.Uv0.Y || b.Uv1.Y <= a.Uv0.Y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        }
    }

    [Fact]
    public void Glyphs_stand_on_the_baseline_and_hang_below_it_where_they_descend()
    {
        GlyphRegion a = pictures.Glyph(FontWeight.Medium, 'A', 40);
        GlyphRegion g = pictures.Glyph(FontWeight.Medium, 'g', 40);
        GlyphRegion zh = pictures.Glyph(FontWeight.Bold, '波', 40);
        GlyphRegion space = pictures.Glyph(FontWeight.Medium, ' ', 40);

        // OffsetY is the region's bottom measured from the baseline, y up: about 0 for a capital,
        // clearly negative for a letter with a tail.
        Assert.InRange(a.OffsetY, -1, 0.5f);
        Assert.InRange(a.Height, 26, 30);
        Assert.True(g.OffsetY < -5, $"g starts at {g.OffsetY}");
        Assert.True(zh.Height > 30 && zh.Width > 30, $"{zh}");
        // A space has no ink. With no budget set here, the empty region cannot mean that the glyph
        // was put off.
        Assert.True(space.Region.IsEmpty);
        Assert.Equal(a, pictures.Glyph(FontWeight.Medium, 'A', 40));
        Assert.NotEqual(a, pictures.Glyph(FontWeight.Bold, 'A', 40));
    }

    [Fact]
    public void A_glyph_is_white_with_its_coverage_in_alpha_so_that_a_colour_tints_it()
    {
        // A solid square covers its middle fully, so the pixel there must be opaque white.
        GlyphRegion dot = pictures.Glyph(FontWeight.Bold, '■', 48);
        AtlasRegion r = dot.Region;
        AtlasPage page = pictures.Pages[r.Page - 1];
        int x0 = (int)(r.Uv0.X * page.Size), y0 = (int)(r.Uv0.Y * page.Size);

        SKColor middle = page.Bitmap.GetPixel(x0 + (r.PixelWidth / 2), y0 + (r.PixelHeight / 2));
        Assert.Equal(SKColors.White, middle);
        for (int x = 0; x < r.PixelWidth; x++)
        {
            // The second row lies near the glyph's edge, where coverage may be partial. Such
            // pixels must fade in alpha and stay white, as grey would darken the tint; the colour
            // of clear pixels is ignored.
            SKColor c = page.Bitmap.GetPixel(x0 + x, y0 + 1);
            Assert.True(c.Alpha == 0 || (c.Red == 255 && c.Green == 255 && c.Blue == 255), $"{c} at {x}");
        }
    }
}

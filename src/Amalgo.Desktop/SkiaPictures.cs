using System.Diagnostics;
using SkiaSharp;
using Svg.Skia;

namespace Amalgo.Desktop;

/// <summary>
/// The atlas: SVG pictures and glyphs rasterised on demand into premultiplied pages, which the renderer turns into
/// textures. A picture is drawn at the size bucket at or above the size asked for, so it is sharp at any size and the
/// pages do not fill with near-duplicates. Works without a window.
/// </summary>
public sealed class SkiaPictures : IPictures, IDisposable
{
    public const int PageSize = 2048;

    /// <summary>Transparent pixels around each entry, so that filtering never bleeds a neighbour in.</summary>
    public const int Gutter = 2;

    const int WhiteSize = 4;
    const int MaxGlyphPixels = 1024;

    static readonly int[] Buckets = [16, 24, 32, 48, 64, 96, 128, 192, 256, 384, 512, 768, 1024];

    readonly string artFolder;
    readonly FontFaces faces;
    readonly List<AtlasPage> pages = [];
    readonly Dictionary<string, PictureEntry> pictures = [];
    readonly Dictionary<string, bool> known = [];
    readonly Dictionary<(FontWeight Weight, int Codepoint, int Size), GlyphRegion> glyphs = [];
    readonly SKPaint glyphPaint = new() { Color = SKColors.White, IsAntialias = true };
    readonly PictureShelf ahead;

    public SkiaPictures(string artFolder, FontFaces faces)
    {
        this.artFolder = artFolder;
        this.faces = faces;
        ahead = new PictureShelf(Parse);

        // A small white square at the start of page 1; its centre is sampled, away from the filtered edge.
        AtlasPage first = NewPage();
        first.TryAllocate(WhiteSize + (2 * Gutter), WhiteSize + (2 * Gutter), out int x, out int y);
        first.Canvas.DrawRect(x + Gutter, y + Gutter, WhiteSize, WhiteSize, new SKPaint { Color = SKColors.White });
        first.MarkDirty(x, y, WhiteSize + (2 * Gutter), WhiteSize + (2 * Gutter));
        float c0 = (x + Gutter + 1f) / PageSize;
        float c1 = (x + Gutter + WhiteSize - 1f) / PageSize;
        float r0 = (y + Gutter + 1f) / PageSize;
        float r1 = (y + Gutter + WhiteSize - 1f) / PageSize;
        White = new AtlasRegion(first.Number, new Vector2(c0, r0), new Vector2(c1, r1), WhiteSize - 2, WhiteSize - 2);
    }

    public IReadOnlyList<AtlasPage> Pages => pages;

    public AtlasRegion White { get; }

    /// <summary>
    /// Time spent parsing and rasterising pictures and glyphs, for the load figures. A collection that happens meanwhile is left
    /// out: it stops the thread for the heap's sake, whatever allocated last, and once took 100 ms of a picture's 3.
    /// </summary>
    public TimeSpan PictureTime { get; private set; }

    public int PicturesRasterised { get; private set; }

    public int GlyphsRasterised { get; private set; }

    /// <summary>
    /// The most time one frame may spend making pictures and glyphs that appear for the first time; what is over
    /// shows a frame or two later instead of stalling this one. None means no bound, as a single picture needs.
    /// </summary>
    public TimeSpan? FrameBudget { get; set; }

    TimeSpan frameSpent;

    /// <summary>The last allocation waited for a new page until the next frame.</summary>
    bool pageDeferred;

    bool OverBudget => FrameBudget is { } budget && frameSpent > budget;

    /// <summary>The renderer has taken this frame's pictures: the next frame has its budget again.</summary>
    public void NextFrame() => frameSpent = TimeSpan.Zero;

    /// <summary>The size at which a picture shown at <paramref name="pixels"/> is rasterised.</summary>
    public static int Bucket(int pixels) => Buckets[BucketIndex(pixels)];

    static int BucketIndex(int pixels)
    {
        for (int i = 0; i < Buckets.Length; i++)
        {
            if (Buckets[i] >= pixels)
            {
                return i;
            }
        }

        return Buckets.Length - 1;
    }

    public bool Has(string name)
    {
        if (!known.TryGetValue(name, out bool has))
        {
            has = PathOf(name) is { } path && File.Exists(path);
            known[name] = has;
        }

        return has;
    }

    public AtlasRegion Picture(string name, int pixels)
    {
        // One look-up by name a sprite a frame: the sizes of a picture hang off its entry.
        bool loaded = false;
        if (!pictures.TryGetValue(name, out PictureEntry? entry))
        {
            if (OverBudget)
            {
                return default;
            }

            if (!TryLoad(name, out SKSvg? svg))
            {
                return default;
            }

            loaded = true;
            entry = new PictureEntry(svg, Buckets.Length);
            pictures[name] = entry;
        }

        if (entry.Svg is null)
        {
            return default;
        }

        int b = BucketIndex(pixels);
        if (entry.Regions[b].IsEmpty)
        {
            // A picture read in this call is finished in it: reading without drawing would spend for nothing.
            if (OverBudget && !loaded)
            {
                return default;
            }

            entry.Regions[b] = Rasterise(entry.Svg.Picture!, Buckets[b]);
        }

        return entry.Regions[b];
    }

    /// <summary>Rasterises a picture ahead of its first frame, so that a loader can spread the cost.</summary>
    public void Prepare(string name, int pixels) => Picture(name, pixels);

    /// <summary>
    /// A glyph at a pixel size. Its quad's lower-left corner stands at (OffsetX, OffsetY) from the pen on the baseline,
    /// y up, and is Width by Height pixels. A blank (a space) has an empty region and no size.
    /// </summary>
    public GlyphRegion Glyph(FontWeight weight, int codepoint, int pixelSize)
    {
        if (pixelSize <= 0 || codepoint is < 0x20 or > 0x10FFFF or (>= 0xD800 and <= 0xDFFF))
        {
            return default;
        }

        if (glyphs.TryGetValue((weight, codepoint, pixelSize), out GlyphRegion glyph))
        {
            return glyph;
        }

        if (OverBudget)
        {
            return default;
        }

        long start = Stopwatch.GetTimestamp();
        TimeSpan paused = GC.GetTotalPauseDuration();
        glyph = RasteriseGlyph(weight, codepoint, pixelSize);
        if (pageDeferred)
        {
            pageDeferred = false;
            return default;
        }

        glyphs[(weight, codepoint, pixelSize)] = glyph;
        Spend(start, paused);
        GlyphsRasterised++;
        return glyph;
    }

    AtlasRegion Rasterise(SKPicture svg, int bucket)
    {
        long start = Stopwatch.GetTimestamp();
        TimeSpan paused = GC.GetTotalPauseDuration();
        SKRect bounds = svg.CullRect;
        float scale = bucket / Math.Max(bounds.Width, bounds.Height);
        int w = Math.Max(1, (int)MathF.Ceiling(bounds.Width * scale));
        int h = Math.Max(1, (int)MathF.Ceiling(bounds.Height * scale));
        if (Allocate(w, h) is not (AtlasPage page, int x, int y))
        {
            pageDeferred = false;
            return default;
        }

        SKCanvas canvas = page.Canvas;
        canvas.Save();
        canvas.ClipRect(new SKRect(x, y, x + w, y + h));
        canvas.Translate(x, y);
        canvas.Scale(scale);
        canvas.Translate(-bounds.Left, -bounds.Top);
        canvas.DrawPicture(svg);
        canvas.Restore();

        Spend(start, paused);
        PicturesRasterised++;
        return RegionOf(page, x, y, w, h);
    }

    void Spend(long start, TimeSpan pausedBefore)
    {
        TimeSpan spent = Stopwatch.GetElapsedTime(start) - (GC.GetTotalPauseDuration() - pausedBefore);
        PictureTime += spent;
        frameSpent += spent;
    }

    GlyphRegion RasteriseGlyph(FontWeight weight, int codepoint, int pixelSize)
    {
        // Beyond the largest size a glyph is drawn smaller and its quad scaled up: a heading that large is rare.
        int size = Math.Min(pixelSize, MaxGlyphPixels);
        float up = (float)pixelSize / size;
        using var font = new SKFont(faces.FaceFor(weight, codepoint), size)
        {
            Hinting = SKFontHinting.None,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };
        Span<ushort> id = [font.GetGlyph(codepoint)];
        Span<float> advance = [0f];
        Span<SKRect> box = [default];
        font.GetGlyphWidths(id, advance, box, glyphPaint);
        SKRect b = box[0];
        if (b.Width <= 0 || b.Height <= 0)
        {
            return default;
        }

        // Whole pixels around the ink; Skia's boxes are y down from the baseline.
        int left = (int)MathF.Floor(b.Left);
        int top = (int)MathF.Floor(b.Top);
        int w = (int)MathF.Ceiling(b.Right) - left;
        int h = (int)MathF.Ceiling(b.Bottom) - top;
        if (Allocate(w, h) is not (AtlasPage page, int x, int y))
        {
            return default;
        }

        SKCanvas canvas = page.Canvas;
        canvas.Save();
        canvas.ClipRect(new SKRect(x, y, x + w, y + h));
        canvas.DrawText(char.ConvertFromUtf32(codepoint), x - left, y - top, SKTextAlign.Left, font, glyphPaint);

        canvas.Restore();
        AtlasRegion region = RegionOf(page, x, y, w, h);
        return new GlyphRegion(region, left * up, -(top + h) * up, w * up, h * up);
    }

    (AtlasPage Page, int X, int Y)? Allocate(int w, int h)
    {
        int bw = w + (2 * Gutter);
        int bh = h + (2 * Gutter);
        foreach (AtlasPage p in pages)
        {
            if (p.TryAllocate(bw, bh, out int px, out int py))
            {
                p.MarkDirty(px, py, bw, bh);
                return (p, px + Gutter, py + Gutter);
            }
        }

        // Opening a page clears a large bitmap: it waits for the next frame's budget rather than land on top of this
        // frame's other pictures and stall it.
        if (FrameBudget is not null && frameSpent > TimeSpan.Zero)
        {
            pageDeferred = true;
            return null;
        }

        AtlasPage page = NewPage();
        if (!page.TryAllocate(bw, bh, out int x, out int y))
        {
            throw new InvalidOperationException($"A block of {w}x{h} pixels does not fit an atlas page.");
        }

        page.MarkDirty(x, y, bw, bh);
        return (page, x + Gutter, y + Gutter);
    }

    AtlasPage NewPage()
    {
        var page = new AtlasPage(pages.Count + 1, PageSize);
        pages.Add(page);
        if (page.Number > 1)
        {
            Log.Info($"The picture atlas opened page {page.Number}.");
        }

        return page;
    }

    static AtlasRegion RegionOf(AtlasPage page, int x, int y, int w, int h) =>
        new(page.Number, new Vector2((float)x / page.Size, (float)y / page.Size),
            new Vector2((float)(x + w) / page.Size, (float)(y + h) / page.Size), w, h);

    /// <summary>
    /// Starts parsing every picture of the art folder on another thread, those of <paramref name="firstFolders"/>
    /// first, after running <paramref name="first"/> there; the task is that of <paramref name="first"/>. A picture
    /// asked for before its turn goes to the head of the line. Once only.
    /// </summary>
    public Task<T> ParseAhead<T>(Func<T> first, params string[] firstFolders)
    {
        var names = new List<(int Rank, string Name)>();
        if (Directory.Exists(artFolder))
        {
            foreach (string file in Directory.EnumerateFiles(artFolder, "*.svg", SearchOption.AllDirectories))
            {
                string name = Path.ChangeExtension(Path.GetRelativePath(artFolder, file), null).Replace(Path.DirectorySeparatorChar, '/');
                int rank = Array.IndexOf(firstFolders, name.Split('/')[0]);
                names.Add((rank < 0 ? firstFolders.Length : rank, name));
            }
        }

        names.Sort((x, y) => x.Rank != y.Rank ? x.Rank.CompareTo(y.Rank) : string.CompareOrdinal(x.Name, y.Name));
        var ordered = new List<string>(names.Count);
        foreach ((int _, string name) in names)
        {
            ordered.Add(name);
        }

        return ahead.Start(first, ordered);
    }

    /// <summary>
    /// A picture's SVG, parsed ahead or here, and the time the frame spent on it. Within a frame's budget a picture
    /// still being parsed ahead is left to a later frame; without a budget it is waited for.
    /// </summary>
    bool TryLoad(string name, out SKSvg? svg)
    {
        long start = Stopwatch.GetTimestamp();
        TimeSpan paused = GC.GetTotalPauseDuration();
        bool ready = ahead.TryTake(name, FrameBudget is null, out svg);
        Spend(start, paused);
        return ready;
    }

    /// <summary>Parses a picture's SVG; null, with one warning, when it is absent or unreadable. Runs on any thread.</summary>
    SKSvg? Parse(string name)
    {
        SKSvg? svg = null;
        string? path = PathOf(name);
        if (path is null || !File.Exists(path))
        {
            Log.Warn(path is null
                ? $"The picture name '{name}' does not name a file under the art folder."
                : $"The picture '{name}' does not exist (looked for {path}).");
        }
        else
        {
            try
            {
                // The SKSvg owns its picture, so it is what the cache keeps.
                svg = new SKSvg();
                SKPicture? picture = svg.Load(path);
                if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
                {
                    Log.Warn($"The picture '{name}' at {path} has nothing to draw.");
                    svg.Dispose();
                    svg = null;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or System.Xml.XmlException or
                                          InvalidOperationException or ArgumentException)
            {
                Log.Warn($"The picture '{name}' at {path} could not be read: {e.Message}");
                svg?.Dispose();
                svg = null;
            }
        }

        return svg;
    }

    /// <summary>The file of a picture name, or null for a name that would leave the art folder.</summary>
    string? PathOf(string name)
    {
        if (name.Length == 0 || name.Contains("..", StringComparison.Ordinal) || name.Contains('\\') || Path.IsPathRooted(name))
        {
            return null;
        }

        return Path.Combine(artFolder, name + ".svg");
    }

    public void Dispose()
    {
        ahead.Dispose();
        foreach (AtlasPage p in pages)
        {
            p.Dispose();
        }

        foreach (PictureEntry e in pictures.Values)
        {
            e.Svg?.Dispose();
        }

        glyphPaint.Dispose();
    }
}

using SkiaSharp;

namespace Amalgo.Desktop;

/// <summary>
/// One square page of the atlas in memory, premultiplied RGBA, filled shelf by shelf. The renderer copies what changed
/// into its texture; the copy here stays so that a lost graphics device can be refilled.
/// </summary>
public sealed class AtlasPage : IDisposable
{
    readonly List<Shelf> shelves = [];
    int nextShelfY;
    int dirtyX0 = int.MaxValue, dirtyY0 = int.MaxValue, dirtyX1, dirtyY1;

    public AtlasPage(int number, int size)
    {
        Number = number;
        Size = size;
        Bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        Bitmap.Erase(SKColors.Transparent);
        Canvas = new SKCanvas(Bitmap);
    }

    /// <summary>The page number that draw batches use; 1 is the first page, 0 means untextured.</summary>
    public int Number { get; }

    public int Size { get; }

    public SKBitmap Bitmap { get; }

    public SKCanvas Canvas { get; }

    /// <summary>Pixels in use, shelves included, as a fraction of the page.</summary>
    public float Filled => (float)nextShelfY / Size;

    public bool HasDirty => dirtyX1 > dirtyX0;

    /// <summary>Finds room for a block; false when the page has none left.</summary>
    public bool TryAllocate(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width > Size || height > Size)
        {
            return false;
        }

        // The tightest shelf that fits without wasting more than a third of its height; failing that, a new shelf;
        // failing that, any shelf with room, as a full page wastes more than a tall shelf does.
        Shelf? best = null;
        Shelf? loose = null;
        foreach (Shelf s in shelves)
        {
            if (s.Height < height || Size - s.Used < width)
            {
                continue;
            }

            if (s.Height <= height + Math.Max(4, height / 3) && (best is null || s.Height < best.Height))
            {
                best = s;
            }
            else if (loose is null || s.Height < loose.Height)
            {
                loose = s;
            }
        }

        if (best is null && nextShelfY + height <= Size)
        {
            best = new Shelf(nextShelfY, height);
            shelves.Add(best);
            nextShelfY += height;
        }

        best ??= loose;
        if (best is null)
        {
            return false;
        }

        x = best.Used;
        y = best.Y;
        best.Used += width;
        return true;
    }

    public void MarkDirty(int x, int y, int width, int height)
    {
        dirtyX0 = Math.Min(dirtyX0, x);
        dirtyY0 = Math.Min(dirtyY0, y);
        dirtyX1 = Math.Max(dirtyX1, x + width);
        dirtyY1 = Math.Max(dirtyY1, y + height);
    }

    /// <summary>The rectangle changed since the last call, and forgets it.</summary>
    public RectI TakeDirty()
    {
        if (!HasDirty)
        {
            return default;
        }

        var r = new RectI(dirtyX0, dirtyY0, dirtyX1 - dirtyX0, dirtyY1 - dirtyY0);
        dirtyX0 = dirtyY0 = int.MaxValue;
        dirtyX1 = dirtyY1 = 0;
        return r;
    }

    public void Dispose()
    {
        Canvas.Dispose();
        Bitmap.Dispose();
    }

    sealed class Shelf(int y, int height)
    {
        public int Y { get; } = y;

        public int Height { get; } = height;

        public int Used { get; set; }
    }
}

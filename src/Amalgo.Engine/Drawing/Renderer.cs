namespace Amalgo.Engine;

/// <summary>Draw order groups, back to front. Interface canvases draw above the world.</summary>
public static class SortingLayers
{
    public const int Background = 0;
    public const int Board = 10;
    public const int Content = 20;
    public const int Units = 30;
    public const int Effects = 40;
    public const int Overlay = 50;
    public const int Interface = 100;
    public const int Top = 200;
}

/// <summary>Anything that adds triangles to a frame. Drawn in order of layer, then order, then creation.</summary>
public abstract class Renderer : Component
{
    public int SortingLayer { get; set; } = SortingLayers.Content;

    public int SortingOrder { get; set; }

    public Color Color { get; set; } = Color.White;

    public abstract void Draw(DrawList list, Camera camera);
}

/// <summary>Builds a frame from a world: every active renderer, sorted, through the main camera.</summary>
public sealed class FrameBuilder
{
    // Keys are sorted rather than renderers: a comparer that read three fields of each renderer and of its node, through
    // a delegate, was most of the cost of ordering a crowded frame. Where layer, order and node fit one number, as they
    // do in every frame the game makes, numbers are sorted, which calls no comparer at all.
    const int LayerBits = 12;
    const int OrderBits = 16;
    const int IdBits = 31;
    const int OrderBias = 1 << (OrderBits - 1);

    const int DigitBits = 11;
    const int DigitMask = (1 << DigitBits) - 1;

    SortKey[] keys = [];
    long[] packed = [];
    int[] places = [];
    long[] packedSpare = [];
    int[] placesSpare = [];
    readonly int[] digits = new int[1 << DigitBits];

    public void Build(World world, DrawList list, int width, int height)
    {
        list.Begin(width, height);
        Camera? camera = world.MainCamera;
        if (camera is null || !camera.IsActiveAndEnabled)
        {
            return;
        }

        camera.SetViewport(width, height);
        list.ClearColor = camera.Background;
        UpdateList<Renderer> all = world.Drawn;
        int n = all.Count;
        ReadOnlySpan<int> order = Order(all, n);
        for (int i = 0; i < n; i++)
        {
            // One that left during an earlier renderer's drawing leaves a hole.
            if (all[order[i]] is not { } r)
            {
                continue;
            }

            try
            {
                r.Draw(list, camera);
            }
            catch (Exception e)
            {
                World.Report(e, r);
            }
        }

        list.SetClip(null);
        list.SetBlend(BlendMode.Normal);
    }

    /// <summary>The places of the renderers in drawing order.</summary>
    ReadOnlySpan<int> Order(UpdateList<Renderer> sorted, int n)
    {
        if (packed.Length < n)
        {
            int size = Math.Max(n, packed.Length * 2);
            packed = new long[size];
            places = new int[size];
            packedSpare = new long[size];
            placesSpare = new int[size];
        }

        bool fits = true;
        for (int i = 0; i < n && fits; i++)
        {
            Renderer r = sorted[i]!;
            int layer = r.SortingLayer;
            int order = r.SortingOrder + OrderBias;
            int id = r.Node.Id;
            fits = (uint)layer < 1u << LayerBits && (uint)order < 1u << OrderBits && id >= 0;
            packed[i] = ((long)layer << (OrderBits + IdBits)) | ((long)order << IdBits) | (uint)id;
            places[i] = i;
        }

        if (fits)
        {
            return RadixSort(n);
        }

        if (keys.Length < n)
        {
            keys = new SortKey[Math.Max(n, keys.Length * 2)];
        }

        for (int i = 0; i < n; i++)
        {
            Renderer r = sorted[i]!;
            keys[i] = new SortKey(r.SortingLayer, r.SortingOrder, r.Node.Id, i);
        }

        keys.AsSpan(0, n).Sort();
        for (int i = 0; i < n; i++)
        {
            places[i] = keys[i].Index;
        }

        return places.AsSpan(0, n);
    }

    /// <summary>
    /// Sorts the packed numbers with their places a digit at a time from the lowest, passing over digits that all share:
    /// a frame's numbers differ mostly in their node, and a comparison sort of thousands of them was a sixth of building
    /// the list. Each pass keeps the order of equals, so renderers of one node stay in the order they joined.
    /// </summary>
    ReadOnlySpan<int> RadixSort(int n)
    {
        Span<long> from = packed.AsSpan(0, n);
        Span<int> fromPlaces = places.AsSpan(0, n);
        Span<long> to = packedSpare.AsSpan(0, n);
        Span<int> toPlaces = placesSpare.AsSpan(0, n);
        long any = 0;
        long all = -1;
        for (int i = 0; i < n; i++)
        {
            any |= from[i];
            all &= from[i];
        }

        long varying = any ^ all;
        for (int shift = 0; shift < 64; shift += DigitBits)
        {
            if (((varying >> shift) & DigitMask) == 0)
            {
                continue;
            }

            Array.Clear(digits);
            for (int i = 0; i < n; i++)
            {
                digits[(int)((from[i] >> shift) & DigitMask)]++;
            }

            int sum = 0;
            for (int d = 0; d < digits.Length; d++)
            {
                int count = digits[d];
                digits[d] = sum;
                sum += count;
            }

            for (int i = 0; i < n; i++)
            {
                int at = digits[(int)((from[i] >> shift) & DigitMask)]++;
                to[at] = from[i];
                toPlaces[at] = fromPlaces[i];
            }

            Span<long> k = from;
            from = to;
            to = k;
            Span<int> p = fromPlaces;
            fromPlaces = toPlaces;
            toPlaces = p;
        }

        return fromPlaces;
    }

    /// <summary>Layer, then order, then the node's creation; renderers of one node in the order they joined.</summary>
    readonly record struct SortKey(int Layer, int Order, int Id, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other)
        {
            int c = Layer.CompareTo(other.Layer);
            if (c == 0)
            {
                c = Order.CompareTo(other.Order);
            }

            if (c == 0)
            {
                c = Id.CompareTo(other.Id);
            }

            return c != 0 ? c : Index.CompareTo(other.Index);
        }
    }
}

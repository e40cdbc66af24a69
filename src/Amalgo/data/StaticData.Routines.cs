namespace Amalgo.Data;

/// <summary>Random picks, range shapes and overlap queries.</summary>
public sealed partial class StaticData
{
    static readonly List<Collider2D[]> OverlapBuffers = [];
    static int overlapDepth;

    /// <summary>
    /// number distinct indices below total, in draw order; all of them in order when there are fewer than asked for.
    /// </summary>
    public static List<int> SelectNoRepeat(int total, int number)
    {
        var pool = new List<int>(Math.Max(total, 0));
        for (int i = 0; i < total; i++)
        {
            pool.Add(i);
        }

        if (total < number)
        {
            return pool;
        }

        var result = new List<int>(number);
        for (int k = 0; k < number; k++)
        {
            int at = Chance.Rules.Range(0, pool.Count);
            result.Add(pool[at]);
            pool.RemoveAt(at);
        }

        return result;
    }

    /// <summary>A weighted pick: the first index whose weight the draw falls under; the last when none.</summary>
    public static int RandomNumber(IReadOnlyList<float> weights)
    {
        float sum = 0;
        for (int i = 0; i < weights.Count; i++)
        {
            sum += weights[i];
        }

        float r = sum * Chance.Rules.Value;
        for (int i = 0; i < weights.Count; i++)
        {
            if (r < weights[i])
            {
                return i;
            }

            r -= weights[i];
        }

        return weights.Count - 1;
    }

    /// <summary>A row of a table as weights.</summary>
    public static float[] Row(float[,] table, int row)
    {
        var weights = new float[table.GetLength(1)];
        for (int c = 0; c < weights.Length; c++)
        {
            weights[c] = table[row, c];
        }

        return weights;
    }

    /// <summary>Each element in order inserted at a uniform position of the result so far.</summary>
    public static List<T> RandomSort<T>(IReadOnlyList<T> list)
    {
        var result = new List<T>(list.Count);
        foreach (T item in list)
        {
            result.Insert(Chance.Rules.Range(0, result.Count + 1), item);
        }

        return result;
    }

    public static void Shuffle<T>(IList<T> list)
    {
        for (int n = list.Count; n >= 2; n--)
        {
            int k = Chance.Rules.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }

    // --- Range shapes --------------------------------------------------------------------------------------------

    /// <summary>The diamond |x| + |y| ≤ range without its centre (and without the inner diamond of forbidRange).</summary>
    public static List<Vector2Int> GetCirclePoints(int range, int forbidRange) => Diamond(range, forbidRange, false);

    /// <summary>The upper half (y ≥ 0) of the diamond.</summary>
    public static List<Vector2Int> GetHalfCirclePoints(int range, int forbidRange) => Diamond(range, forbidRange, true);

    /// <summary>(0, 1) to (0, range), less the first forbidRange cells.</summary>
    public static List<Vector2Int> GetLinePoints(int range, int forbidRange)
    {
        var points = new List<Vector2Int>();
        for (int y = Math.Max(forbidRange, 0) + 1; y <= range; y++)
        {
            points.Add(new Vector2Int(0, y));
        }

        return points;
    }

    static List<Vector2Int> Diamond(int range, int forbidRange, bool upperHalf)
    {
        var points = new List<Vector2Int>();
        for (int x = -range; x <= range; x++)
        {
            for (int y = -range; y <= range; y++)
            {
                int d = Math.Abs(x) + Math.Abs(y);
                if (d == 0 || d > range || (upperHalf && y < 0) || (forbidRange > 0 && d <= forbidRange))
                {
                    continue;
                }

                points.Add(new Vector2Int(x, y));
            }
        }

        return points;
    }

    // --- Physics queries -----------------------------------------------------------------------------------------

    /// <summary>
    /// The colliders on the mask's layers that meet a circle, at most 100. Each call leases a buffer of its own until
    /// it is disposed, so an overlap made while another's results are walked (a hit throws an enemy onto an explosion
    /// trap) leaves them intact. The buffers are made once and reused: no allocation per query.
    /// </summary>
    public static Overlap FillBuffer(Vector2 pos, float range, int layerMask)
    {
        while (OverlapBuffers.Count <= overlapDepth)
        {
            OverlapBuffers.Add(new Collider2D[BufferSize]);
        }

        Collider2D[] buffer = OverlapBuffers[overlapDepth++];
        int count = World.Current.Physics.OverlapCircle(pos, range, layerMask, buffer);
        return new Overlap(buffer, count);
    }

    /// <summary>The collider under a point on the given layers, or none.</summary>
    public static Collider2D? RaycastCollider(Vector2 pos, int mask) => World.Current.Physics.OverlapPoint(pos, mask);

    /// <summary>The results of one overlap query; dispose it when walked.</summary>
    public readonly ref struct Overlap(Collider2D[] buffer, int count)
    {
        public int BufferCount { get; } = count;

        public bool Any => BufferCount > 0;

        public Collider2D GetBuffer(int index) => index < BufferCount ? buffer[index] : throw new ArgumentOutOfRangeException(nameof(index));

        public void Dispose()
        {
            Array.Clear(buffer, 0, BufferCount);
            overlapDepth--;
        }
    }

    // --- Combinations --------------------------------------------------------------------------------------------

    /// <summary>
    /// The element combinations of the catalogue: every (i, i, i), then (i, i, j) for j ≠ i, then (i, j, k) for
    /// i &lt; j &lt; k by position.
    /// </summary>
    public static List<(int, int, int)> GetAllCC2(IReadOnlyList<int> list)
    {
        var result = new List<(int, int, int)>();
        foreach (int i in list)
        {
            result.Add((i, i, i));
        }

        foreach (int i in list)
        {
            foreach (int j in list)
            {
                if (j != i)
                {
                    result.Add((i, i, j));
                }
            }
        }

        for (int a = 0; a < list.Count; a++)
        {
            for (int b = a + 1; b < list.Count; b++)
            {
                for (int c = b + 1; c < list.Count; c++)
                {
                    result.Add((list[a], list[b], list[c]));
                }
            }
        }

        return result;
    }
}

/// <summary>A cell offset or grid coordinate.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    public Vector2 ToVector2() => new(X, Y);
}

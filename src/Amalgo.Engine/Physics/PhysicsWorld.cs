namespace Amalgo.Engine;

/// <summary>
/// The colliders of a world by layer, with point and circle queries and, each fixed step, the enter and exit
/// reports of bodies in a stable order (by creation of the two colliders).
/// </summary>
public sealed class PhysicsWorld
{
    readonly List<Collider2D>[] byLayer = new List<Collider2D>[32];
    readonly List<Collider2D> bodies = [];
    readonly uint[] meets = new uint[32];
    Dictionary<long, (Collider2D A, Collider2D B)> touching = [];
    Dictionary<long, (Collider2D A, Collider2D B)> next = [];
    readonly List<long> keys = [];
    readonly List<(Collider2D A, Collider2D B)> reports = [];
    int stamp;

    // The broad phase: a grid of square cells over the colliders that some body can meet, filed anew each step.
    const float CellSize = 2f;
    const int MaxCellsPerSide = 64;
    List<Collider2D>[] grid = [];
    int gridColumns;
    int gridRows;
    int gridCellsUsed;
    float gridCell = CellSize;
    Vector2 gridMin;
    int queryStamp;

    public PhysicsWorld()
    {
        for (int i = 0; i < 32; i++)
        {
            byLayer[i] = [];
            meets[i] = uint.MaxValue;
        }
    }

    /// <summary>Whether colliders of two layers meet. Both ways at once.</summary>
    public void SetLayersMeet(int a, int b, bool value)
    {
        if (value)
        {
            meets[a] |= 1u << b;
            meets[b] |= 1u << a;
        }
        else
        {
            meets[a] &= ~(1u << b);
            meets[b] &= ~(1u << a);
        }
    }

    public bool LayersMeet(int a, int b) => (meets[a] & (1u << b)) != 0;

    /// <summary>Pairs of colliders the last step tested, for benchmarks: colliders that no body meets add none.</summary>
    public int PairsTested { get; private set; }

    /// <summary>Colliders that move and are tested each step.</summary>
    public int BodyCount => bodies.Count;

    public int Count
    {
        get
        {
            int n = 0;
            foreach (List<Collider2D> list in byLayer)
            {
                n += list.Count;
            }

            return n;
        }
    }

    internal void Add(Collider2D c)
    {
        c.PhysicsId = ++stamp;
        byLayer[c.Layer & 31].Add(c);
        if (c.IsBody)
        {
            bodies.Add(c);
        }
    }

    /// <summary>A collider that goes away reports its exits at once, so nothing keeps a dead enemy.</summary>
    internal void Remove(Collider2D c)
    {
        if (c.PhysicsId == 0)
        {
            return;
        }

        // The layer may have changed since it was added; look everywhere.
        if (!byLayer[c.Layer & 31].Remove(c))
        {
            foreach (List<Collider2D> list in byLayer)
            {
                if (list.Remove(c))
                {
                    break;
                }
            }
        }

        bodies.Remove(c);
        c.PhysicsId = 0;
        int count = 0;
        foreach ((Collider2D A, Collider2D B) pair in touching.Values)
        {
            if (pair.A == c || pair.B == c)
            {
                count++;
            }
        }

        if (count == 0)
        {
            return;
        }

        // Exit reports may deactivate more colliders, which come back here: gather into an array of this call's own,
        // rented, since every bullet that hits and every enemy that dies passes here.
        (long Key, Collider2D A, Collider2D B)[] exits = System.Buffers.ArrayPool<(long, Collider2D, Collider2D)>.Shared.Rent(count);
        int n = 0;
        foreach (KeyValuePair<long, (Collider2D A, Collider2D B)> pair in touching)
        {
            if (pair.Value.A == c || pair.Value.B == c)
            {
                exits[n++] = (pair.Key, pair.Value.A, pair.Value.B);
            }
        }

        // By hand: the array sort wraps a comparer in a new delegate, and a collider touches only a few others.
        for (int i = 1; i < n; i++)
        {
            (long Key, Collider2D A, Collider2D B) item = exits[i];
            int j = i - 1;
            for (; j >= 0 && exits[j].Key > item.Key; j--)
            {
                exits[j + 1] = exits[j];
            }

            exits[j + 1] = item;
        }

        for (int i = 0; i < n; i++)
        {
            touching.Remove(exits[i].Key);
        }

        try
        {
            for (int i = 0; i < n; i++)
            {
                Tell(exits[i].A, exits[i].B, false);
            }
        }
        finally
        {
            Array.Clear(exits, 0, n);
            System.Buffers.ArrayPool<(long, Collider2D, Collider2D)>.Shared.Return(exits);
        }
    }

    /// <summary>Files a collider under its node's new layer; what it touches is found again at the next step.</summary>
    internal void Relayer(Collider2D c, int oldLayer)
    {
        if (c.PhysicsId != 0 && byLayer[oldLayer & 31].Remove(c))
        {
            byLayer[c.Layer & 31].Add(c);
        }
    }

    /// <summary>The first collider on the mask's layers that contains the point, in layer and insertion order.</summary>
    public Collider2D? OverlapPoint(Vector2 p, int mask)
    {
        for (int layer = 0; layer < 32; layer++)
        {
            if ((mask & (1 << layer)) == 0)
            {
                continue;
            }

            List<Collider2D> list = byLayer[layer];
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].OverlapPoint(p))
                {
                    return list[i];
                }
            }
        }

        return null;
    }

    public void OverlapPointAll(Vector2 p, int mask, List<Collider2D> results)
    {
        for (int layer = 0; layer < 32; layer++)
        {
            if ((mask & (1 << layer)) == 0)
            {
                continue;
            }

            List<Collider2D> list = byLayer[layer];
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i].OverlapPoint(p))
                {
                    results.Add(list[i]);
                }
            }
        }
    }

    /// <summary>Fills a caller's buffer with the colliders that meet a circle; returns how many (at most its length).</summary>
    public int OverlapCircle(Vector2 centre, float radius, int mask, Collider2D[] results)
    {
        int n = 0;
        for (int layer = 0; layer < 32 && n < results.Length; layer++)
        {
            if ((mask & (1 << layer)) == 0)
            {
                continue;
            }

            List<Collider2D> list = byLayer[layer];
            for (int i = 0; i < list.Count && n < results.Length; i++)
            {
                if (list[i].OverlapCircle(centre, radius))
                {
                    results[n++] = list[i];
                }
            }
        }

        return n;
    }

    /// <summary>Finds what every body touches now and reports the differences: exits first, then entries.</summary>
    internal void Step()
    {
        next.Clear();
        PairsTested = 0;
        if (bodies.Count > 0)
        {
            FileInGrid();
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            Collider2D body = bodies[i];
            uint layers = meets[body.Layer & 31];
            CellRange(body.Bounds, out int x0, out int y0, out int x1, out int y1);
            int query = ++queryStamp;

            // Only the cells that the body's bounds cover: testing every collider of every layer it meets grew with
            // enemies times bullets and turrets, and a late battle spent most of its tick here.
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    List<Collider2D> list = grid[(y * gridColumns) + x];
                    for (int j = 0; j < list.Count; j++)
                    {
                        Collider2D other = list[j];
                        if (other.QueryStamp == query)
                        {
                            continue;
                        }

                        other.QueryStamp = query;
                        if ((layers & (1u << (other.Layer & 31))) == 0 || other == body ||
                            (other.IsBody && other.PhysicsId < body.PhysicsId && LayersMeet(other.Layer, body.Layer)))
                        {
                            // Two bodies are tested once, from the older one.
                            continue;
                        }

                        PairsTested++;
                        if (body.Overlaps(other))
                        {
                            long key = Key(body, other);
                            next[key] = body.PhysicsId < other.PhysicsId ? (body, other) : (other, body);
                        }
                    }
                }
            }
        }

        reports.Clear();
        AddMissing(touching, next);
        int exits = reports.Count;
        AddMissing(next, touching);

        (touching, next) = (next, touching);
        KeepRoom();

        // A pair touches once its enter is told, so that a collider that goes during the reports leaves only those it met.
        for (int i = exits; i < reports.Count; i++)
        {
            touching.Remove(Key(reports[i].A, reports[i].B));
        }

        for (int i = 0; i < reports.Count; i++)
        {
            (Collider2D a, Collider2D b) = reports[i];
            if (i >= exits)
            {
                if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
                {
                    // Gone during an earlier report of this step: the two never met.
                    continue;
                }

                touching[Key(a, b)] = (a, b);
            }

            Tell(a, b, i >= exits);
        }
    }

    /// <summary>
    /// Gives both pair tables room for twice the pairs touching now: a crowd that edges past its highest count would
    /// otherwise rehash each table in turn in the middle of a battle, the largest allocation of a late tick.
    /// </summary>
    void KeepRoom()
    {
        int want = touching.Count * 2;
        if (touching.EnsureCapacity(0) < want || next.EnsureCapacity(0) < want)
        {
            touching.EnsureCapacity(want);
            next.EnsureCapacity(want);
        }
    }

    /// <summary>
    /// Files every collider of the layers that bodies meet in the cells its bounds cover. The cells grow with the
    /// area, up to a bound on their number, and their lists are kept from step to step, so filing allocates nothing.
    /// </summary>
    void FileInGrid()
    {
        uint wanted = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            wanted |= meets[bodies[i].Layer & 31];
        }

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int layer = 0; layer < 32; layer++)
        {
            if ((wanted & (1u << layer)) == 0)
            {
                continue;
            }

            List<Collider2D> list = byLayer[layer];
            for (int j = 0; j < list.Count; j++)
            {
                Aabb b = list[j].Bounds;
                if (float.IsFinite(b.Min.X) && float.IsFinite(b.Min.Y) && float.IsFinite(b.Max.X) && float.IsFinite(b.Max.Y))
                {
                    min = Vector2.Min(min, b.Min);
                    max = Vector2.Max(max, b.Max);
                }
            }
        }

        for (int i = 0; i < gridCellsUsed; i++)
        {
            grid[i].Clear();
        }

        if (min.X > max.X)
        {
            min = max = Vector2.Zero;
        }

        gridMin = min;
        Vector2 size = max - min;
        gridCell = MathF.Max(CellSize, MathF.Max(size.X, size.Y) / MaxCellsPerSide);
        gridColumns = Math.Min((int)(size.X / gridCell) + 1, MaxCellsPerSide + 1);
        gridRows = Math.Min((int)(size.Y / gridCell) + 1, MaxCellsPerSide + 1);
        gridCellsUsed = gridColumns * gridRows;
        if (grid.Length < gridCellsUsed)
        {
            int had = grid.Length;
            Array.Resize(ref grid, gridCellsUsed);
            for (int i = had; i < grid.Length; i++)
            {
                grid[i] = [];
            }
        }

        for (int layer = 0; layer < 32; layer++)
        {
            if ((wanted & (1u << layer)) == 0)
            {
                continue;
            }

            List<Collider2D> list = byLayer[layer];
            for (int j = 0; j < list.Count; j++)
            {
                Collider2D c = list[j];
                CellRange(c.Bounds, out int x0, out int y0, out int x1, out int y1);
                for (int y = y0; y <= y1; y++)
                {
                    for (int x = x0; x <= x1; x++)
                    {
                        grid[(y * gridColumns) + x].Add(c);
                    }
                }
            }
        }
    }

    /// <summary>The cells that bounds cover, clamped to the grid: what lies outside it meets only the edge cells.</summary>
    void CellRange(Aabb b, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = Cell(b.Min.X - gridMin.X, gridColumns);
        y0 = Cell(b.Min.Y - gridMin.Y, gridRows);
        x1 = Cell(b.Max.X - gridMin.X, gridColumns);
        y1 = Cell(b.Max.Y - gridMin.Y, gridRows);
    }

    int Cell(float offset, int count)
    {
        float at = offset / gridCell;

        // NaN fails both tests and lands in the first cell, where its bounds overlap nothing anyway.
        return at >= count - 1 ? count - 1 : at > 0 ? (int)at : 0;
    }

    /// <summary>Reports the pairs of one set that the other lacks, in the order of their keys.</summary>
    void AddMissing(Dictionary<long, (Collider2D A, Collider2D B)> from, Dictionary<long, (Collider2D A, Collider2D B)> other)
    {
        keys.Clear();
        foreach (long key in from.Keys)
        {
            if (!other.ContainsKey(key))
            {
                keys.Add(key);
            }
        }

        keys.Sort();
        foreach (long key in keys)
        {
            reports.Add(from[key]);
        }
    }

    long Key(Collider2D a, Collider2D b)
    {
        long ia = a.PhysicsId;
        long ib = b.PhysicsId;
        return ia < ib ? (ia << 32) | ib : (ib << 32) | ia;
    }

    static void Tell(Collider2D a, Collider2D b, bool enter)
    {
        TellNode(a, b, enter);
        TellNode(b, a, enter);
    }

    static void TellNode(Collider2D self, Collider2D other, bool enter)
    {
        IReadOnlyList<Component> list = self.Node.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is ITriggerHandler h)
            {
                try
                {
                    if (enter)
                    {
                        h.OnTriggerEnter(self, other);
                    }
                    else
                    {
                        h.OnTriggerExit(self, other);
                    }
                }
                catch (Exception e)
                {
                    World.Report(e, list[i]);
                }
            }
        }
    }
}

using System.Runtime.InteropServices;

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
    int stamp;

    // The pairs told as touching, each also on both colliders' own lists, so that one that goes finds its pairs at
    // once and a step finds a pair again without a table. Contacts are reused.
    readonly List<Contact> touching = [];
    readonly Stack<Contact> spareContacts = new();
    readonly List<long> exitKeys = [];
    readonly List<(Collider2D A, Collider2D B)> exits = [];
    readonly List<long> entryKeys = [];
    readonly List<(Collider2D A, Collider2D B)> entries = [];
    int step;

    // The broad phase: two grids of square cells over the colliders that some body can meet. What a pair test reads of
    // a filed collider sits in one array beside the others, the resting ones first; each layer's part of a cell, a
    // bucket, is a run of places in one array of entries, so a body reads only the layers it meets. Resting colliders
    // are filed again only when one of them came, went or moved: in a late battle none do, and filing all of them anew
    // each step was a fifth of the physics.
    Filed[] filed = [];
    int filedCount;
    int restingCount;

    // The corners of the filed polygons in the world, a run each, resting ones first: an enemy within a turret's range
    // (a turned box) is the most common pair, and reading each range's collider for its corners missed the cache.
    Vector2[] points = [];
    int pointCount;
    int restingPoints;
    bool restingStale = true;
    uint restingFor;
    readonly Grid resting = new();
    readonly Grid moving = new();

    // The last body query that met a filed collider, so that one filed in several cells is tested once. It only grows;
    // before it would wrap, every mark is cleared.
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
        else
        {
            restingStale = true;
        }
    }

    /// <summary>A resting collider moved or changed its shape: the resting grid is filed again at the next step.</summary>
    internal void RestingMoved() => restingStale = true;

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

        if (!c.IsBody || !bodies.Remove(c))
        {
            restingStale = true;
        }

        c.FiledAt = -1;
        int n = c.ContactCount;
        if (n == 0)
        {
            c.PhysicsId = 0;
            return;
        }

        // Exit reports may deactivate more colliders, which come back here: gather into arrays of this call's own,
        // rented, since every bullet that hits and every enemy that dies passes here.
        long[] keys = System.Buffers.ArrayPool<long>.Shared.Rent(n);
        (Collider2D A, Collider2D B)[] exits = System.Buffers.ArrayPool<(Collider2D, Collider2D)>.Shared.Rent(n);
        for (int i = 0; i < n; i++)
        {
            Contact contact = c.FirstContact!;
            keys[i] = Key(contact.A, contact.B);
            exits[i] = (contact.A, contact.B);
            Drop(contact);
        }

        c.PhysicsId = 0;
        keys.AsSpan(0, n).Sort(exits.AsSpan(0, n));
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
            System.Buffers.ArrayPool<(Collider2D, Collider2D)>.Shared.Return(exits);
            System.Buffers.ArrayPool<long>.Shared.Return(keys);
        }
    }

    /// <summary>Files a collider under its node's new layer; what it touches is found again at the next step.</summary>
    internal void Relayer(Collider2D c, int oldLayer)
    {
        if (c.PhysicsId != 0 && byLayer[oldLayer & 31].Remove(c))
        {
            byLayer[c.Layer & 31].Add(c);
            restingStale |= !c.IsBody;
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
        int now = ++step;
        PairsTested = 0;
        if (bodies.Count > 0)
        {
            FileInGrids();
        }
        else if (filedCount > 0)
        {
            // Nothing moves (a menu): what was filed would keep the last scene's colliders, and through their nodes
            // the whole scene, alive.
            Array.Clear(filed, 0, filedCount);
            filedCount = restingCount = 0;
            restingStale = true;
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            Collider2D body = bodies[i];
            int query = NextQuery();

            // What it touches already is marked on the filed colliders once, so that an overlap finds its pair without
            // walking the chain each time. The pair keeps where its partner was filed when last met, which spares
            // reading the partner itself, a miss of the cache for each pair of a crowd.
            for (Contact? contact = body.FirstContact; contact is not null; contact = contact.NextOf(body))
            {
                bool first = contact.A == body;
                Collider2D partner = first ? contact.B : contact.A;
                int at = first ? contact.FiledB : contact.FiledA;
                if ((uint)at >= (uint)filedCount || filed[at].Collider != partner)
                {
                    at = partner.FiledAt;
                    if ((uint)at >= (uint)filedCount || filed[at].Collider != partner)
                    {
                        continue;
                    }
                }

                filed[at].Known = query;
                filed[at].ContactPlace = contact.Place;
            }

            Aabb bounds = body.Bounds;
            Meet(body, bounds, query, now, resting);
            Meet(body, bounds, query, now, moving);
        }

        // Exits: the pairs told as touching that no body found again. They all go before anything is told.
        for (int i = touching.Count - 1; i >= 0; i--)
        {
            Contact contact = touching[i];
            if (contact.Seen != now)
            {
                exitKeys.Add(Key(contact.A, contact.B));
                exits.Add((contact.A, contact.B));
                Drop(contact);
            }
        }

        CollectionsMarshal.AsSpan(exitKeys).Sort(CollectionsMarshal.AsSpan(exits));
        CollectionsMarshal.AsSpan(entryKeys).Sort(CollectionsMarshal.AsSpan(entries));
        try
        {
            for (int i = 0; i < exits.Count; i++)
            {
                Tell(exits[i].A, exits[i].B, false);
            }

            // A pair touches once its enter is told, so that a collider that goes during the reports leaves only those
            // it met.
            for (int i = 0; i < entries.Count; i++)
            {
                (Collider2D a, Collider2D b) = entries[i];
                if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
                {
                    // Gone during an earlier report of this step: the two never met.
                    continue;
                }

                Join(a, b, now);
                Tell(a, b, true);
            }
        }
        finally
        {
            exitKeys.Clear();
            exits.Clear();
            entryKeys.Clear();
            entries.Clear();
        }
    }

    /// <summary>A body overlaps another that it did not touch: the pair enters once the step has found all.</summary>
    void Enters(Collider2D body, Collider2D other)
    {
        entryKeys.Add(Key(body, other));
        entries.Add(body.PhysicsId < other.PhysicsId ? (body, other) : (other, body));
    }

    /// <summary>Makes a pair touching: on the list of pairs and on both colliders' chains.</summary>
    void Join(Collider2D a, Collider2D b, int now)
    {
        if (spareContacts.Count == 0)
        {
            // As many again as are touching, and room for twice as many on the list: a crowd that edges past its
            // highest count would otherwise make a few at every step of a battle.
            for (int i = Math.Max(8, touching.Count); i > 0; i--)
            {
                spareContacts.Push(new Contact());
            }

            touching.Capacity = Math.Max(touching.Capacity, touching.Count * 2);
        }

        Contact contact = spareContacts.Pop();
        contact.Link(a, b);
        contact.FiledA = a.FiledAt;
        contact.FiledB = b.FiledAt;
        contact.Seen = now;
        contact.Place = touching.Count;
        touching.Add(contact);
    }

    /// <summary>Ends a touching pair: off the list and both chains, and back among the spare contacts.</summary>
    void Drop(Contact contact)
    {
        int last = touching.Count - 1;
        Contact moved = touching[last];
        touching[contact.Place] = moved;
        moved.Place = contact.Place;
        touching.RemoveAt(last);
        contact.Unlink();
        spareContacts.Push(contact);
    }

    /// <summary>
    /// Tests a body against what one grid holds of the layers it meets, in the cells its bounds cover: testing every
    /// collider of every layer it meets grew with enemies times bullets and turrets, and a late battle spent most of its
    /// tick there.
    /// </summary>
    void Meet(Collider2D body, Aabb bounds, int query, int now, Grid grid)
    {
        int bodyLayer = body.Layer & 31;
        int bodyId = body.PhysicsId;
        var circle = body as CircleCollider2D;
        Vector2 centre = circle?.WorldCentre ?? default;
        float radius = circle?.WorldRadius ?? 0;
        grid.CellRange(bounds, out int x0, out int y0, out int x1, out int y1);
        int[] starts = grid.BucketStarts;
        int[] entries = grid.BucketEntries;
        for (uint layers = meets[bodyLayer] & grid.Layers; layers != 0; layers &= layers - 1)
        {
            int layer = System.Numerics.BitOperations.TrailingZeroCount(layers);
            int first = grid.LayerSlots[layer] * grid.Cells;
            bool older = LayersMeet(layer, bodyLayer);
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    int bucket = first + (y * grid.Columns) + x;
                    for (int e = starts[bucket]; e < starts[bucket + 1]; e++)
                    {
                        ref Filed other = ref filed[entries[e]];
                        if (other.Query == query)
                        {
                            continue;
                        }

                        other.Query = query;
                        if (other.Collider == body || (other.IsBody && other.PhysicsId < bodyId && older))
                        {
                            // Two bodies are tested once, from the older one.
                            continue;
                        }

                        // A circle body, an enemy, is measured against what was filed, without reading the other
                        // collider.
                        PairsTested++;
                        if (bounds.Overlaps(other.Bounds) && (circle is null ? Shapes.Meet(body, other.Collider)
                                : other.Circle ? Shapes.CirclesMeet(centre, radius, other.Centre, other.Radius)
                                : other.PointCount > 0 ? Shapes.CirclePolygon(centre, radius, points.AsSpan(other.PointsAt, other.PointCount))
                                : Shapes.Meet(body, other.Collider)))
                        {
                            if (other.Known == query)
                            {
                                Contact contact = touching[other.ContactPlace];
                                contact.Seen = now;
                                contact.Filed(other.Collider, entries[e]);
                            }
                            else
                            {
                                Enters(body, other.Collider);
                            }
                        }
                    }
                }
            }
        }
    }

    int NextQuery()
    {
        if (queryStamp == int.MaxValue)
        {
            for (int i = 0; i < filedCount; i++)
            {
                filed[i].Query = 0;
                filed[i].Known = 0;
            }

            queryStamp = 0;
        }

        return ++queryStamp;
    }

    /// <summary>
    /// Files the colliders of the layers that bodies meet: the resting ones when one of them changed (or the layers
    /// did), the bodies every step. The arrays are kept from step to step, so filing allocates nothing once grown.
    /// </summary>
    void FileInGrids()
    {
        // What the last step filed past this one's end is let go of: a body that went is not kept alive here.
        int before = filedCount;
        uint wanted = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            wanted |= meets[bodies[i].Layer & 31];
        }

        if (restingStale || wanted != restingFor)
        {
            restingStale = false;
            restingFor = wanted;
            filedCount = 0;
            pointCount = 0;
            for (int layer = 0; layer < 32; layer++)
            {
                if ((wanted & (1u << layer)) == 0)
                {
                    continue;
                }

                List<Collider2D> list = byLayer[layer];
                for (int j = 0; j < list.Count; j++)
                {
                    if (!list[j].IsBody)
                    {
                        AddFiled(list[j]);
                    }
                }
            }

            restingCount = filedCount;
            restingPoints = pointCount;
            resting.File(filed, 0, restingCount);
        }

        filedCount = restingCount;
        pointCount = restingPoints;
        for (int i = 0; i < bodies.Count; i++)
        {
            Collider2D body = bodies[i];
            if ((wanted & (1u << (body.Layer & 31))) != 0)
            {
                AddFiled(body);
            }
            else
            {
                body.FiledAt = -1;
            }
        }

        if (filedCount < before)
        {
            Array.Clear(filed, filedCount, before - filedCount);
        }

        moving.File(filed, restingCount, filedCount);
    }

    void AddFiled(Collider2D c)
    {
        if (filed.Length == filedCount)
        {
            Array.Resize(ref filed, Math.Max(16, filed.Length * 2));
        }

        c.FiledAt = filedCount;
        var circle = c as CircleCollider2D;
        ReadOnlySpan<Vector2> corners = c is PolygonCollider2D polygon ? polygon.WorldPoints : default;
        if (points.Length < pointCount + corners.Length)
        {
            Array.Resize(ref points, Math.Max(64, Math.Max(points.Length * 2, pointCount + corners.Length)));
        }

        corners.CopyTo(points.AsSpan(pointCount));
        filed[filedCount++] = new Filed
        {
            Collider = c,
            Bounds = c.Bounds,
            PhysicsId = c.PhysicsId,
            IsBody = c.IsBody,
            Layer = c.Layer & 31,
            Circle = circle is not null,
            Centre = circle?.WorldCentre ?? default,
            Radius = circle?.WorldRadius ?? 0,
            PointsAt = pointCount,
            PointCount = corners.Length,
        };
        pointCount += corners.Length;
    }

    static long Key(Collider2D a, Collider2D b)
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

    /// <summary>A collider as filed: what a pair test reads of it, and the cells it covers.</summary>
    struct Filed
    {
        public Collider2D Collider;
        public Aabb Bounds;
        public int PhysicsId;
        public int Layer;
        public bool IsBody;
        public bool Circle;
        public Vector2 Centre;
        public float Radius;

        // A polygon's run of corners in the filed points; none for a circle.
        public int PointsAt;
        public int PointCount;
        public int Query;

        // The last body query that found this one among its touching pairs, and that pair's place on the list.
        public int Known;
        public int ContactPlace;
        public int X0;
        public int Y0;
        public int X1;
        public int Y1;
    }

    /// <summary>
    /// A grid over a run of filed colliders, layer by layer: the cells grow with the area, up to a bound on their
    /// number; what lies outside meets only the edge cells.
    /// </summary>
    sealed class Grid
    {
        const float CellSize = 2f;
        const int MaxCellsPerSide = 64;

        public readonly int[] LayerSlots = new int[32];
        float cell = CellSize;
        Vector2 min;

        public uint Layers { get; private set; }

        public int[] BucketStarts { get; private set; } = [0];

        public int[] BucketEntries { get; private set; } = [];

        public int Cells { get; private set; } = 1;

        public int Columns { get; private set; } = 1;

        int Rows { get; set; } = 1;

        public void File(Filed[] filed, int from, int to)
        {
            Layers = 0;
            int slots = 0;
            var low = new Vector2(float.MaxValue);
            var high = new Vector2(float.MinValue);
            for (int i = from; i < to; i++)
            {
                ref Filed f = ref filed[i];
                if ((Layers & (1u << f.Layer)) == 0)
                {
                    Layers |= 1u << f.Layer;
                    LayerSlots[f.Layer] = slots++;
                }

                Aabb b = f.Bounds;
                if (float.IsFinite(b.Min.X) && float.IsFinite(b.Min.Y) && float.IsFinite(b.Max.X) && float.IsFinite(b.Max.Y))
                {
                    low = Vector2.Min(low, b.Min);
                    high = Vector2.Max(high, b.Max);
                }
            }

            if (low.X > high.X)
            {
                low = high = Vector2.Zero;
            }

            min = low;
            Vector2 size = high - low;
            cell = MathF.Max(CellSize, MathF.Max(size.X, size.Y) / MaxCellsPerSide);
            Columns = Math.Min((int)(size.X / cell) + 1, MaxCellsPerSide + 1);
            Rows = Math.Min((int)(size.Y / cell) + 1, MaxCellsPerSide + 1);
            Cells = Columns * Rows;
            int all = slots * Cells;
            int[] starts = BucketStarts;
            if (starts.Length < all + 1)
            {
                starts = BucketStarts = new int[Math.Max(all + 1, starts.Length * 2)];
            }

            // A count of each bucket's entries, their starts, then the entries themselves.
            Array.Clear(starts, 0, all + 1);
            int entries = 0;
            for (int i = from; i < to; i++)
            {
                ref Filed f = ref filed[i];
                CellRange(f.Bounds, out f.X0, out f.Y0, out f.X1, out f.Y1);
                int first = LayerSlots[f.Layer] * Cells;
                for (int y = f.Y0; y <= f.Y1; y++)
                {
                    for (int x = f.X0; x <= f.X1; x++)
                    {
                        starts[first + (y * Columns) + x + 1]++;
                    }
                }

                entries += (f.X1 - f.X0 + 1) * (f.Y1 - f.Y0 + 1);
            }

            for (int i = 0; i < all; i++)
            {
                starts[i + 1] += starts[i];
            }

            if (BucketEntries.Length < entries)
            {
                BucketEntries = new int[Math.Max(entries, BucketEntries.Length * 2)];
            }

            // Each entry goes at its bucket's next free place; the starts move on meanwhile and are put back after.
            int[] placed = BucketEntries;
            for (int i = from; i < to; i++)
            {
                ref Filed f = ref filed[i];
                int first = LayerSlots[f.Layer] * Cells;
                for (int y = f.Y0; y <= f.Y1; y++)
                {
                    for (int x = f.X0; x <= f.X1; x++)
                    {
                        placed[starts[first + (y * Columns) + x]++] = i;
                    }
                }
            }

            for (int i = all; i > 0; i--)
            {
                starts[i] = starts[i - 1];
            }

            starts[0] = 0;
        }

        /// <summary>The cells that bounds cover, clamped to the grid.</summary>
        public void CellRange(Aabb b, out int x0, out int y0, out int x1, out int y1)
        {
            x0 = Cell(b.Min.X - min.X, Columns);
            y0 = Cell(b.Min.Y - min.Y, Rows);
            x1 = Cell(b.Max.X - min.X, Columns);
            y1 = Cell(b.Max.Y - min.Y, Rows);
        }

        int Cell(float offset, int count)
        {
            float at = offset / cell;

            // NaN fails both tests and lands in the first cell, where its bounds overlap nothing anyway.
            return at >= count - 1 ? count - 1 : at > 0 ? (int)at : 0;
        }
    }
}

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

    // The broad phase: a grid of square cells over the colliders that some body can meet, filed anew each step. What
    // a pair test reads of a filed collider sits in one array beside the others; each layer's part of a cell, a bucket,
    // is a run of places in one array of entries, so a body reads only the layers it meets.
    const float CellSize = 2f;
    const int MaxCellsPerSide = 64;
    Filed[] filed = [];
    int filedCount;
    uint filedLayers;
    readonly int[] layerSlots = new int[32];
    int[] bucketStarts = [];
    int[] bucketEntries = [];
    int gridCells;
    int gridColumns;
    int gridRows;
    float gridCell = CellSize;
    Vector2 gridMin;

    // The last body query that met a filed collider, so that one filed in several cells is tested once; filing starts
    // every collider at none, so the count starts again each step.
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
        queryStamp = 0;
        if (bodies.Count > 0)
        {
            FileInGrid();
        }

        for (int i = 0; i < bodies.Count; i++)
        {
            Collider2D body = bodies[i];
            int bodyLayer = body.Layer & 31;
            int bodyId = body.PhysicsId;
            Aabb bounds = body.Bounds;
            CellRange(bounds, out int x0, out int y0, out int x1, out int y1);
            int query = ++queryStamp;

            // What it touches already is marked on the filed colliders once, so that an overlap finds its pair without
            // walking the chain each time.
            for (Contact? contact = body.FirstContact; contact is not null; contact = contact.NextOf(body))
            {
                Collider2D partner = contact.A == body ? contact.B : contact.A;
                int at = partner.FiledAt;
                if ((uint)at < (uint)filedCount && filed[at].Collider == partner)
                {
                    filed[at].Known = query;
                    filed[at].Contact = contact;
                }
            }

            // Only the layers it meets, in the cells that its bounds cover: testing every collider of every layer it
            // meets grew with enemies times bullets and turrets, and a late battle spent most of its tick here.
            for (uint layers = meets[bodyLayer] & filedLayers; layers != 0; layers &= layers - 1)
            {
                int layer = System.Numerics.BitOperations.TrailingZeroCount(layers);
                int first = layerSlots[layer] * gridCells;
                bool older = LayersMeet(layer, bodyLayer);
                for (int y = y0; y <= y1; y++)
                {
                    for (int x = x0; x <= x1; x++)
                    {
                        int bucket = first + (y * gridColumns) + x;
                        for (int e = bucketStarts[bucket]; e < bucketStarts[bucket + 1]; e++)
                        {
                            ref Filed other = ref filed[bucketEntries[e]];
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

                            PairsTested++;
                            if (bounds.Overlaps(other.Bounds) && Shapes.Meet(body, other.Collider))
                            {
                                if (other.Known == query)
                                {
                                    other.Contact!.Seen = now;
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
    /// Files every collider of the layers that bodies meet in the cells its bounds cover, layer by layer: the cells grow
    /// with the area, up to a bound on their number, and the arrays are kept from step to step, so filing allocates
    /// nothing once grown.
    /// </summary>
    void FileInGrid()
    {
        uint wanted = 0;
        for (int i = 0; i < bodies.Count; i++)
        {
            wanted |= meets[bodies[i].Layer & 31];
        }

        filedCount = 0;
        filedLayers = 0;
        int slots = 0;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int layer = 0; layer < 32; layer++)
        {
            List<Collider2D> list = byLayer[layer];
            if ((wanted & (1u << layer)) == 0 || list.Count == 0)
            {
                continue;
            }

            filedLayers |= 1u << layer;
            layerSlots[layer] = slots++;
            if (filed.Length < filedCount + list.Count)
            {
                Array.Resize(ref filed, Math.Max(filedCount + list.Count, filed.Length * 2));
            }

            for (int j = 0; j < list.Count; j++)
            {
                Collider2D c = list[j];
                Aabb b = c.Bounds;
                c.FiledAt = filedCount;
                filed[filedCount++] = new Filed { Collider = c, Bounds = b, PhysicsId = c.PhysicsId, IsBody = c.IsBody, LayerSlot = slots - 1 };
                if (float.IsFinite(b.Min.X) && float.IsFinite(b.Min.Y) && float.IsFinite(b.Max.X) && float.IsFinite(b.Max.Y))
                {
                    min = Vector2.Min(min, b.Min);
                    max = Vector2.Max(max, b.Max);
                }
            }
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
        gridCells = gridColumns * gridRows;
        int all = slots * gridCells;
        if (bucketStarts.Length < all + 1)
        {
            bucketStarts = new int[Math.Max(all + 1, bucketStarts.Length * 2)];
        }

        // A count of each bucket's entries, their starts, then the entries themselves.
        Array.Clear(bucketStarts, 0, all + 1);
        int entries = 0;
        for (int i = 0; i < filedCount; i++)
        {
            ref Filed f = ref filed[i];
            CellRange(f.Bounds, out f.X0, out f.Y0, out f.X1, out f.Y1);
            int first = f.LayerSlot * gridCells;
            for (int y = f.Y0; y <= f.Y1; y++)
            {
                for (int x = f.X0; x <= f.X1; x++)
                {
                    bucketStarts[first + (y * gridColumns) + x + 1]++;
                }
            }

            entries += (f.X1 - f.X0 + 1) * (f.Y1 - f.Y0 + 1);
        }

        for (int i = 0; i < all; i++)
        {
            bucketStarts[i + 1] += bucketStarts[i];
        }

        if (bucketEntries.Length < entries)
        {
            bucketEntries = new int[Math.Max(entries, bucketEntries.Length * 2)];
        }

        // Each entry goes at its bucket's next free place; the starts move on meanwhile and are put back after.
        for (int i = 0; i < filedCount; i++)
        {
            ref Filed f = ref filed[i];
            int first = f.LayerSlot * gridCells;
            for (int y = f.Y0; y <= f.Y1; y++)
            {
                for (int x = f.X0; x <= f.X1; x++)
                {
                    bucketEntries[bucketStarts[first + (y * gridColumns) + x]++] = i;
                }
            }
        }

        for (int i = all; i > 0; i--)
        {
            bucketStarts[i] = bucketStarts[i - 1];
        }

        bucketStarts[0] = 0;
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

    /// <summary>A collider as filed for one step: what a pair test reads of it, and the cells it covers.</summary>
    struct Filed
    {
        public Collider2D Collider;
        public Aabb Bounds;
        public int PhysicsId;
        public int LayerSlot;
        public bool IsBody;
        public int Query;

        // The last body query that found this one among its touching pairs, and that pair.
        public int Known;
        public Contact? Contact;
        public int X0;
        public int Y0;
        public int X1;
        public int Y1;
    }
}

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

        // Exit reports may deactivate more colliders, which come back here: gather into an array of this call's own.
        var exits = new (long Key, Collider2D A, Collider2D B)[count];
        int n = 0;
        foreach (KeyValuePair<long, (Collider2D A, Collider2D B)> pair in touching)
        {
            if (pair.Value.A == c || pair.Value.B == c)
            {
                exits[n++] = (pair.Key, pair.Value.A, pair.Value.B);
            }
        }

        Array.Sort(exits, (x, y) => x.Key.CompareTo(y.Key));
        foreach ((long key, Collider2D a, Collider2D b) in exits)
        {
            touching.Remove(key);
        }

        foreach ((long _, Collider2D a, Collider2D b) in exits)
        {
            Tell(a, b, false);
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
        for (int i = 0; i < bodies.Count; i++)
        {
            Collider2D body = bodies[i];
            uint layers = meets[body.Layer & 31];
            for (int layer = 0; layer < 32; layer++)
            {
                if ((layers & (1u << layer)) == 0)
                {
                    continue;
                }

                List<Collider2D> list = byLayer[layer];
                for (int j = 0; j < list.Count; j++)
                {
                    Collider2D other = list[j];
                    if (other == body || (other.IsBody && other.PhysicsId < body.PhysicsId && LayersMeet(other.Layer, body.Layer)))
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

        reports.Clear();
        AddMissing(touching, next);
        int exits = reports.Count;
        AddMissing(next, touching);

        (touching, next) = (next, touching);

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

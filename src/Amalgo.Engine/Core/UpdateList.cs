namespace Amalgo.Engine;

/// <summary>
/// The components of one hook in the order they joined. Leaving is a hole at the component's own slot, filled in
/// order before the next pass: a late battle returns bullets and effects to their pools all the time, and taking each
/// out of a list of thousands shifted the rest at every return.
/// </summary>
internal sealed class UpdateList<T>(UpdateHook hook)
    where T : Component
{
    readonly List<T?> items = [];
    int holes;

    public int Count => items.Count;

    /// <summary>The component at a place in this pass; null where one left.</summary>
    public T? this[int index] => items[index];

    /// <summary>The members in order, without holes.</summary>
    public IReadOnlyList<T> Compacted
    {
        get
        {
            Compact();
            return items!;
        }
    }

    public void Add(T c)
    {
        c.Slot(hook) = items.Count;
        items.Add(c);
    }

    public void Remove(T c)
    {
        ref int slot = ref c.Slot(hook);
        if (slot >= 0 && slot < items.Count && items[slot] == c)
        {
            items[slot] = null;
            holes++;
        }

        slot = -1;
    }

    /// <summary>Closes the holes, keeping the order; only between passes, so that a pass's places stay put.</summary>
    public void Compact()
    {
        if (holes == 0)
        {
            return;
        }

        int kept = 0;
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i] is { } c)
            {
                items[kept] = c;
                c.Slot(hook) = kept++;
            }
        }

        items.RemoveRange(kept, items.Count - kept);
        holes = 0;
    }
}

/// <summary>The per-tick hooks a component may declare, and drawing, whose list leaves holes the same way.</summary>
internal enum UpdateHook
{
    Update,
    LateUpdate,
    FixedUpdate,
    Draw,
}

using System.Collections;

namespace Amalgo.Engine;

/// <summary>
/// The components of one hook in the order they joined. Leaving is a hole at the component's own slot, filled in
/// order before the next pass: a late battle returns bullets and effects to their pools all the time, and taking each
/// out of a list of thousands shifted the rest at every return.
/// </summary>
internal sealed class UpdateList<T>(UpdateHook hook) : IReadOnlyList<T>
    where T : Component
{
    // Entries rather than a T[]: storing into an array of a class that others derive from checks the element's type
    // at every store, and closing the holes stores thousands a tick.
    Entry[] items = new Entry[16];
    int count;
    int holes;
    int firstHole = int.MaxValue;

    public int Count => count;

    /// <summary>The component at a place in this pass; null where one left.</summary>
    public T? this[int index] => (uint)index < (uint)count ? items[index].Item : throw new ArgumentOutOfRangeException(nameof(index));

    T IReadOnlyList<T>.this[int index] => this[index]!;

    /// <summary>The members in order, without holes.</summary>
    public IReadOnlyList<T> Compacted
    {
        get
        {
            Compact();
            return this;
        }
    }

    public void Add(T c)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, count * 2);
        }

        c.Slot(hook) = count;
        items[count++].Item = c;
    }

    public void Remove(T c)
    {
        ref int slot = ref c.Slot(hook);
        if (slot >= 0 && slot < count && items[slot].Item == c)
        {
            items[slot].Item = null;
            holes++;
            firstHole = Math.Min(firstHole, slot);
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

        // Those before the first hole stay where they are.
        int kept = firstHole;
        for (int i = firstHole; i < count; i++)
        {
            if (items[i].Item is { } c)
            {
                items[kept].Item = c;
                c.Slot(hook) = kept++;
            }
        }

        Array.Clear(items, kept, count - kept);
        count = kept;
        holes = 0;
        firstHole = int.MaxValue;
    }

    /// <summary>The members in order, skipping holes; places are not moved, so this is safe within a pass.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (int i = 0; i < count; i++)
        {
            if (items[i].Item is { } c)
            {
                yield return c;
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    struct Entry
    {
        public T? Item;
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

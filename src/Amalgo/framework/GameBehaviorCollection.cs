namespace Amalgo.Framework;

/// <summary>
/// An update list ticked in list order. A leaving entry is replaced by the last one, which is then ticked in the same
/// pass; entries added during a pass are ticked in it.
/// </summary>
public sealed class GameBehaviorCollection
{
    readonly List<IGameBehavior> behaviors = [];

    public int Count => behaviors.Count;

    public IGameBehavior this[int index] => behaviors[index];

    public IReadOnlyList<IGameBehavior> Behaviors => behaviors;

    public void Add(IGameBehavior behavior) => behaviors.Add(behavior);

    /// <summary>Removes the first occurrence; the others keep their order.</summary>
    public void Remove(IGameBehavior behavior) => behaviors.Remove(behavior);

    public bool Contains(IGameBehavior behavior) => behaviors.Contains(behavior);

    public void GameUpdate()
    {
        int i = 0;
        while (i < behaviors.Count)
        {
            IGameBehavior entry = behaviors[i];
            if (entry.GameUpdate())
            {
                i++;
                continue;
            }

            if (i < behaviors.Count && ReferenceEquals(behaviors[i], entry))
            {
                int last = behaviors.Count - 1;
                behaviors[i] = behaviors[last];
                behaviors.RemoveAt(last);
                continue;
            }

            // It took itself out already: whoever moved into its place is a bystander and must stay. If it is still
            // further on in the list (it moved itself), that occurrence leaves instead.
            int at = behaviors.IndexOf(entry);
            if (at > i)
            {
                behaviors.RemoveAt(at);
            }
        }
    }

    /// <summary>
    /// Returns every entry to the pool in list order and empties the list. The list is emptied first, so a return hook
    /// that changes it neither skips a return nor drops an entry it adds.
    /// </summary>
    public void RemoveAll()
    {
        IGameBehavior[] leaving = [.. behaviors];
        behaviors.Clear();
        foreach (IGameBehavior entry in leaving)
        {
            if (entry is ReusableObject pooled)
            {
                ObjectPool.Required.UnSpawn(pooled);
            }
        }
    }
}

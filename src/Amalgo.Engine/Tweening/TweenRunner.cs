namespace Amalgo.Engine;

/// <summary>
/// Advances the running tweens once a tick, in the order they were started. Ended tweens go back to a pool, so a
/// battle that starts tweens all the time makes none once the pool is warm.
/// </summary>
public sealed class TweenRunner
{
    readonly List<TweenState> running = [];
    readonly Stack<TweenState> free = new();

    public int Count => running.Count;

    /// <summary>A state from the pool, begun for a target and running from the next tick.</summary>
    internal TweenState Start(Node target, float duration, TweenKind kind)
    {
        TweenState state = free.Count > 0 ? free.Pop() : new TweenState();
        state.Begin(target, duration, kind);
        running.Add(state);
        return state;
    }

    internal void Tick(float dt, float unscaledDt)
    {
        // Tweens started by an end action begin on the next tick.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            TweenState t = running[i];
            try
            {
                t.Advance(dt, unscaledDt);
            }
            catch (Exception e)
            {
                t.Kill(false);
                World.Report(e, null);
            }
        }

        RetireWhere(false);
    }

    /// <summary>Kills every tween of a node.</summary>
    public void KillOf(Node target)
    {
        foreach (TweenState t in running)
        {
            if (t.Target == target)
            {
                t.Kill(false);
            }
        }
    }

    internal void KillOrphans() => RetireWhere(true);

    /// <summary>Takes out the ended tweens (or, for orphans, those whose target is gone) and pools them, in order.</summary>
    void RetireWhere(bool orphans)
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            TweenState t = running[i];
            if (orphans ? Node.Alive(t.Target) : !t.IsDone)
            {
                running[kept++] = t;
                continue;
            }

            t.Retire();
            free.Push(t);
        }

        running.RemoveRange(kept, running.Count - kept);
    }
}

using System.Collections;

namespace Amalgo.Engine;

/// <summary>What a routine waits for: game seconds, real seconds, a condition, or another routine.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, false);

    /// <summary>Seconds of unscaled time: the game speed does not shorten it.</summary>
    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, true);

    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    public static Wait For(Routine routine) => new WaitUntil(() => routine.IsDone);

    public static Wait For(Task task) => new WaitUntil(() => task.IsCompleted);

    internal abstract bool KeepWaiting(float dt, float unscaledDt);

    sealed class WaitSeconds(float seconds, bool unscaled) : Wait
    {
        float left = seconds;

        internal override bool KeepWaiting(float dt, float unscaledDt)
        {
            left -= unscaled ? unscaledDt : dt;

            // Sixty ticks of 1/60 s add up to a hair over or under a second in floats; either is a second.
            return left > 1e-5f;
        }
    }

    sealed class WaitUntil(Func<bool> condition) : Wait
    {
        internal override bool KeepWaiting(float dt, float unscaledDt) => !condition();
    }
}

/// <summary>A running sequence of steps owned by a component.</summary>
public sealed class Routine
{
    readonly Component owner;
    readonly Stack<IEnumerator> stack = new();
    Wait? waiting;

    // The tick in which it last ran, so that one started inside a tick does not run twice in it.
    long steppedAt = -1;

    internal Routine(Component owner, IEnumerator steps)
    {
        this.owner = owner;
        stack.Push(steps);
    }

    public bool IsDone { get; private set; }

    public void Stop()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        stack.Clear();
        owner.Forget(this);
    }

    /// <summary>Advances the routine by one tick; false once it has ended.</summary>
    internal bool Tick(float dt, float unscaledDt)
    {
        if (IsDone)
        {
            return false;
        }

        if (steppedAt == Time.TickCount)
        {
            // It began in this tick and has already run up to its first wait.
            return true;
        }

        if (waiting is not null)
        {
            if (waiting.KeepWaiting(dt, unscaledDt))
            {
                return true;
            }

            waiting = null;
        }

        Step();
        return !IsDone;
    }

    internal void Step()
    {
        steppedAt = Time.TickCount;
        while (!IsDone && stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Stop();
                World.Report(e, owner);
                return;
            }

            if (IsDone)
            {
                // The step stopped its own routine, e.g. by deactivating its object.
                return;
            }

            if (!more)
            {
                stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case null:
                    return;
                case Wait wait:
                    waiting = wait;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return;
            }
        }

        if (stack.Count == 0)
        {
            Stop();
        }
    }
}

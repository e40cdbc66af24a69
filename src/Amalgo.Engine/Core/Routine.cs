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
            return left > 0;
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
    bool steppedThisTick;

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

        if (steppedThisTick)
        {
            // It began this tick and has already run up to its first wait.
            steppedThisTick = false;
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
        steppedThisTick = false;
        return !IsDone;
    }

    internal void Step()
    {
        steppedThisTick = true;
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

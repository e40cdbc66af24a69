namespace Amalgo.Engine;

public enum LoopType
{
    /// <summary>Each loop starts again from the beginning.</summary>
    Restart,

    /// <summary>Forth, then back.</summary>
    Yoyo,

    /// <summary>Each loop goes on from where the last ended (a turn of 360° that never stops).</summary>
    Incremental,
}

/// <summary>
/// A change of some value over time, tied to a node: it ends with its target (destroyed, deactivated or pooled).
/// Built by the extension methods of <see cref="Tweens"/>.
/// </summary>
public sealed class Tween
{
    readonly Action<float, int> apply;
    float elapsed;
    int loopsDone;

    internal Tween(Node target, float duration, Action<float, int> apply)
    {
        Target = target;
        Duration = MathF.Max(duration, 0);
        this.apply = apply;
    }

    public Node Target { get; }

    public float Duration { get; }

    public Ease EaseKind { get; private set; } = Ease.OutQuad;

    public float Delay { get; private set; }

    /// <summary>Loops to run; -1 for ever.</summary>
    public int Loops { get; private set; } = 1;

    public LoopType LoopKind { get; private set; }

    public bool Unscaled { get; private set; }

    public bool IsDone { get; private set; }

    Action? completed;

    public Tween SetEase(Ease ease)
    {
        EaseKind = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        Loops = loops;
        LoopKind = type;
        return this;
    }

    /// <summary>Runs in real time, so pausing or speeding the game does not change it (interface motion).</summary>
    public Tween SetUnscaled(bool value = true)
    {
        Unscaled = value;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops where it is; with <paramref name="complete"/>, jumps to the end and runs the end action.</summary>
    public void Kill(bool complete = false)
    {
        if (IsDone)
        {
            return;
        }

        if (complete)
        {
            apply(Easing.Apply(EaseKind, LoopKind == LoopType.Yoyo && loopsDone % 2 == 1 ? 0 : 1), loopsDone);
        }

        IsDone = true;
        if (complete)
        {
            completed?.Invoke();
        }
    }

    internal void Advance(float dt, float unscaledDt)
    {
        if (IsDone)
        {
            return;
        }

        if (!Node.Alive(Target) || !Target.ActiveInHierarchy)
        {
            IsDone = true;
            return;
        }

        float step = Unscaled ? unscaledDt : dt;
        if (Delay > 0)
        {
            Delay -= step;
            if (Delay > 0)
            {
                return;
            }

            step = -Delay;
            Delay = 0;
        }

        elapsed += step;
        while (true)
        {
            float t = Duration <= 0 ? 1 : elapsed / Duration;
            bool loopEnds = t >= 1;
            float local = MathF.Min(t, 1);
            if (LoopKind == LoopType.Yoyo && loopsDone % 2 == 1)
            {
                local = 1 - local;
            }

            apply(Easing.Apply(EaseKind, local), loopsDone);
            if (!loopEnds)
            {
                return;
            }

            loopsDone++;
            if (Loops >= 0 && loopsDone >= Loops)
            {
                IsDone = true;
                completed?.Invoke();
                return;
            }

            elapsed -= Duration;
            if (Duration <= 0)
            {
                return;
            }
        }
    }
}

/// <summary>Advances the running tweens once a tick, in the order they were started.</summary>
public sealed class TweenRunner
{
    readonly List<Tween> running = [];

    public int Count => running.Count;

    public Tween Add(Tween tween)
    {
        running.Add(tween);
        return tween;
    }

    internal void Tick(float dt, float unscaledDt)
    {
        // Tweens started by an end action begin on the next tick.
        int n = running.Count;
        for (int i = 0; i < n; i++)
        {
            Tween t = running[i];
            try
            {
                t.Advance(dt, unscaledDt);
            }
            catch (Exception e)
            {
                t.Kill();
                World.Report(e, null);
            }
        }

        running.RemoveAll(static t => t.IsDone);
    }

    /// <summary>Kills every tween of a node (and, optionally, of its subtree).</summary>
    public void KillOf(Node target)
    {
        foreach (Tween t in running)
        {
            if (t.Target == target)
            {
                t.Kill();
            }
        }
    }

    internal void KillOrphans() => running.RemoveAll(static t => !Node.Alive(t.Target));
}

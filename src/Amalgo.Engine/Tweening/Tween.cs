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
/// Built by the extension methods of <see cref="Tweens"/>. A handle to a pooled state: once the tween has ended and
/// its state serves another, the handle reads as done and its calls do nothing, so a kept handle is always safe.
/// </summary>
public readonly struct Tween : IEquatable<Tween>
{
    readonly TweenState? state;
    readonly int version;

    internal Tween(TweenState state)
    {
        this.state = state;
        version = state.Version;
    }

    /// <summary>Ended, killed, or never started.</summary>
    public bool IsDone => Live is not { IsDone: false };

    TweenState? Live => state is { } s && s.Version == version ? s : null;

    public static bool operator ==(Tween a, Tween b) => a.Equals(b);

    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);

    public Tween SetEase(Ease ease)
    {
        Live?.EaseKind = ease;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Live?.Delay = seconds;
        return this;
    }

    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } s)
        {
            s.Loops = loops;
            s.LoopKind = type;
        }

        return this;
    }

    /// <summary>Runs in real time, so pausing or speeding the game does not change it (interface motion).</summary>
    public Tween SetUnscaled(bool value = true)
    {
        Live?.Unscaled = value;
        return this;
    }

    /// <summary>An end action; per-tick callers pass a delegate they keep, as a method group makes a new one each time.</summary>
    public Tween OnComplete(Action action)
    {
        Live?.Completed += action;
        return this;
    }

    /// <summary>Stops where it is; with <paramref name="complete"/>, jumps to the end and runs the end action.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);

    public bool Equals(Tween other) => ReferenceEquals(state, other.state) && version == other.version;

    public override bool Equals(object? obj) => obj is Tween other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(state, version);
}

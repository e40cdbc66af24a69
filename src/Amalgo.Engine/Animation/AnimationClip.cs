namespace Amalgo.Engine;

/// <summary>
/// What an animator state plays: for <see cref="Duration"/> seconds an apply function gets the animator's node and the
/// eased progress 0 to 1. Events are raised as the progress passes their normalised time (0 as it begins, 1 at its end),
/// on every loop. A clip holds no state of its own, so one clip may serve many animators.
/// </summary>
public sealed class AnimationClip
{
    readonly List<(float At, string Name)> events = [];

    /// <param name="duration">Seconds; a clip of no duration takes its end pose at once and holds it.</param>
    public AnimationClip(float duration, Action<Node, float>? apply = null)
    {
        Duration = MathF.Max(duration, 0);
        Apply = apply;
    }

    public float Duration { get; }

    public Action<Node, float>? Apply { get; }

    public bool Loop { get; private set; }

    /// <summary>Runs in real time: the game's speed and pause do not touch it (interface motion).</summary>
    public bool Unscaled { get; private set; }

    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>Events by normalised time, in order.</summary>
    internal List<(float At, string Name)> Events => events;

    public AnimationClip Looping(bool value = true)
    {
        Loop = value;
        return this;
    }

    public AnimationClip InRealTime(bool value = true)
    {
        Unscaled = value;
        return this;
    }

    public AnimationClip Eased(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Raises <paramref name="name"/> through the animator's event as the progress passes a time from 0 to 1.</summary>
    public AnimationClip WithEvent(float normalizedTime, string name)
    {
        float at = Math.Clamp(normalizedTime, 0, 1);
        int i = events.Count;
        while (i > 0 && events[i - 1].At > at)
        {
            i--;
        }

        events.Insert(i, (at, name));
        return this;
    }

    public AnimationClip WithEndEvent(string name) => WithEvent(1, name);

    internal void Pose(Node node, float progress) => Apply?.Invoke(node, Easing.Apply(Ease, progress));
}

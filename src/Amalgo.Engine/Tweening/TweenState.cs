/*
 * Times one tween and writes its value to the target. TweenRunner takes a state from its pool and
 * calls Begin, a method of Tweens then fills in the values its kind reads, and Advance moves it on
 * by tick, passing eased progress to Set. Ending only raises IsDone; the runner later calls
 * Retire, which makes old Tween handles stale and drops references before the state is reused.
 */
namespace Amalgo.Engine;

/// <summary>What a tween changes: the common values of a node are fields here, so that starting one makes no closure.</summary>
internal enum TweenKind
{
    Custom,
    Owned,
    Value,
    Move,
    MoveBy,
    Scale,
    TurnBy,
    TurnTo,
    Color,
}

/// <summary>The running part of a tween, reused through the runner's pool; <see cref="Version"/> tells its handles apart.</summary>
internal sealed class TweenState
{
    /// <summary>
    /// Time into the current loop, delay not counted; what runs past a loop's end carries into the
    /// next.
    /// </summary>
    float elapsed;
    /// <summary>
    /// Loops finished so far. An odd number means a yoyo is on its way back.
    /// </summary>
    int loopsDone;

    /// <summary>
    /// Changed in Retire and left alone by Begin, so a handle made after Begin matches until the
    /// state goes back to the pool.
    /// </summary>
    public int Version { get; private set; }

    public Node Target { get; private set; } = null!;

    public float Duration { get; private set; }

    public TweenKind Kind { get; private set; }

    public Ease EaseKind { get; set; }

    public float Delay { get; set; }

    /// <summary>Loops to run; -1 for ever.</summary>
    public int Loops { get; set; }

    public LoopType LoopKind { get; set; }

    public bool Unscaled { get; set; }

    /// <summary>
    /// A done state stays in the runner's list until the runner retires it, so Advance and Kill
    /// have to check this first.
    /// </summary>
    public bool IsDone { get; private set; }

    /// <summary>
    /// Runs on a natural end or a completing kill, not on a plain kill or when the target is gone
    /// or inactive.
    /// </summary>
    public Action? Completed { get; set; }

    // The values of the kind: the closure-made ones, an owner with its own method, or a node's or renderer's value.
    public Action<float, int>? Apply { get; set; }

    public Action<float>? ApplyValue { get; set; }

    public object? Owner { get; set; }

    /// <summary>
    /// An Action over the owner's type, kept as a plain Delegate because this class is not generic;
    /// OwnerCall casts it and Owner back.
    /// </summary>
    public Delegate? OwnerApply { get; set; }

    public Action<object, Delegate, float, int>? OwnerCall { get; set; }

    public Renderer? Paint { get; set; }

    public float FromNumber { get; set; }

    /// <summary>
    /// The end value for Value, but the degrees added per loop for TurnBy.
    /// </summary>
    public float ToNumber { get; set; }

    public Vector3 FromVector { get; set; }

    /// <summary>
    /// The end for Move and Scale, but the offset per loop for MoveBy.
    /// </summary>
    public Vector3 ToVector { get; set; }

    public Color FromColor { get; set; }

    public Color ToColor { get; set; }

    public Quaternion FromTurn { get; set; }

    public Quaternion ToTurn { get; set; }

    /// <summary>Readies a fresh or returned state for a new tween.</summary>
    public void Begin(Node target, float duration, TweenKind kind)
    {
        Target = target;
        Duration = MathF.Max(duration, 0);
        Kind = kind;
        EaseKind = Ease.OutQuad;
        Delay = 0;
        Loops = 1;
        LoopKind = LoopType.Restart;
        Unscaled = false;
        IsDone = false;
        elapsed = 0;
        loopsDone = 0;
    }

    /// <summary>Back to the pool: its handles go stale and it holds on to nothing.</summary>
    public void Retire()
    {
        Version++;
        IsDone = true;
        Target = null!;
        // Begin does not clear this, so without this line an old end action would run again for
        // the next tween.
        Completed = null;
        Apply = null;
        ApplyValue = null;
        Owner = null;
        OwnerApply = null;
        OwnerCall = null;
        Paint = null;
    }

    public void Kill(bool complete)
    {
        if (IsDone)
        {
            return;
        }

        // The end meant here is that of the loop now running: 1, or 0 for a yoyo on its way back.
        if (complete)
        {
            Set(Easing.Apply(EaseKind, LoopKind == LoopType.Yoyo && loopsDone % 2 == 1 ? 0 : 1), loopsDone);
        }

        // Set before the end action runs, so an action that kills this tween again returns at
        // once.
        IsDone = true;
        if (complete)
        {
            Completed?.Invoke();
        }
    }

    public void Advance(float dt, float unscaledDt)
    {
        if (IsDone)
        {
            return;
        }

        // A lost or inactive target ends the tween where it stands, without its end action.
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

            // Time left over from the delay goes to the tween: a delay of 0.05 with steps of 0.02
            // reaches -0.01 on the third, so the tween starts 0.01 in.
            step = -Delay;
            Delay = 0;
        }

        elapsed += step;
        // One long step may end several loops. With a duration of 0.1 and 0.25 elapsed, an endless
        // tween sets the end twice, then half way through the third loop.
        while (true)
        {
            float t = Duration <= 0 ? 1 : elapsed / Duration;
            bool loopEnds = t >= 1;
            float local = MathF.Min(t, 1);
            if (LoopKind == LoopType.Yoyo && loopsDone % 2 == 1)
            {
                local = 1 - local;
            }

            Set(Easing.Apply(EaseKind, local), loopsDone);
            if (!loopEnds)
            {
                return;
            }

            loopsDone++;
            // The count is raised first, so 0 loops ends after one pass, just as 1 does; a
            // negative count never ends here.
            if (Loops >= 0 && loopsDone >= Loops)
            {
                IsDone = true;
                Completed?.Invoke();
                return;
            }

            elapsed -= Duration;
            // With no duration elapsed time can't be used up, so one loop runs per tick; otherwise
            // an endless tween would never leave this method.
            if (Duration <= 0)
            {
                return;
            }
        }
    }

    void Set(float t, int loop)
    {
        switch (Kind)
        {
            case TweenKind.Custom:
                Apply!(t, loop);
                break;
            case TweenKind.Owned:
                OwnerCall!(Owner!, OwnerApply!, t, loop);
                break;
            case TweenKind.Value:
                ApplyValue!(FromNumber + ((ToNumber - FromNumber) * t));
                break;
            case TweenKind.Move:
                Target.LocalPosition = Vector3.Lerp(FromVector, ToVector, t);
                break;
            case TweenKind.MoveBy:
                // Loops add up: an offset of 10 in loop 2 at t 0.5 gives the start plus 25.
                Target.LocalPosition = FromVector + (ToVector * (loop + t));
                break;
            case TweenKind.Scale:
                Target.LocalScale = Vector3.Lerp(FromVector, ToVector, t);
                break;
            case TweenKind.TurnBy:
                Target.LocalAngle = FromNumber + (ToNumber * (loop + t));
                break;
            case TweenKind.TurnTo:
                Target.LocalRotation = Quaternion.Slerp(FromTurn, ToTurn, t);
                break;
            case TweenKind.Color:
                Paint!.Color = Color.Lerp(FromColor, ToColor, t);
                break;
        }
    }
}

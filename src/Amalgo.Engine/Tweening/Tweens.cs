namespace Amalgo.Engine;

/// <summary>Tweens of the common values of a node.</summary>
public static class Tweens
{
    /// <summary>A tween of any value: <paramref name="apply"/> gets the eased progress 0 to 1 and the loop number.</summary>
    public static Tween Custom(Node target, float duration, Action<float, int> apply)
    {
        TweenState s = Start(target, duration, TweenKind.Custom);
        s.Apply = apply;
        return new Tween(s);
    }

    /// <summary>
    /// A tween of any value of an owner, without a closure: pass a static lambda, which is made once, and the owner it
    /// works on. For what starts tweens every few ticks (enemies coming and going, shells of ice).
    /// </summary>
    public static Tween Custom<T>(Node target, float duration, T owner, Action<T, float, int> apply)
        where T : class
    {
        TweenState s = Start(target, duration, TweenKind.Owned);
        s.Owner = owner;
        s.OwnerApply = apply;
        s.OwnerCall = OwnerCall<T>.Run;
        return new Tween(s);
    }

    public static Tween Value(Node target, float from, float to, float duration, Action<float> apply)
    {
        TweenState s = Start(target, duration, TweenKind.Value);
        s.FromNumber = from;
        s.ToNumber = to;
        s.ApplyValue = apply;
        return new Tween(s);
    }

    public static Tween MoveTo(this Node node, Vector3 to, float duration) =>
        Between(node, duration, TweenKind.Move, node.LocalPosition, to);

    /// <summary>A move by an offset; with incremental loops it keeps going.</summary>
    public static Tween MoveBy(this Node node, Vector3 by, float duration) =>
        Between(node, duration, TweenKind.MoveBy, node.LocalPosition, by);

    public static Tween ScaleTo(this Node node, Vector3 to, float duration) =>
        Between(node, duration, TweenKind.Scale, node.LocalScale, to);

    public static Tween ScaleTo(this Node node, float to, float duration) => node.ScaleTo(new Vector3(to, to, 1), duration);

    /// <summary>Turns about z by some degrees; with incremental loops, a turn without end.</summary>
    public static Tween TurnBy(this Node node, float degrees, float duration)
    {
        TweenState s = Start(node, duration, TweenKind.TurnBy);
        s.FromNumber = node.LocalAngle;
        s.ToNumber = degrees;
        return new Tween(s);
    }

    public static Tween TurnTo(this Node node, float degrees, float duration)
    {
        TweenState s = Start(node, duration, TweenKind.TurnTo);
        s.FromTurn = node.LocalRotation;
        s.ToTurn = Node.FromAngle(degrees);
        return new Tween(s);
    }

    public static Tween ColorTo(this Renderer renderer, Color to, float duration)
    {
        TweenState s = Start(renderer.Node, duration, TweenKind.Color);
        s.Paint = renderer;
        s.FromColor = renderer.Color;
        s.ToColor = to;
        return new Tween(s);
    }

    /// <summary>A shake that decays to nothing: the node's position jitters around where it was.</summary>
    public static Tween Shake(this Node node, float strength, float duration)
    {
        Vector3 home = node.LocalPosition;
        return Custom(node, duration, (t, _) =>
        {
            float s = strength * (1 - t);
            node.LocalPosition = home + new Vector3(Chance.Looks.Range(-s, s), Chance.Looks.Range(-s, s), 0);
        }).SetEase(Ease.Linear).OnComplete(() => node.LocalPosition = home);
    }

    /// <summary>A quick swell and return, for feedback on a value that changed.</summary>
    public static Tween Punch(this Node node, float amount, float duration)
    {
        Vector3 home = node.LocalScale;
        return Custom(node, duration, (t, _) => node.LocalScale = home * (1 + (amount * MathF.Sin(t * MathF.PI))))
            .SetEase(Ease.Linear).OnComplete(() => node.LocalScale = home);
    }

    static TweenState Start(Node target, float duration, TweenKind kind) =>
        (target.World ?? World.Current).Tweens.Start(target, duration, kind);

    static Tween Between(Node node, float duration, TweenKind kind, Vector3 from, Vector3 to)
    {
        TweenState s = Start(node, duration, kind);
        s.FromVector = from;
        s.ToVector = to;
        return new Tween(s);
    }

    /// <summary>Calls an owner's tween with its own type, through one delegate made once for each type.</summary>
    static class OwnerCall<T>
        where T : class
    {
        public static readonly Action<object, Delegate, float, int> Run = static (owner, apply, t, loop) =>
            ((Action<T, float, int>)apply)((T)owner, t, loop);
    }
}

namespace Amalgo.Engine;

/// <summary>Tweens of the common values of a node.</summary>
public static class Tweens
{
    /// <summary>A tween of any value: <paramref name="apply"/> gets the eased progress 0 to 1 and the loop number.</summary>
    public static Tween Custom(Node target, float duration, Action<float, int> apply) =>
        (target.World ?? World.Current).Tweens.Add(new Tween(target, duration, apply));

    public static Tween Value(Node target, float from, float to, float duration, Action<float> apply) =>
        Custom(target, duration, (t, _) => apply(from + ((to - from) * t)));

    public static Tween MoveTo(this Node node, Vector3 to, float duration)
    {
        Vector3 from = node.LocalPosition;
        return Custom(node, duration, (t, _) => node.LocalPosition = Vector3.Lerp(from, to, t));
    }

    /// <summary>A move by an offset; with incremental loops it keeps going.</summary>
    public static Tween MoveBy(this Node node, Vector3 by, float duration)
    {
        Vector3 from = node.LocalPosition;
        return Custom(node, duration, (t, loop) => node.LocalPosition = from + (by * (loop + t)));
    }

    public static Tween ScaleTo(this Node node, Vector3 to, float duration)
    {
        Vector3 from = node.LocalScale;
        return Custom(node, duration, (t, _) => node.LocalScale = Vector3.Lerp(from, to, t));
    }

    public static Tween ScaleTo(this Node node, float to, float duration) => node.ScaleTo(new Vector3(to, to, 1), duration);

    /// <summary>Turns about z by some degrees; with incremental loops, a turn without end.</summary>
    public static Tween TurnBy(this Node node, float degrees, float duration)
    {
        float from = node.LocalAngle;
        return Custom(node, duration, (t, loop) => node.LocalAngle = from + (degrees * (loop + t)));
    }

    public static Tween TurnTo(this Node node, float degrees, float duration)
    {
        Quaternion from = node.LocalRotation;
        Quaternion to = Node.FromAngle(degrees);
        return Custom(node, duration, (t, _) => node.LocalRotation = Quaternion.Slerp(from, to, t));
    }

    public static Tween ColorTo(this Renderer renderer, Color to, float duration)
    {
        Color from = renderer.Color;
        return Custom(renderer.Node, duration, (t, _) => renderer.Color = Color.Lerp(from, to, t));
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
}

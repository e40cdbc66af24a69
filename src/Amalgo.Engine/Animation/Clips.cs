namespace Amalgo.Engine;

/// <summary>The common clips. Each acts on the animator's own node; where it needs a resting value, it is given.</summary>
public static class Clips
{
    /// <summary>Nothing moves and the clip ends at once: an idle state, or one that only waits for a condition.</summary>
    public static AnimationClip Still() => new(0);

    /// <summary>The alpha of the node's renderer from one value to another.</summary>
    public static AnimationClip Fade(float from, float to, float duration) =>
        new(duration, (node, t) =>
        {
            if (node.Get<Renderer>() is { } r)
            {
                r.Color = r.Color.WithAlpha(from + ((to - from) * t));
            }
        });

    /// <summary>An alpha from one value to another, handed to a callback (a panel of many pictures).</summary>
    public static AnimationClip Fade(float from, float to, float duration, Action<Node, float> setAlpha) =>
        new(duration, (node, t) => setAlpha(node, from + ((to - from) * t)));

    /// <summary>The node's local position from one place to another, slowing as it arrives.</summary>
    public static AnimationClip Slide(Vector3 from, Vector3 to, float duration) =>
        new AnimationClip(duration, (node, t) => node.LocalPosition = Vector3.Lerp(from, to, t)).Eased(Ease.OutCubic);

    /// <summary>The node's scale from one size past another and back to it, as a thing appears.</summary>
    public static AnimationClip ScalePop(float from, float to, float duration) =>
        new AnimationClip(duration, (node, t) =>
        {
            float s = from + ((to - from) * t);
            node.LocalScale = new Vector3(s, s, 1);
        }).Eased(Ease.OutBack);

    /// <summary>
    /// A cannon's kick: the node goes quickly from <paramref name="home"/> by <paramref name="kick"/> in the first
    /// <paramref name="outShare"/> of the time, then eases back home.
    /// </summary>
    public static AnimationClip Recoil(Vector3 home, Vector3 kick, float duration, float outShare = 0.2f)
    {
        float share = Math.Clamp(outShare, 0.01f, 0.99f);
        return new AnimationClip(duration, (node, t) => node.LocalPosition = home + (kick * RecoilReach(t, share)));
    }

    static float RecoilReach(float t, float outShare)
    {
        if (t < outShare)
        {
            return t / outShare;
        }

        return 1 - Easing.Apply(Ease.InOutQuad, (t - outShare) / (1 - outShare));
    }

    /// <summary>The renderer's colour jumps to <paramref name="flash"/> and fades back to <paramref name="rest"/>.</summary>
    public static AnimationClip Flash(Color rest, Color flash, float duration) =>
        new(duration, (node, t) =>
        {
            if (node.Get<Renderer>() is { } r)
            {
                r.Color = Color.Lerp(flash, rest, t);
            }
        });
}

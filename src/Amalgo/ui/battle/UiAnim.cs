namespace Amalgo.UI;

/// <summary>
/// The part animators of the panels: a bool opens and closes the part with a fade and a short slide in real time.
/// A closed part is invisible and takes no input, though it stays active so that its animator runs.
/// </summary>
public static class UiAnim
{
    public const float Duration = 0.2f;

    public static Animator ShowHide(Node part, string parameter, Vector2 slide, bool open = false)
    {
        CanvasGroup group = part.Get<CanvasGroup>() ?? part.Add<CanvasGroup>();
        Animator anim = part.Add<Animator>();
        anim.AddBool(parameter, open);
        AnimationClip hidden = new(0, (n, _) => Apply(n, group, 0, slide, false));
        AnimationClip opening = new AnimationClip(Duration, (n, t) => Apply(n, group, t, slide * (1 - t), true)).Eased(Ease.OutCubic).InRealTime();
        AnimationClip closing = new AnimationClip(Duration, (n, t) => Apply(n, group, 1 - t, slide * t, false)).Eased(Ease.InCubic).InRealTime();
        anim.AddState("Hidden", hidden);
        anim.AddState("Open", opening);
        anim.AddState("Close", closing);
        anim.AddTransition("Hidden", "Open").WhenBool(parameter, true);
        anim.AddTransition("Open", "Close").WhenBool(parameter, false);
        anim.AddTransition("Close", "Open").WhenBool(parameter, true);
        Apply(part, group, open ? 1 : 0, Vector2.Zero, open);
        return anim;
    }

    /// <summary>A banner: a trigger fades it in, it holds, then fades away by itself.</summary>
    public static Animator Banner(Node part, string trigger, float hold)
    {
        CanvasGroup group = part.Get<CanvasGroup>() ?? part.Add<CanvasGroup>();
        Animator anim = part.Add<Animator>();
        anim.AddTrigger(trigger);
        var up = new Vector2(0, -30);
        anim.AddState("Idle", new AnimationClip(0, (n, _) => Apply(n, group, 0, up, false)));
        anim.AddState("Play", new AnimationClip(hold + (2 * Duration), (n, t) =>
        {
            float total = hold + (2 * Duration);
            float s = t * total;
            float a = s < Duration ? s / Duration : s > total - Duration ? (total - s) / Duration : 1;
            Apply(n, group, a, up * (1 - MathF.Min(1, s / Duration)), false);
        }).InRealTime());
        anim.AddAnyStateTransition("Play").WhenTrigger(trigger);
        anim.AddTransition("Play", "Idle").AtEnd();
        Apply(part, group, 0, up, false);
        return anim;
    }

    static void Apply(Node n, CanvasGroup group, float alpha, Vector2 offset, bool interactable)
    {
        group.Alpha = alpha;
        group.Interactable = interactable;
        var at = new Vector3(offset, 0);
        if (n.LocalPosition != at)
        {
            n.LocalPosition = at;
        }
    }
}

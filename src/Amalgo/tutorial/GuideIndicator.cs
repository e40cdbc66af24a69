namespace Amalgo.Tutorial;

/// <summary>The pointing hand: it follows a control or a thing on the board and taps at it.</summary>
public sealed class GuideIndicator : Component
{
    float t;

    public Node? followTr { get; private set; }

    public bool isShow { get; private set; }

    public void Show(bool value, Node? followObj)
    {
        isShow = value;
        if (followObj is not null)
        {
            followTr = followObj;
        }

        Node.SetActive(isShow);
        Follow();
    }

    protected override void Update()
    {
        t += Time.UnscaledDeltaTime;
        Follow();
    }

    /// <summary>Stands below the point it aims at, its fingertip on it, and taps up and down.</summary>
    void Follow()
    {
        if (!isShow || !Node.Alive(followTr) || Node.Get<UiRect>() is not { Canvas: { } canvas } rect)
        {
            return;
        }

        RectF target;
        if (followTr!.Get<UiRect>() is { Canvas: not null } ui)
        {
            RectF screen = ui.ScreenRect;
            target = RectF.FromMinMax(canvas.ScreenToCanvas(screen.Min), canvas.ScreenToCanvas(screen.Max));
        }
        else if (!RectMaskController.WorldRect(followTr, canvas, 0.4f, out target))
        {
            return;
        }

        float tap = MathF.Abs(MathF.Sin(t * 4.5f)) * 18;
        Vector2 size = rect.Size;
        Vector2 at = Aim(target, size) - new Vector2(0, size.Y * 0.5f) - new Vector2(0, tap);
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.SetPosition(at.X, at.Y);
    }

    /// <summary>
    /// Where the fingertip goes. The hand hangs below it, so on a wide row or button it aims at the left end, where the
    /// picture is and the label is not, and on a tall card at its upper part, clear of the labels along its foot.
    /// </summary>
    static Vector2 Aim(RectF target, Vector2 hand)
    {
        Vector2 aim = target.Center;
        if (target.Width > target.Height * 1.6f)
        {
            aim.X = target.X + (target.Height * 0.5f);
        }
        else if (target.Height > hand.Y * 1.6f)
        {
            aim.Y = target.Top - (target.Height * 0.3f);
        }

        // A button at the foot of the screen: the fingertip rises toward its top, so that the hand stays in sight.
        aim.Y = MathF.Max(aim.Y, MathF.Min(target.Top - 8, hand.Y * 0.85f));
        return aim;
    }
}

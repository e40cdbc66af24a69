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

    /// <summary>Stands just below the target's top edge, its fingertip on it, and taps up and down.</summary>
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
        Vector2 at = new Vector2(target.Center.X, target.Center.Y) - new Vector2(0, size.Y * 0.5f) - new Vector2(0, tap);
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.SetPosition(at.X, at.Y);
    }
}

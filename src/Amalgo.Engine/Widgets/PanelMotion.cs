namespace Amalgo.Engine;

/// <summary>
/// Opens and closes a panel by fading and sliding it, in real time so that a paused game still animates. Closing makes
/// the panel take no input at once, so a click during the fade reaches what is behind; at the end it is deactivated.
/// The panel's own position is the slide, so at rest it is zero.
/// </summary>
public sealed class PanelMotion : Component
{
    Tween? running;

    public const float DefaultDuration = 0.2f;

    public float Duration { get; set; } = DefaultDuration;

    /// <summary>Where the panel comes from and goes to, relative to where it rests (canvas units).</summary>
    public Vector2 Slide { get; set; } = new(0, -28);

    public bool IsOpen { get; private set; }

    public event Action? Opened;

    public event Action? Closed;

    /// <summary>Opens a panel, adding the motion to it if it has none.</summary>
    public static PanelMotion Open(Node panel)
    {
        PanelMotion m = Of(panel);
        m.Open();
        return m;
    }

    public static PanelMotion Close(Node panel)
    {
        PanelMotion m = Of(panel);
        m.Close();
        return m;
    }

    public static PanelMotion Of(Node panel) => panel.Get<PanelMotion>() ?? panel.Add<PanelMotion>();

    public void Open()
    {
        CanvasGroup group = Group();
        Node.SetActive(true);
        group.Interactable = true;
        bool fresh = !IsOpen && running is null;
        IsOpen = true;
        float fromAlpha = fresh ? 0 : group.Alpha;
        Vector3 fromAt = fresh ? new Vector3(Slide, 0) : Node.LocalPosition;
        group.Alpha = fromAlpha;
        Node.LocalPosition = fromAt;
        Run(group, fromAlpha, 1, fromAt, Vector3.Zero, Ease.OutCubic, () => Opened?.Invoke());
    }

    public void Close()
    {
        CanvasGroup group = Group();
        group.Interactable = false;
        if (!Node.ActiveInHierarchy)
        {
            IsOpen = false;
            Node.SetActive(false);
            return;
        }

        IsOpen = false;
        Run(group, group.Alpha, 0, Node.LocalPosition, new Vector3(Slide, 0), Ease.InCubic, () =>
        {
            Node.SetActive(false);
            Closed?.Invoke();
        });
    }

    /// <summary>Jumps to the end of a motion under way.</summary>
    public void Finish() => running?.Kill(true);

    CanvasGroup Group() => Node.Get<CanvasGroup>() ?? Node.Add<CanvasGroup>();

    void Run(CanvasGroup group, float a0, float a1, Vector3 p0, Vector3 p1, Ease ease, Action done)
    {
        running?.Kill();
        Tween tween = default;
        tween = Tweens.Custom(Node, Duration, (t, _) =>
            {
                group.Alpha = a0 + ((a1 - a0) * t);
                Node.LocalPosition = Vector3.Lerp(p0, p1, t);
            })
            .SetEase(ease)
            .SetUnscaled()
            .OnComplete(() =>
            {
                if (running == tween)
                {
                    running = null;
                }

                done();
            });
        running = tween;
    }
}

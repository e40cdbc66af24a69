namespace Amalgo.UI;

/// <summary>Fades and slides a panel in, in real time, each time it is switched on.</summary>
public sealed class OpenOnEnable : Component
{
    Tween? running;

    public Vector2 Slide { get; set; } = new(0, -40);

    protected override void OnEnable()
    {
        CanvasGroup group = Node.Get<CanvasGroup>() ?? Node.Add<CanvasGroup>();
        running?.Kill();
        group.Alpha = 0;
        Node.LocalPosition = new Vector3(Slide, 0);
        running = Tweens.Custom(Node, UiAnim.Duration, (t, _) =>
        {
            group.Alpha = t;
            Node.LocalPosition = new Vector3(Slide * (1 - t), 0);
        }).SetEase(Ease.OutCubic).SetUnscaled();
    }
}

using Amalgo.Framework;
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Menu;

/// <summary>
/// The credits: their text rolls up through a window at 100 units a second and starts again when it is through. It
/// starts with its first lines in view, so the panel never opens on an empty window.
/// </summary>
public sealed class ThanksPanel : IUserInterface
{
    public const float Speed = 100;
    const float Window = 600;
    const float Width = 720;
    const float Lead = 24;

    public UiRect txtPanel { get; private set; } = null!;

    public Vector2 startPos { get; set; }

    public Vector2 endPos { get; set; }

    public bool isShowing { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        Node root = RootOf(this);
        Backdrop(root);
        Image panel = Theme.Panel(root, 820, 800);
        Heading(panel.Node, T("CREDITS_TITLE"), Hide);

        UiRect window = UiRect.Create(panel.Node, "Window").SetSize(Width, Window).Anchor(Align.Top, 0, 110);
        window.ClipChildren = true;
        Label text = Wrapped(window.Node, T("CREDITS_TEXT"), Width, TextKind.Body, Align.Center);
        text.Color = Theme.Text;
        txtPanel = text.Rect.Anchor(Align.Top);
        startPos = new Vector2(0, -Lead);
        endPos = new Vector2(0, text.Rect.Size.Y);
    }

    public override void Initialize()
    {
        base.Initialize();
        Hide();
    }

    public override void Show()
    {
        base.Show();
        isShowing = true;
        txtPanel.AnchoredPosition = startPos;
        PanelMotion.Open(m_RootUI!);
    }

    public override void Hide()
    {
        base.Hide();
        isShowing = false;
    }

    protected override void Update()
    {
        if (!isShowing)
        {
            return;
        }

        Vector2 at = txtPanel.AnchoredPosition;
        Vector2 to = endPos - at;
        float step = Speed * Time.DeltaTime;
        at = to.Length() <= step ? endPos : at + (Vector2.Normalize(to) * step);
        txtPanel.AnchoredPosition = Vector2.DistanceSquared(at, endPos) < 0.1f ? startPos : at;
    }
}

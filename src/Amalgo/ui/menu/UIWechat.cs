/*
 * Builds a titled text panel over a backdrop once, in Awake, and keeps it hidden from Initialize
 * until Show. The heading and the bottom button share ClosePanel, which only starts the closing
 * motion. Show makes the panel visible before its opening motion starts.
 */
using Amalgo.Framework;
using static Amalgo.UI.Menu.MenuLook;

namespace Amalgo.UI.Menu;

/// <summary>The player group's panel, opened over the main menu.</summary>
public sealed class UIWechat : IUserInterface
{
    protected override void Awake()
    {
        base.Awake();
        Node root = RootOf(this);
        Backdrop(root);
        Image panel = Theme.Panel(root, 760, 380);
        Heading(panel.Node, T("GROUP_TITLE"), ClosePanel);
        Wrapped(panel.Node, T("GROUP_TEXT"), 680).Rect.Anchor(Align.Top, 0, 110);
        Theme.MainButton(panel.Node, T("SET_CLOSE"), ClosePanel).Rect.Anchor(Align.Bottom, 0, 32);
    }

    public override void Initialize()
    {
        base.Initialize();
        Hide();
    }

    public override void Show()
    {
        base.Show();
        PanelMotion.Open(m_RootUI!);
    }

    public override void ClosePanel() => PanelMotion.Close(m_RootUI!);
}

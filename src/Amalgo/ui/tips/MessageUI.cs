using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>The one-line message: a new one replaces the old at once and stays three seconds of game time.</summary>
public sealed class MessageUI : IUserInterface
{
    Routine? showing;

    public RichLabel messageTxt { get; private set; } = null!;

    UiRect line = null!;

    public static MessageUI Create(Node canvas)
    {
        Node node = UiRect.Create(canvas, "MessageUI").Stretch().Node;
        Node root = UiRect.Create(node, "Root").Stretch().Node;
        root.SetActive(false);
        Image back = Theme.Panel(root, 10, 64, Theme.PanelStyle with { Edge = Theme.DangerLight, Cut = 12 });
        back.RaycastTarget = false;
        back.Rect.Anchor(Align.Top, 0, TopMargin);
        Row row = back.Node.Add<Row>();
        row.Padding = new Edges(28, 10, 28, 10);
        row.ChildAlign = Align.Center;
        row.ChildWidth = ChildSize.Content;
        row.ChildHeight = ChildSize.Content;
        row.FitWidth = true;
        RichLabel text = Theme.RichLabel(row.Node, "", TextKind.Body);
        text.RaycastTarget = false;
        text.Wrap = false;
        MessageUI ui = node.Add<MessageUI>();
        ui.messageTxt = text;
        ui.line = back.Rect;
        return ui;
    }

    // In a battle the line sits under the top bar; on the menu that is where the logo and the panels' tabs are, and the
    // foot of the screen is free, a little left of the middle so that a long line keeps off the guide on 4:3 screens.
    const float TopMargin = 116;

    const float MenuBottomMargin = 20;

    const float MenuShift = -80;

    public string Text => messageTxt.Text;

    public void SetText(string text)
    {
        showing?.Stop();
        showing = StartRoutine(Play(text));
    }

    System.Collections.IEnumerator Play(string text)
    {
        Show();
        messageTxt.Text = text;
        if (Game.Instance?.CurrentState == "BattleState")
        {
            line.Anchor(Align.Top, 0, TopMargin);
        }
        else
        {
            line.Anchor(Align.Bottom, MenuShift, MenuBottomMargin);
        }

        if (m_RootUI?.Children[0] is { } panel)
        {
            PanelMotion.Of(panel).Slide = new Vector2(0, -20);
            PanelMotion.Open(panel);
        }

        yield return Wait.Seconds(3);
        Hide();
    }
}

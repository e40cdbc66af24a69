using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>The one-line message: a new one replaces the old at once and stays three seconds of game time.</summary>
public sealed class MessageUI : IUserInterface
{
    Routine? showing;

    bool battle;

    /// <summary>Where the line is pinned: the side of the screen and the margins from it.</summary>
    (Align Side, float X, float Y) placed;

    public RichLabel messageTxt { get; private set; } = null!;

    UiRect line = null!;

    Row row = null!;

    public static MessageUI Create(Node canvas)
    {
        Node node = UiRect.Create(canvas, "MessageUI").Stretch().Node;
        Node root = UiRect.Create(node, "Root").Stretch().Node;
        root.SetActive(false);
        Image back = Theme.Panel(root, 10, LineHeight, Theme.PanelStyle with { Edge = Theme.DangerLight, Cut = 12 });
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
        ui.row = row;
        return ui;
    }

    // In a battle the line sits under the top bar; on the menu that is where the logo and the panels' tabs are, and the
    // foot of the screen is free, a little left of the middle so that a long line keeps off the guide on 4:3 screens.
    // A full panel has its heading at the top and its buttons at the foot, so while one shows the line stands in the
    // room below it, or above it where there is none below; where the screen leaves neither (the tallest of the menu's
    // panels), it stands over the row of the panel's heading, beside the heading.
    const float TopMargin = 116;

    const float MenuBottomMargin = 20;

    const float MenuShift = -80;

    // One line as tall as the panel's rim allows; a message wider than the screen less these margins wraps instead.
    const float LineHeight = 64;

    const float SideMargin = 40;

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
        battle = Game.Instance?.CurrentState == "BattleState";
        Fit();
        Place();
        if (m_RootUI?.Children[0] is { } panel)
        {
            PanelMotion.Of(panel).Slide = new Vector2(0, -20);
            PanelMotion.Open(panel);
        }

        yield return Wait.Seconds(3);
        Hide();
    }

    /// <summary>A panel may open or close while the line shows.</summary>
    protected override void LateUpdate()
    {
        if (IsVisible())
        {
            Place();
        }
    }

    /// <summary>One line as wide as its text, or, when that would run off the screen, lines as wide as the screen allows.</summary>
    void Fit()
    {
        line.Canvas?.EnsureLayout();
        float room = (line.Canvas?.Size.X ?? float.PositiveInfinity) - (2 * SideMargin);
        float padding = row.Padding.Horizontal;
        bool wraps = messageTxt.Preferred(float.PositiveInfinity).X + padding > room;
        messageTxt.Wrap = wraps;
        row.FitWidth = !wraps;
        row.ChildWidth = wraps ? ChildSize.Stretch : ChildSize.Content;
        float height = wraps ? MathF.Max(LineHeight, messageTxt.Preferred(room - padding).Y + row.Padding.Vertical) : LineHeight;
        line.SetSize(wraps ? room : line.Size.X, height);
    }

    void Place()
    {
        (Align Side, float X, float Y) at = battle ? (Align.Top, 0, TopMargin) : (Align.Bottom, MenuShift, MenuBottomMargin);
        if (ScreenCover.Panels(out RectF panel) && line.Canvas is { } canvas)
        {
            float height = line.Rect.Height;
            float below = panel.Y, above = canvas.Size.Y - panel.Top;
            if (below >= height)
            {
                at = (Align.Bottom, 0, MathF.Round((below - height) / 2));
            }
            else if (above >= height)
            {
                at = (Align.Top, 0, MathF.Round((above - height) / 2));
            }
            else if (MessageRoom.Last(out RectF room))
            {
                at = (Align.Top, MathF.Round(room.Center.X - (canvas.Size.X / 2)), MathF.Round(canvas.Size.Y - room.Center.Y - (height / 2)));
            }
        }

        if (at != placed)
        {
            placed = at;
            line.Anchor(at.Side, at.X, at.Y);
        }
    }
}

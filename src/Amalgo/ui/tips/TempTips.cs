/*
 * Shows one text in a framed box that holds two labels, an unwrapped row and a wrapping column,
 * with one of them active at a time. Create builds the box under an inactive root; SendText fills
 * both labels, picks one by measured width and starts the opening motion. SendText does not call
 * Show, and a click on the box calls Hide.
 */
using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>
/// A text shown beside a control. A short text stays on one row; one too wide for a row wraps into a column of fixed
/// width. A click on the tip closes it.
/// </summary>
public sealed class TempTips : IUserInterface
{
    public const float MaxRowWidth = 560;

    public Image boxFrame { get; private set; } = null!;

    public RichLabel HorizontalText { get; private set; } = null!;

    public RichLabel VerticalText { get; private set; } = null!;

    public static TempTips Create(Node canvas)
    {
        Node node = UiRect.Create(canvas, "TempTips").Stretch().Node;
        Node root = UiRect.Create(node, "Root").Stretch().Node;
        root.SetActive(false);
        Image frame = Theme.Panel(root, 10, 10, Theme.PanelStyle with { Cut = 10, ShadowOffset = 4 });
        // Anchored to the canvas's lower left corner with the pivot at the top middle, so the box
        // hangs below the point it is placed at.
        frame.Rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        frame.Rect.Pivot = new Vector2(0.5f, 1);
        Column body = frame.Node.Add<Column>();
        body.Padding = new Edges(20, 14, 20, 14);
        body.ChildWidth = ChildSize.Content;
        body.ChildHeight = ChildSize.Content;
        body.FitWidth = true;
        body.FitHeight = true;
        RichLabel row = Theme.RichLabel(body.Node, "", TextKind.Small);
        row.Color = Theme.Text;
        row.Wrap = false;
        row.RaycastTarget = false;
        RichLabel column = Theme.RichLabel(body.Node, "", TextKind.Small);
        column.Color = Theme.Text;
        column.Overflow = TextOverflow.Wrap;
        column.RaycastTarget = false;
        column.Node.SetActive(false);
        Button close = frame.Node.Add<Button>();
        close.HoverScale = 1;
        close.PressScale = 1;
        TempTips tips = node.Add<TempTips>();
        tips.boxFrame = frame;
        tips.HorizontalText = row;
        tips.VerticalText = column;
        close.Clicked += tips.Hide;
        return tips;
    }

    /// <summary>Whether the text is shown wrapped.</summary>
    public bool IsWrapped => VerticalText.Node.ActiveSelf;

    public void SendText(string text)
    {
        HorizontalText.Text = text;
        VerticalText.Text = text;
        // The row label never wraps, so it gives the full one-line width: 560 stays a row, 561
        // wraps. A line break forces the column even for a short text.
        bool wide = HorizontalText.Preferred(float.PositiveInfinity).X > MaxRowWidth || text.Contains('\n');
        HorizontalText.Node.SetActive(!wide);
        VerticalText.Node.SetActive(wide);
        float width = MathF.Min(VerticalText.Preferred(float.PositiveInfinity).X, MaxRowWidth);
        VerticalText.Rect.SetSize(width, 10);
        Column body = boxFrame.Node.Get<Column>()!;
        body.ChildWidth = wide ? ChildSize.Fixed : ChildSize.Content;
        if (wide)
        {
            // A wrapped text's height depends on its width, so it is measured at 560 and written
            // into the rect together with that width.
            VerticalText.Rect.SetSize(MaxRowWidth, VerticalText.Preferred(MaxRowWidth).Y);
        }

        // Slide is set before Open so that this opening already uses it.
        PanelMotion.Of(boxFrame.Node).Slide = new Vector2(0, 12);
        PanelMotion.Open(boxFrame.Node);
    }
}

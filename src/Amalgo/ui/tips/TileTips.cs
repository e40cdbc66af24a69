using Amalgo.Framework;

namespace Amalgo.UI;

/// <summary>
/// The base of the tips panels that describe one content: an icon, a name and a description, opened by the bool
/// "isOpen" and closed by clearing it (the panel fades and stops taking input, its root stays on).
/// </summary>
public abstract class TileTips : IUserInterface
{
    public const float Width = 520;

    public Image Icon { get; protected set; } = null!;

    public RichLabel Name { get; protected set; } = null!;

    public RichLabel Description { get; protected set; } = null!;

    /// <summary>The panel that is placed at a screen point.</summary>
    public Image Frame { get; protected set; } = null!;

    /// <summary>The column under the header, where a kind adds its parts.</summary>
    public Column Body { get; protected set; } = null!;

    public override void Show()
    {
        base.Show();
        anim?.SetBool("isOpen", true);
    }

    public virtual void CloseTips() => anim?.SetBool("isOpen", false);

    /// <summary>Open: shown and not yet closed.</summary>
    public bool IsOpen => IsVisible() && (anim?.GetBool("isOpen") ?? false);

    /// <summary>The node and frame of a tips panel, its header built; the kind adds itself and its parts.</summary>
    protected static Node Build(Node canvas, string name, out Image frame, out Column body, out Image icon, out RichLabel title,
        out RichLabel description, float width = Width)
    {
        Node node = UiRect.Create(canvas, name).Stretch().Node;
        Node root = UiRect.Create(node, "Root").Stretch().Node;
        root.SetActive(false);
        frame = Theme.Panel(root, width, 10);
        frame.Rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        body = frame.Node.Add<Column>();
        body.Padding = new Edges(Theme.Padding);
        body.Spacing = 14;
        body.ChildWidth = ChildSize.Stretch;
        body.ChildHeight = ChildSize.Content;
        body.FitHeight = true;

        UiRect header = UiRect.Create(body.Node, "Header").SetSize(width - 48, 100);
        icon = Hud.Icon(header.Node, "", 96);
        icon.Rect.Anchor(Align.Left);
        title = Theme.RichLabel(header.Node, "", TextKind.Heading);
        title.Color = Theme.Text;
        title.Rect.Stretch(112, 0, 0, 0);
        title.Overflow = TextOverflow.Shrink;
        title.RaycastTarget = false;

        description = Theme.RichLabel(body.Node, "", TextKind.Body);
        description.FontSize = 24;
        description.Overflow = TextOverflow.Wrap;
        description.RaycastTarget = false;
        UiAnim.ShowHide(node, "isOpen", new Vector2(-24, 0));
        return node;
    }

    /// <summary>A row of the panel: a quiet name on the left, a value on the right.</summary>
    protected static RichLabel StatRow(Node parent, string key, out Label name)
    {
        UiRect rect = UiRect.Create(parent, "Stat " + key).SetSize(Width - 48, 44);
        rect.Node.Add<Image>().Panel = Theme.InsetStyle;
        name = Hud.Translated(rect.Node, key, TextKind.Body, 24);
        name.Color = Theme.Quiet;
        name.Rect.Stretch(14, 0, 160, 0);
        name.Overflow = TextOverflow.Shrink;
        RichLabel value = Theme.RichLabel(rect.Node, "", TextKind.Value, Align.Right);
        value.FontSize = 26;
        value.Rect.Stretch(200, 0, 14, 0);
        value.Wrap = false;
        value.Overflow = TextOverflow.Shrink;
        value.RaycastTarget = false;
        return value;
    }

    /// <summary>A button of the panel whose caption and price are rich text.</summary>
    protected static (Button Button, RichLabel Text) ActionButton(Node parent, Action onClick, bool main = false)
    {
        Button b = main ? Theme.MainButton(parent, "", onClick, null, Width - 48, 76) : Theme.Button(parent, "", onClick, null, Width - 48, 76);
        Label plain = Hud.Caption(b);
        plain.Node.SetActive(false);
        RichLabel rich = UiRect.Create(plain.Node.Parent!, "RichCaption").Node.Add<RichLabel>();
        rich.FontSize = Theme.ButtonTextSize;
        rich.Weight = FontWeight.Bold;
        rich.Color = main ? Theme.OnBrass : Theme.Text;
        rich.Align = Align.Center;
        rich.Wrap = false;
        rich.Overflow = TextOverflow.Shrink;
        rich.RaycastTarget = false;
        return (b, rich);
    }
}

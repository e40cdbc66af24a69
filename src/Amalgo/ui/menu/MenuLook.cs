using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.UI.Menu;

/// <summary>The pieces that the menu's panels share: a panel object with its "Root", a dimmed backdrop, a framed card.</summary>
public static class MenuLook
{
    static readonly Color Dim = new(0.02f, 0.03f, 0.07f, 0.72f);

    public static string T(string key) => GameMultiLang.Text(key);

    /// <summary>A text with its placeholders filled from the values the game uses.</summary>
    public static string T(string key, params object[] values) => GameMultiLang.Format(key, values);

    /// <summary>A panel's object filling its parent, with the child "Root" that holds what it shows.</summary>
    public static TPanel Panel<TPanel>(Node parent, string name)
        where TPanel : IUserInterface, new()
    {
        UiRect rect = UiRect.Create(parent, name).Stretch();
        UiRect.Create(rect.Node, "Root").Stretch();
        return rect.Node.Add<TPanel>();
    }

    public static Node RootOf(IUserInterface panel) => panel.Node.Find("Root")!;

    /// <summary>Darkens what lies behind an overlay and takes the clicks that miss it.</summary>
    public static Image Backdrop(Node root)
    {
        Image dim = UiRect.Create(root, "Backdrop").Stretch().Node.Add<Image>();
        dim.Color = Dim;
        dim.Node.Add<ScreenCover>();
        return dim;
    }

    /// <summary>
    /// A heading across the top of a panel, with a close button at its right when one is asked for; what the two leave
    /// of their row is room for the message line.
    /// </summary>
    public static Label Heading(Node panel, string text, Action? close = null)
    {
        const float left = Theme.Padding + 8, top = 22, height = 52, closeSize = 60, closeMargin = 18;
        Label heading = Theme.Label(panel, text, TextKind.Heading);
        heading.Rect.SetSize(heading.Rect.Size.X, height).Anchor(Align.TopLeft, left, top);
        float right = Theme.Padding;
        if (close is not null)
        {
            Theme.IconButton(panel, "icons/close", close, closeSize).Rect.Anchor(Align.TopRight, closeMargin, 16);
            right += closeMargin + closeSize;
        }

        float from = left + heading.Rect.Size.X + Theme.Padding;
        float width = panel.Get<UiRect>()!.Size.X - from - right;
        if (width > 0)
        {
            UiRect.Create(panel, "MessageRoom").SetSize(width, height).Anchor(Align.TopLeft, from, top).Node.Add<MessageRoom>();
        }

        return heading;
    }

    /// <summary>A label that wraps within a width, its height fitted to its text.</summary>
    public static Label Wrapped(Node parent, string text, float width, TextKind kind = TextKind.Body, Align align = Align.Left)
    {
        Label label = Theme.Label(parent, text, kind, align);
        label.Wrap = true;
        label.Overflow = TextOverflow.Wrap;
        label.Rect.SetSize(width, label.Preferred(width).Y + 4);
        return label;
    }

    /// <summary>Re-fits a wrapped label after its text changed.</summary>
    public static void Refit(TextWidget label, float width) => label.Rect.SetSize(width, label.Preferred(width).Y + 4);

    /// <summary>Opens a web address from the build; an empty one has hidden its button, anything but http(s) is refused.</summary>
    public static void OpenLink(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warn("Not opening '" + url + "': only http and https addresses are opened.");
            return;
        }

        App.OpenUrl(url);
    }

    public static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>A tab: a toggle in a group, lit while it is on, with its caption across it.</summary>
    public static Toggle Tab(Node parent, string text, ToggleGroup group, float width, float height, TextKind kind = TextKind.Body)
    {
        UiRect rect = UiRect.Create(parent, "Tab " + text).SetSize(width, height);
        Image face = rect.Node.Add<Image>();
        face.Panel = Theme.ButtonStyle;
        Toggle toggle = rect.Node.Add<Toggle>();
        toggle.Target = face;
        Image on = UiRect.Create(rect.Node, "On").Stretch().Node.Add<Image>();
        on.Panel = Theme.SelectedCardStyle with { Cut = 10 };
        on.RaycastTarget = false;
        toggle.Check = on.Node;
        Label caption = Theme.Label(rect.Node, text, kind, Align.Center);
        caption.Color = Theme.Text;
        caption.Rect.Stretch(10, 0, 10, 0);
        caption.Wrap = false;
        caption.RaycastTarget = false;
        toggle.Group = group;
        return toggle;
    }
}

/// <summary>Reaching the rectangle of a component's object.</summary>
public static class ComponentRect
{
    public static UiRect Rect(this Component component) => component.Node.Get<UiRect>() ?? component.Node.Add<UiRect>();
}

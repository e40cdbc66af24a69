using Amalgo.Data;

namespace Amalgo.UI;

/// <summary>The pieces the battle panels are built from, on top of the theme's.</summary>
public static class Hud
{
    /// <summary>A brass-edged box that fits a row of what it holds (the coin, life and wave boxes).</summary>
    public static Row Box(Node parent, string name, float height = 64, PanelStyle? style = null)
    {
        UiRect rect = UiRect.Create(parent, name).SetSize(10, height);
        rect.Node.Add<Image>().Panel = style ?? Theme.PanelStyle with { ShadowOffset = 4, Cut = 12 };
        Row row = rect.Node.Add<Row>();
        row.Padding = new Edges(18, 0, 22, 0);
        row.Spacing = 12;
        row.ChildAlign = Align.Center;
        row.ChildWidth = ChildSize.Content;
        row.ChildHeight = ChildSize.Content;
        row.FitWidth = true;
        return row;
    }

    /// <summary>A picture of a fixed size that lets the pointer through to its control.</summary>
    public static Image Icon(Node parent, string picture, float size)
    {
        Image icon = UiRect.Create(parent, "Icon").SetSize(size, size).Node.Add<Image>();
        icon.Picture = picture;
        icon.RaycastTarget = false;
        return icon;
    }

    /// <summary>A label that keeps to one line and lets the pointer through.</summary>
    public static Label Text(Node parent, string text, TextKind kind, float size = 0, Align align = Align.Left)
    {
        Label label = Theme.Label(parent, text, kind, align);
        if (size > 0)
        {
            label.FontSize = size;
        }

        label.Wrap = false;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A label whose text is a language entry, kept up to date.</summary>
    public static Label Translated(Node parent, string key, TextKind kind, float size = 0, Align align = Align.Left)
    {
        Label label = Text(parent, GameMultiLang.Text(key), kind, size, align);
        label.Node.Add<TextTranslator>().key = key;
        return label;
    }

    public static Label Caption(Button button) => button.Node.Find("Content/Caption")!.Get<Label>()!;

    public static RichLabel? Detail(Button button) => button.Node.Find("Content/Detail")?.Get<RichLabel>();

    /// <summary>Puts a rich-text caption, styled as the plain one, in the plain caption's place.</summary>
    public static RichLabel RichCaption(Button button)
    {
        Label plain = Caption(button);
        RichLabel rich = UiRect.Create(plain.Node.Parent!, "RichCaption").Node.Add<RichLabel>();
        rich.FontSize = plain.FontSize;
        rich.Weight = plain.Weight;
        rich.Color = plain.Color;
        rich.Align = Align.Center;
        rich.Wrap = false;
        rich.Overflow = TextOverflow.Shrink;
        rich.RaycastTarget = false;
        plain.Node.SetActive(false);
        return rich;
    }

    /// <summary>A button whose caption is a language entry.</summary>
    public static Button Button(Node parent, string key, Action onClick, string? detail, float width, float height)
    {
        Button b = Theme.Button(parent, GameMultiLang.Text(key), onClick, detail, width, height);
        Caption(b).Node.Add<TextTranslator>().key = key;
        return b;
    }

    /// <summary>The small round "i" that shows its text as a tip.</summary>
    public static InfoBtn Info(Node parent, float size = 40)
    {
        Button b = Theme.IconButton(parent, "icons/info", null, size);
        b.Node.Get<Image>()!.Panel = Theme.ButtonStyle with { Cut = size * 0.3f, ShadowOffset = 2 };
        InfoBtn info = b.Node.Add<InfoBtn>();
        b.Clicked += info.OnClick;
        return info;
    }
}

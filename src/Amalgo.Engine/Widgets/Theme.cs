/*
 * Builds ready-made widgets from one shared set of colours, sizes and panel styles. A factory
 * makes a rectangle under the given parent, adds the widget and its child graphics, hands those
 * children to the widget, sets the starting value and last attaches the caller's handler, so that
 * building a control does not call it. Text passes through Style, and both kinds of captioned
 * button through MakeButton. The static members are set in the order they are written, so a colour
 * or style must stand above the styles that use it.
 */
namespace Amalgo.Engine;

/// <summary>The kinds of text the interface uses.</summary>
public enum TextKind
{
    /// <summary>
    /// A kind gets its look from SizeOf, WeightOf and ColorOf. Each has a fallback, so a kind added
    /// here without a case there looks like Body.
    /// </summary>
    Title,
    Heading,
    Body,
    Small,

    /// <summary>A number the player reads: body size, bold, in the value colour.</summary>
    Value,
}

/// <summary>
/// The one look of the interface, an alchemist's bench at night: ink-blue panels with cut corners and a brass edge,
/// pale text, values in cyan, one brass main action to a screen. Every screen is built from these factories; each
/// returns the widget it made, positioned by its <see cref="Widget.Rect"/>.
/// </summary>
public static class Theme
{
    // --- Colours -------------------------------------------------------------------------------------------------

    public static readonly Color Ground = Color.Hex("#0B1020");
    public static readonly Color PanelTop = Color.Hex("#1D2742");
    public static readonly Color PanelBottom = Color.Hex("#111829");
    public static readonly Color Brass = Color.Hex("#D9B26A");
    public static readonly Color BrassLight = Color.Hex("#F3D28E");
    public static readonly Color BrassDeep = Color.Hex("#B9863A");
    /// <summary>
    /// The fallback of ColorOf, and also the ink of plain button captions and drop-down items.
    /// </summary>
    public static readonly Color Text = Color.Hex("#EAF0FA");
    /// <summary>
    /// Small text uses it as it is; placeholders and scroll bars use it with a lower alpha.
    /// </summary>
    public static readonly Color Quiet = Color.Hex("#93A1BD");
    /// <summary>
    /// Besides numbers, this marks links, the selected card and item, the focused field's edge and
    /// the caret, so a change here recolours them all.
    /// </summary>
    public static readonly Color Value = Color.Hex("#7CF7FF");
    public static readonly Color Heading = Color.Hex("#E9C783");
    public static readonly Color DangerLight = Color.Hex("#FF9A4D");
    public static readonly Color DangerDeep = Color.Hex("#B23A1C");

    /// <summary>Text on the brass main action.</summary>
    public static readonly Color OnBrass = Color.Hex("#231806");

    public static readonly Color Steel = Color.Hex("#3A4770");
    public static readonly Color InsetTop = Color.Hex("#0C1224");
    public static readonly Color InsetBottom = Color.Hex("#10172C");

    // --- Sizes (canvas units of the 1080) ------------------------------------------------------------------------

    public const float TitleSize = 56;
    public const float HeadingSize = 36;
    public const float BodySize = 28;
    /// <summary>
    /// Close to the floor: TextWidget asserts in debug builds that a font size is at least 20.
    /// </summary>
    public const float SmallSize = 22;
    public const float ButtonTextSize = 30;
    public const float MainButtonTextSize = 34;

    public const float Edge = 2;
    public const float Padding = 24;
    public const float Spacing = 12;
    /// <summary>
    /// The default for Button alone; MainButton has its own default of 88.
    /// </summary>
    public const float ButtonHeight = 76;
    public const float IconButtonSize = 72;
    /// <summary>
    /// Shared by TextField and Dropdown, so that the two stand equally tall in a form.
    /// </summary>
    public const float FieldHeight = 64;

    // --- Panel styles --------------------------------------------------------------------------------------------

    static readonly Color Shine = new(1, 1, 1, 0.08f);
    static readonly Color Shade = new(0, 0, 0, 0.45f);

    /// <summary>
    /// What Panel uses when it is given no style, and the base of the drop-down's list. Vary it
    /// using a with expression, which leaves this one as it is.
    /// </summary>
    public static PanelStyle PanelStyle { get; } = new()
    {
        Top = PanelTop,
        Bottom = PanelBottom,
        Edge = Brass,
        EdgeWidth = Edge,
        Cut = 16,
        Highlight = Shine,
        Shadow = Shade,
        ShadowOffset = 6,
    };

    /// <summary>A card inside a panel (a blueprint, a skill): lighter, with a steel edge.</summary>
    public static PanelStyle CardStyle { get; } = new()
    {
        Top = Color.Hex("#243052"),
        Bottom = Color.Hex("#172038"),
        Edge = Steel,
        EdgeWidth = Edge,
        Cut = 10,
        Highlight = Shine,
    };

    /// <summary>The chosen card: edged in the value colour.</summary>
    public static PanelStyle SelectedCardStyle { get; } = CardStyle with { Edge = Value, Highlight = new Color(0.49f, 0.97f, 1, 0.12f) };

    /// <summary>Sunk into a panel: a stat cell, a field, a slider's track.</summary>
    public static PanelStyle InsetStyle { get; } = new()
    {
        Top = InsetTop,
        Bottom = InsetBottom,
        Edge = Color.Hex("#27324F"),
        EdgeWidth = Edge,
        Cut = 6,
    };

    /// <summary>
    /// Differs from InsetStyle in the edge colour alone, so gaining focus does not change the
    /// field's shape.
    /// </summary>
    public static PanelStyle FocusedInsetStyle { get; } = InsetStyle with { Edge = Value };

    /// <summary>
    /// The face of Button when no style is passed, and of IconButton and Dropdown.
    /// </summary>
    public static PanelStyle ButtonStyle { get; } = new()
    {
        Top = Color.Hex("#28345A"),
        Bottom = Color.Hex("#161E37"),
        Edge = Brass,
        EdgeWidth = Edge,
        Cut = 10,
        Highlight = new Color(1, 1, 1, 0.1f),
        Shadow = new Color(0, 0, 0, 0.35f),
        ShadowOffset = 4,
    };

    /// <summary>The one main action of a screen: filled brass.</summary>
    public static PanelStyle MainButtonStyle { get; } = new()
    {
        Top = Color.Hex("#F8DA98"),
        Bottom = Color.Hex("#D29B42"),
        Edge = Color.Hex("#FFEBB8"),
        EdgeWidth = Edge,
        Cut = 10,
        Highlight = new Color(1, 1, 1, 0.4f),
        Shadow = new Color(0, 0, 0, 0.45f),
        ShadowOffset = 5,
    };

    /// <summary>
    /// Meant to be passed as the style of Button; the caption then keeps the pale Text ink and
    /// ButtonTextSize, which MainButton alone replaces.
    /// </summary>
    public static PanelStyle DangerButtonStyle { get; } = new()
    {
        Top = DangerLight,
        Bottom = DangerDeep,
        Edge = Color.Hex("#FFC394"),
        EdgeWidth = Edge,
        Cut = 10,
        Highlight = new Color(1, 1, 1, 0.3f),
        Shadow = new Color(0, 0, 0, 0.45f),
        ShadowOffset = 5,
    };

    /// <summary>A row of an open drop-down list.</summary>
    public static PanelStyle ItemStyle { get; } = new()
    {
        Top = Color.Hex("#1A2340"),
        Bottom = Color.Hex("#161E37"),
        Edge = Color.Clear,
        Cut = 6,
    };

    /// <summary>
    /// Keeps the cut of ItemStyle but must set EdgeWidth as well as Edge, because ItemStyle gives
    /// no width and a clear edge.
    /// </summary>
    public static PanelStyle SelectedItemStyle { get; } = ItemStyle with
    {
        Top = Color.Hex("#2A3862"),
        Bottom = Color.Hex("#223056"),
        Edge = Value,
        EdgeWidth = Edge,
    };

    /// <summary>
    /// The slider's handle; it is also the graphic that brightens and darkens under the pointer.
    /// </summary>
    static readonly PanelStyle KnobStyle = new()
    {
        Top = BrassLight,
        Bottom = BrassDeep,
        Edge = Color.Hex("#5A4118"),
        EdgeWidth = Edge,
        Cut = 9,
        Highlight = new Color(1, 1, 1, 0.45f),
        Shadow = new Color(0, 0, 0, 0.4f),
        ShadowOffset = 3,
    };

    /// <summary>
    /// Has no edge of its own, since the box around it carries the brass one.
    /// </summary>
    static readonly PanelStyle CheckStyle = new()
    {
        Top = BrassLight,
        Bottom = BrassDeep,
        Cut = 5,
        Highlight = new Color(1, 1, 1, 0.4f),
    };

    /// <summary>
    /// Its cut of 4 equals the one Slider gives the track, so the filled end follows the track's
    /// corners.
    /// </summary>
    static readonly PanelStyle FillStyle = new()
    {
        Top = Color.Hex("#9DFBFF"),
        Bottom = Color.Hex("#3FB9D6"),
        Cut = 4,
    };

    // --- Text ----------------------------------------------------------------------------------------------------

    public static float SizeOf(TextKind kind) => kind switch
    {
        TextKind.Title => TitleSize,
        TextKind.Heading => HeadingSize,
        TextKind.Small => SmallSize,
        _ => BodySize,
    };

    /// <summary>
    /// Title and Body have no case and take the fallback.
    /// </summary>
    public static Color ColorOf(TextKind kind) => kind switch
    {
        TextKind.Heading => Heading,
        TextKind.Small => Quiet,
        TextKind.Value => Value,
        _ => Text,
    };

    /// <summary>
    /// Body and Small are Medium; the other kinds are Bold.
    /// </summary>
    static FontWeight WeightOf(TextKind kind) => kind is TextKind.Title or TextKind.Heading or TextKind.Value ? FontWeight.Bold : FontWeight.Medium;

    /// <summary>Plain text, sized to itself; give it a size when it must wrap or its text will grow.</summary>
    public static Label Label(Node parent, string text, TextKind kind = TextKind.Body, Align align = Align.Left)
    {
        Label label = UiRect.Create(parent, "Label").Node.Add<Label>();
        Style(label, text, kind, align);
        return label;
    }

    /// <summary>Text with tags, icons and links, sized to itself.</summary>
    public static RichLabel RichLabel(Node parent, string text, TextKind kind = TextKind.Body, Align align = Align.Left)
    {
        RichLabel label = UiRect.Create(parent, "Rich").Node.Add<RichLabel>();
        Style(label, text, kind, align);
        // Gives links the value colour whatever the kind, so they stand out from the text around
        // them.
        label.LinkColor = Value;
        return label;
    }

    /// <summary>
    /// Sets the look shared by plain and rich labels, then fits the rectangle to the text. A caller
    /// that stretches or resizes the label afterwards replaces that fit.
    /// </summary>
    static void Style(TextWidget label, string text, TextKind kind, Align align)
    {
        label.Text = text;
        label.FontSize = SizeOf(kind);
        label.Weight = WeightOf(kind);
        label.Color = ColorOf(kind);
        label.Align = align;
        // If the text later outgrows the rectangle, it is drawn smaller, down to MinSize.
        label.Overflow = TextOverflow.Shrink;
        // Must come after text, size and weight, which the measure depends on. It is done once, so
        // changing Text later does not resize the label. A width of 103.2 is rounded up to 104
        // and, with 2 to spare, becomes 106.
        label.Rect.SetSize(label.Preferred(float.PositiveInfinity) + new Vector2(2, 0));
    }

    // --- Panels --------------------------------------------------------------------------------------------------

    /// <summary>A panel (or, with a style, a card or inset) of a size, centred in its parent until anchored.</summary>
    public static Image Panel(Node parent, float width, float height, PanelStyle? style = null)
    {
        UiRect rect = UiRect.Create(parent, "Panel").SetSize(width, height);
        Image image = rect.Node.Add<Image>();
        image.Panel = style ?? PanelStyle;
        return image;
    }

    /// <summary>A column inside a node, filling it less the padding: the usual body of a panel.</summary>
    public static Column Column(Node parent, float spacing = Spacing, float padding = Padding)
    {
        UiRect rect = UiRect.Create(parent, "Column").Stretch();
        Column column = rect.Node.Add<Column>();
        // The padding belongs to the column, not its rectangle, which still covers the whole
        // parent.
        column.Padding = new Edges(padding);
        column.Spacing = spacing;
        // Children take the column's width but the height of their own content.
        column.ChildWidth = ChildSize.Stretch;
        column.ChildHeight = ChildSize.Content;
        return column;
    }

    /// <summary>A row inside a node, its children side by side at their own widths.</summary>
    public static Row Row(Node parent, float spacing = Spacing, float padding = 0)
    {
        // Fills the parent like Column but has no padding by default, so it can sit inside a
        // padded column without a second margin. Child sizes stay at the row's own defaults.
        UiRect rect = UiRect.Create(parent, "Row").Stretch();
        Row row = rect.Node.Add<Row>();
        row.Padding = new Edges(padding);
        row.Spacing = spacing;
        row.ChildAlign = Align.Left;
        return row;
    }

    // --- Controls ------------------------------------------------------------------------------------------------

    /// <summary>A button with a caption and, beneath it, an optional detail in rich text (a price: "&lt;sprite=7&gt;30").</summary>
    public static Button Button(Node parent, string text, Action? onClick = null, string? detail = null, float width = 240,
        float height = ButtonHeight, PanelStyle? style = null) =>
        MakeButton(parent, text, onClick, detail, width, height, style ?? ButtonStyle, Text, ButtonTextSize);

    /// <summary>The one main action of a screen, filled brass with dark text.</summary>
    public static Button MainButton(Node parent, string text, Action? onClick = null, string? detail = null, float width = 280,
        float height = 88) =>
        MakeButton(parent, text, onClick, detail, width, height, MainButtonStyle, OnBrass, MainButtonTextSize);

    /// <summary>
    /// Shared by Button and MainButton, which differ only in the style, ink, caption size and
    /// default measures they pass.
    /// </summary>
    static Button MakeButton(Node parent, string text, Action? onClick, string? detail, float width, float height, PanelStyle style,
        Color ink, float size)
    {
        UiRect rect = UiRect.Create(parent, "Button " + text).SetSize(width, height);
        Image face = rect.Node.Add<Image>();
        face.Panel = style;
        Button button = rect.Node.Add<Button>();
        if (onClick is not null)
        {
            button.Clicked += onClick;
        }

        // Leaves 14 at the sides and 6 above and below, so a button of 240 by 76 has 212 by 64 for
        // its text.
        UiRect content = UiRect.Create(rect.Node, "Content").Stretch(14, 6, 14, 6);
        Column column = content.Node.Add<Column>();
        // Centres the lines as one block, so a caption without a detail sits in the middle of the
        // button.
        column.ChildAlign = Align.Center;
        column.ChildWidth = ChildSize.Stretch;
        column.ChildHeight = ChildSize.Content;
        column.Spacing = 0;

        // Set up by hand because Label takes its size and colour from a TextKind, while here both
        // are arguments.
        Label caption = UiRect.Create(content.Node, "Caption").Node.Add<Label>();
        caption.Text = text;
        caption.FontSize = size;
        caption.Weight = FontWeight.Bold;
        caption.Color = ink;
        caption.Align = Align.Center;
        // With wrapping off, a long caption stays on one line and shrinks to fit.
        caption.Overflow = TextOverflow.Shrink;
        caption.Wrap = false;

        // Null adds no second line; an empty string still adds one.
        if (detail is not null)
        {
            RichLabel line = UiRect.Create(content.Node, "Detail").Node.Add<RichLabel>();
            line.Text = detail;
            line.FontSize = SmallSize;
            line.Weight = FontWeight.Medium;
            // The detail's ink follows the style, not the ink argument, so another bright style
            // that needs dark text needs a case here.
            line.Color = style == MainButtonStyle ? OnBrass : Text;
            line.Align = Align.Center;
            line.Overflow = TextOverflow.Shrink;
            line.Wrap = false;
            // Lets the pointer through to the button instead of stopping at the detail.
            line.RaycastTarget = false;
        }

        return button;
    }

    /// <summary>A square button that shows a picture (the top bar's book, flask and gear).</summary>
    public static Button IconButton(Node parent, string picture, Action? onClick = null, float size = IconButtonSize)
    {
        UiRect rect = UiRect.Create(parent, "Icon " + picture).SetSize(size, size);
        rect.Node.Add<Image>().Panel = ButtonStyle;
        Button button = rect.Node.Add<Button>();
        if (onClick is not null)
        {
            button.Clicked += onClick;
        }

        // A fifth of the size on each side: 72 gives 14.4, rounded to 14, which leaves a picture
        // of 44. Rounding keeps the margin a whole number.
        float inset = MathF.Round(size * 0.2f);
        Image icon = UiRect.Create(rect.Node, "Picture").Stretch(inset, inset, inset, inset).Node.Add<Image>();
        icon.Picture = picture;
        icon.RaycastTarget = false;
        return button;
    }

    /// <summary>A check box with its caption; the whole row takes the click.</summary>
    public static Toggle Toggle(Node parent, string text, bool on = false, Action<bool>? changed = null, float width = 360)
    {
        // Sets both the size of the box and where the caption starts, so the two move together.
        const float box = 40;
        UiRect rect = UiRect.Create(parent, "Toggle " + text).SetSize(width, 52);
        Toggle toggle = rect.Node.Add<Toggle>();
        // The row is wide, so it does not swell on hover and shrinks less on press than the
        // default 0.96.
        toggle.HoverScale = 1;
        toggle.PressScale = 0.98f;

        UiRect frame = UiRect.Create(rect.Node, "Box").Anchor(Align.Left).SetSize(box, box);
        Image face = frame.Node.Add<Image>();
        face.Panel = InsetStyle with { Edge = Brass };
        // The image is on a child node. Without this, Selectable would look for a graphic on the
        // row's own node, where none is added.
        toggle.Target = face;

        // Margins of 9 in a box of 40 leave a mark 22 across.
        UiRect check = UiRect.Create(frame.Node, "Check").Stretch(9, 9, 9, 9);
        check.Node.Add<Image>().Panel = CheckStyle;
        toggle.Check = check.Node;
        toggle.SetWithoutNotify(on);
        // Makes the mark match the starting state here, without relying on the toggle to do it.
        check.Node.SetActive(on);

        Label caption = Label(rect.Node, text);
        // Replaces the measured size: the caption starts at 56, which is 16 past the box, and runs
        // to the end of the row.
        caption.Rect.Stretch(box + 16, 0, 0, 0);
        caption.Overflow = TextOverflow.Shrink;
        caption.Wrap = false;

        if (changed is not null)
        {
            toggle.Changed += changed;
        }

        return toggle;
    }

    /// <summary>A slider: a sunk track filled in cyan to a brass knob.</summary>
    public static Slider Slider(Node parent, float min = 0, float max = 1, float value = 0, Action<float>? changed = null,
        float width = 360)
    {
        const float knob = 34;
        UiRect rect = UiRect.Create(parent, "Slider").SetSize(width, 48);
        Slider slider = rect.Node.Add<Slider>();
        // Both scales stay at 1 so that the track does not change size under the pointer during a
        // drag.
        slider.HoverScale = 1;
        slider.PressScale = 1;
        // Half the knob, so its outer edge just meets the track's end. At the default width of 360
        // the knob's centre travels 326, from 17 to 343.
        slider.EndPadding = knob * 0.5f;

        // Spans the full width at mid-height. Slider places the fill and the knob with the same
        // fraction and padding, which agree only while track and slider are equally wide.
        UiRect track = UiRect.Create(rect.Node, "Track").SetAnchors(new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        track.SizeDelta = new Vector2(0, 14);
        track.Node.Add<Image>().Panel = InsetStyle with { Cut = 4 };

        // A child of the track, so that it takes the track's height of 14; Slider sets its anchors
        // and width from the value.
        UiRect fill = UiRect.Create(track.Node, "Fill");
        Image fillImage = fill.Node.Add<Image>();
        fillImage.Panel = FillStyle;
        fillImage.RaycastTarget = false;
        slider.Fill = fill;

        UiRect handle = UiRect.Create(rect.Node, "Knob").SetSize(knob, knob);
        Image knobImage = handle.Node.Add<Image>();
        knobImage.Panel = KnobStyle;
        slider.Handle = handle;
        // Hover and press change the knob alone; the track and fill keep their colours.
        slider.Target = knobImage;

        // The bounds come before the value because Slider clamps at each step: 50 set while Max is
        // still 1 would become 1. The fill and knob are assigned earlier, since each of these
        // calls also moves them.
        slider.Min = min;
        slider.Max = max;
        slider.SetWithoutNotify(value);
        if (changed is not null)
        {
            slider.Changed += changed;
        }

        return slider;
    }

    /// <summary>A drop-down: a button showing the choice, with a chevron; its list is a brass-edged panel.</summary>
    public static Dropdown Dropdown(Node parent, IEnumerable<string> options, int value = 0, Action<int>? changed = null,
        float width = 360)
    {
        UiRect rect = UiRect.Create(parent, "Dropdown").SetSize(width, FieldHeight);
        rect.Node.Add<Image>().Panel = ButtonStyle;
        Dropdown dropdown = rect.Node.Add<Dropdown>();
        dropdown.HoverScale = 1.02f;
        // A copy with a smaller cut and a deeper shadow than a normal panel; PanelStyle itself is
        // unchanged.
        dropdown.ListStyle = PanelStyle with { Cut = 10, ShadowOffset = 8 };
        dropdown.ItemStyle = ItemStyle;
        dropdown.SelectedStyle = SelectedItemStyle;
        dropdown.ItemTextColor = Text;
        dropdown.ItemFontSize = BodySize;
        dropdown.ItemHeight = 56;

        Label caption = Label(rect.Node, "");
        // The arrow takes up 18 + 22 = 40 at the right, so a margin of 56 keeps the text 16 clear
        // of it.
        caption.Rect.Stretch(20, 0, 56, 0);
        // A long option is cut short instead of shrunk, so the choice shows at one size whichever
        // it is.
        caption.Overflow = TextOverflow.Ellipsis;
        caption.Wrap = false;
        dropdown.Caption = caption;

        Chevron arrow = UiRect.Create(rect.Node, "Arrow").Anchor(Align.Right, 18).SetSize(22, 22).Node.Add<Chevron>();
        arrow.Color = Brass;
        arrow.Thickness = 4;

        // Options first, because the value is an index into them.
        dropdown.SetOptions(options);
        dropdown.SetWithoutNotify(value);
        if (changed is not null)
        {
            dropdown.Changed += changed;
        }

        return dropdown;
    }

    /// <summary>A sunk field for a line of text; its edge turns cyan while it has the keys.</summary>
    public static TextField TextField(Node parent, string placeholder = "", float width = 420, int maxLength = 0, bool password = false)
    {
        UiRect rect = UiRect.Create(parent, "Field").SetSize(width, FieldHeight);
        // Sits on the field's own node, where TextField finds it without a Target: Selectable
        // tints it and Show swaps its panel.
        Image face = rect.Node.Add<Image>();
        face.Panel = InsetStyle;
        TextField field = rect.Node.Add<TextField>();
        field.PressScale = 1;
        field.HoverBrighten = 0.05f;
        // Must be set after the face has its panel and before focus, because Show saves the face's
        // panel as the resting look the first time it runs with this set.
        field.FocusedPanel = FocusedInsetStyle;
        field.MaxLength = maxLength;
        field.Password = password;
        field.CaretColor = Value;

        Label hint = Label(rect.Node, "", TextKind.Body);
        hint.Color = Quiet with { A = 0.8f };
        // The same margins as the typed text below, so that hint and text start at the same place.
        hint.Rect.Stretch(18, 0, 18, 0);
        hint.Wrap = false;
        hint.Overflow = TextOverflow.Ellipsis;
        field.PlaceholderLabel = hint;

        Label text = Label(rect.Node, "", TextKind.Body);
        text.Rect.Stretch(18, 0, 18, 0);
        text.Wrap = false;
        // Replaces the Shrink set by Label. The caret and the scrolling measure the text at its
        // full size, so shrunken text would end short of the caret; long text must run past the
        // edge and be scrolled.
        text.Overflow = TextOverflow.Wrap;
        field.TextLabel = text;

        // Goes through the field once both labels are attached, since its setters call Show, which
        // fills the labels and shows the hint while the text is empty.
        field.Placeholder = placeholder;
        field.Text = "";
        return field;
    }

    /// <summary>A scrolling list of a size; put rows in its <see cref="ScrollList.Content"/>.</summary>
    public static ScrollList ScrollList(Node parent, float width, float height, float spacing = Spacing)
    {
        UiRect rect = UiRect.Create(parent, "List").SetSize(width, height);
        ScrollList list = rect.Node.Add<ScrollList>();
        // Creates the content that callers put their rows in, with more padding on one side than
        // on the others.
        list.CreateContent(spacing, new Edges(0, 4, 16, 4));
        // Half transparent at rest, so that the bar stays fainter than the rows until it turns
        // brass.
        list.BarColor = Quiet with { A = 0.5f };
        list.BarActiveColor = Brass;
        return list;
    }
}

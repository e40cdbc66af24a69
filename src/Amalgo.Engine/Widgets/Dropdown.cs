namespace Amalgo.Engine;

/// <summary>
/// A choice of one of several options. A click opens the list above everything else (on a canvas of its own), below
/// the control or above it where there is no room, scrolling when long; a click on an option picks it, and a click
/// anywhere else closes the list and is taken by it.
/// </summary>
public sealed class Dropdown : Selectable, IUiClick
{
    readonly List<string> options = [];
    int value;
    Canvas? popup;

    public IReadOnlyList<string> Options => options;

    public int Value
    {
        get => value;
        set => Set(value, true);
    }

    public string? Selected => value >= 0 && value < options.Count ? options[value] : null;

    /// <summary>Shows the option picked.</summary>
    public Label? Caption { get; set; }

    public event Action<int>? Changed;

    // How the list looks; the theme fills these in.
    public PanelStyle? ListStyle { get; set; }

    public PanelStyle? ItemStyle { get; set; }

    public PanelStyle? SelectedStyle { get; set; }

    public Color ItemTextColor { get; set; } = Color.White;

    public float ItemFontSize { get; set; } = 28;

    public float ItemHeight { get; set; } = 56;

    /// <summary>How many options show before the list scrolls.</summary>
    public int VisibleItems { get; set; } = 6;

    public float Gap { get; set; } = 6;

    public float ListPadding { get; set; } = 6;

    public bool IsOpen => popup is not null && Node.Alive(popup.Node);

    /// <summary>The open list, for whoever needs to reach its items.</summary>
    public ScrollList? List { get; private set; }

    public void SetOptions(IEnumerable<string> items)
    {
        options.Clear();
        options.AddRange(items);
        Set(value, false);
        Show();
    }

    public void SetWithoutNotify(int index) => Set(index, false);

    public void OnClick(in UiPointer e)
    {
        if (!Interactable || e.Button != 0)
        {
            return;
        }

        Button.ClickSound?.Invoke();
        if (IsOpen)
        {
            Close();
        }
        else
        {
            Open();
        }
    }

    public void Open()
    {
        if (IsOpen || options.Count == 0)
        {
            return;
        }

        popup = Canvas.Create(World, Node.Name + " list", 0, SortingLayers.Top);
        popup.Node.Add<Dismiss>().Owner = this;
        popup.EnsureLayout();

        RectF at = Rect.WorldRect;
        int shown = Math.Min(options.Count, Math.Max(VisibleItems, 1));
        float height = (shown * ItemHeight) + (2 * ListPadding);
        Vector2 canvas = popup.Size;
        bool below = at.Y - Gap - height >= 0 || at.Y > canvas.Y - at.Top;
        float y = below ? at.Y - Gap - height : at.Top + Gap;

        UiRect panel = UiRect.Create(popup.Node, "Panel");
        panel.Anchor(Align.BottomLeft, at.X, MathF.Max(0, y)).SetSize(at.Width, height);
        Image back = panel.Node.Add<Image>();
        back.Panel = ListStyle;
        back.Color = ListStyle is null ? new Color(0.1f, 0.12f, 0.2f) : Color.White;

        UiRect view = UiRect.Create(panel.Node, "View");
        view.Stretch(ListPadding, ListPadding, ListPadding, ListPadding);
        List = view.Node.Add<ScrollList>();
        Column column = List.CreateContent();
        column.ChildHeight = ChildSize.Fixed;

        UiRect? current = null;
        for (int i = 0; i < options.Count; i++)
        {
            UiRect item = UiRect.Create(List.Content!.Node, "Option " + i);
            item.SetSize(0, ItemHeight);
            Image face = item.Node.Add<Image>();
            face.Panel = i == value ? SelectedStyle ?? ItemStyle : ItemStyle;
            face.Color = face.Panel is null ? Color.Clear : Color.White;
            Button button = item.Node.Add<Button>();
            button.HoverScale = 1;
            button.PressScale = 0.98f;
            button.HoverBrighten = 0.08f;
            int index = i;
            button.Clicked += () => Pick(index);

            Label text = UiRect.Create(item.Node, "Text").Node.Add<Label>();
            text.Rect.Stretch(16, 0, 16, 0);
            text.Text = options[i];
            text.FontSize = ItemFontSize;
            text.Color = ItemTextColor;
            text.Overflow = TextOverflow.Ellipsis;
            text.Wrap = false;
            if (i == value)
            {
                current = item;
            }
        }

        if (current is not null)
        {
            List.ScrollTo(current);
        }
    }

    public void Close()
    {
        if (popup is not null && Node.Alive(popup.Node))
        {
            popup.Node.Destroy();
        }

        popup = null;
        List = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    void Pick(int index)
    {
        Close();
        Value = index;
    }

    void Set(int index, bool notify)
    {
        int next = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        bool changed = next != value;
        value = next;
        Show();
        if (changed && notify)
        {
            Changed?.Invoke(next);
        }
    }

    void Show()
    {
        if (Caption is not null)
        {
            Caption.Text = Selected ?? "";
        }
    }

    /// <summary>Covers the screen under an open list: a press on it closes the list and goes no further.</summary>
    sealed class Dismiss : Widget, IUiPress
    {
        public Dismiss() => RaycastTarget = true;

        public Dropdown? Owner { get; set; }

        public void OnPress(in UiPointer e) => Owner?.Close();

        public void OnRelease(in UiPointer e)
        {
        }
    }
}

namespace Amalgo.Engine;

/// <summary>
/// A window onto a taller <see cref="Content"/>: it clips it, scrolls it by the wheel and by dragging (a press on a
/// button inside becomes a drag once it moves), and shows a thin bar while there is more than fits.
/// </summary>
public sealed class ScrollList : Widget, IUiDrag, IUiScroll
{
    float scroll;

    public ScrollList() => RaycastTarget = true;

    /// <summary>What scrolls: a child pinned to the top, usually a column that fits its height.</summary>
    public UiRect? Content { get; set; }

    /// <summary>How far one notch of the wheel scrolls, in canvas units.</summary>
    public float WheelStep { get; set; } = 90;

    public float BarWidth { get; set; } = 6;

    public Color BarColor { get; set; } = new(0.58f, 0.63f, 0.74f, 0.55f);

    public Color BarActiveColor { get; set; } = new(0.85f, 0.7f, 0.42f, 0.9f);

    public Color TrackColor { get; set; } = new(0, 0, 0, 0.25f);

    public bool IsDragging { get; private set; }

    /// <summary>How far the content is scrolled up from its top, in canvas units.</summary>
    public float Scroll
    {
        get => scroll;
        set
        {
            scroll = Math.Clamp(value, 0, MaxScroll);
            Apply();
        }
    }

    public float MaxScroll => Content is null ? 0 : MathF.Max(0, Content.Size.Y - Rect.Size.Y);

    protected internal override bool DrawsOver => true;

    /// <summary>Makes the content: a full-width column under the top edge that grows with what is put in it.</summary>
    public Column CreateContent(float spacing = 0, Edges padding = default)
    {
        UiRect content = UiRect.Create(Node, "Content");
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        Column column = content.Node.Add<Column>();
        column.FitHeight = true;
        column.ChildWidth = ChildSize.Stretch;
        column.Spacing = spacing;
        column.Padding = padding;
        Content = content;
        return column;
    }

    /// <summary>Scrolls the least that shows all of a child of the content.</summary>
    public void ScrollTo(UiRect item)
    {
        if (Content is null)
        {
            return;
        }

        float top = Content.Rect.Top - item.Rect.Top;
        float bottom = top + item.Rect.Height;
        float view = Rect.Size.Y;
        if (top < scroll)
        {
            Scroll = top;
        }
        else if (bottom > scroll + view)
        {
            Scroll = bottom - view;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Rect.ClipChildren = true;
    }

    protected override void LateUpdate()
    {
        // The content may have shrunk under the present scroll.
        if (scroll > MaxScroll)
        {
            Scroll = scroll;
        }
    }

    public void OnScroll(in UiPointer e) => Scroll -= e.Wheel * WheelStep;

    public void OnDragBegin(in UiPointer e) => IsDragging = true;

    public void OnDrag(in UiPointer e) => Scroll += e.Delta.Y / MathF.Max(Rect.Transform.Scale.Y, 1e-3f);

    public void OnDragEnd(in UiPointer e) => IsDragging = false;

    protected internal override void DrawOver(UiPainter painter)
    {
        float max = MaxScroll;
        if (max <= 0 || Content is null)
        {
            return;
        }

        RectF r = Rect.Layout;
        var track = new RectF(r.Right - BarWidth - 4, r.Y + 6, BarWidth, MathF.Max(r.Height - 12, 0));
        float thumb = MathF.Max(track.Height * r.Height / Content.Layout.Height, 28);
        float y = track.Top - thumb - ((track.Height - thumb) * (scroll / max));
        painter.Rect(track, TrackColor);
        painter.Rect(new RectF(track.X, y, BarWidth, thumb), IsDragging || Hovered ? BarActiveColor : BarColor);
    }

    void Apply()
    {
        if (Content is not null)
        {
            var at = new Vector3(0, scroll, 0);
            if (Content.Node.LocalPosition != at)
            {
                Content.Node.LocalPosition = at;

                // A click later in the same tick must find the rows where they now are.
                UiRect.Touch();
            }
        }
    }
}

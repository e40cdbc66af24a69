namespace Amalgo.Engine;

/// <summary>How a layout sizes its children along one axis.</summary>
public enum ChildSize
{
    /// <summary>Each child keeps the size it was given (its <see cref="UiRect.SizeDelta"/>).</summary>
    Fixed,

    /// <summary>Each child is as large as its content wants (a label's text, a group's children).</summary>
    Content,

    /// <summary>Children fill the room: across a row, its height; along it, equal shares of its width.</summary>
    Stretch,
}

/// <summary>Space inside the edges of a rectangle.</summary>
public readonly record struct Edges(float Left, float Bottom, float Right, float Top)
{
    public Edges(float all)
        : this(all, all, all, all)
    {
    }

    public static Edges Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public float Horizontal => Left + Right;

    public float Vertical => Bottom + Top;
}

/// <summary>
/// Places the children of its node, which then ignore their own anchors. With <see cref="FitWidth"/> or
/// <see cref="FitHeight"/> the node itself takes the size of what it holds (the content of a scrolling list).
/// </summary>
public abstract class LayoutGroup : Component, ILayoutContent
{
    readonly List<UiRect> children = [];
    Edges padding;
    float spacing;
    Align childAlign = Align.TopLeft;
    ChildSize childWidth;
    ChildSize childHeight;
    bool fitWidth;
    bool fitHeight;

    public Edges Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    public float Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    /// <summary>Where the block of children sits when there is room to spare, and how each sits across the axis.</summary>
    public Align ChildAlign
    {
        get => childAlign;
        set => Set(ref childAlign, value);
    }

    public ChildSize ChildWidth
    {
        get => childWidth;
        set => Set(ref childWidth, value);
    }

    public ChildSize ChildHeight
    {
        get => childHeight;
        set => Set(ref childHeight, value);
    }

    public bool FitWidth
    {
        get => fitWidth;
        set => Set(ref fitWidth, value);
    }

    public bool FitHeight
    {
        get => fitHeight;
        set => Set(ref fitHeight, value);
    }

    public abstract Vector2 Preferred(float maxWidth);

    /// <summary>Sets where each child goes inside the node's laid-out rectangle.</summary>
    internal void Arrange(RectF own)
    {
        Collect();
        Place(own.Inset(padding.Left, padding.Bottom, padding.Right, padding.Top), children);
    }

    protected abstract void Place(RectF inner, List<UiRect> items);

    /// <summary>The active children with rectangles, in order.</summary>
    protected List<UiRect> Collect()
    {
        children.Clear();
        IReadOnlyList<Node> nodes = Node.Children;
        for (int i = 0; i < nodes.Count; i++)
        {
            if (nodes[i].ActiveSelf && nodes[i].Get<UiRect>() is { } r)
            {
                children.Add(r);
            }
        }

        return children;
    }

    /// <summary>The size a child takes in a given mode, at most <paramref name="maxWidth"/> wide.</summary>
    protected static Vector2 SizeOf(UiRect child, ChildSize widthMode, ChildSize heightMode, float maxWidth)
    {
        Vector2 fixedSize = child.SizeDelta;
        ILayoutContent? content = ContentOf(child);
        if (content is null)
        {
            return fixedSize;
        }

        LayoutGroup? group = content as LayoutGroup;
        bool contentWidth = widthMode != ChildSize.Fixed || group?.FitWidth == true;
        bool contentHeight = heightMode != ChildSize.Fixed || group?.FitHeight == true;
        if (!contentWidth && !contentHeight)
        {
            return fixedSize;
        }

        float w = contentWidth ? MathF.Min(content.Preferred(float.PositiveInfinity).X, maxWidth) : fixedSize.X;
        float h = contentHeight ? content.Preferred(widthMode == ChildSize.Stretch && float.IsFinite(maxWidth) ? maxWidth : w).Y : fixedSize.Y;
        return new Vector2(w, h);
    }

    internal static ILayoutContent? ContentOf(UiRect r)
    {
        IReadOnlyList<Component> list = r.Node.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is ILayoutContent c && list[i].Enabled)
            {
                return c;
            }
        }

        return null;
    }

    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            UiRect.Touch();
        }
    }
}

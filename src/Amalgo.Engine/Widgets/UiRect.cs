namespace Amalgo.Engine;

/// <summary>
/// The rectangle of an interface node, in the units of its canvas (1080 high), y up with the origin at the lower left.
/// Its anchors are fractions of the parent's rectangle; where they meet, <see cref="SizeDelta"/> is the size, and where
/// they span, it is added to the span. <see cref="AnchoredPosition"/> moves the pivot from the anchors' point. The node's
/// own position and scale then move and scale the rectangle (about the pivot) without changing the layout, which is what
/// motion and press feedback animate.
/// </summary>
public sealed class UiRect : Component
{
    Vector2 anchorMin = new(0.5f, 0.5f);
    Vector2 anchorMax = new(0.5f, 0.5f);
    Vector2 pivot = new(0.5f, 0.5f);
    Vector2 anchoredPosition;
    Vector2 sizeDelta = new(100, 100);
    bool clipChildren;

    /// <summary>Grows with every change that may move a rectangle, so that a canvas knows to lay out again.</summary>
    internal static int Version { get; private set; }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>Children show only inside this rectangle, and are hit only there (a scrolling list, a text field).</summary>
    public bool ClipChildren
    {
        get => clipChildren;
        set
        {
            clipChildren = value;
            Touch();
        }
    }

    // --- Results of the canvas's last layout --------------------------------------------------------------------

    internal Canvas? Owner { get; set; }

    internal RectF Layout { get; set; }

    internal UiTransform Transform { get; set; } = UiTransform.Identity;

    internal RectF Visual { get; set; }

    internal bool Clipped { get; set; }

    internal RectF Clip { get; set; }

    internal float Alpha { get; set; } = 1;

    /// <summary>False inside a group that takes no input.</summary>
    internal bool Receives { get; set; } = true;

    /// <summary>Set by the parent's layout group for the layout pass under way.</summary>
    internal RectF? Arranged { get; set; }

    /// <summary>The canvas this rectangle is drawn on, or null outside any.</summary>
    public Canvas? Canvas
    {
        get
        {
            if (Owner is { } c && Component.Alive(c))
            {
                return c;
            }

            return Node.GetInParent<Canvas>();
        }
    }

    /// <summary>The laid-out rectangle in canvas units, before the node's own moves and scales.</summary>
    public RectF Rect
    {
        get
        {
            Canvas?.EnsureLayout();
            return Layout;
        }
    }

    /// <summary>Where the rectangle shows, in canvas units, after every move and scale of it and its parents.</summary>
    public RectF WorldRect
    {
        get
        {
            Canvas?.EnsureLayout();
            return Visual;
        }
    }

    /// <summary>Where the rectangle shows, in screen pixels (origin lower left).</summary>
    public RectF ScreenRect
    {
        get
        {
            Canvas? c = Canvas;
            c?.EnsureLayout();
            return Visual.Scaled(c?.Scale ?? 1);
        }
    }

    public Vector2 Size => Rect.Size;

    /// <summary>A new interface node under <paramref name="parent"/>, with its rectangle.</summary>
    public static UiRect Create(Node parent, string name = "Ui") => parent.AddChild(name).Add<UiRect>();

    /// <summary>Where the anchors put this rectangle inside a parent's.</summary>
    public RectF Resolve(RectF parent)
    {
        Vector2 a0 = parent.Min + (parent.Size * anchorMin);
        Vector2 a1 = parent.Min + (parent.Size * anchorMax);
        Vector2 size = a1 - a0 + sizeDelta;
        Vector2 at = a0 + ((a1 - a0) * pivot) + anchoredPosition;
        Vector2 min = at - (size * pivot);
        return new RectF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Fills the parent, less margins.</summary>
    public UiRect Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = new Vector2(-(left + right), -(bottom + top));
        anchoredPosition = new Vector2((left * (1 - pivot.X)) - (right * pivot.X), (bottom * (1 - pivot.Y)) - (top * pivot.Y));
        Touch();
        return this;
    }

    /// <summary>
    /// Pins the rectangle to a corner, side or the centre of the parent, its pivot there too. The margins are from the
    /// edges it is pinned to (positive moves inward); on a centred axis, positive moves right or up.
    /// </summary>
    public UiRect Anchor(Align at, float marginX = 0, float marginY = 0)
    {
        Vector2 p = at.Point();
        anchorMin = p;
        anchorMax = p;
        pivot = p;
        anchoredPosition = new Vector2(p.X >= 1 ? -marginX : marginX, p.Y >= 1 ? -marginY : marginY);
        Touch();
        return this;
    }

    /// <summary>Fills a band along one side of the parent (a bar across the top, a column down the left).</summary>
    public UiRect Band(Align side, float thickness, float margin = 0)
    {
        Vector2 p = side.Point();
        bool across = p.X == 0.5f;
        anchorMin = across ? new Vector2(0, p.Y) : new Vector2(p.X, 0);
        anchorMax = across ? new Vector2(1, p.Y) : new Vector2(p.X, 1);
        pivot = p;
        sizeDelta = across ? new Vector2(-2 * margin, thickness) : new Vector2(thickness, -2 * margin);
        anchoredPosition = across ? new Vector2(0, p.Y >= 1 ? -margin : margin) : new Vector2(p.X >= 1 ? -margin : margin, 0);
        Touch();
        return this;
    }

    /// <summary>Sets the size; on an axis where the anchors span, it is kept against the parent's present size.</summary>
    public UiRect SetSize(float width, float height)
    {
        Vector2 span = Vector2.Zero;
        if (anchorMin != anchorMax && Node.Parent?.Get<UiRect>() is { } parent)
        {
            span = parent.Rect.Size * (anchorMax - anchorMin);
        }

        sizeDelta = new Vector2(width - span.X, height - span.Y);
        Touch();
        return this;
    }

    public UiRect SetSize(Vector2 size) => SetSize(size.X, size.Y);

    public UiRect SetAnchors(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        Touch();
        return this;
    }

    public UiRect SetPosition(float x, float y)
    {
        AnchoredPosition = new Vector2(x, y);
        return this;
    }

    /// <summary>Marks every canvas as needing a new layout before its next hit test or drawing.</summary>
    internal static void Touch() => Version++;

    protected override void OnEnable() => Touch();

    protected override void OnDisable() => Touch();

    protected override void TransformChanged() => Touch();

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field != value)
        {
            field = value;
            Touch();
        }
    }
}

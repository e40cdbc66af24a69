namespace Amalgo.Engine;

/// <summary>
/// A part of an interface on a node with a <see cref="UiRect"/>: it may draw, and it may take the pointer. A canvas
/// draws its tree parents first, so a child shows above its parent and is hit before it.
/// </summary>
public abstract class Widget : Component
{
    UiRect? rect;

    public UiRect Rect => rect ??= Node.Get<UiRect>() ?? Node.Add<UiRect>();

    /// <summary>Whether the pointer can hit this widget (and so not whatever is behind it).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>True while the mouse is over this widget or a child of it.</summary>
    public bool Hovered { get; private set; }

    public event Action? PointerEntered;

    public event Action? PointerExited;

    /// <summary>Whether <see cref="DrawOver"/> is to be called after the children are drawn.</summary>
    protected internal virtual bool DrawsOver => false;

    protected override void Awake() => _ = Rect;

    protected override void OnDisable() => SetHovered(false);

    /// <summary>Adds this widget's triangles; positions are in the layout space of <see cref="UiRect.Rect"/>.</summary>
    protected internal virtual void Draw(UiPainter painter)
    {
    }

    /// <summary>Adds triangles above the children (a scroll bar over a list).</summary>
    protected internal virtual void DrawOver(UiPainter painter)
    {
    }

    /// <summary>Whether a point (canvas units) inside the rectangle hits; a widget may take only part of its rectangle.</summary>
    protected internal virtual bool Hits(Vector2 point) => true;

    protected virtual void OnHoverChanged(bool hovered)
    {
    }

    internal void SetHovered(bool value)
    {
        if (Hovered == value)
        {
            return;
        }

        Hovered = value;
        OnHoverChanged(value);
        (value ? PointerEntered : PointerExited)?.Invoke();
    }

    /// <summary>The point in this widget's layout space, relative to the lower left of its rectangle.</summary>
    protected Vector2 LocalPoint(Vector2 canvasPoint) => Rect.Transform.Invert(canvasPoint) - Rect.Layout.Min;
}

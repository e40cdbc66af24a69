namespace Amalgo.UI;

/// <summary>
/// Keeps a tip at the screen point it was shown at, its pivot there, but wholly on the screen and clear of the top
/// bar whatever its size and the screen's shape, and clear of the blueprints' tab that hangs below the bar at the left:
/// under it where there is room, else beside it.
/// </summary>
public sealed class TipAnchor : Component
{
    const float Margin = 12;
    const float TopBar = 112;

    /// <summary>The point, in screen pixels.</summary>
    public Vector2 Point { get; set; }

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        if (Node.Get<UiRect>() is not { } rect || rect.Canvas is not { } canvas)
        {
            return;
        }

        Vector2 at = canvas.ScreenToCanvas(Point);
        Vector2 size = rect.Rect.Size;
        Vector2 room = canvas.Size;
        Vector2 pivot = rect.Pivot;
        float x = Math.Clamp(at.X, Margin + (size.X * pivot.X), MathF.Max(Margin + (size.X * pivot.X), room.X - Margin - (size.X * (1 - pivot.X))));
        float y = Math.Clamp(at.Y, Margin + (size.Y * pivot.Y), MathF.Max(Margin + (size.Y * pivot.Y), room.Y - TopBar - (size.Y * (1 - pivot.Y))));
        Vector2 pos = ClearOfTab(new Vector2(x, y), size, pivot, room);
        pos = new Vector2(MathF.Round(pos.X), MathF.Round(pos.Y));
        if (rect.AnchoredPosition != pos)
        {
            rect.AnchoredPosition = pos;
        }
    }

    static Vector2 ClearOfTab(Vector2 at, Vector2 size, Vector2 pivot, Vector2 room)
    {
        if (Board.GameManager.Instance?.m_BluePrintShopUI?.ShopBtnObj is not { ActiveInHierarchy: true } tab ||
            tab.Get<UiRect>() is not { } tabRect)
        {
            return at;
        }

        RectF t = tabRect.WorldRect;
        var r = new RectF(at.X - (size.X * pivot.X), at.Y - (size.Y * pivot.Y), size.X, size.Y);
        if (!r.Overlaps(t))
        {
            return at;
        }

        float down = r.Top - (t.Y - Margin);
        if (r.Y - down >= Margin)
        {
            return at - new Vector2(0, down);
        }

        float right = t.Right + Margin - r.X;
        return r.Right + right <= room.X - Margin ? at + new Vector2(right, 0) : at;
    }
}

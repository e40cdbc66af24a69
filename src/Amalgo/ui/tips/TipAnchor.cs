namespace Amalgo.UI;

/// <summary>
/// Keeps a tip at the screen point it was shown at, its pivot there, or beside the card it belongs to; either way wholly
/// on the screen and clear of the top bar whatever its size and the screen's shape, and clear of the blueprints' tab
/// that hangs below the bar at the left: under it where there is room, else beside it. A tip with a narrower form takes it
/// beside a card that leaves no room for its own width.
/// </summary>
public sealed class TipAnchor : Component
{
    const float Margin = 12;
    const float TopBar = 112;
    const float Gap = 12;

    /// <summary>The point, in screen pixels.</summary>
    public Vector2 Point { get; set; }

    /// <summary>The card that the tip tells of; while set, the tip stands beside it rather than at <see cref="Point"/>.</summary>
    public UiRect? Owner { get; set; }

    /// <summary>
    /// The width of a narrower form of the tip, 0 for a tip of one width. Beside a card where no place at the tip's own
    /// width leaves the card free (a middle card of a 4:3 screen), <see cref="Narrow"/> is told to take it; anywhere
    /// else, to take the tip's own width again.
    /// </summary>
    public float NarrowWidth { get; init; }

    /// <summary>Lays the tip out at its narrow width (true) or at its own (false).</summary>
    public Action<bool>? Narrow { get; init; }

    bool narrowed;

    /// <summary>The tip's own width, while it is narrowed.</summary>
    float ownWidth;

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        if (Node.Get<UiRect>() is not { } rect || rect.Canvas is not { } canvas)
        {
            return;
        }

        Vector2 size = rect.Rect.Size;
        Vector2 room = canvas.Size;
        Vector2 pivot = rect.Pivot;
        Vector2 at;
        bool beside = Owner is { } owner && Component.Alive(owner) && owner.Node.ActiveInHierarchy;
        RectF card = beside ? Owner!.ScreenRect.Scaled(1 / canvas.Scale) : default;
        if (Narrow is { } narrow)
        {
            // Judged at the tip's own width even while it is narrowed, else the narrow form, which fits, would undo itself.
            float own = narrowed ? ownWidth : size.X;
            bool cramped = beside && NarrowWidth < own && Beside(card, new Vector2(own, size.Y), room).Overlaps(card);
            if (cramped != narrowed)
            {
                (narrowed, ownWidth) = (cramped, own);
                narrow(cramped);
                size = rect.Rect.Size;
            }
        }

        if (beside)
        {
            RectF placed = Beside(card, size, room);
            at = new Vector2(placed.X + (size.X * pivot.X), placed.Y + (size.Y * pivot.Y));
        }
        else
        {
            at = canvas.ScreenToCanvas(Point);
            float x = Math.Clamp(at.X, Margin + (size.X * pivot.X), MathF.Max(Margin + (size.X * pivot.X), room.X - Margin - (size.X * (1 - pivot.X))));
            float y = Math.Clamp(at.Y, Margin + (size.Y * pivot.Y), MathF.Max(Margin + (size.Y * pivot.Y), room.Y - TopBar - (size.Y * (1 - pivot.Y))));
            at = new Vector2(x, y);
        }

        Vector2 pos = ClearOfTab(at, size, pivot, room);
        pos = new Vector2(MathF.Round(pos.X), MathF.Round(pos.Y));
        if (rect.AnchoredPosition != pos)
        {
            rect.AnchoredPosition = pos;
        }
    }

    /// <summary>
    /// Where a tip of this size stands beside a card, in canvas units: to its right, else its left, level with its top;
    /// else under it, else over it. The first of these that the screen (less its margins and the top bar) holds without
    /// the card under the tip wins. A tip too big for any (a tall one at a middle card of a narrow screen) takes the
    /// one that, held on the screen, covers the least of the card.
    /// </summary>
    public static RectF Beside(RectF card, Vector2 size, Vector2 room)
    {
        float left = Margin, right = room.X - Margin, bottom = Margin, top = room.Y - TopBar;
        float level = card.Top - size.Y;
        float middle = card.Center.X - (size.X / 2);
        ReadOnlySpan<Vector2> tries =
        [
            new(card.Right + Gap, level),
            new(card.X - Gap - size.X, level),
            new(middle, card.Y - Gap - size.Y),
            new(middle, card.Top + Gap),
        ];
        RectF best = default;
        float covered = float.MaxValue;
        foreach (Vector2 at in tries)
        {
            var r = new RectF(
                Math.Clamp(at.X, left, MathF.Max(left, right - size.X)), Math.Clamp(at.Y, bottom, MathF.Max(bottom, top - size.Y)), size.X, size.Y);
            RectF common = r.Intersect(card);
            float area = common.Width * common.Height;
            if (area <= 0)
            {
                return r;
            }

            if (area < covered)
            {
                (best, covered) = (r, area);
            }
        }

        return best;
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

namespace Amalgo.Engine;

/// <summary>A chevron pointing to a side of its rectangle (the arrow of a drop-down).</summary>
public sealed class Chevron : Graphic
{
    public Align Direction { get; set; } = Align.Bottom;

    public float Thickness { get; set; } = 4;

    protected internal override void Draw(UiPainter painter)
    {
        RectF r = Rect.Layout;
        Vector2 c = r.Center;
        Vector2 dir = (Direction.Point() - new Vector2(0.5f, 0.5f)) * 2;
        if (dir == Vector2.Zero)
        {
            return;
        }

        dir = Vector2.Normalize(dir);
        var side = new Vector2(-dir.Y, dir.X);
        float half = MathF.Min(r.Width, r.Height) * 0.5f;
        Vector2 tip = c + (dir * half * 0.45f);
        Vector2 a = c - (dir * half * 0.45f) + (side * half * 0.9f);
        Vector2 b = c - (dir * half * 0.45f) - (side * half * 0.9f);
        Color color = Shade(Color);
        Stroke(painter, a, tip, color);
        Stroke(painter, tip, b, color);
    }

    void Stroke(UiPainter painter, Vector2 from, Vector2 to, Color color)
    {
        Vector2 d = to - from;
        float len = d.Length();
        if (len <= 0)
        {
            return;
        }

        // Lengthened by half the thickness at each end so that the two strokes meet without a notch.
        Vector2 u = d / len;
        Vector2 n = new Vector2(-u.Y, u.X) * (Thickness * 0.5f);
        Vector2 s = from - (u * Thickness * 0.35f);
        Vector2 e = to + (u * Thickness * 0.35f);
        Span<Vector2> quad = [s - n, e - n, e + n, s + n];
        painter.Polygon(quad, color, color);
    }
}

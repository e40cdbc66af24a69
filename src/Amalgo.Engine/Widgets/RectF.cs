namespace Amalgo.Engine;

/// <summary>A rectangle with its origin at the lower left, y up.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    public float Right => X + Width;

    public float Top => Y + Height;

    public static RectF FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Inside, counting the lower and left edges but not the upper and right, so that neighbours never share a point.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    public bool Overlaps(RectF o) => X < o.Right && o.X < Right && Y < o.Top && o.Y < Top;

    /// <summary>The common part; empty (zero size) when there is none.</summary>
    public RectF Intersect(RectF o)
    {
        float x0 = MathF.Max(X, o.X);
        float y0 = MathF.Max(Y, o.Y);
        float x1 = MathF.Min(Right, o.Right);
        float y1 = MathF.Min(Top, o.Top);
        return new RectF(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }

    public RectF Inset(float left, float bottom, float right, float top) =>
        new(X + left, Y + bottom, MathF.Max(0, Width - left - right), MathF.Max(0, Height - bottom - top));

    public RectF Inset(float all) => Inset(all, all, all, all);

    public RectF Scaled(float by) => new(X * by, Y * by, Width * by, Height * by);
}

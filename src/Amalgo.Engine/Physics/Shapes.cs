namespace Amalgo.Engine;

/// <summary>Overlap tests between circles and convex polygons by separating axes.</summary>
static class Shapes
{
    public static bool Meet(Collider2D a, Collider2D b) => (a, b) switch
    {
        (CircleCollider2D ca, CircleCollider2D cb) => CirclesMeet(ca.WorldCentre, ca.WorldRadius, cb.WorldCentre, cb.WorldRadius),
        (CircleCollider2D ca, PolygonCollider2D pb) => CirclePolygon(ca.WorldCentre, ca.WorldRadius, pb.WorldPoints),
        (PolygonCollider2D pa, CircleCollider2D cb) => CirclePolygon(cb.WorldCentre, cb.WorldRadius, pa.WorldPoints),
        (PolygonCollider2D pa, PolygonCollider2D pb) => Polygons(pa.WorldPoints, pb.WorldPoints),
        _ => false,
    };

    public static bool CircleMeets(Collider2D c, Vector2 centre, float radius) => c switch
    {
        CircleCollider2D cc => CirclesMeet(cc.WorldCentre, cc.WorldRadius, centre, radius),
        PolygonCollider2D pc => CirclePolygon(centre, radius, pc.WorldPoints),
        _ => false,
    };

    public static bool CirclesMeet(Vector2 a, float ra, Vector2 b, float rb) => Vector2.DistanceSquared(a, b) <= (ra + rb) * (ra + rb);

    internal static bool CirclePolygon(Vector2 c, float r, ReadOnlySpan<Vector2> poly)
    {
        // Inside first, as it needs no division and is the common case of an enemy well within a range.
        int n = poly.Length;
        int sign = 0;
        bool inside = true;
        for (int i = 0; i < n && inside; i++)
        {
            Vector2 a = poly[i];
            Vector2 ab = poly[i + 1 < n ? i + 1 : 0] - a;
            float cross = (ab.X * (c.Y - a.Y)) - (ab.Y * (c.X - a.X));
            int s = cross > 0 ? 1 : cross < 0 ? -1 : 0;
            if (s != 0)
            {
                if (sign == 0)
                {
                    sign = s;
                }
                else if (s != sign)
                {
                    inside = false;
                }
            }
        }

        if (inside)
        {
            return true;
        }

        // Otherwise it meets the polygon where the nearest point of some edge lies within the radius. Compared without
        // dividing: half of the enemies near a range are outside it, and this ran four divisions for each.
        float rr = r * r;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = poly[i];
            Vector2 ab = poly[i + 1 < n ? i + 1 : 0] - a;
            Vector2 ac = c - a;
            float along = Vector2.Dot(ac, ab);
            float length = ab.LengthSquared();
            bool within = along <= 0 || length <= 0 ? ac.LengthSquared() <= rr
                : along >= length ? Vector2.DistanceSquared(c, a + ab) <= rr

                // The nearest point lies within the edge, at a distance squared of |ac|² - along² / length.
                : (ac.LengthSquared() - rr) * length <= along * along;
            if (within)
            {
                return true;
            }
        }

        return false;
    }

    static bool Polygons(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b) => !Separated(a, b) && !Separated(b, a);

    static bool Separated(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        for (int i = 0; i < a.Length; i++)
        {
            Vector2 edge = a[i + 1 < a.Length ? i + 1 : 0] - a[i];
            var axis = new Vector2(-edge.Y, edge.X);
            (float minA, float maxA) = Project(a, axis);
            (float minB, float maxB) = Project(b, axis);
            if (maxA < minB || maxB < minA)
            {
                return true;
            }
        }

        return false;
    }

    static (float, float) Project(ReadOnlySpan<Vector2> poly, Vector2 axis)
    {
        float min = float.MaxValue;
        float max = float.MinValue;
        foreach (Vector2 p in poly)
        {
            float d = Vector2.Dot(p, axis);
            min = MathF.Min(min, d);
            max = MathF.Max(max, d);
        }

        return (min, max);
    }
}

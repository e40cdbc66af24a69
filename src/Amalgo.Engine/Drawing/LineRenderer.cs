namespace Amalgo.Engine;

public enum LineJoin
{
    /// <summary>The edges meet in a point; a very sharp turn is cut short at four half widths.</summary>
    Miter,

    /// <summary>The outside of each turn is an arc.</summary>
    Round,
}

/// <summary>
/// A polyline drawn as a band of triangles (a route on the board, a beam). Width and colour go from their start to their
/// end values along the line's length; the colour is tinted by the renderer's <see cref="Renderer.Color"/>. Points are in
/// the world, or in the node's own space when <see cref="UseWorldSpace"/> is off. Width is in world units.
/// </summary>
public sealed class LineRenderer : Renderer
{
    const float MiterLimit = 4;
    const float ArcStep = MathF.PI / 8;

    Vector3[] points = new Vector3[8];

    // Scratch kept between frames, so that drawing allocates nothing once warm.
    Vector2[] screen = new Vector2[8];
    float[] along = new float[8];
    Vector2[] corners = new Vector2[32];
    Color[] tints = new Color[32];
    int[] triangles = new int[96];
    int[] ends = new int[32];
    int vertexCount;
    int indexCount;

    public int PositionCount
    {
        get;
        set
        {
            Grow(ref points, value);
            field = Math.Max(value, 0);
        }
    }

    public float StartWidth { get; set; } = 0.1f;

    public float EndWidth { get; set; } = 0.1f;

    /// <summary>One width from start to end.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    public LineJoin Join { get; set; } = LineJoin.Miter;

    public bool UseWorldSpace { get; set; } = true;

    public BlendMode Blend { get; set; } = BlendMode.Normal;

    public Vector3 GetPosition(int index) =>
        index >= 0 && index < PositionCount ? points[index] : throw new ArgumentOutOfRangeException(nameof(index));

    public void SetPosition(int index, Vector3 position)
    {
        if (index < 0 || index >= PositionCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        points[index] = position;
    }

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        PositionCount = positions.Length;
        positions.CopyTo(points);
    }

    static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size)
        {
            Array.Resize(ref array, Math.Max(size, array.Length * 2));
        }
    }

    public override void Draw(DrawList list, Camera camera)
    {
        int n = Project(camera);
        bool loop = Loop && n >= 3;
        if (n < 2 || Color.A <= 0)
        {
            return;
        }

        float total = along[n - 1] + (loop ? Vector2.Distance(screen[n - 1], screen[0]) : 0);
        vertexCount = 0;
        indexCount = 0;
        if (Join == LineJoin.Miter)
        {
            Mitred(n, loop, total, camera.PixelsPerUnit);
        }
        else
        {
            Rounded(n, loop, total, camera.PixelsPerUnit);
        }

        list.SetBlend(Blend);
        AtlasRegion white = App.Pictures.White;
        list.Vertices3(corners.AsSpan(0, vertexCount), triangles.AsSpan(0, indexCount), Color, white.Page);

        // The list takes one colour for a run of vertices: give each its own, and the white texel's place.
        Vertex[] written = list.VertexArray;
        int first = list.VertexCount - vertexCount;
        Vector2 uv = (white.Uv0 + white.Uv1) * 0.5f;
        for (int k = 0; k < vertexCount; k++)
        {
            written[first + k].Color = tints[k];
            written[first + k].Uv = uv;
        }
    }

    /// <summary>Puts the points on the screen without repeats, with their distance along the line; returns how many.</summary>
    int Project(Camera camera)
    {
        Grow(ref screen, PositionCount);
        Grow(ref along, PositionCount);
        Matrix4x4 toWorld = UseWorldSpace ? Matrix4x4.Identity : Node.LocalToWorld;
        int n = 0;
        for (int i = 0; i < PositionCount; i++)
        {
            Vector2 p = camera.WorldToScreen(Vector3.Transform(points[i], toWorld));
            if (n > 0 && Vector2.DistanceSquared(p, screen[n - 1]) < 1e-6f)
            {
                continue;
            }

            along[n] = n == 0 ? 0 : along[n - 1] + Vector2.Distance(p, screen[n - 1]);
            screen[n++] = p;
        }

        if (Loop && n > 2 && Vector2.DistanceSquared(screen[n - 1], screen[0]) < 1e-6f)
        {
            n--;
        }

        return n;
    }

    float HalfWidth(float t, float pixelsPerUnit) => (StartWidth + ((EndWidth - StartWidth) * t)) * pixelsPerUnit * 0.5f;

    Color Tint(float t) => Color.Lerp(StartColor, EndColor, t) * Color;

    static Vector2 Normal(Vector2 from, Vector2 to)
    {
        Vector2 d = Vector2.Normalize(to - from);
        return new Vector2(-d.Y, d.X);
    }

    /// <summary>Two vertices a point, on the bisector of its two segments' normals.</summary>
    void Mitred(int n, bool loop, float total, float pixelsPerUnit)
    {
        Reserve(2 * n, 6 * n);
        for (int i = 0; i < n; i++)
        {
            float t = total > 0 ? along[i] / total : 0;
            Vector2 offset = MitreOffset(i, n, loop, HalfWidth(t, pixelsPerUnit));
            AddVertex(screen[i] + offset, Tint(t));
            AddVertex(screen[i] - offset, Tint(t));
        }

        int segments = loop ? n : n - 1;
        for (int k = 0; k < segments; k++)
        {
            int a = 2 * k;
            int b = 2 * ((k + 1) % n);
            AddTriangle(a, a + 1, b + 1);
            AddTriangle(a, b + 1, b);
        }
    }

    /// <summary>From a point to its left edge: along the normal at an end, along the bisector of a turn.</summary>
    Vector2 MitreOffset(int i, int n, bool loop, float half)
    {
        bool hasIn = loop || i > 0;
        bool hasOut = loop || i < n - 1;
        if (!hasIn || !hasOut)
        {
            return (hasIn ? Normal(screen[i - 1], screen[i]) : Normal(screen[i], screen[i + 1])) * half;
        }

        Vector2 nIn = Normal(screen[(i + n - 1) % n], screen[i]);
        Vector2 sum = nIn + Normal(screen[i], screen[(i + 1) % n]);
        if (sum.LengthSquared() < 1e-8f)
        {
            // The line doubles back on itself: no bisector; keep the width.
            return nIn * half;
        }

        Vector2 m = Vector2.Normalize(sum);
        return m * MathF.Min(half / Vector2.Dot(m, nIn), half * MiterLimit);
    }

    /// <summary>
    /// As mitred on the inside of each turn, where the two edges meet in one shared vertex, and an arc around the
    /// outside: nothing is covered twice, so a see-through line shades evenly.
    /// </summary>
    void Rounded(int n, bool loop, float total, float pixelsPerUnit)
    {
        // Per point, the vertices that its incoming and outgoing segments end on: left and right of each.
        Grow(ref ends, 4 * n);
        for (int i = 0; i < n; i++)
        {
            float t = total > 0 ? along[i] / total : 0;
            float half = HalfWidth(t, pixelsPerUnit);
            Color tint = Tint(t);
            bool turns = loop || (i > 0 && i < n - 1);
            Vector2 nIn = turns ? Normal(screen[(i + n - 1) % n], screen[i]) : Vector2.Zero;
            Vector2 nOut = turns ? Normal(screen[i], screen[(i + 1) % n]) : Vector2.Zero;
            float angle = turns ? MathF.Atan2((nIn.X * nOut.Y) - (nIn.Y * nOut.X), Vector2.Dot(nIn, nOut)) : 0;
            if (MathF.Abs(angle) < 1e-3f)
            {
                Vector2 offset = MitreOffset(i, n, loop, half);
                Reserve(2, 0);
                AddVertex(screen[i] + offset, tint);
                AddVertex(screen[i] - offset, tint);
                SetEnds(i, vertexCount - 2, vertexCount - 1, vertexCount - 2, vertexCount - 1);
                continue;
            }

            // The outside of a left turn is on the right. A line that doubles back turns about its point.
            float side = angle > 0 ? -1 : 1;
            Vector2 sum = nIn + nOut;
            Vector2 inner = sum.LengthSquared() < 1e-8f ? screen[i] : screen[i] - (side * MitreOffset(i, n, loop, half));
            int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(angle) / ArcStep));
            Reserve(steps + 2, 3 * steps);
            int pivot = vertexCount;
            AddVertex(inner, tint);
            for (int s = 0; s <= steps; s++)
            {
                (float sin, float cos) = MathF.SinCos(angle * s / steps);
                var r = new Vector2((nIn.X * cos) - (nIn.Y * sin), (nIn.X * sin) + (nIn.Y * cos));
                AddVertex(screen[i] + (r * (half * side)), tint);
                if (s > 0)
                {
                    AddTriangle(pivot, pivot + s, pivot + s + 1);
                }
            }

            int arcStart = pivot + 1;
            int arcEnd = pivot + 1 + steps;
            if (side > 0)
            {
                SetEnds(i, arcStart, pivot, arcEnd, pivot);
            }
            else
            {
                SetEnds(i, pivot, arcStart, pivot, arcEnd);
            }
        }

        int segments = loop ? n : n - 1;
        Reserve(0, 6 * segments);
        for (int k = 0; k < segments; k++)
        {
            int a = 4 * k;
            int b = 4 * ((k + 1) % n);
            AddTriangle(ends[a + 2], ends[a + 3], ends[b + 1]);
            AddTriangle(ends[a + 2], ends[b + 1], ends[b]);
        }
    }

    void SetEnds(int point, int inLeft, int inRight, int outLeft, int outRight)
    {
        ends[4 * point] = inLeft;
        ends[(4 * point) + 1] = inRight;
        ends[(4 * point) + 2] = outLeft;
        ends[(4 * point) + 3] = outRight;
    }

    void Reserve(int vertices, int indices)
    {
        Grow(ref corners, vertexCount + vertices);
        Grow(ref tints, vertexCount + vertices);
        Grow(ref triangles, indexCount + indices);
    }

    void AddVertex(Vector2 at, Color tint)
    {
        corners[vertexCount] = at;
        tints[vertexCount++] = tint;
    }

    void AddTriangle(int a, int b, int c)
    {
        triangles[indexCount++] = a;
        triangles[indexCount++] = b;
        triangles[indexCount++] = c;
    }
}

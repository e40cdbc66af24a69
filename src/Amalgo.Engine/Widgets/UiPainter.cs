namespace Amalgo.Engine;

/// <summary>
/// Draws for widgets: takes shapes, pictures and text in a widget's layout space (canvas units), carries them through
/// the node's moves and scales and the canvas scale to pixels, fades them with their group, and keeps the clip of the
/// list they are in. Untextured shapes use the white region of the pictures so that they batch with everything else.
/// </summary>
public sealed class UiPainter
{
    const int MaxPolygon = 64;

    DrawList list = null!;
    UiTransform transform = UiTransform.Identity;
    RectI? clip;
    bool clipKnown;
    int whitePage;
    Vector2 whiteUv;

    /// <summary>Pixels per canvas unit.</summary>
    public float CanvasScale { get; private set; } = 1;

    /// <summary>The group alpha that every colour is multiplied by.</summary>
    public float Alpha { get; private set; } = 1;

    internal void Begin(DrawList into, float scale)
    {
        list = into;
        CanvasScale = scale;
        clipKnown = false;
        AtlasRegion white = App.Pictures.White;
        whitePage = white.Page;
        whiteUv = (white.Uv0 + white.Uv1) * 0.5f;
    }

    internal void Enter(UiRect rect)
    {
        transform = rect.Transform;
        Alpha = rect.Alpha;
        RectI? next = rect.Clipped ? ToPixels(rect.Clip) : null;
        if (!clipKnown || next != clip)
        {
            list.SetClip(next);
            clip = next;
            clipKnown = true;
        }
    }

    internal void End() => list.SetClip(null);

    RectI ToPixels(RectF r)
    {
        int x0 = (int)MathF.Floor(r.X * CanvasScale);
        int y0 = (int)MathF.Floor(r.Y * CanvasScale);
        int x1 = (int)MathF.Ceiling(r.Right * CanvasScale);
        int y1 = (int)MathF.Ceiling(r.Top * CanvasScale);
        return new RectI(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>A point of layout space in pixels (y up).</summary>
    public Vector2 Pixel(Vector2 p) => transform.Apply(p) * CanvasScale;

    Color Fade(Color c) => c with { A = c.A * Alpha };

    public void Rect(RectF r, Color color)
    {
        if (color.A * Alpha <= 0 || r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        list.Quad(Pixel(r.Min), Pixel(new Vector2(r.Right, r.Y)), Pixel(r.Max), Pixel(new Vector2(r.X, r.Top)), Fade(color), whitePage,
            whiteUv, whiteUv);
    }

    /// <summary>A rectangle shaded from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public void Gradient(RectF r, Color top, Color bottom)
    {
        if ((top.A + bottom.A) * Alpha <= 0 || r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        list.Quad(Pixel(r.Min), Pixel(new Vector2(r.Right, r.Y)), Pixel(r.Max), Pixel(new Vector2(r.X, r.Top)), Fade(bottom),
            whitePage, whiteUv, whiteUv);
        Vertex[] v = list.VertexArray;
        int at = list.VertexCount - 4;
        v[at + 2].Color = Fade(top);
        v[at + 3].Color = Fade(top);
    }

    /// <summary>A convex polygon, counter-clockwise, shaded from top to bottom over its own height.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color top, Color bottom)
    {
        int n = points.Length;
        if (n < 3 || n > MaxPolygon || (top.A + bottom.A) * Alpha <= 0)
        {
            return;
        }

        float y0 = float.MaxValue;
        float y1 = float.MinValue;
        Span<Vector2> px = stackalloc Vector2[n];
        for (int i = 0; i < n; i++)
        {
            px[i] = Pixel(points[i]);
            y0 = MathF.Min(y0, px[i].Y);
            y1 = MathF.Max(y1, px[i].Y);
        }

        Span<int> tris = stackalloc int[(n - 2) * 3];
        for (int i = 0; i < n - 2; i++)
        {
            tris[i * 3] = 0;
            tris[(i * 3) + 1] = i + 1;
            tris[(i * 3) + 2] = i + 2;
        }

        list.Vertices3(px, tris, Fade(top), whitePage);
        Vertex[] v = list.VertexArray;
        int start = list.VertexCount - n;
        float span = MathF.Max(y1 - y0, 1e-3f);
        for (int i = 0; i < n; i++)
        {
            // The list runs y down; shade by the height above the polygon's bottom.
            float t = (px[i].Y - y0) / span;
            v[start + i].Color = Fade(Color.Lerp(bottom, top, t));
            v[start + i].Uv = whiteUv;
        }
    }

    /// <summary>The band between two polygons of as many points (an outline).</summary>
    public void Ring(ReadOnlySpan<Vector2> outer, ReadOnlySpan<Vector2> inner, Color color)
    {
        int n = outer.Length;
        if (n < 3 || n > MaxPolygon || inner.Length != n || color.A * Alpha <= 0)
        {
            return;
        }

        Span<Vector2> px = stackalloc Vector2[n * 2];
        for (int i = 0; i < n; i++)
        {
            px[i] = Pixel(outer[i]);
            px[n + i] = Pixel(inner[i]);
        }

        Span<int> tris = stackalloc int[n * 6];
        for (int i = 0; i < n; i++)
        {
            int j = (i + 1) % n;
            tris[i * 6] = i;
            tris[(i * 6) + 1] = j;
            tris[(i * 6) + 2] = n + j;
            tris[(i * 6) + 3] = i;
            tris[(i * 6) + 4] = n + j;
            tris[(i * 6) + 5] = n + i;
        }

        list.Vertices3(px, tris, Fade(color), whitePage);
        SetWhiteUv(n * 2);
    }

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        if (color.A * Alpha <= 0)
        {
            return;
        }

        Span<Vector2> px = [Pixel(a), Pixel(b), Pixel(c)];
        list.Vertices3(px, [0, 1, 2], Fade(color), whitePage);
        SetWhiteUv(3);
    }

    public void Circle(Vector2 centre, float radius, Color color, int segments = 28)
    {
        segments = Math.Clamp(segments, 3, MaxPolygon);
        Span<Vector2> points = stackalloc Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            float a = i * (MathF.Tau / segments);
            points[i] = centre + new Vector2(MathF.Cos(a) * radius, MathF.Sin(a) * radius);
        }

        Polygon(points, color, color);
    }

    void SetWhiteUv(int count)
    {
        Vertex[] v = list.VertexArray;
        for (int i = list.VertexCount - count; i < list.VertexCount; i++)
        {
            v[i].Uv = whiteUv;
        }
    }

    /// <summary>A rectangle with cut corners: the corners that <paramref name="which"/> names lose a triangle of side <paramref name="cut"/>.</summary>
    public static int CutRect(RectF r, float cut, Corners which, Span<Vector2> into)
    {
        float c = MathF.Max(0, MathF.Min(cut, MathF.Min(r.Width, r.Height) * 0.5f));
        int n = 0;
        Corner(ref n, into, (which & Corners.BottomLeft) != 0 && c > 0, new Vector2(r.X, r.Y + c), new Vector2(r.X + c, r.Y), r.Min);
        Corner(ref n, into, (which & Corners.BottomRight) != 0 && c > 0, new Vector2(r.Right - c, r.Y), new Vector2(r.Right, r.Y + c),
            new Vector2(r.Right, r.Y));
        Corner(ref n, into, (which & Corners.TopRight) != 0 && c > 0, new Vector2(r.Right, r.Top - c), new Vector2(r.Right - c, r.Top),
            r.Max);
        Corner(ref n, into, (which & Corners.TopLeft) != 0 && c > 0, new Vector2(r.X + c, r.Top), new Vector2(r.X, r.Top - c),
            new Vector2(r.X, r.Top));
        return n;
    }

    static void Corner(ref int n, Span<Vector2> into, bool cut, Vector2 a, Vector2 b, Vector2 corner)
    {
        if (cut)
        {
            into[n++] = a;
            into[n++] = b;
        }
        else
        {
            into[n++] = corner;
        }
    }

    /// <summary>A convex counter-clockwise polygon moved inward by <paramref name="by"/>, each side parallel to its own.</summary>
    public static void Inset(ReadOnlySpan<Vector2> points, float by, Span<Vector2> into)
    {
        int n = points.Length;
        for (int i = 0; i < n; i++)
        {
            Vector2 prev = points[(i + n - 1) % n];
            Vector2 here = points[i];
            Vector2 next = points[(i + 1) % n];
            Vector2 n1 = Normal(here - prev);
            Vector2 n2 = Normal(next - here);
            float d = 1 + Vector2.Dot(n1, n2);
            into[i] = here + ((n1 + n2) * (by / MathF.Max(d, 1e-3f)));
        }
    }

    static Vector2 Normal(Vector2 edge)
    {
        float len = edge.Length();
        return len < 1e-6f ? Vector2.Zero : new Vector2(-edge.Y / len, edge.X / len);
    }

    /// <summary>A panel: shadow, edge, gradient fill and highlight, each colour brightened and then tinted.</summary>
    public void Panel(RectF r, PanelStyle style, Color tint, float brighten = 0)
    {
        Span<Vector2> outer = stackalloc Vector2[8];
        Span<Vector2> inner = stackalloc Vector2[8];
        int n = CutRect(r, style.Cut, style.CutCorners, outer);
        outer = outer[..n];
        inner = inner[..n];

        Color Shade(Color c) => Color.Lerp(c, new Color(1, 1, 1, c.A), brighten) * tint;

        if (style.Shadow.A > 0)
        {
            Span<Vector2> shadow = stackalloc Vector2[n];
            for (int i = 0; i < n; i++)
            {
                shadow[i] = outer[i] - new Vector2(0, style.ShadowOffset);
            }

            Polygon(shadow, style.Shadow * new Color(1, 1, 1, tint.A), style.Shadow * new Color(1, 1, 1, tint.A));
        }

        float edge = style.Edge.A > 0 ? MathF.Min(style.EdgeWidth, MathF.Min(r.Width, r.Height) * 0.5f) : 0;
        if (edge > 0)
        {
            Inset(outer, edge, inner);
            Ring(outer, inner, Shade(style.Edge));
        }
        else
        {
            outer.CopyTo(inner);
        }

        Polygon(inner, Shade(style.Top), Shade(style.Bottom));
        if (style.Highlight.A > 0)
        {
            // A bright line under the top edge and a short fade below it: light caught by a bevel.
            float top = r.Top - edge;
            float cut = (style.CutCorners & (Corners.TopLeft | Corners.TopRight)) != 0 ? MathF.Max(style.Cut - edge, 0) : 0;
            float x0 = r.X + edge + ((style.CutCorners & Corners.TopLeft) != 0 ? cut : 0);
            float x1 = r.Right - edge - ((style.CutCorners & Corners.TopRight) != 0 ? cut : 0);
            float band = MathF.Min(14, r.Height * 0.3f);
            Color h = style.Highlight * new Color(1, 1, 1, tint.A);
            Rect(new RectF(x0, top - 1.5f, x1 - x0, 1.5f), h);
            Gradient(new RectF(r.X + edge, top - 1.5f - band, r.Width - (2 * edge), band), h with { A = h.A * 0.45f }, h with { A = 0 });
        }
    }

    /// <summary>A picture by name in a rectangle; kept in its proportions, centred, when asked.</summary>
    public void Picture(string name, RectF r, Color color, bool preserveAspect = true)
    {
        if (name.Length == 0 || color.A * Alpha <= 0 || r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        int pixels = (int)MathF.Ceiling(MathF.Max(r.Width, r.Height) * CanvasScale);
        AtlasRegion region = App.Pictures.Picture(name, pixels);
        if (region.IsEmpty)
        {
            return;
        }

        if (preserveAspect && region.PixelWidth > 0 && region.PixelHeight > 0)
        {
            float aspect = (float)region.PixelWidth / region.PixelHeight;
            float w = MathF.Min(r.Width, r.Height * aspect);
            float h = w / aspect;
            r = new RectF(r.X + ((r.Width - w) * 0.5f), r.Y + ((r.Height - h) * 0.5f), w, h);
        }

        list.Quad(Pixel(r.Min), Pixel(new Vector2(r.Right, r.Y)), Pixel(r.Max), Pixel(new Vector2(r.X, r.Top)), Fade(color),
            region.Page, region.Uv0, region.Uv1);
    }

    /// <summary>
    /// A laid-out text whose box has its lower left at <paramref name="origin"/>. Characters from
    /// <paramref name="visible"/> on are not drawn (all when negative). Rich text takes its colours, link colour and
    /// inline icons (by number, from <paramref name="sprites"/>) from its tags, all multiplied by
    /// <paramref name="tint"/> (a disabled control's dimming); the hovered link is brighter and underlined.
    /// </summary>
    public void Text(TextLayout layout, Vector2 origin, Color color, int visible = -1, Color? linkColor = null, int hoveredLink = -1,
        IReadOnlyDictionary<int, string>? sprites = null, Color? tint = null)
    {
        Color mul = tint ?? Color.White;
        if (color.A * Alpha <= 0)
        {
            return;
        }

        RichText? rich = layout.Rich;
        IPictures pictures = App.Pictures;
        ReadOnlySpan<PlacedGlyph> glyphs = layout.Glyphs;
        for (int i = 0; i < glyphs.Length; i++)
        {
            ref readonly PlacedGlyph g = ref glyphs[i];
            if ((visible >= 0 && g.Source >= visible) || LineBreaks.IsSpace(g.Codepoint))
            {
                continue;
            }

            TextStyle style = rich is null ? default : rich.Styles[g.Style];
            Color c = style.Color is { } own ? (own * mul) with { A = own.A * color.A }
                : style.Link >= 0 && linkColor is { } lc ? (lc * mul) with { A = lc.A * color.A } : color;
            bool hot = style.Link >= 0 && style.Link == hoveredLink;
            if (hot)
            {
                c = Color.Lerp(c, new Color(1, 1, 1, c.A), 0.35f);
            }

            Vector2 pen = origin + g.Pen;
            if (g.Codepoint == RichText.SpriteCode)
            {
                float side = TextLayout.SpriteSide(g.Weight, g.Size);
                if (sprites is not null && sprites.TryGetValue(style.Sprite, out string? picture))
                {
                    Picture(picture, new RectF(pen.X + (g.Size * 0.08f), pen.Y, side, side), mul with { A = color.A });
                }

                continue;
            }

            if (hot)
            {
                Rect(new RectF(pen.X, pen.Y - (g.Size * 0.14f), g.Advance, MathF.Max(2, g.Size * 0.07f)), c);
            }

            int pixelSize = (int)MathF.Round(g.Size * CanvasScale);
            GlyphRegion glyph = pictures.Glyph(g.Weight, g.Codepoint, pixelSize);
            if (glyph.Region.IsEmpty && glyph.Width <= 0)
            {
                continue;
            }

            // Whole pixels on the baseline keep small text crisp.
            Vector2 p = Pixel(pen);
            p.Y = MathF.Round(p.Y);
            Vector2 s = transform.Scale;
            var bl = new Vector2(p.X + (glyph.OffsetX * s.X), p.Y + (glyph.OffsetY * s.Y));
            var tr = new Vector2(bl.X + (glyph.Width * s.X), bl.Y + (glyph.Height * s.Y));
            list.Quad(bl, new Vector2(tr.X, bl.Y), tr, new Vector2(bl.X, tr.Y), Fade(c), glyph.Region.Page, glyph.Region.Uv0, glyph.Region.Uv1);
        }
    }
}

namespace Amalgo.Engine;

/// <summary>
/// Lays a plain or rich text out in a box: breaks lines (spaces in Latin text, between CJK characters, "\n"), aligns
/// them, and shrinks or ends in "…" when asked. The result stays until the text, the settings or the fonts change, so a
/// label that draws the same text every frame lays it out once and allocates nothing after.
/// </summary>
public sealed class TextLayout
{
    const float Epsilon = 0.001f;
    const int Ellipsis = 0x2026;

    // The source as code points and style indexes, with what each measures at the size being tried.
    int[] codes = new int[32];
    int[] charStyles = new int[32];
    float[] advances = new float[32];
    float[] sizes = new float[32];
    FontWeight[] weights = new FontWeight[32];
    int count;

    PlacedGlyph[] glyphs = new PlacedGlyph[32];
    TextLine[] lines = new TextLine[4];
    bool[] cut = new bool[4];
    int lineCount;
    int glyphCount;

    [ThreadStatic]
    static TextLayout? scratch;

    // What the present result was made from.
    string? plain;
    RichText? rich;
    TextSettings settings;
    IFontMetrics? fonts;
    bool valid;

    public ReadOnlySpan<PlacedGlyph> Glyphs => glyphs.AsSpan(0, glyphCount);

    public ReadOnlySpan<TextLine> Lines => lines.AsSpan(0, lineCount);

    /// <summary>The rich text laid out, or null for plain text.</summary>
    public RichText? Rich => valid ? rich : null;

    public TextSettings Settings => settings;

    /// <summary>Width of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of all the lines.</summary>
    public float Height { get; private set; }

    /// <summary>The size used, which is below the asked size when the text was shrunk.</summary>
    public float FontSize { get; private set; }

    /// <summary>True when some of the text did not fit and ends in "…".</summary>
    public bool Truncated { get; private set; }

    /// <summary>How many visible characters the source has (tags not counted).</summary>
    public int SourceLength => count;

    /// <summary>The size of a plain text laid out with these settings (width of the widest line, height of all).</summary>
    public static Vector2 Measure(string text, in TextSettings with)
    {
        TextLayout layout = scratch ??= new TextLayout();
        layout.Layout(text, with);
        return new Vector2(layout.Width, layout.Height);
    }

    /// <summary>Lays out plain text; false when the text, settings and fonts are as last time and nothing was done.</summary>
    public bool Layout(string text, in TextSettings with)
    {
        IFontMetrics metrics = App.Fonts;
        if (valid && rich is null && settings == with && ReferenceEquals(fonts, metrics) && string.Equals(plain, text, StringComparison.Ordinal))
        {
            return false;
        }

        plain = text;
        rich = null;
        count = 0;
        for (int i = 0; i < text.Length;)
        {
            System.Text.Rune.DecodeFromUtf16(text.AsSpan(i), out System.Text.Rune rune, out int used);
            Push(rune.Value, 0);
            i += Math.Max(used, 1);
        }

        Run(with, metrics);
        return true;
    }

    /// <summary>Lays out rich text; false when nothing changed since last time.</summary>
    public bool Layout(RichText text, in TextSettings with)
    {
        IFontMetrics metrics = App.Fonts;
        if (valid && ReferenceEquals(rich, text) && settings == with && ReferenceEquals(fonts, metrics))
        {
            return false;
        }

        plain = null;
        rich = text;
        count = 0;
        IReadOnlyList<RichChar> chars = text.Chars;
        for (int i = 0; i < chars.Count; i++)
        {
            Push(chars[i].Codepoint, chars[i].Style);
        }

        Run(with, metrics);
        return true;
    }

    /// <summary>Forgets the result, so that the next layout runs even if nothing changed.</summary>
    public void Invalidate() => valid = false;

    /// <summary>The glyph under a point of the box (lower left origin), or -1.</summary>
    public int GlyphAt(Vector2 point)
    {
        for (int l = 0; l < lineCount; l++)
        {
            ref TextLine line = ref lines[l];
            if (point.Y > line.Top || point.Y < line.Top - line.Height)
            {
                continue;
            }

            for (int g = line.Start; g < line.Start + line.Count; g++)
            {
                ref PlacedGlyph glyph = ref glyphs[g];
                if (point.X >= glyph.Pen.X && point.X < glyph.Pen.X + glyph.Advance)
                {
                    return g;
                }
            }
        }

        return -1;
    }

    void Push(int code, int style)
    {
        if (count == codes.Length)
        {
            int n = count * 2;
            Array.Resize(ref codes, n);
            Array.Resize(ref charStyles, n);
            Array.Resize(ref advances, n);
            Array.Resize(ref sizes, n);
            Array.Resize(ref weights, n);
        }

        codes[count] = code;
        charStyles[count] = style;
        count++;
    }

    void Run(in TextSettings with, IFontMetrics metrics)
    {
        settings = with;
        fonts = metrics;
        valid = true;
        Truncated = false;

        float size = with.Size;
        Measure(size);
        Break(size);
        if (with.Overflow == TextOverflow.Shrink && !Fits())
        {
            // Step down a little at a time: the largest size that fits reads best.
            float min = MathF.Min(with.MinSize, with.Size);
            float step = MathF.Max(1, with.Size * 0.05f);
            while (!Fits() && size > min)
            {
                size = MathF.Max(min, size - step);
                Measure(size);
                Break(size);
            }
        }

        FontSize = size;
        bool ellipsis = with.Overflow != TextOverflow.Wrap && !Fits();
        Place(ellipsis);
    }

    /// <summary>Fills in each character's size, weight and advance at a size of the plain style.</summary>
    void Measure(float size)
    {
        float scale = size / settings.Size;
        for (int i = 0; i < count; i++)
        {
            TextStyle style = rich is null ? default : rich.Styles[charStyles[i]];
            float s = (style.Size ?? settings.Size) * scale;
            FontWeight w = style.Bold ? FontWeight.Bold : settings.Weight;
            sizes[i] = s;
            weights[i] = w;
            int c = codes[i];
            advances[i] = c switch
            {
                RichText.SpriteCode => SpriteSide(w, s) + (s * 0.16f),
                '\n' => 0,
                '\t' => fonts!.Advance(w, ' ', s) * 4,
                _ => fonts!.Advance(w, c, s),
            };
        }
    }

    /// <summary>An inline icon stands on the baseline, a little taller than the figures beside it.</summary>
    public static float SpriteSide(FontWeight weight, float size) => MathF.Min(App.Fonts.Ascent(weight, size), size * 0.82f);

    void Break(float size)
    {
        lineCount = 0;
        float max = settings.Wrap ? settings.Width : float.PositiveInfinity;
        int start = 0;
        int breakAt = -1;
        float x = 0;
        for (int i = 0; i < count; i++)
        {
            int c = codes[i];
            if (c == '\n')
            {
                AddLine(start, i, size);
                start = i + 1;
                breakAt = -1;
                x = 0;
                continue;
            }

            if (i > start && LineBreaks.CanBreak(codes[i - 1], c))
            {
                breakAt = i;
            }

            float a = advances[i];
            if (i > start && !LineBreaks.IsSpace(c) && x + a > max + Epsilon)
            {
                // Break at the last opportunity; a word longer than the line breaks where it must.
                int at = breakAt > start ? breakAt : i;
                AddLine(start, at, size);
                start = at;
                breakAt = -1;
                x = 0;
                for (int k = at; k < i; k++)
                {
                    x += advances[k];
                }
            }

            x += a;
        }

        AddLine(start, count, size);
    }

    void AddLine(int start, int end, float size)
    {
        if (lineCount == lines.Length)
        {
            Array.Resize(ref lines, lineCount * 2);
        }

        float height = 0;
        float ascent = 0;
        for (int i = start; i < end; i++)
        {
            height = MathF.Max(height, fonts!.LineHeight(weights[i], sizes[i]));
            ascent = MathF.Max(ascent, fonts.Ascent(weights[i], sizes[i]));
        }

        if (height == 0)
        {
            height = fonts!.LineHeight(settings.Weight, size);
            ascent = fonts.Ascent(settings.Weight, size);
        }

        float top = lineCount == 0 ? 0 : lines[lineCount - 1].Top - lines[lineCount - 1].Height;
        lines[lineCount++] = new TextLine
        {
            Start = start,
            Count = end - start,
            Width = TrimmedWidth(start, end),
            Top = top,
            Height = height,
            Baseline = top - ascent,
        };
    }

    float TrimmedWidth(int start, int end)
    {
        while (end > start && LineBreaks.IsSpace(codes[end - 1]))
        {
            end--;
        }

        float w = 0;
        for (int i = start; i < end; i++)
        {
            w += advances[i];
        }

        return w;
    }

    bool Fits()
    {
        float total = 0;
        for (int l = 0; l < lineCount; l++)
        {
            total += lines[l].Height;
            if (lines[l].Width > settings.Width + Epsilon)
            {
                return false;
            }
        }

        return total <= settings.Height + Epsilon;
    }

    /// <summary>Turns lines of source characters into placed glyphs; with an ellipsis, cuts at the last line that fits.</summary>
    void Place(bool ellipsis)
    {
        int dot = fonts!.HasGlyph(Ellipsis) ? Ellipsis : '.';
        int dots = dot == Ellipsis ? 1 : 3;
        if (cut.Length < lines.Length)
        {
            cut = new bool[lines.Length];
        }

        Array.Clear(cut, 0, lineCount);
        if (ellipsis)
        {
            Truncate(dot, dots);
        }

        float widest = 0;
        float total = 0;
        for (int l = 0; l < lineCount; l++)
        {
            widest = MathF.Max(widest, lines[l].Width);
            total += lines[l].Height;
        }

        Width = widest;
        Height = total;
        float boxW = float.IsFinite(settings.Width) ? settings.Width : widest;
        float boxH = float.IsFinite(settings.Height) ? settings.Height : total;
        float ay = settings.Align.Y();
        float top = ay >= 1 ? boxH : ay <= 0 ? total : (boxH + total) * 0.5f;
        float ax = settings.Align.X();

        glyphCount = 0;
        for (int l = 0; l < lineCount; l++)
        {
            ref TextLine line = ref lines[l];
            float x = (boxW - line.Width) * ax;
            float baseline = top + line.Baseline;
            int first = glyphCount;
            int end = line.Start + line.Count;
            for (int i = line.Start; i < end; i++)
            {
                AddGlyph(codes[i], new Vector2(x, baseline), advances[i], sizes[i], weights[i], charStyles[i], i, l);
                x += advances[i];
            }

            if (cut[l])
            {
                // The dots sit against the last word, after any spaces it had.
                x = ((boxW - line.Width) * ax) + TrimmedWidth(line.Start, end);
                int at = Math.Clamp(end - 1, 0, Math.Max(count - 1, 0));
                float s = count == 0 ? FontSize : sizes[at];
                FontWeight w = count == 0 ? settings.Weight : weights[at];
                int style = count == 0 ? 0 : charStyles[at];
                for (int k = 0; k < dots; k++)
                {
                    float a = fonts.Advance(w, dot, s);
                    AddGlyph(dot, new Vector2(x, baseline), a, s, w, style, Math.Min(end, Math.Max(count - 1, 0)), l);
                    x += a;
                }
            }

            line.Start = first;
            line.Count = glyphCount - first;
            line.Top += top;
            line.Baseline = baseline;
        }
    }

    /// <summary>Keeps the lines that fit (at least one); the last runs on over the rest of its paragraph and is cut, as
    /// is any line wider than the box.</summary>
    void Truncate(int dot, int dots)
    {
        float total = 0;
        int keep = 0;
        while (keep < lineCount && total + lines[keep].Height <= settings.Height + Epsilon)
        {
            total += lines[keep].Height;
            keep++;
        }

        keep = Math.Max(keep, 1);
        for (int l = 0; l < keep; l++)
        {
            ref TextLine line = ref lines[l];
            int end = line.Start + line.Count;
            bool last = l == keep - 1 && keep < lineCount;
            if (last)
            {
                while (end < count && codes[end] != '\n')
                {
                    end++;
                }
            }
            else if (line.Width <= settings.Width + Epsilon)
            {
                continue;
            }

            int at = Math.Clamp(line.Start + line.Count - 1, 0, Math.Max(count - 1, 0));
            float dotsWidth = count == 0 ? 0 : fonts!.Advance(weights[at], dot, sizes[at]) * dots;
            float room = settings.Width - dotsWidth;
            float x = 0;
            int stop = line.Start;
            while (stop < end && x + advances[stop] <= room + Epsilon)
            {
                x += advances[stop];
                stop++;
            }

            line.Count = stop - line.Start;
            line.Width = TrimmedWidth(line.Start, stop) + dotsWidth;
            cut[l] = true;
            Truncated = true;
        }

        lineCount = keep;
    }

    void AddGlyph(int code, Vector2 pen, float advance, float size, FontWeight weight, int style, int source, int line)
    {
        if (code == '\n')
        {
            return;
        }

        if (glyphCount == glyphs.Length)
        {
            Array.Resize(ref glyphs, glyphCount * 2);
        }

        glyphs[glyphCount++] = new PlacedGlyph
        {
            Codepoint = code,
            Pen = pen,
            Advance = advance,
            Size = size,
            Weight = weight,
            Style = style,
            Source = source,
            Line = line,
        };
    }
}

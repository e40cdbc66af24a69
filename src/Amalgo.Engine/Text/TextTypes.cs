namespace Amalgo.Engine;

/// <summary>What a text does when it does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Lines wrap at the width; extra lines run past the bottom.</summary>
    Wrap,

    /// <summary>Lines wrap, and the size steps down until the text fits, to the minimum size; past that it ends in "…".</summary>
    Shrink,

    /// <summary>Lines wrap; the last line that fits ends in "…".</summary>
    Ellipsis,
}

/// <summary>How a text is laid out: its size and weight, its box, where it sits in the box, and what happens when it
/// does not fit. An infinite width never wraps; an infinite height never overflows.</summary>
public readonly record struct TextSettings
{
    public TextSettings()
    {
    }

    public float Size { get; init; } = 28;

    public FontWeight Weight { get; init; }

    public float Width { get; init; } = float.PositiveInfinity;

    public float Height { get; init; } = float.PositiveInfinity;

    public Align Align { get; init; } = Align.TopLeft;

    public TextOverflow Overflow { get; init; }

    /// <summary>The smallest size that <see cref="TextOverflow.Shrink"/> goes down to.</summary>
    public float MinSize { get; init; } = 20;

    /// <summary>False: only "\n" starts a line.</summary>
    public bool Wrap { get; init; } = true;
}

/// <summary>A character placed by a layout. Positions are relative to the lower left of the box, y up.</summary>
public struct PlacedGlyph
{
    /// <summary>The code point, or <see cref="RichText.SpriteCode"/> for an inline icon.</summary>
    public int Codepoint;

    /// <summary>The pen on the baseline, where the glyph starts.</summary>
    public Vector2 Pen;

    public float Advance;
    public float Size;
    public FontWeight Weight;

    /// <summary>Index into the rich text's styles; 0 for plain text.</summary>
    public int Style;

    /// <summary>Which visible character of the source this is, for a typing effect.</summary>
    public int Source;

    public int Line;
}

/// <summary>A line of a layout: its glyphs, its width and the height of the band that it occupies.</summary>
public struct TextLine
{
    public int Start;
    public int Count;
    public float Width;
    public float Baseline;

    /// <summary>Top of the line's band, relative to the lower left of the box.</summary>
    public float Top;

    public float Height;
}

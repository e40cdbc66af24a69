using System.Diagnostics;

namespace Amalgo.Engine;

/// <summary>What a label and a rich label share: the text, its size, weight, alignment and overflow, and the limit
/// of visible characters for a typing effect.</summary>
public abstract class TextWidget : Graphic, ILayoutContent
{
    /// <summary>Nothing on screen is smaller than this many units of the 1080.</summary>
    public const float SmallestSize = 20;

    string text = "";
    float fontSize = 28;
    FontWeight weight;
    Align align = Align.Left;
    TextOverflow overflow;
    float minSize = SmallestSize;
    bool wrap = true;

    // The layout drawn, and two for measuring: one at no width, one at the width a layout offers.
    readonly TextLayout measureFree = new();
    readonly TextLayout measureAt = new();

    public string Text
    {
        get => text;
        set => Set(ref text, value ?? "");
    }

    /// <summary>In canvas units (1080 high).</summary>
    public float FontSize
    {
        get => fontSize;
        set
        {
            Debug.Assert(value >= SmallestSize, $"A font size of {value} is below the smallest readable {SmallestSize}.");
            Set(ref fontSize, value);
        }
    }

    public FontWeight Weight
    {
        get => weight;
        set => Set(ref weight, value);
    }

    public Align Align
    {
        get => align;
        set => Set(ref align, value);
    }

    public TextOverflow Overflow
    {
        get => overflow;
        set => Set(ref overflow, value);
    }

    /// <summary>How small <see cref="TextOverflow.Shrink"/> may go.</summary>
    public float MinSize
    {
        get => minSize;
        set
        {
            Debug.Assert(value >= SmallestSize, $"A minimum size of {value} is below the smallest readable {SmallestSize}.");
            Set(ref minSize, value);
        }
    }

    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    /// <summary>How many characters show (tags not counted); negative shows all. The layout does not change with it.</summary>
    public int MaxVisible { get; set; } = -1;

    /// <summary>The layout at the present rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            Rect.Canvas?.EnsureLayout();
            LayOut(Current, Settings(Rect.Layout.Width, Rect.Layout.Height, overflow));
            return Current;
        }
    }

    /// <summary>How many characters the text shows when all are visible.</summary>
    public int Length
    {
        get
        {
            LayOut(measureFree, Settings(float.PositiveInfinity, float.PositiveInfinity, TextOverflow.Wrap));
            return measureFree.SourceLength;
        }
    }

    TextLayout Current { get; } = new();

    public Vector2 Preferred(float maxWidth)
    {
        TextLayout m = float.IsFinite(maxWidth) ? measureAt : measureFree;
        LayOut(m, Settings(maxWidth, float.PositiveInfinity, TextOverflow.Wrap));
        return new Vector2(MathF.Ceiling(m.Width), MathF.Ceiling(m.Height));
    }

    protected abstract void LayOut(TextLayout into, in TextSettings settings);

    protected TextSettings Settings(float width, float height, TextOverflow mode) => new()
    {
        Size = fontSize,
        Weight = weight,
        Width = MathF.Max(width, 0),
        Height = MathF.Max(height, 0),
        Align = align,
        Overflow = mode,
        MinSize = minSize,
        Wrap = wrap,
    };

    /// <summary>Lays out at the rectangle and draws; a rich label adds its links and icons.</summary>
    protected void DrawText(UiPainter painter, Color? linkColor, int hoveredLink, IReadOnlyDictionary<int, string>? sprites)
    {
        RectF r = Rect.Layout;
        LayOut(Current, Settings(r.Width, r.Height, overflow));
        painter.Text(Current, r.Min, Shade(Color), MaxVisible, linkColor, hoveredLink, sprites, Tint);
    }

    void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            UiRect.Touch();
        }
    }
}

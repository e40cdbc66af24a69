namespace Amalgo.Engine;

/// <summary>Where a picture or glyph stands in an atlas page, and the pixel size it was rasterised at.</summary>
public readonly record struct AtlasRegion(int Page, Vector2 Uv0, Vector2 Uv1, int PixelWidth, int PixelHeight)
{
    public bool IsEmpty => Page == 0;
}

/// <summary>A glyph's region and its placement relative to the pen on the baseline, in pixels (y up).</summary>
public readonly record struct GlyphRegion(AtlasRegion Region, float OffsetX, float OffsetY, float Width, float Height);

/// <summary>
/// Pictures (SVG art by name, e.g. "turrets/base-element") and glyphs, rasterised on demand near the size at which
/// they are shown and kept in atlas pages that the renderer owns.
/// </summary>
public interface IPictures
{
    /// <summary>Whether a picture of that name exists.</summary>
    bool Has(string name);

    /// <summary>
    /// The region of a picture rasterised so that its larger side has about <paramref name="pixels"/> pixels; empty while
    /// it is not ready. A region once given stays where it is for as long as this instance lives, so that a caller may
    /// keep it for the same name and size.
    /// </summary>
    AtlasRegion Picture(string name, int pixels);

    GlyphRegion Glyph(FontWeight weight, int codepoint, int pixelSize);

    /// <summary>The page of a plain white pixel, for untextured fills that must share a batch with pictures.</summary>
    AtlasRegion White { get; }
}

/// <summary>No pictures at all, for hosts that draw nothing.</summary>
public sealed class NoPictures : IPictures
{
    public bool Has(string name) => true;

    public AtlasRegion Picture(string name, int pixels) => default;

    public GlyphRegion Glyph(FontWeight weight, int codepoint, int pixelSize) => default;

    public AtlasRegion White => default;
}

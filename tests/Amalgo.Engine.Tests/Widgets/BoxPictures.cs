namespace Amalgo.Engine.Tests.Widgets;

/// <summary>
/// Pictures without art: every picture a square region, every glyph a box as wide as most of its advance. A glyph's
/// region carries its code point, pixel size and weight in its texture coordinates, so that the rasteriser can draw it.
/// </summary>
sealed class BoxPictures : IPictures
{
    public const int WhitePage = 1;
    public const int GlyphPage = 2;
    public const int PicturePage = 3;

    public List<(FontWeight Weight, int Codepoint, int Pixels)> Glyphs { get; } = [];

    /// <summary>Whether to note each glyph asked for in <see cref="Glyphs"/>.</summary>
    public bool Record { get; set; }

    public AtlasRegion White { get; } = new(WhitePage, Vector2.Zero, Vector2.One, 1, 1);

    public bool Has(string name) => true;

    public AtlasRegion Picture(string name, int pixels) => new(PicturePage, Vector2.Zero, Vector2.One, pixels, pixels);

    public GlyphRegion Glyph(FontWeight weight, int codepoint, int pixelSize)
    {
        if (Record)
        {
            Glyphs.Add((weight, codepoint, pixelSize));
        }

        float advance = App.Fonts.Advance(weight, codepoint, pixelSize);
        float height = codepoint >= 0x2E80 ? pixelSize * 0.85f : pixelSize * 0.68f;
        var code = new AtlasRegion(GlyphPage, new Vector2(codepoint, pixelSize), new Vector2((int)weight, 0), (int)advance, (int)height);
        return new GlyphRegion(code, advance * 0.1f, 0, advance * 0.8f, height);
    }
}

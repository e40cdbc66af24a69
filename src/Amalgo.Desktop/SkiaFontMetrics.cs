using SkiaSharp;

namespace Amalgo.Desktop;

/// <summary>
/// Text measurement from the real faces, without a window, so that headless layout wraps and fits as the screen does.
/// Advances are measured once per character and scaled: unhinted metrics are linear in the size.
/// </summary>
public sealed class SkiaFontMetrics(FontFaces faces) : IFontMetrics
{
    readonly Dictionary<int, float>[] advances = [[], []];
    readonly (float Ascent, float LineHeight)[] lines = [LineOf(faces, FontWeight.Medium), LineOf(faces, FontWeight.Bold)];

    public float Advance(FontWeight weight, int codepoint, float size)
    {
        if (codepoint < 0x20)
        {
            return 0;
        }

        Dictionary<int, float> cache = advances[(int)weight];
        lock (cache)
        {
            if (!cache.TryGetValue(codepoint, out float unit))
            {
                SKFont font = faces.ProbeFor(weight, codepoint);
                Span<ushort> glyph = [font.GetGlyph(codepoint)];
                Span<float> width = [0f];
                font.GetGlyphWidths(glyph, width, [], null);
                unit = width[0] / FontFaces.ProbeSize;
                cache[codepoint] = unit;
            }

            return unit * size;
        }
    }

    public float LineHeight(FontWeight weight, float size) => lines[(int)weight].LineHeight * size;

    public float Ascent(FontWeight weight, float size) => lines[(int)weight].Ascent * size;

    public bool HasGlyph(int codepoint) => faces.Has(codepoint);

    static (float, float) LineOf(FontFaces faces, FontWeight weight)
    {
        faces.LineProbe(weight).GetFontMetrics(out SKFontMetrics m);
        return (-m.Ascent / FontFaces.ProbeSize, (m.Descent - m.Ascent + m.Leading) / FontFaces.ProbeSize);
    }
}

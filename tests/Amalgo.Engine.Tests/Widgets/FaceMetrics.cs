/*
 * Supplies text measurements from real font files through Skia. Shared loads the four faces once,
 * on first use, from a content/fonts folder above the running program. Advance, LineHeight and
 * Ascent measure at a fixed probe size and scale the result, while FontFor picks the face for a
 * character by weight and coverage.
 */
using SkiaSharp;

namespace Amalgo.Engine.Tests.Widgets;

/// <summary>
/// Measures with the game's own faces (Exo 2, with Noto Sans SC for what it lacks), so that a picture test wraps and
/// fits as the screen will. Lines take the Latin face's metrics.
/// </summary>
sealed class FaceMetrics : IFontMetrics
{
    /// <summary>
    /// The size at which faces are measured. Dividing by it gives a width per unit of size: 128
    /// counts as 0.5 and becomes 10 at size 20.
    /// </summary>
    const float Probe = 256;

    static readonly Lazy<FaceMetrics> Loaded = new(() => new FaceMetrics(FontsFolder()));

    /// <summary>
    /// Indexed by the weight's number: Medium first, Bold second.
    /// </summary>
    readonly SKFont[] latin;
    readonly SKFont[] chinese;
    readonly Dictionary<(FontWeight, int), float> advances = [];

    FaceMetrics(string folder)
    {
        SKFont Font(string file) => new(SKTypeface.FromFile(Path.Combine(folder, file)), Probe)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };

        latin = [Font("Exo2-Medium.ttf"), Font("Exo2-Bold.ttf")];
        chinese = [Font("NotoSansSC-Medium.ttf"), Font("NotoSansSC-Bold.ttf")];
    }

    public static FaceMetrics Shared => Loaded.Value;

    /// <summary>The face that draws a character.</summary>
    public SKTypeface Face(FontWeight weight, int codepoint) => FontFor(weight, codepoint).Typeface;

    public float Advance(FontWeight weight, int codepoint, float size)
    {
        if (codepoint < 0x20)
        {
            return 0;
        }

        if (!advances.TryGetValue((weight, codepoint), out float unit))
        {
            SKFont font = FontFor(weight, codepoint);
            Span<ushort> glyph = [font.GetGlyph(codepoint)];
            Span<float> width = [0f];
            font.GetGlyphWidths(glyph, width, [], null);
            unit = width[0] / Probe;
            advances[(weight, codepoint)] = unit;
        }

        return unit * size;
    }

    public float LineHeight(FontWeight weight, float size)
    {
        latin[(int)weight].GetFontMetrics(out SKFontMetrics m);
        // Skia gives Ascent as a negative number above the baseline, so subtracting it adds the
        // height.
        return (m.Descent - m.Ascent + m.Leading) / Probe * size;
    }

    public float Ascent(FontWeight weight, float size)
    {
        latin[(int)weight].GetFontMetrics(out SKFontMetrics m);
        return -m.Ascent / Probe * size;
    }

    public bool HasGlyph(int codepoint) => latin[0].ContainsGlyph(codepoint) || chinese[0].ContainsGlyph(codepoint);

    /// <summary>
    /// The Latin face wins when it has the character and also when neither has it; the Chinese face
    /// serves only what Latin lacks.
    /// </summary>
    SKFont FontFor(FontWeight weight, int codepoint) =>
        latin[(int)weight].ContainsGlyph(codepoint) || !chinese[(int)weight].ContainsGlyph(codepoint) ? latin[(int)weight] : chinese[(int)weight];

    static string FontsFolder()
    {
        // Climbs one folder at a time; at the root GetDirectoryName returns null and ends the
        // loop.
        for (string? dir = AppContext.BaseDirectory; dir is not null; dir = Path.GetDirectoryName(dir))
        {
            string fonts = Path.Combine(dir, "content", "fonts");
            if (File.Exists(Path.Combine(fonts, "Exo2-Medium.ttf")))
            {
                return fonts;
            }
        }

        throw new DirectoryNotFoundException("No content/fonts above " + AppContext.BaseDirectory);
    }
}

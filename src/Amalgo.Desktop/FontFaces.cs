using SkiaSharp;

namespace Amalgo.Desktop;

/// <summary>
/// The game's two faces in two weights: Exo 2 for Latin text, Noto Sans SC behind it for what Exo 2 lacks. Shared by
/// the glyph atlas and the text measurement, so that what is measured is what is drawn. Needs no window.
/// </summary>
public sealed class FontFaces : IDisposable
{
    readonly SKTypeface[] latin;
    readonly SKTypeface[] chinese;

    // Hinting and rounding off, so that a measure at one size scales exactly to every other.
    readonly SKFont[] latinProbe;
    readonly SKFont[] chineseProbe;

    FontFaces(SKTypeface[] latin, SKTypeface[] chinese)
    {
        this.latin = latin;
        this.chinese = chinese;
        latinProbe = [.. latin.Select(Probe)];
        chineseProbe = [.. chinese.Select(Probe)];
    }

    /// <summary>Size at which the probe fonts measure; results are divided by it.</summary>
    public const float ProbeSize = 256;

    /// <summary>Loads the four font files of a content folder's fonts/; a missing one is an error that names it.</summary>
    public static FontFaces Load(string fontsFolder)
    {
        SKTypeface Face(string file)
        {
            string path = Path.Combine(fontsFolder, file);
            if (!File.Exists(path))
            {
                throw new FileNotFoundException($"The font {path} is missing.", path);
            }

            return SKTypeface.FromFile(path, 0) ?? throw new InvalidDataException($"The font {path} could not be read.");
        }

        return new FontFaces(
            [Face("Exo2-Medium.ttf"), Face("Exo2-Bold.ttf")],
            [Face("NotoSansSC-Medium.ttf"), Face("NotoSansSC-Bold.ttf")]);
    }

    static SKFont Probe(SKTypeface face) => new(face, ProbeSize)
    {
        Hinting = SKFontHinting.None,
        LinearMetrics = true,
        Subpixel = true,
        Edging = SKFontEdging.Antialias,
    };

    /// <summary>The face that draws a character: the Latin one when it has it, else the Chinese one, else the Latin one's blank.</summary>
    public SKTypeface FaceFor(FontWeight weight, int codepoint) => UsesChinese(weight, codepoint) ? chinese[(int)weight] : latin[(int)weight];

    /// <summary>A probe font of the face that draws the character.</summary>
    public SKFont ProbeFor(FontWeight weight, int codepoint) =>
        UsesChinese(weight, codepoint) ? chineseProbe[(int)weight] : latinProbe[(int)weight];

    /// <summary>The Latin face's probe, whose line metrics every line uses: a Chinese line fits inside them.</summary>
    public SKFont LineProbe(FontWeight weight) => latinProbe[(int)weight];

    public bool Has(int codepoint) => latinProbe[0].ContainsGlyph(codepoint) || chineseProbe[0].ContainsGlyph(codepoint);

    bool UsesChinese(FontWeight weight, int codepoint) =>
        !latinProbe[(int)weight].ContainsGlyph(codepoint) && chineseProbe[(int)weight].ContainsGlyph(codepoint);

    /// <summary>
    /// Draws a glyph of each face once into a scratch bitmap, on any thread: otherwise the first glyph on screen pays
    /// for the face's first use in the middle of a frame (up to 47 ms measured). Its fonts are its own, as the probes
    /// belong to the main thread.
    /// </summary>
    public void WarmUp()
    {
        using var scratch = new SKBitmap(64, 64);
        using var canvas = new SKCanvas(scratch);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        foreach ((SKTypeface face, int codepoint) in new[] { (latin[0], 'A'), (latin[1], 'A'), (chinese[0], '波'), (chinese[1], '波') })
        {
            using var font = new SKFont(face, 48) { Hinting = SKFontHinting.None, Subpixel = true, Edging = SKFontEdging.Antialias };
            Span<ushort> id = [font.GetGlyph(codepoint)];
            Span<float> advance = [0f];
            Span<SKRect> box = [default];
            font.GetGlyphWidths(id, advance, box, paint);
            canvas.DrawText(char.ConvertFromUtf32(codepoint), 0, 48, SKTextAlign.Left, font, paint);
        }
    }

    public void Dispose()
    {
        foreach (SKFont f in latinProbe.Concat(chineseProbe))
        {
            f.Dispose();
        }

        foreach (SKTypeface t in latin.Concat(chinese))
        {
            t.Dispose();
        }
    }
}

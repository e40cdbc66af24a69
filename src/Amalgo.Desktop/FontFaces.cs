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

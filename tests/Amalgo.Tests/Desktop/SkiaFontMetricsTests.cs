/*
 * Checks SkiaFontMetrics against the repository's real fonts: advances, line height, ascent and
 * glyph coverage. The metrics are built from the faces that TestContent loads, so the content has
 * to outlive them and is released last. Most checks compare measures with each other, so they hold
 * without exact font figures.
 */
using Amalgo.Desktop;

namespace Amalgo.Tests.Desktop;

public sealed class SkiaFontMetricsTests : IDisposable
{
    readonly TestContent content = new();
    readonly SkiaFontMetrics metrics;

    public SkiaFontMetricsTests() => metrics = new SkiaFontMetrics(content.Faces);

    public void Dispose() => content.Dispose();

    [Fact]
    public void Chinese_is_a_full_square_and_wider_than_Latin()
    {
        float zh = metrics.Advance(FontWeight.Medium, '波', 40);
        float n = metrics.Advance(FontWeight.Medium, 'n', 40);
        float i = metrics.Advance(FontWeight.Medium, 'i', 40);

        // A Chinese character is one em wide, so at size 40 its advance is about 40.
        Assert.InRange(zh, 39, 41);
        Assert.True(zh > n && n > i, $"波 {zh}, n {n}, i {i}");
    }

    [Fact]
    public void Measures_scale_with_the_size_and_bold_is_wider()
    {
        float at20 = metrics.Advance(FontWeight.Medium, 'W', 20);
        float at60 = metrics.Advance(FontWeight.Medium, 'W', 60);

        // Tripling the size triples the advance to three decimals, so widths are not rounded to
        // whole pixels.
        Assert.Equal(at20 * 3, at60, 3);
        Assert.True(metrics.Advance(FontWeight.Bold, 'W', 20) > at20);
        Assert.True(metrics.LineHeight(FontWeight.Medium, 20) > metrics.Ascent(FontWeight.Medium, 20));
        Assert.Equal(metrics.LineHeight(FontWeight.Medium, 20) * 2, metrics.LineHeight(FontWeight.Medium, 40), 3);
    }

    /// <summary>
    /// Code points are ints because 0x1F600 does not fit in a char; 0xE000 is in the private use
    /// area.
    /// </summary>
    [Theory]
    [InlineData('A', true)]
    [InlineData('é', true)]
    [InlineData('下', true)]
    [InlineData('，', true)]
    [InlineData(0xE000, false)]
    [InlineData(0x1F600, false)]
    public void Knows_which_characters_some_face_has(int codepoint, bool has) => Assert.Equal(has, metrics.HasGlyph(codepoint));

    [Fact]
    public void A_control_character_takes_no_room() => Assert.Equal(0, metrics.Advance(FontWeight.Medium, '\n', 40));
}

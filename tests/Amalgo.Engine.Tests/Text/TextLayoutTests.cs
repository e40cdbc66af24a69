namespace Amalgo.Engine.Tests.Text;

// The default metrics are monospaced: at size 10 a Latin character is 5 wide, a CJK one 10, a line 12.5 high.
public class TextLayoutTests
{
    static string[] LinesOf(TextLayout layout)
    {
        var result = new string[layout.Lines.Length];
        for (int l = 0; l < result.Length; l++)
        {
            var b = new System.Text.StringBuilder();
            TextLine line = layout.Lines[l];
            foreach (PlacedGlyph g in layout.Glyphs.Slice(line.Start, line.Count))
            {
                b.Append(g.Codepoint == RichText.SpriteCode ? "@" : char.ConvertFromUtf32(g.Codepoint));
            }

            result[l] = b.ToString().TrimEnd();
        }

        return result;
    }

    static string[] Wrap(string text, float width)
    {
        var layout = new TextLayout();
        layout.Layout(text, new TextSettings { Size = 10, Width = width });
        return LinesOf(layout);
    }

    public static TheoryData<string, float, string[]> Breaks => new()
    {
        // English breaks at spaces; the space at a break is not carried to the next line.
        { "the quick brown fox", 50, ["the quick", "brown fox"] },
        { "aaaa bbbb", 20, ["aaaa", "bbbb"] },
        // A word longer than the line breaks where it must.
        { "abcdefghijkl", 30, ["abcdef", "ghijkl"] },
        { "go abcdefghijkl", 30, ["go", "abcdef", "ghijkl"] },
        // Explicit breaks, blank lines included.
        { "a\nb", 100, ["a", "b"] },
        { "a\n\nb", 100, ["a", "", "b"] },
        // Chinese breaks between any two characters.
        { "我们一起玩游戏", 30, ["我们一", "起玩游", "戏"] },
        // Closing punctuation never starts a line: it takes the character before it along.
        { "你好，世界。", 20, ["你", "好，", "世", "界。"] },
        // Opening punctuation never ends one.
        { "我说（好的）", 30, ["我说", "（好", "的）"] },
        // Mixed: English words stay whole beside Chinese.
        { "第12波 Wave", 40, ["第12波", "Wave"] },
        { "Gold金币", 25, ["Gold", "金币"] },
        // No width: one line.
        { "the quick brown fox", float.PositiveInfinity, ["the quick brown fox"] },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Lines_break_as_a_reader_expects(string text, float width, string[] expected) =>
        Assert.Equal(expected, Wrap(text, width));

    [Theory]
    [InlineData(Align.TopLeft, 0, 100)]
    [InlineData(Align.Center, 25, 62.5f)]
    [InlineData(Align.BottomRight, 50, 25)]
    public void Alignment_places_the_lines_in_the_box(Align align, float x, float top)
    {
        var layout = new TextLayout();
        layout.Layout("abcd\nabcdefghij", new TextSettings { Size = 10, Width = 100, Height = 100, Align = align });

        // The second line is 50 wide; its pen starts where the alignment puts it, and the block's top is where expected.
        Assert.Equal(x, layout.Glyphs[layout.Lines[1].Start].Pen.X, 3);
        Assert.Equal(top, layout.Lines[0].Top, 3);
        Assert.Equal(top - 9, layout.Lines[0].Baseline, 3);
        Assert.Equal(50, layout.Width, 3);
        Assert.Equal(25, layout.Height, 3);
        Assert.Equal(new Vector2(50, 25), TextLayout.Measure("abcd\nabcdefghij", new TextSettings { Size = 10 }));
    }

    [Fact]
    public void Shrink_finds_a_size_that_fits_on_one_line()
    {
        var layout = new TextLayout();
        layout.Layout("Next wave", new TextSettings { Size = 40, Width = 100, Height = 50, Overflow = TextOverflow.Shrink });

        Assert.InRange(layout.FontSize, 20, 100 / 4.5f);
        Assert.Single(layout.Lines.ToArray());
        Assert.False(layout.Truncated);
        Assert.True(layout.Width <= 100);
    }

    [Fact]
    public void Shrink_stops_at_its_minimum_and_then_cuts_with_an_ellipsis()
    {
        var layout = new TextLayout();
        layout.Layout("a very long caption for a small button", new TextSettings
        {
            Size = 40,
            Width = 100,
            Height = 30,
            Overflow = TextOverflow.Shrink,
            MinSize = 20,
        });

        Assert.Equal(20, layout.FontSize);
        Assert.True(layout.Truncated);
        Assert.Equal("a very lo…", LinesOf(layout).Single());
        Assert.True(layout.Width <= 100 + 0.01f);
    }

    public static TheoryData<string, float, float, string[]> Ellipses => new()
    {
        // One line: the line runs on past its wrap point and is cut at the width.
        { "the quick brown fox", 50, 12.5f, ["the quick…"] },
        { "the quick brown fox", 52, 12.5f, ["the quick…"] },
        // Two lines fit; the second ends in the ellipsis.
        { "the quick brown fox jumps", 50, 25, ["the quick", "brown fox…"] },
        { "我们一起玩游戏", 30, 12.5f, ["我们…"] },
        // What fits is left alone.
        { "short", 50, 12.5f, ["short"] },
    };

    [Theory]
    [MemberData(nameof(Ellipses))]
    public void Ellipsis_cuts_the_last_line_that_fits(string text, float width, float height, string[] expected)
    {
        var layout = new TextLayout();
        layout.Layout(text, new TextSettings { Size = 10, Width = width, Height = height, Overflow = TextOverflow.Ellipsis });

        Assert.Equal(expected, LinesOf(layout));
        Assert.True(layout.Width <= width + 0.01f);
    }

    [Fact]
    public void An_unchanged_text_is_not_laid_out_again_and_allocates_nothing()
    {
        var layout = new TextLayout();
        var settings = new TextSettings { Size = 10, Width = 50 };
        string text = "the quick brown fox";
        Assert.True(layout.Layout(text, settings));
        layout.Layout(text, settings);

        long before = GC.GetAllocatedBytesForCurrentThread();
        bool again = layout.Layout(new string(text), settings);
        long after = GC.GetAllocatedBytesForCurrentThread();

        Assert.False(again);
        Assert.True(after - before <= 64, $"allocated {after - before} bytes"); // the copy of the string above only
        Assert.True(layout.Layout(text, settings with { Width = 60 }));
    }

    [Fact]
    public void An_empty_text_has_one_empty_line_of_the_size()
    {
        var layout = new TextLayout();
        layout.Layout("", new TextSettings { Size = 10 });

        Assert.Empty(layout.Glyphs.ToArray());
        Assert.Equal(12.5f, layout.Height, 3);
        Assert.Equal(0, layout.Width);
    }
}

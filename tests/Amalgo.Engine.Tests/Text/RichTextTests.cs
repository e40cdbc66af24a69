/*
 * Checks how RichText.Parse turns tagged text into characters, styles and links, and how
 * TextLayout wraps and measures the result. The parsing tests read Chars, where each entry indexes
 * into Styles, and a style's Link indexes into Links. The wrapping test compares whole lines,
 * which Lines rebuilds from the placed glyphs.
 */
namespace Amalgo.Engine.Tests.Text;

public class RichTextTests
{
    public static TheoryData<string, string> Plain => new()
    {
        { "<b>Gold</b> <color=#7CF7FF>2</color>", "Gold 2" },
        { "<size=40>Big</size> <link=up>Upgrade</link>", "Big Upgrade" },
        { "<color=#FF000080>half</color>", "half" },
        { "<b><color=#FF0000>a</color>b</b>c", "abc" },
        // Unknown, malformed and unmatched tags stay as written.
        { "<i>x</i>", "<i>x</i>" },
        { "a < b > c", "a < b > c" },
        { "</b>x", "</b>x" },
        { "<color=red>x</color>", "<color=red>x</color>" },
        { "<sprite=x>", "<sprite=x>" },
        { "<size=-3>x</size>", "<size=-3>x</size>" },
        { "1 <2 and 3> 2", "1 <2 and 3> 2" },
        { "<b>open", "open" },
        { "<b", "<b" },
    };

    [Theory]
    [MemberData(nameof(Plain))]
    public void Tags_vanish_and_what_is_not_a_tag_stays(string source, string visible) =>
        Assert.Equal(visible, RichText.Parse(source).PlainText);

    [Fact]
    public void Each_character_carries_the_style_of_the_tags_around_it()
    {
        RichText t = RichText.Parse("<b><color=#FF0000>a</color>b</b><size=40>c</size><link=shop>d</link><color=#00FF0080>e</color>");
        TextStyle Style(int i) => t.Styles[t.Chars[i].Style];

        Assert.Equal(new TextStyle(Bold: true, Color: new Color(1, 0, 0)), Style(0));
        Assert.Equal(new TextStyle(Bold: true), Style(1));
        Assert.Equal(new TextStyle(Size: 40), Style(2));
        Assert.Equal("shop", t.Links[Style(3).Link]);
        Assert.Equal(0x80 / 255f, Style(4).Color!.Value.A, 3);
        // Entry 0 is the plain style, although no character in this text is unstyled.
        Assert.Equal(default, t.Styles[0]);
    }

    [Fact]
    public void A_sprite_is_one_character_and_the_limit_counts_characters_not_tags()
    {
        RichText t = RichText.Parse("<b>ab</b><sprite=7> <color=#FFFFFF>30</color>");

        // Counts a, b, the sprite, the space, 3 and 0; the tags add nothing.
        Assert.Equal(6, t.Length);
        Assert.Equal(RichText.SpriteCode, t.Chars[2].Codepoint);
        Assert.Equal(7, t.Styles[t.Chars[2].Style].Sprite);
    }

    [Fact]
    public void Rich_text_wraps_english_and_chinese_and_keeps_an_icon_with_its_number()
    {
        var layout = new TextLayout();

        // An icon takes 8.2 + 1.6 at size 10.
        layout.Layout(RichText.Parse("<b>升级</b>需要<sprite=7>30金币"), new TextSettings { Size = 10, Width = 45 });
        // Four characters take 40, and the icon would bring that to 49.8, so it opens the next
        // line: 9.8 + 10 + 20 = 39.8.
        Assert.Equal(["升级需要", "@30金币"], Lines(layout));

        layout.Layout(RichText.Parse("Costs <sprite=7>30 now"), new TextSettings { Size = 10, Width = 45 });
        // The icon alone would fit after the space, at 30 + 9.8 = 39.8, but with its number the
        // line needs 49.8, so both move down.
        Assert.Equal(["Costs", "@30 now"], Lines(layout));
    }

    [Fact]
    public void A_larger_size_tag_makes_its_line_taller()
    {
        var layout = new TextLayout();
        layout.Layout(RichText.Parse("a\n<size=20>B</size>"), new TextSettings { Size = 10 });

        Assert.Equal(12.5f, layout.Lines[0].Height, 3);
        Assert.Equal(25f, layout.Lines[1].Height, 3);
        // Glyph 1 is B, as the line break places no glyph; a Latin character is half its size
        // wide, so 20 gives 10.
        Assert.Equal(10, layout.Glyphs[1].Advance, 3);
    }

    static string[] Lines(TextLayout layout)
    {
        var result = new string[layout.Lines.Length];
        for (int l = 0; l < result.Length; l++)
        {
            string s = "";
            TextLine line = layout.Lines[l];
            foreach (PlacedGlyph g in layout.Glyphs.Slice(line.Start, line.Count))
            {
                s += g.Codepoint == RichText.SpriteCode ? "@" : char.ConvertFromUtf32(g.Codepoint);
            }

            // A space left at a wrap point is dropped here, so the expected lines need not show
            // it.
            result[l] = s.TrimEnd();
        }

        return result;
    }
}

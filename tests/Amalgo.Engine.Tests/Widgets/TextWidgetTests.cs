/*
 * Checks text widgets by what reaches the draw list: how many glyph or picture quads a frame
 * holds, and which glyphs were asked for. Each test builds its own headless host, puts labels
 * under its root, and then draws a frame or sends pointer events. Expected numbers rest on the
 * monospaced metrics that the host uses when no faces are asked for.
 */
namespace Amalgo.Engine.Tests.Widgets;

public class TextWidgetTests
{
    /// <summary>
    /// Draws a frame and counts characters by their quads; a quad is two triangles, so six indices.
    /// Text hidden by a limit or an inactive node adds none.
    /// </summary>
    static int GlyphQuads(UiHost ui)
    {
        DrawList frame = ui.Host.Draw();
        int quads = 0;
        foreach (DrawBatch b in frame.Batches)
        {
            quads += b.Page == BoxPictures.GlyphPage ? b.IndexCount / 6 : 0;
        }

        return quads;
    }

    [Fact]
    public void A_plain_label_shows_tags_as_written_and_a_rich_label_reads_them()
    {
        using var ui = new UiHost();
        // Recording starts before the first draw, so the glyphs asked for can be read below.
        ui.Pictures.Record = true;
        Label plain = Theme.Label(ui.Root, "<b>x</b>");
        // The tags count as text here: 3 + 1 + 4 = 8 characters.
        Assert.Equal(8, GlyphQuads(ui));

        // Hidden so that the next count holds the rich label alone.
        plain.Node.SetActive(false);
        RichLabel rich = Theme.RichLabel(ui.Root, "<b>x</b><color=#FF0000>y</color>");
        Assert.Equal(2, GlyphQuads(ui));
        // The record still has the plain label's glyphs, hence only the last two are compared.
        Assert.Equal([(FontWeight.Bold, 'x'), (FontWeight.Medium, 'y')], ui.Pictures.Glyphs.TakeLast(2).Select(g => (g.Weight, g.Codepoint)));
    }

    [Fact]
    public void The_visible_limit_counts_characters_not_tags_and_does_not_move_the_text()
    {
        using var ui = new UiHost();
        RichLabel rich = Theme.RichLabel(ui.Root, "<b>ab</b><color=#7CF7FF>cd</color>ef");
        rich.Rect.SetSize(400, 60);
        Assert.Equal(6, rich.Length);
        float firstPen = rich.Layout.Glyphs[0].Pen.X;

        rich.MaxVisible = 3;
        Assert.Equal(3, GlyphQuads(ui));
        // Zero hides everything; it does not mean "no limit". The layout keeps its glyphs, so the
        // first pen can still be read.
        rich.MaxVisible = 0;
        Assert.Equal(0, GlyphQuads(ui));
        Assert.Equal(firstPen, rich.Layout.Glyphs[0].Pen.X);
    }

    [Fact]
    public void A_link_raises_its_id_and_a_click_beside_it_reaches_the_button_beneath()
    {
        using var ui = new UiHost();
        Button button = Theme.Button(ui.Root, "", width: 600, height: 200);
        int buttonClicks = 0;
        button.Clicked += () => buttonClicks++;
        RichLabel rich = Theme.RichLabel(button.Node, "Read the <link=rules>rules</link> first");
        rich.Rect.Anchor(Align.Center).SetSize(560, 60);
        rich.Align = Align.Left;
        var links = new List<string>();
        rich.LinkClicked += links.Add;

        // At size 28 a Latin character is 14 wide: "Read the " is 9 characters, "rules" the next 5.
        float unit = 14f / 560f;
        // 11 characters are 154 units in, and "rules" covers 126 to 196.
        ui.Host.Move(UiHost.At(rich.Rect, unit * 11));
        ui.Host.Frames();
        Assert.Equal("rules", rich.HoveredLink);

        ui.Click(rich.Rect, unit * 11);
        // 28 units in is still "Read", outside the link, so this click goes to the button.
        ui.Click(rich.Rect, unit * 2);
        Assert.Equal(["rules"], links);
        Assert.Equal(1, buttonClicks);
        Assert.Null(rich.HoveredLink);
    }

    [Fact]
    public void A_sprite_shows_the_picture_that_the_table_gives_at_about_the_text_height()
    {
        using var ui = new UiHost();
        RichLabel.Sprites[7] = "icons/coin";
        RichLabel rich = Theme.RichLabel(ui.Root, "<sprite=7>30", TextKind.Heading);
        DrawList frame = ui.Host.Draw();
        int pictures = 0;
        float height = 0;
        foreach (DrawBatch b in frame.Batches)
        {
            if (b.Page == BoxPictures.PicturePage)
            {
                pictures += b.IndexCount / 6;
                // Vertex 0 is the lower left corner and vertex 2 the opposite one. Y grows
                // downwards in the draw list, so this difference is positive.
                height = frame.Vertices[b.VertexStart].Position.Y - frame.Vertices[b.VertexStart + 2].Position.Y;
            }
        }

        Assert.Equal(1, pictures);
        Assert.Equal(TextLayout.SpriteSide(FontWeight.Bold, Theme.HeadingSize), height, 1);
        Assert.InRange(height, Theme.HeadingSize * 0.7f, Theme.HeadingSize);
    }
}

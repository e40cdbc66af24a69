/*
 * Checks the arithmetic of anchored rectangles and layout groups against numbers worked out by
 * hand. Each test builds rectangles under a fresh canvas and reads their world, screen or local
 * rectangles straight after a change, with no frame run in between. World units have their origin
 * at the lower left with Y upwards, and results are rounded to thousandths before rectangles are
 * compared.
 */
namespace Amalgo.Engine.Tests.Widgets;

public class UiRectTests
{
    /// <summary>
    /// Top-right on 1920: x = 1920 - 24 - 200 = 1696, y = 1080 - 24 - 100 = 956. Stretch takes
    /// left, bottom, right, top: 1920 - 10 - 30 = 1880 wide, 1080 - 20 - 40 = 1020 high. The band
    /// is inset by 8 on its sides and top: y = 1080 - 8 - 80 = 992. The nested parent starts at
    /// (760, 390) on 1920, and its child 10 further in.
    /// </summary>
    public static TheoryData<string, int, int, RectF> Placements => new()
    {
        // A 4:3 screen is 1440 units wide, a 21:9 one 2520; the height is always 1080.
        { "top-right", 1920, 1080, new RectF(1696, 956, 200, 100) },
        { "top-right", 1440, 1080, new RectF(1216, 956, 200, 100) },
        { "top-right", 2520, 1080, new RectF(2296, 956, 200, 100) },
        { "stretch", 1920, 1080, new RectF(10, 20, 1880, 1020) },
        { "stretch", 1280, 720, new RectF(10, 20, 1880, 1020) },
        { "band", 1440, 1080, new RectF(8, 992, 1424, 80) },
        { "nested", 1920, 1080, new RectF(770, 400, 50, 40) },
        { "nested", 1440, 1080, new RectF(530, 400, 50, 40) },
        { "centre", 1280, 720, new RectF(920, 515, 100, 50) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchored_rectangles_follow_the_screen(string kind, int width, int height, RectF expected)
    {
        using var ui = new UiHost(width, height);
        UiRect r = kind switch
        {
            "top-right" => UiRect.Create(ui.Root).Anchor(Align.TopRight, 24, 24).SetSize(200, 100),
            "stretch" => UiRect.Create(ui.Root).Stretch(10, 20, 30, 40),
            "band" => UiRect.Create(ui.Root).Band(Align.Top, 80, 8),
            "nested" => UiRect.Create(UiRect.Create(ui.Root).Anchor(Align.Center).SetSize(400, 300).Node)
                .Anchor(Align.BottomLeft, 10, 10).SetSize(50, 40),
            _ => UiRect.Create(ui.Root).Anchor(Align.Center, 0, 0).SetSize(100, 50).SetPosition(10, 0),
        };

        Assert.Equal(expected, Round(r.WorldRect));
        // Height alone sets the scale: at 720 it is 2/3, so a world x of 920 is 613.333 on the
        // screen.
        float scale = height / 1080f;
        Assert.Equal(Round(expected.Scaled(scale)), Round(r.ScreenRect));
    }

    [Fact]
    public void A_node_scale_and_move_carry_the_subtree_about_the_pivot_without_changing_the_layout()
    {
        using var ui = new UiHost();
        UiRect parent = UiRect.Create(ui.Root).Anchor(Align.BottomLeft, 100, 100).SetSize(200, 100);
        UiRect child = UiRect.Create(parent.Node).Stretch(10, 10, 10, 10);
        // With the pivot at the lower left, scaling leaves that corner at (100, 100) and the box
        // grows up and to the right.
        parent.Pivot = Vector2.Zero;
        parent.Node.LocalScale = new Vector3(2, 2, 1);
        parent.Node.LocalPosition = new Vector3(5, 0, 0);

        // The move is added unscaled: 100 + 5 = 105. The child's inset is doubled with its parent:
        // 105 + 2 × 10 = 125, and its width is 2 × 180 = 360.
        Assert.Equal(new RectF(105, 100, 400, 200), Round(parent.WorldRect));
        Assert.Equal(new RectF(125, 120, 360, 160), Round(child.WorldRect));
        // The layout rectangle ignores both scale and move.
        Assert.Equal(new RectF(110, 110, 180, 80), Round(child.Rect));
    }

    [Fact]
    public void Set_size_on_a_stretched_axis_keeps_the_size_against_the_parent()
    {
        using var ui = new UiHost();
        UiRect r = UiRect.Create(ui.Root).Band(Align.Bottom, 100).SetSize(600, 100);

        Assert.Equal(600, r.WorldRect.Width, 3);
        // On a stretched axis the delta is measured against the parent: 600 - 1920 = -1320.
        Assert.Equal(-1320, r.SizeDelta.X, 3);
    }

    /// <summary>
    /// Children start at the top left: y = 100 - 10 - 40 = 50. Centred, they need 340 of the inner
    /// 380, so they begin 20 further in, at x = 30. Stretched, each gets (380 - 40) / 3 = 113.333.
    /// The column steps down by 40 + 20 and runs out below the box, since children are not shrunk
    /// to fit.
    /// </summary>
    public static TheoryData<string, RectF[]> Layouts => new()
    {
        // Three fixed children of 100×40 in a 400×100 group with padding 10 and spacing 20.
        { "row", [new(10, 50, 100, 40), new(130, 50, 100, 40), new(250, 50, 100, 40)] },
        { "row centred", [new(30, 30, 100, 40), new(150, 30, 100, 40), new(270, 30, 100, 40)] },
        { "row stretched", [new(10, 10, 113.333f, 80), new(143.333f, 10, 113.333f, 80), new(276.667f, 10, 113.333f, 80)] },
        { "column", [new(10, 50, 380, 40), new(10, -10, 380, 40), new(10, -70, 380, 40)] },
        { "grid", [new(10, 50, 100, 40), new(130, 50, 100, 40), new(250, 50, 100, 40)] },
        { "grid of two", [new(10, 50, 100, 40), new(130, 50, 100, 40), new(10, -10, 100, 40)] },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Layouts_place_their_children(string kind, RectF[] expected)
    {
        using var ui = new UiHost();
        UiRect box = UiRect.Create(ui.Root).Anchor(Align.BottomLeft).SetSize(400, 100);
        LayoutGroup group = kind switch
        {
            "row" or "row centred" or "row stretched" => box.Node.Add<Row>(),
            "column" => box.Node.Add<Column>(),
            _ => box.Node.Add<Grid>(),
        };
        group.Padding = new Edges(10);
        group.Spacing = 20;
        if (kind == "row centred")
        {
            group.ChildAlign = Align.Center;
        }

        if (kind == "row stretched")
        {
            group.ChildWidth = ChildSize.Stretch;
            group.ChildHeight = ChildSize.Stretch;
        }

        if (kind == "column")
        {
            group.ChildWidth = ChildSize.Stretch;
        }

        if (group is Grid grid)
        {
            grid.CellSize = new Vector2(100, 40);
            // Zero lets the width decide: three cells of 100 with two gaps of 20 take 340 of 380,
            // and a fourth would not fit. With two columns the third child wraps to y = -10.
            grid.Columns = kind == "grid of two" ? 2 : 0;
        }

        var children = new UiRect[3];
        for (int i = 0; i < 3; i++)
        {
            // A stretched axis overrides this size; the others keep it.
            children[i] = UiRect.Create(box.Node).SetSize(100, 40);
        }

        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(expected[i], Round(children[i].WorldRect));
        }
    }

    [Fact]
    public void A_column_of_labels_fits_its_content_and_grows_with_a_longer_text()
    {
        using var ui = new UiHost();
        UiRect box = UiRect.Create(ui.Root).Anchor(Align.TopLeft).SetSize(200, 0);
        Column column = box.Node.Add<Column>();
        column.ChildWidth = ChildSize.Stretch;
        column.ChildHeight = ChildSize.Content;
        // Heights flow upwards: each label is as high as its text, and FitHeight then sizes the
        // box, which starts at 0, around them.
        column.FitHeight = true;
        column.Padding = new Edges(5);
        Label a = UiRect.Create(box.Node).Node.Add<Label>();
        Label b = UiRect.Create(box.Node).Node.Add<Label>();
        a.FontSize = b.FontSize = 20;
        a.Text = "one";
        b.Text = "two";

        // A line of size 20 is 25 high.
        Assert.Equal(60, box.WorldRect.Height, 3);
        // Anchored at the top, the box keeps its upper edge and grows downwards.
        Assert.Equal(1080, box.WorldRect.Top, 3);

        // At size 20 a character is 10 wide, so 190 units hold 19: "a text long enough", "to take
        // three lines", "here". The height is 10 + 25 + 75 = 110.
        b.Text = "a text long enough to take three lines here";
        Assert.Equal(110, box.WorldRect.Height, 3);
        // The second label ends 5 + 25 + 75 = 105 below the top.
        Assert.Equal(new RectF(5, 1080 - 105, 190, 75), Round(b.Rect.WorldRect));
    }

    static RectF Round(RectF r) => new(R(r.X), R(r.Y), R(r.Width), R(r.Height));

    /// <summary>
    /// Thousandths hide float noise and let a third such as 113.33333 equal the 113.333 written in
    /// the table.
    /// </summary>
    static float R(float v) => MathF.Round(v * 1000) / 1000;
}

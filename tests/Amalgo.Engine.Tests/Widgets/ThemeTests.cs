/*
 * Lays out the sample screen in a headless host with the game's own fonts, saves pictures of it,
 * and asserts what can be checked without looking. One test goes through screen shapes and both
 * languages, checking that text fits its box and panel and that buttons and panels stay apart. The
 * other drives the controls through focus, hover, disabled and open-list states, in an order where
 * each step relies on where the pointer was left.
 */
namespace Amalgo.Engine.Tests.Widgets;

// The pictures land in the temporary folder's "amalgo-ui", to be looked at beside the reference drawings.
public class ThemeTests
{
    /// <summary>
    /// The canvas is always 1080 units high, so 720 and 2160 test scaling, while 1440×1080 gives
    /// the narrowest canvas, where the side panels come closest.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(3840, 2160, false)]
    [InlineData(1920, 1080, true)]
    [InlineData(1440, 1080, true)]
    [InlineData(2520, 1080, false)]
    public void The_sample_screen_fits_without_clipping_or_overlap_at_every_size(int width, int height, bool chinese)
    {
        using var ui = new UiHost(width, height, faces: true);
        var screen = new SampleScreen(ui.Root, chinese);
        ui.Host.Frames(2);
        Raster.Save(ui.Host.Draw(), $"sample-{width}x{height}{(chinese ? "-ch" : "")}", faces: true);

        foreach (TextWidget label in screen.Labels)
        {
            TextLayout layout = label.Layout;
            Assert.False(layout.Truncated, $"'{label.Text}' is cut");
            Assert.True(layout.Width <= label.Rect.Rect.Width + 0.01f, $"'{label.Text}' is wider than its box");
            Assert.True(layout.FontSize >= TextWidget.SmallestSize);
            (RectF panel, bool scrolls) = Enclosing(label.Rect);
            RectF at = label.Rect.WorldRect;
            // A row of a scrolling list may lie above or below the window, so its vertical extent
            // is flattened onto the panel's lower edge and only left and right are tested.
            Assert.True(Inside(scrolls ? at with { Y = panel.Y, Height = 0 } : at, panel), $"'{label.Text}' leaves its panel");
        }

        AssertApart(screen.Buttons);
        AssertApart([screen.Panel, screen.Settings]);
        RectF canvas = new(0, 0, ui.Canvas.Size.X, ui.Canvas.Size.Y);
        foreach (Button b in screen.Buttons)
        {
            Assert.True(Inside(b.Rect.WorldRect, canvas), $"{b.Node.Name} is off the screen");
        }
    }

    [Fact]
    public void The_controls_show_their_states()
    {
        using var ui = new UiHost(1920, 1080, faces: true);
        var screen = new SampleScreen(ui.Root);
        ui.Click(screen.Field.Rect);
        // Typing follows the click that focuses the field. The text is 14 characters, within the
        // field's limit of 16.
        ui.Host.Type("Alchemist 炼金术士");
        ui.Host.Move(UiHost.At(screen.Main.Rect));
        // Second from the end is the draw button; the main action after it stays enabled and
        // hovered.
        screen.Buttons[^2].Interactable = false;
        ui.Host.Frames(20);
        Raster.Save(ui.Host.Draw(), "sample-focus", faces: true);
        Assert.True(screen.Field.IsFocused);
        Assert.True(screen.Main.Node.LocalScale.X > 1);

        ui.Click(screen.Dropdown.Rect);
        // Child 1 of the list's content is the second option.
        UiRect second = screen.Dropdown.List!.Content!.Node.Children[1].Get<UiRect>()!;
        ui.Host.Move(UiHost.At(second));
        ui.Host.Frames(20);
        Raster.Save(ui.Host.Draw(), "sample-open-list", faces: true);
        Assert.True(screen.Dropdown.IsOpen);
        Assert.True(second.Node.Get<Button>()!.Hovered);
        Assert.False(screen.Main.Hovered, "the open list covers the screen");
    }

    /// <summary>The panel or list that a label is in; the rows of a list may be scrolled out of its window.</summary>
    static (RectF Rect, bool Scrolls) Enclosing(UiRect r)
    {
        // Starts at the parent and stops at the nearest match, so a card's label is held to its
        // card and not to the big panel around it.
        for (Node? n = r.Node.Parent; n is not null; n = n.Parent)
        {
            if (n.Get<Image>() is { Panel: not null } || n.Get<ScrollList>() is not null)
            {
                return (n.Get<UiRect>()!.WorldRect, n.Get<ScrollList>() is not null);
            }
        }

        // With no panel above, the bounds are so large that only a negative position can fail.
        return (new RectF(0, 0, 1e6f, 1e6f), false);
    }

    /// <summary>
    /// The 0.01 allows for float rounding. Top is the larger Y, since world coordinates grow
    /// upwards.
    /// </summary>
    static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X - 0.01f && inner.Y >= outer.Y - 0.01f && inner.Right <= outer.Right + 0.01f && inner.Top <= outer.Top + 0.01f;

    static void AssertApart(IReadOnlyList<Widget> widgets)
    {
        for (int i = 0; i < widgets.Count; i++)
        {
            // Starting after i compares each pair once and no widget with itself.
            for (int j = i + 1; j < widgets.Count; j++)
            {
                Assert.False(widgets[i].Rect.WorldRect.Overlaps(widgets[j].Rect.WorldRect),
                    $"{widgets[i].Node.Name} overlaps {widgets[j].Node.Name}");
            }
        }
    }
}

/*
 * Checks how pointer input is routed between overlapping widgets, canvases and the game world.
 * Each test sets up a UiHost, places widgets with MakeButton or Theme, then moves, presses or
 * scrolls at points mostly given as fractions of a widget. Event handlers note what arrives, and
 * WorldPresses or WorldEvent shows what the interface let through. Frames are run where hover or
 * animation has to settle before a check.
 */
namespace Amalgo.Engine.Tests.Widgets;

public class PointerTests
{
    /// <summary>
    /// Puts an Image and a Button on one square without a label; the tests work out overlaps from
    /// its default size of 200.
    /// </summary>
    static Button MakeButton(Node parent, Align at, float x = 0, float y = 0, float size = 200)
    {
        UiRect r = UiRect.Create(parent, "B").Anchor(at, x, y).SetSize(size, size);
        r.Node.Add<Image>();
        return r.Node.Add<Button>();
    }

    [Fact]
    public void A_click_on_a_button_is_taken_and_a_click_beside_it_reaches_the_world()
    {
        using var ui = new UiHost();
        Button button = MakeButton(ui.Root, Align.Center);
        int clicks = 0;
        button.Clicked += () => clicks++;

        ui.Click(button.Rect);
        Assert.Equal(1, clicks);
        Assert.Equal(0, ui.WorldPresses);

        // 1.2 of a button 200 wide is 40 units beyond its right edge.
        ui.Click(UiHost.At(button.Rect, 1.2f, 0.5f));
        Assert.Equal(1, clicks);
        Assert.Equal(1, ui.WorldPresses);
    }

    [Fact]
    public void The_last_drawn_is_hit_first_and_a_higher_canvas_before_a_lower_one()
    {
        using var ui = new UiHost();
        var order = new List<string>();
        Button under = MakeButton(ui.Root, Align.Center);
        Button over = MakeButton(ui.Root, Align.Center, 50);
        under.Clicked += () => order.Add("under");
        over.Clicked += () => order.Add("over");

        // Under spans -100 to 100 and over -50 to 150. The first click lands at -30, inside both,
        // and the second at -80, inside under alone.
        ui.Click(UiHost.At(over.Rect, 0.1f));
        ui.Click(UiHost.At(under.Rect, 0.1f));
        Assert.Equal(["over", "under"], order);

        Canvas top = Canvas.Create(ui.Host.World, "Top", sortOrder: 5);
        Button onTop = MakeButton(top.Node, Align.Center, 50);
        onTop.Clicked += () => order.Add("top");
        // The centre of over, at 50, lies inside all three buttons; the canvas with sort order 5
        // gets the click.
        ui.Click(UiHost.At(over.Rect, 0.5f));
        Assert.Equal(["over", "under", "top"], order);
    }

    [Fact]
    public void What_a_canvas_in_front_covers_is_not_hovered_behind_it()
    {
        using var ui = new UiHost();
        Button behind = MakeButton(ui.Root, Align.Center);
        Canvas front = Canvas.Create(ui.Host.World, "Front", sortOrder: 5);
        UiRect cover = UiRect.Create(front.Node).Anchor(Align.Center).SetSize(100, 100);
        cover.Node.Add<Image>();

        // The cover spans -50 to 50 of a button that spans -100 to 100, so the centre is hidden
        // and 0.9, at 80, is in the open. An Image with no button is enough to block hover.
        ui.Host.Move(UiHost.At(behind.Rect));
        ui.Host.Frames(10);
        Assert.False(behind.Hovered);
        Assert.Equal(1, behind.Node.LocalScale.X);

        ui.Host.Move(UiHost.At(behind.Rect, 0.9f));
        ui.Host.Frames();
        Assert.True(behind.Hovered);
    }

    [Fact]
    public void A_group_that_takes_no_input_lets_clicks_through_and_a_disabled_button_blocks_them()
    {
        using var ui = new UiHost();
        UiRect panel = UiRect.Create(ui.Root).Stretch();
        CanvasGroup group = panel.Node.Add<CanvasGroup>();
        Button inGroup = MakeButton(panel.Node, Align.Left, 100);
        Button disabled = MakeButton(ui.Root, Align.Right, 100);
        int clicks = 0;
        inGroup.Clicked += () => clicks++;
        disabled.Clicked += () => clicks++;

        group.Interactable = false;
        disabled.Interactable = false;
        ui.Click(inGroup.Rect);
        Assert.Equal(0, clicks);
        // The press passes through the group to the world, whereas the disabled button below keeps
        // its press, so the count stays at 1.
        Assert.Equal(1, ui.WorldPresses);

        ui.Click(disabled.Rect);
        Assert.Equal(0, clicks);
        Assert.Equal(1, ui.WorldPresses);

        group.Interactable = true;
        ui.Click(inGroup.Rect);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_click_on_a_label_inside_a_button_is_the_buttons_and_a_press_released_elsewhere_is_no_click()
    {
        using var ui = new UiHost();
        Button button = Theme.Button(ui.Root, "Go");
        int clicks = 0;
        button.Clicked += () => clicks++;

        ui.Click(button.Rect);
        Assert.Equal(1, clicks);

        ui.Host.Press(UiHost.At(button.Rect));
        // 3 is two widths past the right edge. The press belongs to the button until release, so
        // neither a click nor a world press results.
        ui.Host.Move(UiHost.At(button.Rect, 3));
        ui.Host.Release(UiHost.At(button.Rect, 3));
        ui.Host.Frames();
        Assert.Equal(1, clicks);
        Assert.Equal(0, ui.WorldPresses);
    }

    [Fact]
    public void Hover_and_press_answer_visibly_and_the_click_sound_plays()
    {
        using var ui = new UiHost();
        Button button = Theme.Button(ui.Root, "Go");
        Graphic face = button.Rect.Node.Get<Image>()!;
        int entered = 0;
        int exited = 0;
        int sounds = 0;
        button.PointerEntered += () => entered++;
        button.PointerExited += () => exited++;
        // ClickSound is static and outlives this test, so the finally block clears it; otherwise
        // later clicks would still call this handler.
        Button.ClickSound = () => sounds++;
        try
        {
            ui.Host.Move(UiHost.At(button.Rect));
            ui.Host.Frames(20);
            Assert.True(button.Hovered);
            Assert.True(button.Node.LocalScale.X > 1.01f);
            Assert.True(face.Brighten > 0.05f);

            ui.Host.Press(UiHost.At(button.Rect));
            ui.Host.Frames(20);
            Assert.True(button.Node.LocalScale.X < 0.99f);
            Assert.True(face.Tint.R < 0.9f);

            ui.Host.Release(UiHost.At(button.Rect));
            ui.Host.Move(new Vector2(5, 5));
            ui.Host.Frames(20);
            // Pressing and releasing inside the button raises no second enter, and the single
            // click plays one sound.
            Assert.Equal((1, 1, 1), (entered, exited, sounds));
            Assert.Equal(1, button.Node.LocalScale.X, 3);
        }
        finally
        {
            Button.ClickSound = null;
        }
    }

    [Fact]
    public void A_tooltip_canvas_opened_and_closed_by_hover_does_not_upset_the_routing()
    {
        using var ui = new UiHost();
        Button button = MakeButton(ui.Root, Align.Center);
        Canvas? tip = null;
        // The handler adds a canvas to the world from within a pointer event, and the exit handler
        // destroys it the same way.
        button.PointerEntered += () =>
        {
            tip = Canvas.Create(ui.Host.World, "Tip", sortOrder: 9);
            Theme.Panel(tip.Node, 100, 40);
        };
        button.PointerExited += () => tip?.Node.Destroy();

        ui.Host.Move(UiHost.At(button.Rect, 0.1f));
        ui.Host.Move(UiHost.At(button.Rect, 0.2f));
        ui.Host.Frames();
        Assert.NotNull(tip);
        ui.Host.Move(new Vector2(5, 5));
        ui.Host.Move(new Vector2(6, 6));
        ui.Host.Frames();
        Assert.True(tip!.Node.IsDestroyed);
    }

    [Fact]
    public void A_drag_may_close_the_canvas_it_is_on()
    {
        using var ui = new UiHost();
        Canvas own = Canvas.Create(ui.Host.World, "Own", sortOrder: 3);
        Slider slider = Theme.Slider(own.Node, 0, 1, 0.5f);
        // The press at the middle gives about 0.5 and leaves the canvas alone; the drag then
        // exceeds 0.7 and destroys it with the slider still held.
        slider.Changed += v =>
        {
            if (v > 0.7f)
            {
                own.Node.Destroy();
            }
        };

        ui.Drag(UiHost.At(slider.Rect, 0.5f), UiHost.At(slider.Rect, 0.95f));
        Assert.True(own.Node.IsDestroyed);
        Assert.Equal(0, ui.WorldPresses);
    }

    [Fact]
    public void Hovering_the_interface_is_known_to_the_world()
    {
        using var ui = new UiHost();
        Button button = MakeButton(ui.Root, Align.Center);

        // Asks about a position directly; the test has sent no pointer event.
        Assert.True(ui.Host.World.Pointer.OverInterface(UiHost.At(button.Rect)));
        Assert.False(ui.Host.World.Pointer.OverInterface(new Vector2(5, 5)));
    }

    [Fact]
    public void The_wheel_over_the_interface_does_not_reach_the_world()
    {
        using var ui = new UiHost();
        Button button = MakeButton(ui.Root, Align.Center);
        int wheels = 0;
        // Only wheel events are counted, so another kind of input reaching the world would not
        // change the result.
        ui.Host.World.Pointer.WorldEvent += e => wheels += e.Kind == InputKind.Wheel ? 1 : 0;

        ui.Host.Scroll(UiHost.At(button.Rect), 1);
        ui.Host.Scroll(new Vector2(5, 5), 1);
        Assert.Equal(1, wheels);
    }
}

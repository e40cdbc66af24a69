/*
 * Drives toggles, sliders, dropdowns, text fields and scroll lists through simulated pointer and
 * key input, then checks their values, events and geometry. Each test builds its own UiHost, adds
 * controls under its Root and disposes the host at the end. UiHost.At turns fractions of a
 * rectangle into a pointer position, and WorldPresses shows whether a press got past the
 * interface. Steps within a test build on each other, so later counts include earlier clicks.
 */
namespace Amalgo.Engine.Tests.Widgets;

public class ControlTests
{
    [Fact]
    public void A_toggle_flips_and_a_group_keeps_one_on()
    {
        using var ui = new UiHost();
        ToggleGroup group = ui.Root.Add<ToggleGroup>();
        Toggle a = Theme.Toggle(ui.Root, "A", true);
        Toggle b = Theme.Toggle(ui.Root, "B");
        b.Rect.SetPosition(0, -100);
        var seen = new List<string>();
        a.Changed += on => seen.Add("a" + on);
        b.Changed += on => seen.Add("b" + on);
        a.Group = group;
        b.Group = group;

        ui.Click(b.Rect);
        ui.Click(b.Rect);
        // The first click turns A off before B reports on. The second adds nothing, because the
        // group refuses to be left without an active toggle.
        Assert.Equal(["aFalse", "bTrue"], seen);
        Assert.Same(b, group.Active);
        Assert.True(b.Check!.ActiveSelf);
        Assert.False(a.Check!.ActiveSelf);

        group.AllowSwitchOff = true;
        ui.Click(b.Rect);
        Assert.Null(group.Active);
    }

    [Fact]
    public void A_slider_jumps_to_a_press_on_its_track_and_follows_a_drag()
    {
        using var ui = new UiHost();
        var values = new List<float>();
        Slider slider = Theme.Slider(ui.Root, 0, 100, 50, values.Add, width: 434);

        // The knob is 34 wide, so the track runs 400 units from 17 in.
        ui.Click(UiHost.At(slider.Rect, 117 / 434f));
        // (117 - 17) / 400 is a quarter of the track, so the value is 25; likewise 317 gives 300 /
        // 400 and 75.
        Assert.Equal(25, slider.Value, 1);

        ui.Drag(UiHost.At(slider.Rect, 117 / 434f), UiHost.At(slider.Rect, 317 / 434f));
        Assert.Equal(75, slider.Value, 1);
        Assert.Equal(slider.Handle!.WorldRect.Center.X, slider.Rect.WorldRect.X + 317, 1);
        Assert.Equal(slider.Handle.WorldRect.Center.X, slider.Fill!.WorldRect.Right, 1);

        // The drag ends two widths past the right edge: the value stops at Max, and the drag stays
        // with the slider, so the world sees no press.
        ui.Drag(UiHost.At(slider.Rect, 0.9f), UiHost.At(slider.Rect, 3f));
        Assert.Equal(100, slider.Value);
        Assert.Equal(100, values[^1]);
        Assert.Equal(0, ui.WorldPresses);

        slider.WholeNumbers = true;
        slider.Max = 4;
        ui.Click(UiHost.At(slider.Rect, 0.6f));
        // 0.6 of 434 is 260.4, which is 0.61 of the way along the track and 2.43 of 4, rounded to
        // 2.
        Assert.Equal(2, slider.Value);
    }

    [Fact]
    public void A_dropdown_opens_above_everything_picks_and_closes()
    {
        using var ui = new UiHost();
        var picked = new List<int>();
        Dropdown dropdown = Theme.Dropdown(ui.Root, ["Easy", "Normal", "Hard"], 0, picked.Add);
        Button behind = Theme.Button(ui.Root, "Behind", width: 400, height: 400);
        // Placed where the list will open, so that a click on Hard would reach this button if the
        // list did not take it.
        behind.Rect.Anchor(Align.Center, 0, -200);
        int behindClicks = 0;
        behind.Clicked += () => behindClicks++;

        ui.Click(dropdown.Rect);
        Assert.True(dropdown.IsOpen);
        Assert.Equal(0, ui.WorldPresses);
        UiRect hard = dropdown.List!.Content!.Node.Children[2].Get<UiRect>()!;
        // World Y grows upwards: Y is the lower edge of a rectangle and Top the upper one.
        Assert.True(hard.WorldRect.Top <= dropdown.Rect.WorldRect.Y, "the list opens below the control");
        Assert.True(hard.WorldRect.Overlaps(behind.Rect.WorldRect), "the list covers the button behind it");

        ui.Click(hard);
        Assert.Equal(0, ui.WorldPresses);
        Assert.False(dropdown.IsOpen);
        Assert.Equal(2, dropdown.Value);
        Assert.Equal("Hard", dropdown.Caption!.Text);
        Assert.Equal([2], picked);
        Assert.Equal(0, behindClicks);

        // A click outside closes the list and goes no further.
        ui.Click(dropdown.Rect);
        ui.Click(new Vector2(5, 5));
        Assert.False(dropdown.IsOpen);
        Assert.Equal(0, ui.WorldPresses);
        Assert.Equal([2], picked);
    }

    [Fact]
    public void A_long_dropdown_list_scrolls_and_opens_above_when_there_is_no_room_below()
    {
        using var ui = new UiHost();
        var options = new List<string>();
        for (int i = 0; i < 20; i++)
        {
            options.Add("Option " + i);
        }

        Dropdown dropdown = Theme.Dropdown(ui.Root, options, 15);
        dropdown.Rect.Anchor(Align.Bottom, 0, 20);
        ui.Click(dropdown.Rect);

        ScrollList list = dropdown.List!;
        Assert.True(list.Rect.WorldRect.Y >= dropdown.Rect.WorldRect.Top, "no room below, so it opens above");
        Assert.True(list.MaxScroll > 0);
        UiRect chosen = list.Content!.Node.Children[15].Get<UiRect>()!;
        Assert.True(list.Rect.WorldRect.Contains(chosen.WorldRect.Center), "the chosen option is in view");

        ui.Host.Scroll(UiHost.At(list.Rect), 10);
        // A positive wheel amount moves towards the first option, and the scroll stops at 0.
        Assert.Equal(0, list.Scroll);
        UiRect first = list.Content.Node.Children[0].Get<UiRect>()!;
        ui.Click(first);
        Assert.Equal(0, dropdown.Value);
    }

    [Fact]
    public void A_text_field_takes_typed_text_once_focused()
    {
        using var ui = new UiHost();
        TextField field = Theme.TextField(ui.Root, "Name", maxLength: 8);
        var submitted = new List<string>();
        field.Submitted += submitted.Add;

        // Without focus the typed text is discarded, not kept for later.
        ui.Host.Type("ignored");
        Assert.Equal("", field.Text);
        Assert.True(field.PlaceholderLabel!.Node.ActiveSelf);

        ui.Click(field.Rect);
        Assert.Same(field, TextField.Focused);
        ui.Host.Type("Hi ");
        ui.Host.Type("炼金术士");
        Assert.Equal("Hi 炼金术士", field.Text);
        Assert.False(field.PlaceholderLabel.Node.ActiveSelf);

        ui.Host.Key(Key.Backspace);
        ui.Host.Type("师abcdef");
        // Backspace leaves 6 characters; the new text fills places 7 and 8 with 师 and a, and
        // maxLength drops the rest.
        Assert.Equal("Hi 炼金术师a", field.Text);

        ui.Host.Key(Key.Return);
        Assert.Equal(["Hi 炼金术师a"], submitted);

        // A press anywhere else takes the focus away.
        ui.Click(new Vector2(5, 5));
        Assert.Null(TextField.Focused);
        ui.Host.Type("x");
        Assert.Equal("Hi 炼金术师a", field.Text);
    }

    [Fact]
    public void A_password_field_shows_dots_and_a_long_text_keeps_its_end_in_view()
    {
        using var ui = new UiHost();
        TextField field = Theme.TextField(ui.Root, width: 200, password: true);
        ui.Click(field.Rect);
        ui.Host.Type("secret words that run long");

        // The label holds one dot for each of the 26 typed characters, spaces included.
        Assert.Equal(new string('•', 26), field.TextLabel!.Text);
        RectF view = field.Rect.WorldRect;
        RectF text = field.TextLabel.Rect.WorldRect;
        Assert.True(text.X < view.X, "the text has moved left");
        // Preferred with unlimited width gives the natural length of the dots, so this finds their
        // right end after the shift.
        Assert.True(text.X + field.TextLabel.Preferred(float.PositiveInfinity).X <= view.Right, "its end shows");
    }

    [Fact]
    public void A_scroll_list_clips_its_content_and_scrolls_by_wheel_and_drag()
    {
        using var ui = new UiHost();
        ScrollList list = Theme.ScrollList(ui.Root, 400, 300, 0);
        var clicked = new List<int>();
        var items = new List<Button>();
        for (int i = 0; i < 10; i++)
        {
            // The loop variable is shared by all iterations, so each handler needs its own copy;
            // capturing i would make every button report 10.
            int n = i;
            Button b = Theme.Button(list.Content!.Node, "Item " + i, () => clicked.Add(n), width: 380, height: 100);
            items.Add(b);
        }

        // Without padding, ten buttons at their own height of 100 make 1000; less the window of
        // 300, that leaves 700 to scroll.
        list.Content!.Get<Column>()!.ChildHeight = ChildSize.Fixed;
        list.Content.Get<Column>()!.Padding = default;
        Assert.Equal(700, list.MaxScroll, 1);

        // Item 4 lies below the window: a click where it would be hits nothing of the list, so the world gets it.
        Vector2 hidden = UiHost.At(items[4].Rect);
        Assert.False(list.Rect.ScreenRect.Contains(hidden));
        ui.Click(hidden);
        Assert.Empty(clicked);

        // The draw list clips the content to the window.
        DrawList frame = ui.Host.Draw();
        RectF clip = list.Rect.ScreenRect;
        bool clipped = false;
        foreach (DrawBatch b in frame.Batches)
        {
            // The expected clip is rounded outwards to whole pixels, and one batch that has it is
            // enough.
            clipped |= b.Clip.Width == (int)MathF.Ceiling(clip.Right) - (int)MathF.Floor(clip.X) && b.Clip.Height > 0;
        }

        Assert.True(clipped);

        ui.Host.Scroll(UiHost.At(list.Rect), -2);
        Assert.Equal(180, list.Scroll, 1);
        // Two notches scroll 180, so the window shows 180 to 480 of the content. A tenth up from
        // its lower edge is 450, inside item 4, which spans 400 to 500.
        ui.Click(UiHost.At(list.Rect, 0.5f, 0.1f));
        Assert.Equal([4], clicked);

        // A drag that starts on a button scrolls the list and clicks nothing.
        ui.Drag(UiHost.At(list.Rect, 0.5f, 0.2f), UiHost.At(list.Rect, 0.5f, 0.6f));
        // The pointer rises by 0.4 of the 300 window, which adds 120 to 180.
        Assert.Equal(300, list.Scroll, 1);
        Assert.Equal([4], clicked);
        Assert.False(items[6].IsPressed);

        ui.Host.Scroll(UiHost.At(list.Rect), -100);
        Assert.Equal(700, list.Scroll, 1);
    }
}

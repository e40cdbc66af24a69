/*
 * Follows one panel through opening, closing and reopening, with checks on its alpha, input and
 * active state at chosen moments.
 */
namespace Amalgo.Engine.Tests.Widgets;

public class PanelMotionTests
{
    [Fact]
    public void A_closing_panel_takes_no_input_at_once_and_is_gone_after_its_motion()
    {
        using var ui = new UiHost();
        Image panel = Theme.Panel(ui.Root, 600, 600);
        int clicks = 0;
        Theme.Button(panel.Node, "Inside", () => clicks++);
        Vector2 inside = UiHost.At(panel.Rect);
        // The game clock stands still, yet the panel must move: its motion does not depend on the
        // time scale.
        Time.Scale = 0;

        PanelMotion.Open(panel.Node);
        CanvasGroup group = panel.Node.Get<CanvasGroup>()!;
        Assert.Equal(0, group.Alpha);
        ui.Host.Seconds(0.1f);
        Assert.InRange(group.Alpha, 0.3f, 0.99f);
        ui.Host.Seconds(0.15f);
        Assert.Equal(1, group.Alpha);
        Assert.Equal(Vector3.Zero, panel.Node.LocalPosition);
        ui.Click(inside);
        Assert.Equal(1, clicks);

        PanelMotion.Close(panel.Node);
        ui.Click(inside);
        Assert.Equal(1, clicks);
        // The press falls through to the world even though the panel is still active.
        Assert.Equal(1, ui.WorldPresses);
        Assert.True(panel.Node.ActiveSelf);

        ui.Host.Seconds(0.25f);
        Assert.False(panel.Node.ActiveSelf);

        // Opened again halfway through closing, it turns back from where it is.
        PanelMotion.Open(panel.Node);
        ui.Host.Seconds(0.25f);
        PanelMotion.Close(panel.Node);
        ui.Host.Seconds(0.1f);
        PanelMotion.Open(panel.Node);
        // Read straight after Open, before any frame: the value is still partway, so reopening
        // does not reset it to 0 as the first opening did.
        float alpha = group.Alpha;
        Assert.InRange(alpha, 0.01f, 0.99f);
        ui.Host.Frames();
        Assert.True(group.Alpha > alpha);
        ui.Host.Seconds(0.25f);
        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal(1, group.Alpha);
    }
}

/*
 * Checks that an interface allocates nothing while it stays unchanged, and that a CanvasGroup's
 * Alpha reaches the vertices beneath it.
 */
namespace Amalgo.Engine.Tests.Widgets;

public class DrawingTests
{
    [Fact]
    public void Frames_of_an_unchanged_screen_allocate_nothing_to_lay_out_draw_and_hit_test()
    {
        using var ui = new UiHost();
        var screen = new SampleScreen(ui.Root);
        // Hovers the button, then runs frames and two draws, so that first-use allocations fall
        // before the count begins.
        ui.Host.Move(UiHost.At(screen.Main.Rect));
        ui.Host.Frames(3);
        ui.Host.Draw();
        ui.Host.Draw();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            ui.Host.Frames();
            ui.Host.Draw();
            ui.Canvas.HitTest(screen.Main.Rect.WorldRect.Center);
        }

        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(0, after - before);
    }

    [Fact]
    public void A_group_fades_everything_under_it()
    {
        using var ui = new UiHost();
        Image panel = Theme.Panel(ui.Root, 300, 300, Theme.InsetStyle);
        Theme.Label(panel.Node, "abc");
        panel.Node.Add<CanvasGroup>().Alpha = 0.5f;

        DrawList frame = ui.Host.Draw();
        foreach (Vertex v in frame.Vertices)
        {
            // The small margin absorbs float rounding.
            Assert.True(v.Color.A <= 0.5f + 1e-4f);
        }

        panel.Node.Get<CanvasGroup>()!.Alpha = 0;
        // At alpha 0 the group emits no vertices at all, rather than transparent ones.
        Assert.Equal(0, ui.Host.Draw().VertexCount);
    }
}

/*
 * Checks that a battle in a window of zero width and height keeps its layout and drawing finite,
 * and recovers once the window has a size.
 */
using Amalgo.Data;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Framework;

public sealed class MinimisedWindowTests
{
    [Fact]
    public void A_window_of_no_size_lays_out_and_draws_without_a_single_endless_number()
    {
        using GameRun run = GameRun.InBattle(mode: 3, width: 0, height: 0);
        StaticData.SetTipsPos();
        run.Host.Seconds(1);
        DrawList frame = run.Host.Draw();

        Assert.True(float.IsFinite(StaticData.ScreenWH) && float.IsFinite(StaticData.ScreenPercent));
        Assert.True(Finite(StaticData.MidTipsPos) && Finite(StaticData.RightTipsPos));
        foreach (Vertex v in frame.Vertices)
        {
            Assert.True(Finite(v.Position), "a vertex at " + v.Position);
        }
    }

    [Fact]
    public void A_window_restored_from_no_size_puts_the_tips_where_they_belong()
    {
        using GameRun run = GameRun.InBattle(mode: 3, width: 0, height: 0);
        run.Host.Display.SetResolution(1920, 1080);
        run.Host.Frames();

        // The test does not call SetTipsPos here, so the resize and one frame must be enough. 384
        // is a fifth of 1920, and 540 is half of 1080.
        Assert.Equal((new Vector2(384, 540), new Vector2(960, 980)), (StaticData.LeftTipsPos, StaticData.MidUpPos));
    }

    static bool Finite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}

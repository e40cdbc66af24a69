/*
 * Checks tweens through a headless host that is stepped by hand, 60 ticks to the second. Each test
 * creates nodes, starts tweens on them, moves time on with Frames, then reads the node's
 * transform, the completion count or the world's tween count. The cases follow a tween through its
 * normal end, the loss of its target, a stale handle, a pause and a scene change.
 */
namespace Amalgo.Engine.Tests;

public class TweenTests
{
    [Fact]
    public void A_tween_reaches_its_end_exactly_and_says_so_once()
    {
        using var host = new HeadlessHost();
        Node node = host.World.Create("coin");
        int ends = 0;
        node.MoveTo(new Vector3(3, 0, 0), 0.5f).SetEase(Ease.OutBack).OnComplete(() => ends++);

        // Half a second is 30 ticks, so after 29 the tween is still under way. The next ten run
        // past its end, which would show a second completion call.
        host.Frames(29);
        Assert.NotEqual(3f, node.LocalPosition.X);
        host.Frames(10);

        Assert.Equal(new Vector3(3, 0, 0), node.LocalPosition);
        Assert.Equal(1, ends);
        Assert.Equal(0, host.World.Tweens.Count);
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("pooled")]
    public void A_tween_ends_with_its_target_and_does_not_come_back_with_it(string how)
    {
        using var host = new HeadlessHost();
        Node node = host.World.Create("enemy");
        int ends = 0;
        node.MoveTo(new Vector3(10, 0, 0), 1).SetEase(Ease.Linear).OnComplete(() => ends++);
        host.Frames(30);
        Vector3 halfway = node.LocalPosition;

        if (how == "destroyed")
        {
            node.Destroy();
        }
        else
        {
            node.SetActive(false);
            host.Frames();
            node.SetActive(true);
        }

        // Half a second of the tween was left, so 60 more ticks would carry it to x = 10 and raise
        // ends if it had survived.
        host.Frames(60);
        Assert.Equal(halfway, node.LocalPosition);
        Assert.Equal(0, ends);
        Assert.Equal(0, host.World.Tweens.Count);
    }

    [Fact]
    public void A_kept_handle_of_an_ended_tween_leaves_the_tween_that_reuses_its_place_alone()
    {
        using var host = new HeadlessHost();
        Node shell = host.World.Create("shell");
        Tween old = shell.ScaleTo(2, 0.1f);
        host.Frames(10);
        Assert.True(old.IsDone);

        // Its pooled state now serves the next tween, an owner's own without a closure.
        Node enemy = host.World.Create("enemy");
        Tween next = Tweens.Custom(enemy, 0.5f, enemy, static (n, t, _) => n.LocalPosition = new Vector3(4 * t, 0, 0)).SetEase(Ease.Linear);
        old.Kill(true);
        // Endless loops would keep the new tween from finishing, so the last IsDone check also
        // proves that this call did not reach it.
        old.SetLoops(-1);
        host.Frames(6);
        Assert.False(next.IsDone);
        Assert.NotEqual(old, next);
        // Six of 30 ticks give t = 0.2, so x is about 0.8.
        Assert.InRange(enemy.LocalPosition.X, 0.1f, 1f);

        host.Frames(30);
        Assert.Equal(new Vector3(4, 0, 0), enemy.LocalPosition);
        Assert.True(next.IsDone);
    }

    [Fact]
    public void While_the_game_is_paused_interface_tweens_run_and_board_tweens_hold()
    {
        using var host = new HeadlessHost();
        Node panel = host.World.Create("panel");
        Node unit = host.World.Create("unit");
        panel.ScaleTo(2, 0.25f).SetUnscaled();
        unit.ScaleTo(2, 0.25f);
        Time.Scale = 0;

        // 20 ticks are a third of a second, longer than both tweens need.
        host.Frames(20);

        Assert.Equal(new Vector3(2, 2, 1), panel.LocalScale);
        Assert.Equal(Vector3.One, unit.LocalScale);
    }

    [Fact]
    public void The_next_scene_keeps_no_tween_of_the_last()
    {
        using var host = new HeadlessHost();
        host.World.LoadScene(1, "battle", w => w.Create("unit").TurnBy(360, 1).SetLoops(-1, LoopType.Incremental));
        Node kept = host.World.Create("music");
        host.World.KeepAcrossScenes(kept);
        kept.ScaleTo(3, 10);
        // Neither tween can have ended by itself after one tick: one loops without end, the other
        // lasts ten seconds. The count below therefore shows what the scene change removed.
        host.Frames();

        host.World.LoadScene(0, "menu", _ => { });

        Assert.Equal(1, host.World.Tweens.Count);
    }
}

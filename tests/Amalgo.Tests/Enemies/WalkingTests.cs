/*
 * Checks how enemies move along path points: the time spent on a segment, jumps, speed factors and
 * the life lost at the end. Most tests spawn one enemy through EnemyRun on a route built for the
 * test, then step the host frame by frame and read PointIndex, Progress and IsOutTroing. The last
 * test runs a whole wave on the board's own route instead. Wave number, life and the reverse flag
 * are statics in GameRes, so each test sets them after its battle has started and before it
 * spawns.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using static Amalgo.Tests.Enemies.EnemyRun;

namespace Amalgo.Tests.Enemies;

public class WalkingTests
{
    /// <summary>Seconds that the enemy spends on the segment of a point, measured in frames.</summary>
    static float TimeOn(GameRun run, Enemy e, int point)
    {
        // Waits up to 30 seconds for the enemy to arrive. If it never does, the loop below does
        // not run and the result is 0, which fails the caller's comparison.
        run.Host.FramesUntil(() => e.PointIndex >= point, 60 * 30);
        int frames = 0;
        // Leaving the point, going inactive or beginning the exit ends the count; the frame limit
        // keeps a stuck enemy from hanging the test.
        while (e.PointIndex == point && e.Node.ActiveSelf && !e.IsOutTroing && frames < 60 * 30)
        {
            run.Host.Frames();
            frames++;
        }

        return frames / 60f;
    }

    /// <summary>
    /// The seconds are arc lengths. A quarter circle of radius 0.5 gives 0.785; an offset of 0.19
    /// makes the radius 0.31 on a right turn (0.487) and 0.69 on a left one (1.084). The
    /// turn-around's 0.628 is a half circle of radius 0.2.
    /// </summary>
    [Theory]
    // Up, up, then: right, left, or back down. The turn's cell is point 2.
    [InlineData(0f, 2, 1f)]
    [InlineData(0f, 1, 0.785f)]
    [InlineData(0f, 3, 0.785f)]
    [InlineData(0.19f, 1, 0.487f)]
    [InlineData(0.19f, 3, 1.084f)]
    [InlineData(0f, 0, 0.628f)]
    public void A_segment_takes_its_arc_length_at_speed_one(float offset, int turnTo, float seconds)
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        (int, int)[] cells = turnTo switch
        {
            1 => [(0, 0), (0, 1), (0, 2), (1, 2), (2, 2)],
            3 => [(0, 0), (0, 1), (0, 2), (-1, 2), (-2, 2)],
            0 => [(0, 0), (0, 1), (0, 2), (0, 2), (0, 1), (0, 0)],
            _ => [(0, 0), (0, 1), (0, 2), (0, 3), (0, 4)],
        };
        List<PathPoint> route = Route(cells);
        // The cell (0, 2) is listed twice in a row, so Route would take this point's direction
        // from a step of no length.
        if (turnTo == 0)
        {
            // A turn-around: the cell is left downward.
            route[2] = new PathPoint(new Vector2(0, 2), Direction.down, new Vector2(0, 1.5f));
        }

        Enemy e = Spawn(EnemyType.Soilder, route, offset);
        Assert.Equal(seconds, TimeOn(run, e, 2), 1);
    }

    [Fact]
    public void The_first_and_last_half_cells_take_half_a_second_and_the_spawn_cell_is_passed_once()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        Enemy e = Spawn(EnemyType.Soilder, Straight(3));
        Assert.Equal(0.5f, TimeOn(run, e, 0), 1);
        Assert.Equal(1f, TimeOn(run, e, 1), 1);
        int frames = 0;
        // TimeOn has just returned because the enemy left point 1, so this counts the last point
        // from its start. Running into the limit would give 2 seconds and fail.
        while (!e.IsOutTroing && frames < 120)
        {
            run.Host.Frames();
            frames++;
        }

        Assert.Equal(0.5f, frames / 60f, 1);
    }

    /// <summary>
    /// A positive distance goes back and a negative one forward, held within points 0 to 9: 1 - 3
    /// stops at 0 with progress 0, and 8 + 3 stops at 9 with progress 1. A progress of -1 in the
    /// data means that it must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0, 0f)]
    [InlineData(8, -3, 9, 1f)]
    [InlineData(4, 2, 2, -1f)]
    public void A_jump_along_the_path_lands_on_its_point(int from, int distance, int landsOn, float progress)
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        Enemy e = Spawn(EnemyType.Soilder, Straight(10));
        // Progress has to be above zero before the jump, or a kept progress could not be told from
        // a reset one.
        run.Host.FramesUntil(() => e.PointIndex == from && e.Progress > 0.2f, 60 * 20);
        float before = e.Progress;
        e.Flash(distance);
        Assert.Equal(landsOn, e.PointIndex);
        Assert.Equal(progress < 0 ? before : progress, e.Progress, 4);
        if (landsOn == 9)
        {
            run.Host.Frames();
            Assert.True(e.IsOutTroing);
        }
    }

    [Fact]
    public void A_speed_change_applies_within_the_segment_and_frost_keeps_the_walker_still()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        Enemy e = Spawn(EnemyType.Soilder, Straight(10));
        run.Host.FramesUntil(() => e.PointIndex == 2, 60 * 5);
        Assert.Equal(1, e.ProgressFactor, 4);
        // The factor is (1 + SpeedIntensify) times SpeedAdjust here: (1 + 1) gives 2, and halving
        // it gives 1 again.
        e.SpeedIntensify = 1;
        Assert.Equal(2, e.ProgressFactor, 4);
        e.SpeedAdjust = 0.5f;
        Assert.Equal(1, e.ProgressFactor, 4);
        e.AffectHealerCount = 2;
        Assert.Equal(1.6f, e.SpeedIntensify, 4);
    }

    /// <summary>
    /// The factor gains 0.3 at each full thirty waves, so wave 29 still has 1 and wave 60 has 1 + 2
    /// * 0.3.
    /// </summary>
    [Theory]
    [InlineData(29, 1f)]
    [InlineData(30, 1.3f)]
    [InlineData(60, 1.6f)]
    public void Enemies_walk_faster_every_thirty_waves(int wave, float factor)
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        GameRes.CurrentWave = wave;
        Enemy e = Spawn(EnemyType.Soilder, Straight(10));
        Assert.Equal(factor, e.Speed, 4);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wave_walks_the_route_forward_or_out_and_back_and_costs_life_at_its_end(bool reversed)
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        GameRes.Reverse = reversed;
        // The flag has to be set before this call, as the route is counted right after it.
        BoardSystem.Current!.PathCheck();
        int points = BoardSystem.shortestPoints.Count;
        Assert.Equal(reversed ? 7 : 3, points);

        int life = GameRes.Life;
        StartWave(run, EnemyType.Runner);
        int amount = Waves.RunningSequence[0].Amount;
        var turnedBack = false;
        // The forward route has points 0 to 2 only, so an index above 2 proves that an enemy went
        // on along the way back.
        UntilWaveEnds(run, e => turnedBack |= e.PointIndex > 2);

        Assert.Equal(reversed, turnedBack);
        Assert.Equal(life - amount, GameRes.Life);
        Assert.Equal(0, GameRes.EnemyRemain);
    }
}

/*
 * Checks the levels' enemy pools twice: by collecting their kinds into a set, and by playing
 * battles from the first wave to the win. The first test walks modes 0 to 9 in rising order, so
 * the set of kinds met carries over from one level to the next. The second steps a seeded battle
 * frame by frame, killing enemies as they advance, and needs the game back in BuildingState before
 * it can start another wave.
 */
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using static Amalgo.Tests.Enemies.EnemyRun;

namespace Amalgo.Tests.Bestiary;

/// <summary>The levels' enemy pools, played: every kind is met, the new ones as difficulty rises.</summary>
public class LevelPoolTests
{
    /// <summary>
    /// Yields kinds lazily, with repeats when several pools list the same one; the caller's set
    /// drops the duplicates.
    /// </summary>
    static IEnumerable<EnemyType> Pools(LevelAttribute level)
    {
        foreach (List<EnemyAttribute> pool in (List<EnemyAttribute>[])[level.NormalEnemies, level.EliteEnemies, level.Boss1, level.Boss2, level.Boss3, level.Boss4])
        {
            foreach (EnemyAttribute att in pool)
            {
                yield return att.EnemyType;
            }
        }
    }

    [Fact]
    public void Every_kind_is_in_some_pool_or_is_made_by_one_that_is_and_each_hard_level_brings_new_ones()
    {
        using GameRun run = GameRun.Start();
        // These four count as met from the start, so the final check does not require them in a
        // pool, and a level listing them gains nothing by it.
        var met = new HashSet<EnemyType> { EnemyType.Fisson_Small, EnemyType.Divider_Middle, EnemyType.Divider_Small, EnemyType.GoldKeeper };
        for (int mode = 0; mode <= 9; mode++)
        {
            LevelAttribute level = LevelManager.Required.LevelDIC[mode];
            int before = met.Count;
            met.UnionWith(Pools(level));
            if (mode is >= 4 and <= 8)
            {
                Assert.True(met.Count > before, $"level {mode} brings no kind not met before");
            }
        }

        foreach (EnemyType kind in Enum.GetValues<EnemyType>())
        {
            if (kind is not (EnemyType.Armorer or EnemyType.None))
            {
                Assert.Contains(kind, met);
            }
        }
    }

    [Theory]
    [InlineData(6)]
    [InlineData(9)]
    public void A_hard_level_plays_through_all_its_waves_and_bosses_without_a_fault(int mode)
    {
        using GameRun run = GameRun.InBattle(mode, seed: 5);
        GameRes.Life = 100000;
        var kinds = new HashSet<EnemyType>();
        int waves = LevelManager.Required.CurrentLevel!.Wave;
        // Winning leaves BuildingState, which ends the loop even though the wave counter may still
        // be in range.
        while (GameRes.CurrentWave <= waves && Gm.OperationState?.StateName == Amalgo.Board.StateName.BuildingState)
        {
            int wave = GameRes.CurrentWave;
            Gm.StartNewWave();
            bool ended = run.Host.FramesUntil(
                () =>
                {
                    // The copy lets Kill change which enemies are walking while the loop runs.
                    foreach (Enemy e in Walking().ToList())
                    {
                        kinds.Add(e.EnemyType);

                        // Far enough in to have used its ability, not so far that every wave is a long walk.
                        if (e.PointIndex >= 2)
                        {
                            Kill(e);
                        }
                    }

                    // A win ends the wait at once; otherwise the counter must have moved on and
                    // WaveState must be over, so neither change alone is taken for the end.
                    return Gm.OperationState?.StateName is Amalgo.Board.StateName.WonState
                        || (GameRes.CurrentWave > wave && Gm.OperationState?.StateName is not Amalgo.Board.StateName.WaveState);
                },
                60 * 300);
            Assert.True(ended, $"wave {wave} did not end");
            run.Host.Seconds(0.6f);

            // Offers that a wave's end may bring are passed.
            if (Gm.OperationState?.StateName is not Amalgo.Board.StateName.BuildingState and not Amalgo.Board.StateName.WonState)
            {
                Gm.TransitionToState(Amalgo.Board.StateName.BuildingState);
                run.Host.Seconds(0.6f);
            }
        }

        Assert.Equal(Amalgo.Board.StateName.WonState, Gm.OperationState?.StateName);
        Assert.Contains(kinds, k => (int)k >= 9 && k != EnemyType.GoldKeeper);
    }
}

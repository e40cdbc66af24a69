/*
 * Pins how the buffs of enemies are made, merged and taken back. Some buffs run on time and are
 * tested by advancing the host; others run on cells walked, which Cells imitates by handing the
 * enemy new tiles. Effects are read from the enemy's speed and damage values, so a buff that ends
 * without giving its share back is caught.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Tests.Support;
using static Amalgo.Tests.Enemies.EnemyRun;

namespace Amalgo.Tests.Bestiary;

/// <summary>How buffs merge, stack, count down and undo themselves.</summary>
public class BuffTests
{
    /// <summary>
    /// Setting CurrentTile counts as entering a cell, so the enemy need not walk. A new tile is
    /// made for each step.
    /// </summary>
    static void Cells(Enemy e, int n)
    {
        for (int i = 0; i < n; i++)
        {
            e.CurrentTile = ConstructHelper.GetNormalTile(GameTileContentType.Empty);
        }
    }

    [Fact]
    public void Every_buff_name_but_the_four_without_a_kind_gives_a_fresh_buff_of_that_name()
    {
        using GameRun run = GameRun.Start();
        foreach (EnemyBuffName name in Enum.GetValues<EnemyBuffName>())
        {
            EnemyBuff? a = EnemyBuffFactory.GetBuff(name);
            // These four names have no class of their own, and the factory answers null for them.
            if (name is EnemyBuffName.DirectionSlow or EnemyBuffName.DamageTarget or EnemyBuffName.Stun or EnemyBuffName.TileStun)
            {
                Assert.Null(a);
                continue;
            }

            Assert.Equal(name, a!.BuffName);
            // Buffs carry stacks and time for one enemy, so two requests must not share an object.
            Assert.NotSame(a, EnemyBuffFactory.GetBuff(name));
        }
    }

    [Fact]
    public void Slow_stacks_merge_up_to_six_renew_the_time_and_give_all_the_speed_back()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        Enemy e = Spawn(EnemyType.Tanker, Straight(20));
        // Each stack costs 0.1 of the speed: three give 0.7 and six give 0.4. The third
        // application would make nine, but it stops at six.
        var slow = new BuffInfo(EnemyBuffName.SlowDown, 3, false);
        e.DamageStrategy.ApplyBuff(slow);
        Assert.Equal(0.7f, e.SpeedAdjust, 5);
        e.DamageStrategy.ApplyBuff(slow);
        run.Host.Seconds(2);
        e.DamageStrategy.ApplyBuff(slow);
        Assert.Equal(0.4f, e.SpeedAdjust, 5);
        Assert.Single(e.Buffable.TimeBuffs);
        // Four seconds after the first application the buff still runs, because the third one, at
        // two seconds, renewed its time.
        run.Host.Seconds(2);
        Assert.Equal(0.4f, e.SpeedAdjust, 5);
        // Now 3.2 seconds have passed since the renewal; the buff ends as a whole and all six
        // stacks are given back.
        run.Host.Seconds(1.2f);
        Assert.Equal(1, e.SpeedAdjust, 5);
        Assert.Empty(e.Buffable.TimeBuffs);
    }

    [Fact]
    public void Two_damage_marks_each_end_three_cells_after_their_own_start_and_a_second_invisibility_is_ignored()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        Enemy e = Spawn(EnemyType.Tanker, Straight(20));
        e.DamageStrategy.ApplyBuff(new BuffInfo(EnemyBuffName.TileBaseDamageIntensify, 1, false));
        Cells(e, 1);
        e.DamageStrategy.ApplyBuff(new BuffInfo(EnemyBuffName.TileBaseDamageIntensify, 1, false));
        // The marks run side by side, each adding 0.35, rather than merging as slows do.
        Assert.Equal(0.7f, e.DamageStrategy.BuffDamageIntensify, 5);
        // The first mark has now had its three cells and the second only two, so one 0.35 is left;
        // one more cell ends that too.
        Cells(e, 2);
        Assert.Equal(0.35f, e.DamageStrategy.BuffDamageIntensify, 5);
        Cells(e, 1);
        Assert.Equal(0, e.DamageStrategy.BuffDamageIntensify, 5);

        e.DamageStrategy.ApplyBuff(new BuffInfo(EnemyBuffName.Invisible, 1, false));
        e.DamageStrategy.ApplyBuff(new BuffInfo(EnemyBuffName.Invisible, 1, false));
        Assert.Single(e.Buffable.TileBuffs);
        Assert.True(e.DamageStrategy.InVisible);
        // The damage marks are over, so only invisibility acts here and lets a quarter of the 100
        // through.
        e.DamageStrategy.ApplyDamage(100, out float real, null, true);
        Assert.Equal(25, real);
    }

    [Fact]
    public void A_rhinoceros_takes_a_tenth_on_its_first_cell_and_full_damage_after_twenty()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        // The real spawn is used because the rhinoceros gets its armour buff there.
        Enemy rhino = Gm.SpawnEnemy(EnemyType.Rhinoceros, 0, 1, 0, BoardSystem.shortestPoints)!;
        Assert.Equal(0.1f, rhino.DamageStrategy.DamageIntensify, 5);
        Cells(rhino, 19);
        Assert.True(rhino.DamageStrategy.DamageIntensify < 1);
        Cells(rhino, 1);
        Assert.Equal(1, rhino.DamageStrategy.DamageIntensify, 5);
        // Further cells must not raise the factor above full damage.
        Cells(rhino, 5);
        Assert.Equal(1, rhino.DamageStrategy.DamageIntensify, 5);
    }

    [Fact]
    public void Two_speed_ups_two_seconds_apart_last_until_six_seconds_after_the_second()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        Enemy e = Spawn(EnemyType.Tanker, Straight(20));
        float normal = e.Speed;
        e.DamageStrategy.ApplyBuff(new BuffInfo(EnemyBuffName.SpeedUpBuff, 1, false));
        run.Host.Seconds(2);
        e.DamageStrategy.ApplyBuff(new BuffInfo(EnemyBuffName.SpeedUpBuff, 1, false));
        // The second buff renews the first instead of adding to it: the bonus is 1.5, not 3.
        Assert.Equal(normal + 1.5f, e.Speed, 4);
        // The first buff alone would have ended four seconds after the second was given. At 5.8
        // the bonus still holds, and at 6.2 it is gone.
        run.Host.Seconds(5.8f);
        Assert.Equal(normal + 1.5f, e.Speed, 4);
        run.Host.Seconds(0.4f);
        Assert.Equal(normal, e.Speed, 4);
    }
}

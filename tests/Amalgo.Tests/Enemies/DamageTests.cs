/*
 * Covers what DamageStrategy does to an enemy: damage, death, healing, frost, stun and the
 * Restorer's recovery. Each test first opens a battle with a fixed seed, then spawns an enemy,
 * since both rely on the game's shared state in GameRes and GameEvents. Effects are applied
 * straight to the strategy, and run.Host.Seconds moves game time forward where a timer matters.
 * Times are checked a little before and after the limit, because time advances in frames.
 */
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using static Amalgo.Tests.Enemies.EnemyRun;

namespace Amalgo.Tests.Enemies;

public class DamageTests
{
    /// <summary>A soldier of 1000 health, held in place by a long stun.</summary>
    static Enemy Held()
    {
        Enemy e = Spawn(EnemyType.Soilder);
        // Raising the maximum fills the health as well; the tests count down from 1000 without
        // setting CurrentHealth.
        e.DamageStrategy.MaxHealth = 1000;
        e.DamageStrategy.StunTime = 1000;
        return e;
    }

    /// <summary>
    /// The hit is scaled by 1 + buff, and an invisible enemy takes a quarter: 100 × 1.5 × 0.25 =
    /// 37.5. HiddenResist then lowers what is lost but not what is counted, 18.75 of 37.5. A buff
    /// of -1 still leaves 10, and with acceptIntensify false the buff of 2 is ignored.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 0f, true, 100f, 100f)]
    [InlineData(-1f, false, 0f, true, 10f, 10f)]
    [InlineData(-0.5f, false, 0f, true, 50f, 50f)]
    [InlineData(0.5f, true, 0.5f, true, 37.5f, 18.75f)]
    [InlineData(0f, true, 0.5f, true, 25f, 12.5f)]
    [InlineData(2f, true, 0f, false, 25f, 25f)]
    public void A_hit_of_100_counts_and_removes(float buff, bool invisible, float resist, bool acceptIntensify, float counted, float lost)
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        DamageStrategy s = Held().DamageStrategy;
        s.BuffDamageIntensify = buff;
        s.HiddenResist = resist;
        if (invisible)
        {
            s.InVisible = true;
        }

        s.ApplyDamage(100, out float real, null, acceptIntensify);
        Assert.Equal(counted, real, 4);
        Assert.Equal(1000 - lost, s.CurrentHealth, 3);
    }

    [Fact]
    public void A_huge_hit_leaves_health_at_zero_and_the_enemy_dies_once()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        Enemy e = Held();
        int deaths = 0;
        GameEvents.Required.onEnemyDie += _ => deaths++;
        e.DamageStrategy.ApplyDamage(float.MaxValue, out _, null, true);
        e.DamageStrategy.ApplyDamage(float.MaxValue, out _, null, true);
        // Neither a second hit nor a direct MarkDead may raise the event again, or one kill would
        // count several times.
        e.MarkDead();

        Assert.Equal(0, e.DamageStrategy.CurrentHealth);
        Assert.Equal(1, deaths);
        Assert.False(e.Node.ActiveSelf);
    }

    [Fact]
    public void Healing_stops_at_the_maximum_and_a_maximum_below_one_is_raised_to_one()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        Enemy e = Held();
        e.DamageStrategy.CurrentHealth = 5000;
        Assert.Equal(1000, e.DamageStrategy.CurrentHealth);

        // The second argument scales the attribute's health, here to a thousandth, which falls
        // below the minimum of 1.
        e.DamageStrategy.ResetStrategy(e.m_Att, 0.001f, 0);
        Assert.Equal(1, e.DamageStrategy.MaxHealth);
    }

    /// <summary>
    /// The rows fit frost × (1 + wave + 0.05 × wave²): for wave 20 that is 10 × (1 + 20 + 20) =
    /// 410.
    /// </summary>
    [Theory]
    [InlineData(1, 10f, 20.5f)]
    [InlineData(20, 10f, 410f)]
    [InlineData(40, 1f, 121f)]
    public void Frost_capacity_grows_with_the_wave(int wave, float frost, float expected)
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        // The wave is set first because ResetStrategy works out the capacity from it.
        GameRes.CurrentWave = wave;
        var att = new EnemyAttribute { Health = 10, Frost = frost };
        Enemy e = Held();
        e.DamageStrategy.ResetStrategy(att, 1, 0);
        Assert.Equal(expected, e.DamageStrategy.MaxFrost, 3);
    }

    [Fact]
    public void Frost_freezes_for_three_seconds_thaws_early_and_then_cannot_gather_for_three_more()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        Enemy e = Spawn(EnemyType.Soilder, Straight(20));
        var s = (BasicEnemyStrategy)e.DamageStrategy;
        s.ApplyFrost(s.MaxFrost * 0.5f);
        Assert.False(s.IsFrost);
        Assert.Equal(0.5f, e.HealthBar!.FrostAmount, 4);

        s.ApplyFrost(s.MaxFrost * 0.5f);
        Assert.True(s.IsFrost);
        Assert.Equal(1, run.Audio.CountOf("Sound_EnemyExplosionFrost"));
        Assert.Equal(3, s.FrostTime, 4);
        // Both timers start with the freeze: 3 s frozen, then 3 more in which frost does not
        // gather. The bar is emptied at once, as the gathered frost has been spent.
        Assert.Equal(6, s.UnfrostableTime, 4);
        Assert.Equal(0, e.HealthBar.FrostAmount);
        Assert.NotNull(s.m_FrostEffect);
        Assert.Equal(0, e.ProgressFactor);

        float progress = e.Progress;
        run.Host.Seconds(2.7f);
        Assert.True(s.IsFrost);
        Assert.Equal(progress, e.Progress);
        // At 2.9 s the enemy is already free, a little before FrostTime's full 3 s.
        run.Host.Seconds(0.2f);
        Assert.False(s.IsFrost);
        Assert.Null(s.m_FrostEffect);

        // Within 3 s of the thaw, frost is ignored entirely.
        s.ApplyFrost(s.MaxFrost);
        Assert.False(s.IsFrost);
        Assert.Equal(0, s.CurrentFrost);
        // This brings the time since the freeze to 2.9 + 3.1 = 6 s, the end of UnfrostableTime.
        run.Host.Seconds(3.1f);
        s.ApplyFrost(s.MaxFrost * 0.5f);
        Assert.Equal(s.MaxFrost * 0.5f, s.CurrentFrost, 3);
    }

    /// <summary>
    /// From the base of 3 s, an intensify of 1 doubles the freeze to 6 s, and a resistance of 0.5
    /// halves it to 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3f)]
    [InlineData(1f, 0f, 6f)]
    [InlineData(0f, 0.5f, 1.5f)]
    public void The_length_of_a_freeze_follows_frost_intensify_and_the_enemies_frost_resistance(float intensify, float resist, float seconds)
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        GameRes.EnemyFrostResist = resist;
        DamageStrategy s = Held().DamageStrategy;
        s.FrostIntensify = intensify;
        s.ApplyFrost(s.MaxFrost);
        Assert.Equal(seconds, s.FrostTime, 4);
    }

    [Fact]
    public void Frost_on_an_enemy_that_is_not_active_is_stored_but_does_not_freeze()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        Enemy e = Held();
        e.Node.SetActive(false);
        // Twice the capacity is kept as it is, neither capped nor spent, because the freeze that
        // would clear it does not start.
        e.DamageStrategy.ApplyFrost(e.DamageStrategy.MaxFrost * 2);
        Assert.False(e.DamageStrategy.IsFrost);
        Assert.Equal(e.DamageStrategy.MaxFrost * 2, e.DamageStrategy.CurrentFrost);
        e.Node.SetActive(true);
    }

    [Fact]
    public void A_stunned_enemy_keeps_its_progress_and_walks_on_when_the_stun_ends()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        Enemy e = Spawn(EnemyType.Soilder);
        run.Host.Seconds(0.2f);
        e.DamageStrategy.StunTime = 1;
        float progress = e.Progress;
        // Still 0.1 s short of the stun's end, so progress must be exactly equal; the next step
        // passes the end at 1.1 s.
        run.Host.Seconds(0.9f);
        Assert.Equal(progress, e.Progress);
        run.Host.Seconds(0.2f);
        Assert.True(e.Progress > progress);
    }

    [Fact]
    public void A_restorer_hit_every_1_9_s_never_heals_and_left_alone_for_3_s_heals_five_percent_for_the_last_second()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        Enemy e = Spawn(EnemyType.Restorer);
        DamageStrategy s = e.DamageStrategy;
        s.MaxHealth = 1000;
        s.StunTime = 1000;
        // Each hit starts the wait of 2 s again. Over 5.7 s in all, a wait counted from the first
        // hit would have let healing begin.
        for (int i = 0; i < 3; i++)
        {
            s.ApplyDamage(100, out _, null, false);
            float after = s.CurrentHealth;
            run.Host.Seconds(1.9f);
            Assert.Equal(after, s.CurrentHealth);
        }

        s.ApplyDamage(100, out _, null, false);
        float hit = s.CurrentHealth;
        run.Host.Seconds(3);
        // Of the 3 s, the first 2 are the wait and the last heals 5% of 1000, which is 50.
        // Comparing to whole numbers allows for the frame in which healing starts.
        Assert.Equal(hit + 50, s.CurrentHealth, 0);
    }
}

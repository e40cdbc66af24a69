/*
 * Checks what the element recipes of a turret do, both pairs with a third element and triples of
 * one element. SkillBench supplies a turret's strategy as S; Recipe adds a skill to it, StartWave
 * and EndWave apply and clear the bonuses of a wave, and tests of hits and shots call the skill
 * directly or shoot. Elements and extras must be added before StartWave, because the wave bonuses
 * are worked out there.
 */
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.Tests.Skills;

/// <summary>
/// The numbers in a recipe are elements: 0 gold, 1 wood, 2 water, 3 fire, 4 dust.
/// </summary>
public class ElementSkillTests
{
    // extra: more of the scaling element from elsewhere (a technology, a merged skill). Range 3 of the level.
    [Theory]
    [InlineData(new[] { 0, 0, 1 }, 0, 3)]
    [InlineData(new[] { 0, 0, 1 }, 2, 4)]
    [InlineData(new[] { 0, 0, 4 }, 3, 5)]
    [InlineData(new[] { 0, 0, 2 }, 4, 5)]
    public void A_gold_pair_adds_a_cell_of_range_for_each_two_of_the_other_element_for_one_wave(int[] recipe, int extra, int range)
    {
        using var bench = SkillBench.Start();
        bench.Recipe(recipe);
        // The recipe's own third element counts too. With one from the recipe and 2 extra there
        // are 3, which makes one full pair and range 3 + 1 = 4; with 4 extra there are 5, two
        // pairs and range 5.
        bench.S.AddBaseElement(recipe[2], extra);
        bench.StartWave();
        Assert.Equal(range, bench.S.FinalRange);
        bench.EndWave();
        Assert.Equal(3, bench.S.FinalRange);
    }

    // Critical damage +0.5 and splash damage +0.15 for each of the other element, for one wave.
    [Theory]
    [InlineData(new[] { 3, 3, 0 }, 0, 0.5f, 0)]
    [InlineData(new[] { 3, 3, 1 }, 2, 1.5f, 0)]
    [InlineData(new[] { 4, 4, 2 }, 0, 0, 0.15f)]
    [InlineData(new[] { 4, 4, 3 }, 2, 0, 0.45f)]
    public void Fire_and_dust_pairs_raise_critical_and_splash_damage_for_one_wave(int[] recipe, int extra, float crit, float splash)
    {
        using var bench = SkillBench.Start();
        bench.Recipe(recipe);
        // One from the recipe and 2 extra make 3, so critical damage rises by 3 × 0.5 = 1.5 or
        // splash damage by 3 × 0.15 = 0.45.
        bench.S.AddBaseElement(recipe[2], extra);
        bench.StartWave();
        Assert.Equal(crit, bench.S.turnFixCriticalPercentage, 4);
        Assert.Equal(splash, bench.S.turnFixSplashPercentage, 4);
        bench.EndWave();
        Assert.Equal(0, bench.S.turnFixCriticalPercentage + bench.S.turnFixSplashPercentage);
    }

    // Stacks per hit: the nearest whole number to effect × count, halves to even.
    [Theory]
    [InlineData(new[] { 1, 1, 0 }, 1f, 0, EnemyBuffName.DamageIntensify, 1)]
    [InlineData(new[] { 1, 1, 3 }, 1.5f, 0, EnemyBuffName.DamageIntensify, 2)]
    [InlineData(new[] { 1, 1, 4 }, 2.5f, 0, EnemyBuffName.DamageIntensify, 2)]
    [InlineData(new[] { 2, 2, 0 }, 1f, 2, EnemyBuffName.SlowIntensify, 3)]
    [InlineData(new[] { 2, 2, 1 }, 0.4f, 0, EnemyBuffName.SlowIntensify, 0)]
    public void Wood_and_water_pairs_stack_a_buff_on_each_hit(int[] recipe, float effect, int extra, EnemyBuffName buff, int stacks)
    {
        using var bench = SkillBench.Start();
        ElementSkill skill = bench.Recipe(recipe);
        bench.S.AddBaseElement(recipe[2], extra);
        var target = new Target();
        // The hit returns its damage unchanged; the pair acts through the buff alone.
        Assert.Equal(10, skill.Hit(10, target, bench.Bullet(effect)));
        // A count of 1 with effect 2.5 gives 2 stacks, since halves go to the even number, and 1.5
        // gives 2 as well. With 0.4 the buff is still added, with 0 stacks.
        Assert.Equal([new BuffInfo(buff, stacks, false)], target.Strategy.Buffs);
    }

    [Fact]
    public void Three_gold_apply_the_wave_start_bonuses_again_as_many_seconds_in_as_the_wave_number()
    {
        using var bench = SkillBench.Start();
        GameRes.CurrentWave = 3;
        bench.Recipe(0, 0, 0);
        // The fire pair makes the repeat visible: it gives 0.5 critical damage per gold, and the
        // two recipes hold four gold.
        bench.Recipe(3, 3, 0);
        bench.StartWave();

        // Four gold: +2 critical damage at the start, +2 more three seconds in, and only once.
        Assert.Equal(2, bench.S.turnFixCriticalPercentage, 4);
        bench.Field.Seconds(2.9f);
        Assert.Equal(2, bench.S.turnFixCriticalPercentage, 4);
        // This brings the time to 3.1 seconds, just past the wave number 3.
        bench.Field.Seconds(0.2f);
        Assert.Equal(4, bench.S.turnFixCriticalPercentage, 4);
        bench.Field.Seconds(5);
        Assert.Equal(4, bench.S.turnFixCriticalPercentage, 4);

        bench.EndWave();
        GameRes.CurrentWave = 75;
        bench.StartWave();
        // Wave 75 waits 60 seconds, not 75, so the delay has an upper limit.
        Assert.Equal(60, bench.S.TurretSkills[0].Duration);
    }

    [Theory]
    [InlineData(1f, 0.8f, 0.805f)]
    [InlineData(1.5f, 0.8f, 0.8075f)]
    public void Three_wood_add_fire_rate_with_each_shot_until_the_wave_has_gained_0_8(float effect, float low, float high)
    {
        using var bench = SkillBench.Start();
        // The bullet effect starts from 1, so the bonus is the wanted effect less 1.
        bench.S.baseFixBulletEffectIntensify = effect - 1;
        bench.Recipe(1, 1, 1);
        bench.StartWave();
        bench.Shoot();
        Assert.Equal(0.005f * effect, bench.S.turnFixSpeed, 5);
        // With the first shot that is 301 × 0.005 = 1.505 at effect 1, far over the limit of 0.8.
        // The upper bounds allow one step more, 0.005 or 0.0075, because the last shot that still
        // adds may overshoot.
        for (int i = 0; i < 300; i++)
        {
            bench.Shoot();
        }

        Assert.InRange(bench.S.turnFixSpeed, low, high);
        bench.EndWave();
        bench.Shoot();
        // The gain starts from zero after the wave, so one shot gives one step again.
        Assert.Equal(0.005f * effect, bench.S.turnFixSpeed, 5);
    }

    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 60)]
    public void Three_water_fill_3_percent_of_the_frost_bar_per_hit(float effect, float frost)
    {
        using var bench = SkillBench.Start();
        ElementSkill skill = bench.Recipe(2, 2, 2);
        var target = new Target(maxFrost: 1000);
        // 3 percent of a bar of 1000 is 30, and effect 2 doubles it to 60.
        skill.Hit(10, target, bench.Bullet(effect));
        Assert.Equal(frost, target.Strategy.CurrentFrost, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Three_fire_scale_each_bullet_by_a_random_factor_from_a_quarter_to_four(float effect)
    {
        using var bench = SkillBench.Start();
        ElementSkill skill = bench.Recipe(3, 3, 3);
        float low = float.MaxValue, high = 0;
        for (int i = 0; i < 400; i++)
        {
            Bullet b = bench.Bullet(effect);
            skill.AfterShoot(b, null);
            low = Math.Min(low, b.damageAdjust);
            high = Math.Max(high, b.damageAdjust);
        }

        // Each range has two sides: the factor may not pass its limit of 0.25 or 4, and over 400
        // shots it must come close to it.
        Assert.InRange(low, 0.25f * effect, 0.35f * effect);
        Assert.InRange(high, 3.9f * effect, 4 * effect);
    }

    [Fact]
    public void Three_dust_shoot_two_more_targets_for_good()
    {
        using var bench = SkillBench.Start();
        bench.Recipe(4, 4, 4);
        bench.StartWave();
        bench.EndWave();
        // One target plus two more, still there after the wave has ended, unlike the bonuses of
        // the pairs.
        Assert.Equal(3, bench.S.FinalTargetCount);
        Assert.Equal(3, bench.S.DustCount);
    }
}

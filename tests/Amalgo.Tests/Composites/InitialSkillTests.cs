/*
 * Tests the skill each composite kind brings with it, mostly by calling the skill's own hooks
 * instead of waiting for the turret to fire. A test lands a turret, takes its first skill, and
 * passes bullets from `Shot` through `Shoot` or `AfterShoot`, then compares the changed bullet,
 * turret or coins with a fixed figure. Skills that act at wave start are run through the start
 * phases in their order, and charge time is moved on by hand with `Tick`.
 */
using Amalgo.Board;
using Amalgo.Framework;
using Amalgo.Tests.Turrets;
using Amalgo.Turrets;

namespace Amalgo.Tests.Composites;

/// <summary>The kind skills against figures worked out by hand from their rules.</summary>
public sealed class InitialSkillTests
{
    /// <summary>
    /// Takes a bullet from the pool and fills in only the owner and the effect bonus. It is not
    /// fired, so what changes on it afterwards comes from the skill under test.
    /// </summary>
    static Bullet Shot(AmalgoTurret turret, string template, float effectBonus = 0)
    {
        Bullet b = ObjectPool.Required.Spawn(BulletTemplates.Get(template));
        b.turretParent = turret;
        b.bulletEffectIntensify = effectBonus;
        return b;
    }

    /// <summary>
    /// The kind's own skill stands first in the list. `IsType` wants the exact class, so a wrong
    /// skill fails here and not later on a figure.
    /// </summary>
    static T Skill<T>(AmalgoTurret turret)
        where T : TurretSkill => Assert.IsType<T>(turret.Strategy!.TurretSkills[0]);

    /// <summary>
    /// The gain is 0.4 for each unit of distance, times one plus the bonus: 3 × 0.4 = 1.2, and 4 ×
    /// 0.4 × 1.5 = 2.4.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1.2)]
    [InlineData(4, 0.5, 2.4)]
    public void Sniper_critical_damage_grows_with_distance_and_effect(float distance, float bonus, float gain)
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret t = field.Land("SNIPER", 0, 0);
        Bullet b = Shot(t, "SniperBullet", bonus);
        // The turret stands at the origin, so the target's x is the distance.
        b.TargetPos = new Vector2(distance, 0);
        b.criticalPercentage = 2;

        Skill<SniperSkill>(t).AfterShoot(b, null);

        Assert.Equal(2 + gain, b.criticalPercentage, 4);
    }

    [Fact]
    public void A_rattler_gains_ten_attack_a_shot_up_to_three_hundred_and_loses_it_at_wave_end()
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret t = field.Land("RAPIDER", 0, 0);
        RapiderSkill skill = Skill<RapiderSkill>(t);
        // 31 shots at 10 each would give 310, one step past the cap.
        for (int i = 0; i < 31; i++)
        {
            skill.Shoot(null, Shot(t, "RapiderBullet"));
        }

        Assert.Equal(300, t.Strategy!.turnFixAttack);
        t.Strategy.ClearTurnIntensify();
        // The skill's own count must be cleared together with the turret's bonus. If it stayed at
        // 300, the next shot would find the cap reached and add nothing.
        Assert.Equal(0, skill.intensifiedValue);
        skill.Shoot(null, Shot(t, "RapiderBullet"));
        Assert.Equal(10, t.Strategy.turnFixAttack);
    }

    /// <summary>
    /// The constructor's charged shot gains attack, scaled by the effect bonus (1 × 1.5 = 1.5). The
    /// nuclear one gains 3.5 effect and no attack.
    /// </summary>
    [Theory]
    [InlineData("CONSTRUCTOR", 3f, 0f, 1f, 0f)]
    [InlineData("CONSTRUCTOR", 3f, 0.5f, 1.5f, 0f)]
    [InlineData("NUCLEAR", 10f, 0f, 0f, 3.5f)]
    public void A_charged_shot_comes_after_the_charge_time_and_the_charge_restarts(string kind, float charge, float bonus, float attack, float effect)
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret t = field.Land(kind, 0, 0);
        var skill = (ChargedShotSkill)t.Strategy!.TurretSkills[0];
        skill.StartTurn();
        skill.StartTurn2();
        // Stops 0.1 short of the charge time, so the early bullet must stay plain. The next tick
        // of 0.2 goes 0.1 past it.
        skill.Tick(charge - 0.1f);
        Bullet early = Shot(t, "ConstructorBullet", bonus);
        skill.AfterShoot(early, null);
        Assert.Equal(0, early.attackIntensify);

        skill.Tick(0.2f);
        Bullet charged = Shot(t, "ConstructorBullet", bonus);
        skill.AfterShoot(charged, null);
        Bullet after = Shot(t, "ConstructorBullet", bonus);
        skill.AfterShoot(after, null);

        Assert.Equal(attack, charged.attackIntensify, 4);
        // `bonus` is what the bullet started with, so for the constructor this checks that the
        // effect is left as it was.
        Assert.Equal(bonus + effect, charged.bulletEffectIntensify, 4);
        Assert.Equal(0, after.attackIntensify);
        // One charged shot uses the charge up: the skill runs on, with its full time ahead of it
        // again.
        Assert.False(skill.IsFinish);
        Assert.Equal(charge, skill.Duration);
    }

    /// <summary>
    /// Both figures scale with one plus the bonus, from 2 bounces and 0.2 splash. A bonus of 0.25
    /// gives 2.5 bounces, expected as 2, and 0.75 gives 3.5, expected as 4, so halves go to the
    /// even number. The splash is not rounded.
    /// </summary>
    [Theory]
    [InlineData(0f, 2, 0.2f)]
    [InlineData(0.25f, 2, 0.25f)]
    [InlineData(0.75f, 4, 0.35f)]
    public void A_super_shot_bounces_the_nearest_whole_number_of_times(float bonus, int bounces, float splash)
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret t = field.Land("SUPER", 0, 0);
        var b = (SuperBullet)Shot(t, "SuperBullet", bonus);

        Skill<SuperSkill>(t).AfterShoot(b, null);

        Assert.Equal(bounces, b.BonuceTimes);
        Assert.Equal(splash, b.BounceSplashValue, 4);
    }

    [Fact]
    public void A_bounty_in_wave_ten_pays_sixty_for_each_of_its_first_five_bullets_then_rests()
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret t = field.Land("BOUNTY", 0, 0);
        BountySkill skill = Skill<BountySkill>(t);
        GameRes.CurrentWave = 10;
        int coins = GameRes.Coin;
        skill.StartTurn();
        for (int i = 0; i < 5; i++)
        {
            // Checked before each bullet, so the turret may not rest until the fifth has paid; 5 ×
            // 60 makes the 300 below.
            Assert.True(t.Strategy!.FinalFireRate > 0);
            skill.AfterShoot(Shot(t, "BountyBullet"), null);
        }

        Assert.Equal(coins + 300, GameRes.Coin);
        Assert.Equal(0, t.Strategy!.FinalFireRate);
        // The rest lasts only until the wave ends, when the fire rate must come back.
        skill.EndTurn();
        Assert.True(t.Strategy.FinalFireRate > 0);
    }

    [Fact]
    public void Wave_start_skills_set_their_turrets_up()
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret scatter = field.Land("SCATTER", 0, 0);
        AmalgoTurret chiller = field.Land("CHILLER", 3, 0);
        var bombard = (BomBard)field.Land("BOMBARD", 6, 0);
        // Read before the start phases run, as the chiller's gain is checked as a factor of its
        // earlier rate.
        float slow = chiller.Strategy!.FinalSlowRate;

        // All three phases are run for each turret, so the test does not depend on which of them a
        // skill uses.
        foreach (AmalgoTurret t in new[] { scatter, chiller, bombard })
        {
            t.Strategy!.StartTurnSkills();
            t.Strategy.StartTurnSkill2();
            t.Strategy.StartTurnSkill3();
        }

        Assert.Equal(3, scatter.Strategy!.FinalTargetCount);
        Assert.Equal(slow * 1.5f, chiller.Strategy.FinalSlowRate, 4);
        Assert.Equal((3, 1.2f), (bombard.bulletCount, bombard.bulletOffset));
    }

    [Fact]
    public void A_core_with_two_composite_neighbours_takes_from_each()
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret core = field.Land("CORE", 0, 0);
        AmalgoTurret left = field.Land("SNIPER", -1, 0);
        AmalgoTurret up = field.Land("MORTAR", 0, 1);
        // Two cells away and so out of the core's reach of one; if it were counted, the core's
        // figure would no longer be 0.6.
        field.Land("LASER", 2, 0);
        field.Frames();

        core.Strategy!.StartTurnSkill2();

        Assert.Equal(0.6f, core.Strategy.TurnAttackIntensify, 4);
        Assert.Equal(-0.8f, left.Strategy!.TurnAttackIntensify, 4);
        Assert.Equal(-0.8f, up.Strategy!.TurnAttackIntensify, 4);
    }

    [Fact]
    public void Every_kind_has_its_own_skill_and_the_buildings_theirs()
    {
        using TurretField field = TurretField.Start();
        // Goes through every composite the factory knows, so a kind added without a skill of its
        // own name fails here.
        foreach (Amalgo.Data.TurretAttribute att in ConstructHelper.ContentFactory.allAmalgoTurrets)
        {
            AmalgoStrategy s = TurretStrategyFactory.FormStrategy(att, 1, null);
            Assert.Equal(att.AmalgoName, Assert.IsAssignableFrom<InitialSkill>(s.TurretSkills[0]).EffectName);
        }
    }
}

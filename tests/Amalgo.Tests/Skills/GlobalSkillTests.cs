/*
 * Attaches global skills to one turret on a SkillBench and checks what they do to the stats of its
 * strategy or to a bullet. Skills come from TurretSkillFactory.GetGlobalSkill, by name and
 * abnormal flag, or are built by hand and passed to bench.Add, and both ways end in the strategy's
 * AddGlobalSkill. The tests then play the game's part by calling the hooks themselves: wave start,
 * shots, landings, thaws, enemies entering range. Since EndWave clears the wave's bonuses, a
 * lasting change is read after it and a passing one before it. Each test starts and disposes its
 * own bench.
 */
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.Tests.Skills;

public class GlobalSkillTests
{
    // A level of attack 10, fire rate 2, range 3, rarity 1; what one grant changes for good.
    public static TheoryData<GlobalSkillName, bool, string, float> Grants => new()
    {
        { GlobalSkillName.TechCombatSkill, false, "damage", 0.6f },
        { GlobalSkillName.TechFireSkill, false, "range", 4 },
        { GlobalSkillName.TechFireSkill, true, "range", 5 },
        { GlobalSkillName.TechMassSkill, false, "attack", 20 },
        { GlobalSkillName.TechMassSkill, true, "maxRange", 5 },
        { GlobalSkillName.RapidBuff, false, "firerate", 3.2f },
        { GlobalSkillName.RapidBuff, true, "frostResist", -0.25f },
        { GlobalSkillName.LowTech, false, "damage", 0.5f },
        { GlobalSkillName.LowTech, true, "damage", 0.8f },
        { GlobalSkillName.Firerate, false, "firerate", 4 },
        { GlobalSkillName.FirerateLimit, false, "firerate", 1 },
        { GlobalSkillName.RangeLimit, false, "maxRange", 4 },
        { GlobalSkillName.FixFirerate, false, "firerate", 1.5f },
        { GlobalSkillName.LongRange, false, "range", 6 },
        { GlobalSkillName.FixRange, false, "range", 4 },
        { GlobalSkillName.FixSplash, false, "splash", 2 },
        { GlobalSkillName.AllElement, false, "elements", 5 },
        { GlobalSkillName.TechCBuff, false, "water", 1 },
        { GlobalSkillName.ScatterBuff, false, "effect", 0 },
    };

    /// <summary>
    /// Turns the stat name of a Grants row into a reading of the strategy. An unknown name throws,
    /// so a misspelt row fails instead of comparing the wrong stat.
    /// </summary>
    static float Read(StrategyBase s, string what) => what switch
    {
        "damage" => s.FinalBulletDamageIntensify,
        "range" => s.FinalRange,
        "maxRange" => s.maxRange,
        "attack" => s.FinalAttack,
        "firerate" => s.FinalFireRate,
        "frostResist" => s.FinalFrostResist,
        "splash" => s.FinalSplashRange,
        "elements" => s.TotalElementCount,
        "water" => s.WaterCount,
        "effect" => s.FinalBulletEffectIntensify,
        _ => throw new ArgumentException(what),
    };

    /// <summary>
    /// The whole wave is played before reading, so a bonus that lives only for the wave is gone and
    /// cannot pass for a lasting one. The bench is a Sniper by default, which is why the
    /// ScatterBuff row expects 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Grants))]
    public void A_grant_changes_the_turret_for_good(GlobalSkillName name, bool abnormal, string what, float value)
    {
        using var bench = SkillBench.Start();
        bench.S.AddGlobalSkill(TurretSkillFactory.GetGlobalSkill(new GlobalSkillInfo(name, abnormal)));
        bench.StartWave();
        bench.EndWave();
        Assert.Equal(value, Read(bench.S, what), 4);
    }

    /// <summary>
    /// The counterpart of the LowTech rows in Grants: at rarity 1 the skill gives 0.5, or 0.8 when
    /// abnormal, while at rarity 4 it gives 0, or costs 0.5 when abnormal. No wave is run, because
    /// the change is there as soon as the skill is attached.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, -0.5f)]
    public void Rare_turrets_lose_from_low_tech_only_when_abnormal(bool abnormal, float damage)
    {
        using var bench = SkillBench.Start(rare: 4);
        bench.S.AddGlobalSkill(TurretSkillFactory.GetGlobalSkill(new GlobalSkillInfo(GlobalSkillName.LowTech, abnormal)));
        Assert.Equal(damage, bench.S.FinalBulletDamageIntensify, 4);
    }

    [Fact]
    public void A_kind_skill_stays_only_on_its_kind_while_mortar_and_sniper_skills_stay_on_all()
    {
        using var sniper = SkillBench.Start(AmalgoTurretName.Sniper);
        foreach (GlobalSkillName name in (GlobalSkillName[])[GlobalSkillName.RapiderBuff, GlobalSkillName.ScatterBuff, GlobalSkillName.MortarBuff, GlobalSkillName.SniperBuff])
        {
            sniper.S.AddGlobalSkill(TurretSkillFactory.GetGlobalSkill(new GlobalSkillInfo(name, false)));
        }

        // The two refused skills never enter the list, and the two that stay keep the order in
        // which they were added.
        Assert.Equal([GlobalSkillName.MortarBuff, GlobalSkillName.SniperBuff], sniper.S.GlobalSkills.Select(s => s.GlobalSkillName));
        Assert.Equal(0, sniper.S.FinalBulletEffectIntensify);
    }

    /// <summary>
    /// The limit itself does not count: a shot at 6.5 is critical and its splash grows from 2 to 2
    /// * 1.5 = 3, while a shot at exactly 6 keeps 2.
    /// </summary>
    [Theory]
    [InlineData(6.5f, true, 3)]
    [InlineData(6f, false, 2)]
    public void Far_shots_are_critical_and_critical_shots_splash_half_as_wide_again(float distance, bool critical, float splash)
    {
        using var bench = SkillBench.Start();
        bench.Add(new SniperBuff());
        bench.Add(new MortarBuff());
        Bullet b = bench.Bullet(distance: distance);
        // The hooks are called by hand because bench.Shoot would overwrite this splash with the
        // turret's own. SniperBuff was added first and so runs first: it must mark the bullet
        // critical before MortarBuff looks at it.
        b.sputteringRange = 2;
        bench.S.GlobalSkills[0].AfterShoot(b, null);
        bench.S.GlobalSkills[1].AfterShoot(b, null);
        Assert.Equal((critical, splash), (b.isCritical, b.sputteringRange));
    }

    // Each row: the distance of successive shots, and the damage bonus after each.
    [Theory]
    [InlineData(GlobalSkillName.FarDamage, new[] { 6f, 7f, 5f, 4f }, new[] { 1f, 1f, 0f, 0f })]
    [InlineData(GlobalSkillName.CloseDamage, new[] { 4f, 5f, 3f, 6f }, new[] { 1f, 0f, 1f, 0f })]
    [InlineData(GlobalSkillName.TechFireSkill, new[] { 3f, 2f, 3.5f, 1f }, new[] { -0.5f, -0.5f, 0f, -0.5f })]
    public void Distance_skills_follow_the_last_shot(GlobalSkillName name, float[] distances, float[] bonus)
    {
        // One bench serves the whole row, so the bonus of one shot is still on the turret when the
        // next is fired. FarDamage at 6 and then 7 must give 1 and 1, not 1 and 2, and the shot at
        // 5 must take the bonus away again.
        using var bench = SkillBench.Start();
        bench.S.AddGlobalSkill(TurretSkillFactory.GetGlobalSkill(new GlobalSkillInfo(name, true)));
        foreach ((float d, float expected) in distances.Zip(bonus))
        {
            bench.Shoot(distance: d);
            Assert.Equal(expected, bench.S.turnFixDamageBonus, 4);
        }
    }

    [Fact]
    public void Abnormal_rapid_fire_follows_the_distance_of_the_last_shot()
    {
        using var bench = SkillBench.Start();
        bench.Add(new RapidBuff { IsAbnormal = true });
        // Only the value after the second shot is checked: 0.3 belongs to the shot at distance 2,
        // with nothing left over from the one at 4.
        bench.Shoot(distance: 4);
        bench.Shoot(distance: 2);
        Assert.Equal(0.3f, bench.S.turnSpeedIntensify, 4);
    }

    /// <summary>
    /// The StartTileDamage rows stand on both sides of its limit: path index 30 still earns the
    /// bonus, 31 does not. IceBreak looks only at whether the target is frozen.
    /// </summary>
    [Theory]
    [InlineData(GlobalSkillName.IceBreak, true, 0, 1)]
    [InlineData(GlobalSkillName.IceBreak, false, 0, 0)]
    [InlineData(GlobalSkillName.TileBaseDamage, false, 20, 0.2f)]
    [InlineData(GlobalSkillName.StartTileDamage, false, 30, 1)]
    [InlineData(GlobalSkillName.StartTileDamage, false, 31, 0)]
    public void Target_skills_raise_the_damage_bonus_of_a_shot(GlobalSkillName name, bool frozen, int index, float bonus)
    {
        using var bench = SkillBench.Start();
        bench.S.AddGlobalSkill(TurretSkillFactory.GetGlobalSkill(new GlobalSkillInfo(name, false)));
        var target = new Target();
        target.Strategy.Frozen = frozen;
        target.Strategy.Index = index;
        // The bonus is read from the returned bullet, which takes the turret's damage bonus
        // between the Shoot and AfterShoot hooks, so a skill may act at either stage.
        Assert.Equal(bonus, bench.Shoot(target).bulletDamageIntensify, 4);
    }

    [Fact]
    public void Abnormal_mass_gives_8_percent_attack_per_composite_landed_as_of_the_last_landing()
    {
        using var bench = SkillBench.Start();
        bench.Add(new TechMassSkill { IsAbnormal = true });
        // The count is set before DetectSkills, which makes the skill look at it again. Five
        // composites give 5 * 0.08 = 0.4, and this survives the end of the wave.
        GameRes.TotalLandedAmalgo = 5;
        bench.S.DetectSkills();
        bench.StartWave();
        bench.EndWave();
        Assert.Equal(0.4f, bench.S.attackIntensify, 4);
        GameRes.TotalLandedAmalgo = 6;
        bench.S.DetectSkills();
        // The sixth landing replaces the earlier bonus: 6 * 0.08 = 0.48, where adding to it would
        // give 0.88.
        Assert.Equal(0.48f, bench.S.attackIntensify, 4);
    }

    [Fact]
    public void Abnormal_element_grant_adds_one_of_each_element_the_turret_has_for_the_wave()
    {
        using var bench = SkillBench.Start();
        bench.Add(new TechElementSKill { IsAbnormal = true });
        bench.S.AddBaseElement(0, 2);
        bench.S.AddBaseElement(3, 1);
        bench.StartWave();
        // Gold goes from 2 to 3 and fire from 1 to 2, while the elements the turret lacks stay at
        // 0.
        Assert.Equal((3, 0, 0, 2, 0), (bench.S.GoldCount, bench.S.WoodCount, bench.S.WaterCount, bench.S.FireCount, bench.S.DustCount));
        bench.EndWave();
        bench.S.AddGlobalSkill(new TechElementSKill());
        // Removing the abnormal skill leaves only the plain one to act. It takes the base count of
        // 3 to 6, where the abnormal one reached 5.
        bench.S.GlobalSkills.RemoveAt(0);
        bench.StartWave();
        Assert.Equal(6, bench.S.TotalElementCount);
    }

    [Fact]
    public void The_frost_rule_freezes_the_turret_for_five_seconds_every_fifteen()
    {
        using var bench = SkillBench.Start();
        bench.Add(new RuleFrostBuff());
        bench.StartWave();
        // Time runs through the field here, not through bench.Tick, which only ticks the
        // strategy's skills. The checks fall at 14.8, 15.2 and 20.2 seconds, a little off the
        // limits, so rounding of the time steps cannot decide them.
        bench.Field.Seconds(14.8f);
        Assert.True(bench.Turret.Activated);
        bench.Field.Seconds(0.4f);
        Assert.False(bench.Turret.Activated);
        bench.Field.Seconds(5);
        Assert.True(bench.Turret.Activated);
    }

    [Fact]
    public void Rotary_gains_attack_for_each_enemy_in_range()
    {
        using var rotary = SkillBench.Start(AmalgoTurretName.Rotary);
        rotary.Add(new RotaryBuff());
        var t = new Target();
        // The same target enters twice and counts twice, so after one exit a single enemy remains,
        // worth 0.06.
        rotary.S.EnterSkill(t);
        rotary.S.EnterSkill(t);
        rotary.S.ExitSkill(t);
        Assert.Equal(0.06f, rotary.S.TurnAttackIntensify, 4);
    }

    [Fact]
    public void Snow_gains_fire_rate_at_each_thaw_up_to_its_cap()
    {
        using var snow = SkillBench.Start(AmalgoTurretName.Snow);
        snow.Add(new SnowBuff());
        for (int i = 0; i < 20; i++)
        {
            snow.S.UnFrostSkills();
        }

        // Twenty thaws at 0.1 each would give 2 without a cap. The range leaves room for the
        // rounding of repeated float additions, which can move the point where the cap stops them
        // by one step.
        Assert.InRange(snow.S.turnSpeedIntensify, 1.2f, 1.31f);
        snow.EndWave();
        // One more thaw after the wave gives 0.1 again, so neither the old gain nor the reached
        // cap carries over.
        snow.S.UnFrostSkills();
        Assert.Equal(0.1f, snow.S.turnSpeedIntensify, 4);
    }
}

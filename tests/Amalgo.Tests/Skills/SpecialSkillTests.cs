/*
 * Checks the special element skills by attaching recipes to a bench turret and driving their hooks
 * by hand. bench.Recipe looks the codes up in the factory and adds the skill, after which the
 * tests start a wave, fire, thaw or tick and read the strategy or the returned bullet. Effects
 * meant for one wave are read before EndWave and again after it, to show that the turret returns
 * to its earlier state. The last test needs no wave: it replays seeded random draws to foretell
 * what a skill turns into when CompositeSkill runs.
 */
using Amalgo.Data;
using Amalgo.Turrets;

namespace Amalgo.Tests.Skills;

public class SpecialSkillTests
{
    [Fact]
    public void Permanent_specials_change_the_turret_once_attached()
    {
        using var bench = SkillBench.Start();
        bench.Recipe(0, 1, 2);
        bench.Recipe(1, 2, 4);
        // No wave was started, but ending one clears the wave's bonuses, so what is read next
        // belongs to the skills for good.
        bench.EndWave();
        Assert.Equal(0.7f, bench.S.FinalFrostResist, 4);
        Assert.Equal(1, bench.S.FinalBulletEffectIntensify, 4);
    }

    [Fact]
    public void Overheat_gains_15_attack_a_shot_and_loses_a_tenth_of_the_gain_each_second()
    {
        using var bench = SkillBench.Start();
        bench.Recipe(0, 1, 3);
        bench.StartWave();
        for (int i = 0; i < 10; i++)
        {
            bench.Shoot();
        }

        Assert.Equal(150, bench.S.turnFixAttack, 3);
        // The second is split into two ticks, and each takes a tenth of the current gain times its
        // half second, which is 5 percent. So 150 becomes 142.5 and then 135.375, not the 135 that
        // a single tick would leave.
        bench.Tick(1, 0.5f);
        Assert.Equal(150 * 0.95f * 0.95f, bench.S.turnFixAttack, 3);
        bench.EndWave();
        // The skill keeps its own record of the gain beside the strategy's stat, and that must
        // return to zero with the wave too.
        Assert.Equal(0, ((CenterBase)bench.S.TurretSkills[0]).intensifiedValue);
    }

    [Fact]
    public void Thaw_rage_keeps_one_bonus_and_restarts_its_five_seconds_on_a_second_thaw()
    {
        using var bench = SkillBench.Start();
        bench.Recipe(0, 1, 4);
        bench.StartWave();
        bench.S.UnFrostSkills();
        // The second thaw comes at 3 seconds. The check 4.8 seconds later is well past the end of
        // the first five, so the bonus can only be there because the time was restarted, and 1.5
        // instead of 3 shows it was not added twice. The last 0.3 brings the time since the second
        // thaw to 5.1.
        bench.Tick(3);
        bench.S.UnFrostSkills();
        bench.Tick(4.8f);
        Assert.Equal((1.5f, 1.5f), (bench.S.TurnAttackIntensify, bench.S.turnSpeedIntensify));
        bench.Tick(0.3f);
        Assert.Equal(0, bench.S.TurnAttackIntensify, 4);
        Assert.Equal(0, bench.S.turnSpeedIntensify, 4);
    }

    [Fact]
    public void Shot_bonuses_follow_the_target_frost_health_distance_and_path()
    {
        using var bench = SkillBench.Start();
        bench.Recipe(0, 2, 3);
        bench.Recipe(0, 3, 4);
        bench.Recipe(1, 3, 4);
        bench.Recipe(13, 13, 13);
        var target = new Target(health: 100);
        target.Strategy.Frozen = true;
        // Exactly half of the health, which together with the frost, the path progress and the
        // distance sets up the bonuses read below.
        target.Strategy.CurrentHealth = 50;
        target.Strategy.Progress = 0.5f;

        Bullet b = bench.Shoot(target, distance: 4);
        Assert.True(b.isCritical);
        // Splash and critical chance are compared with the turret's own final values, so only what
        // the shot itself adds is measured.
        Assert.Equal(bench.S.FinalSplashRange + 1.2f, b.sputteringRange, 3);
        Assert.Equal(bench.S.FinalCriticalPercentage + 2, b.criticalPercentage, 3);
        Assert.Equal(5, b.bulletDamageIntensify, 3);

        // Distance and path stay as they were. With the frost gone and health one point above
        // half, nothing is added to the critical chance, and nothing is left on the turret from
        // the first shot.
        target.Strategy.Frozen = false;
        target.Strategy.CurrentHealth = 51;
        b = bench.Shoot(target, distance: 4);
        Assert.Equal(bench.S.FinalCriticalPercentage, b.criticalPercentage, 3);
    }

    /// <summary>
    /// Half of the 1000 bar still counts: at 500 the bullet's slow rate of 10 is added once more,
    /// while at 600 the frost does not change.
    /// </summary>
    [Theory]
    [InlineData(400, 410)]
    [InlineData(500, 510)]
    [InlineData(600, 600)]
    public void Frostbite_frosts_again_targets_whose_bar_is_at_most_half_full(float frost, float after)
    {
        using var bench = SkillBench.Start();
        ElementSkill skill = bench.Recipe(1, 2, 3);
        var target = new Target(maxFrost: 1000);
        target.Strategy.CurrentFrost = frost;
        Bullet b = bench.Bullet();
        b.slowRate = 10;
        skill.Hit(1, target, b);
        Assert.Equal(after, target.Strategy.CurrentFrost, 3);
    }

    /// <summary>
    /// Only a turret that already has a circle gains range, from 3 to 4. The others keep 3 and
    /// change shape, and the end of the wave must give each its own shape back.
    /// </summary>
    [Theory]
    [InlineData(RangeType.Circle, 4, RangeType.Circle)]
    [InlineData(RangeType.Line, 3, RangeType.Circle)]
    [InlineData(RangeType.HalfCircle, 3, RangeType.Circle)]
    public void Ice_shell_makes_the_range_a_circle_for_the_wave_or_widens_a_circle(RangeType own, int range, RangeType during)
    {
        using var bench = SkillBench.Start(range: own);
        bench.Recipe(2, 3, 4);
        bench.StartWave();
        Assert.Equal((range, during), (bench.S.FinalRange, bench.S.RangeType));
        bench.EndWave();
        Assert.Equal((3, own), (bench.S.FinalRange, bench.S.RangeType));
    }

    [Fact]
    public void Line_of_fire_makes_the_range_a_line_and_doubles_the_damage_bonus_each_wave()
    {
        using var bench = SkillBench.Start();
        bench.S.baseFixDamageIntensify = 0.3f;
        bench.Recipe(13, 13, 11);
        // The line shape comes with attaching the skill, before any wave, while the doubling from
        // 0.3 to 0.6 waits for the wave to start.
        Assert.Equal(RangeType.Line, bench.S.RangeType);
        bench.StartWave();
        Assert.Equal(0.6f, bench.S.FinalBulletDamageIntensify, 4);
        bench.EndWave();
        Assert.Equal(0.3f, bench.S.FinalBulletDamageIntensify, 4);
    }

    [Fact]
    public void Balance_raises_every_element_below_four_by_two_for_the_wave()
    {
        using var bench = SkillBench.Start();
        bench.Recipe(10, 10, 11);
        bench.S.AddBaseElement(0, 1);
        bench.S.AddBaseElement(1, 4);
        bench.StartWave();
        // The recipe itself counts as two gold and one wood, so the wave starts from 3 gold and 5
        // wood. Gold is below four and rises to 5, wood stays at 5, and the three absent elements
        // go from 0 to 2.
        Assert.Equal((5, 5, 2, 2, 2), (bench.S.GoldCount, bench.S.WoodCount, bench.S.WaterCount, bench.S.FireCount, bench.S.DustCount));
        bench.EndWave();
        Assert.Equal(0, bench.S.WaterCount);
    }

    [Fact]
    public void Golden_bullets_fire_five_growing_shots_then_hold_until_the_wave_ends()
    {
        using var bench = SkillBench.Start();
        // Added before the wave so that the fire rate cap is 1.5, not the usual 30, when the
        // golden bullets take it over. Restoring a fixed default would then show at the end.
        bench.Add(new FixFirerate());
        bench.Recipe(10, 10, 10);
        bench.StartWave();
        // Each shot adds one more than the shot before: 1, then 2, 3, 4 and 5, for a total of 15.
        // The spread fires all five at once, before the checks.
        float[] bonus = [.. Enumerable.Range(0, 5).Select(_ => bench.Shoot().bulletDamageIntensify)];
        Assert.Equal([1, 3, 6, 10, 15], bonus);
        Assert.Equal(15, bench.S.turnFixDamageBonus, 4);
        Assert.Equal(0, bench.S.FinalFireRate);
        bench.EndWave();
        Assert.Equal(1.5f, bench.S.maxFirerate);
    }

    [Fact]
    public void Golden_bullets_never_started_leave_the_fire_rate_cap_alone()
    {
        using var bench = SkillBench.Start();
        bench.Recipe(10, 10, 10);
        // Ending a wave that never started must not restore a cap the skill has not saved.
        bench.EndWave();
        Assert.Equal(30, bench.S.maxFirerate);
    }

    /// <summary>
    /// Records the codes it is handed. They are appended, so a second call would show as extra
    /// entries.
    /// </summary>
    sealed class Slots : IRecipeSlots
    {
        public List<int> Codes { get; } = [];

        public void SetRecipeElements(IReadOnlyList<int> codes) => Codes.AddRange(codes);
    }

    /// <summary>
    /// A strategy that also takes recipe codes, so the test can see which ones the skill reports
    /// while it changes.
    /// </summary>
    sealed class SlotStrategy(TurretAttribute attribute) : StrategyBase(attribute, 1), IRecipeSlots
    {
        public Slots Slots { get; } = new();

        public void SetRecipeElements(IReadOnlyList<int> codes) => Slots.SetRecipeElements(codes);
    }

    [Fact]
    public void Mirage_becomes_a_random_recipe_that_counts_another_random_recipe()
    {
        using var bench = SkillBench.Start();
        for (ulong seed = 1; seed < 6; seed++)
        {
            // The same draws made by hand: first the recipe that names the skill, then the one that counts.
            Chance.SeedAll(seed);
            List<int> first = [Chance.Rules.Range(0, 5), Chance.Rules.Range(0, 5), Chance.Rules.Range(0, 5)];
            List<int> second = [Chance.Rules.Range(0, 5), Chance.Rules.Range(0, 5), Chance.Rules.Range(0, 5)];
            ElementSkill named = TurretSkillFactory.GetElementSkill(first)!;
            List<int> counted = TurretSkillFactory.GetElementSkill(second)!.Elements;
            if (named is UnrealStructure)
            {
                continue;
            }

            var s = new SlotStrategy(bench.S.Attribute);
            // The mirage counts no elements while it waits to change; the three counted at the end
            // come from the second draw.
            ElementSkill mirage = TurretSkillFactory.GetElementSkill([4, 2, 0])!;
            s.AddElementSkill(mirage);
            Assert.Equal(0, s.TotalElementCount);
            // Seeding again right before the change gives the skill the same six draws as above.
            // Its order of drawing matters: taking the counted recipe first would swap the two.
            Chance.SeedAll(seed);
            s.CompositeSkill();

            // The new skill takes the mirage's place in the list instead of joining it, with type
            // and name from the first draw and elements from the second.
            ElementSkill result = Assert.IsAssignableFrom<ElementSkill>(Assert.Single(s.TurretSkills));
            Assert.Equal(named.GetType(), result.GetType());
            Assert.Equal(named.SkillName, result.SkillName);
            Assert.True(result.IsException);
            Assert.Equal(counted, result.Elements);
            Assert.Equal(counted, s.Slots.Codes);
            Assert.Equal(3, s.TotalElementCount);
        }
    }
}

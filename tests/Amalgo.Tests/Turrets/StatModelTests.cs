/*
 * Checks the arithmetic that turns a turret's level values, modifiers and element counts into its
 * final figures, without starting a battle. Plain makes a fresh two-level strategy at level 1, a
 * table row changes it, and one figure is read back. Final values come from the first level and
 * Next values from the second. Further tests cover element tiers, the static coordination bonus
 * and what the end of a wave clears. That bonus is shared by all strategies, so the test that sets
 * it must put it back.
 */
using Amalgo.Data;
using Amalgo.Turrets;

namespace Amalgo.Tests.Turrets;

public class StatModelTests
{
    // Level values: attack 10, 1 shot a second, range 3, crit 0.1, splash 0.5, frost 0.2; element bases 0.3, 0.3, 0.5, 0.2, 0.25.
    static StrategyBase Plain()
    {
        // The two levels differ in attack, rate, crit, splash and slow, so a figure read from the
        // wrong level shows up.
        var kind = new TurretAttribute
        {
            Name = "TESTTURRET",
            TurretLevels =
            [
                new TurretInfo { AttackDamage = 10, AttackSpeed = 1, AttackRange = 3, CriticalRate = 0.1f, SplashRange = 0.5f, SlowRate = 0.2f },
                new TurretInfo { AttackDamage = 30, AttackSpeed = 2, AttackRange = 3, CriticalRate = 0.3f, SplashRange = 1, SlowRate = 1 },
            ],
        };
        return new StrategyBase(kind, 1);
    }

    /// <summary>
    /// Each row holds a label, a change, the figure to read and its expected value. Gold and wood
    /// multiply: three gold give 3 × 0.3 × 2 = 1.8, so 10 × 2.8 = 28. Water, fire and dust add:
    /// seven water give 7 × 0.5 × 3 = 10.5 on top of 0.2. Flat attack joins before the bonus: (10 +
    /// 5) × 1.5 = 22.5. Critical damage fits 2 + 4 × chance, so 0.5 gives 4; splash share fits 0.4
    /// + 0.1 × radius, so the capped 25 gives 2.9. Next attack, with no floor, is 30 × (1 − 3) =
    /// −60.
    /// </summary>
    public static TheoryData<string, Action<StrategyBase>, Func<StrategyBase, float>, float> Figures => new()
    {
        { "attack as in the table", _ => { }, s => s.FinalAttack, 10 },
        { "three gold: 0.3 × 2 each", s => s.BaseGoldCount = 3, s => s.FinalAttack, 28 },
        { "five wood: 0.3 × 2.5 each", s => s.BaseWoodCount = 5, s => s.FinalFireRate, 4.75f },
        { "seven water: 0.5 × 3 each, added", s => s.BaseWaterCount = 7, s => s.FinalSlowRate, 10.7f },
        { "two fire: 0.2 each, added", s => s.BaseFireCount = 2, s => s.FinalCriticalRate, 0.5f },
        { "critical damage grows with the chance", s => s.BaseFireCount = 2, s => s.FinalCriticalPercentage, 4 },
        { "four dust: 0.25 × 2 each, added", s => s.TempDustCount = 4, s => s.FinalSplashRange, 2.5f },
        { "splash share grows with the radius", s => s.TempDustCount = 4, s => s.FinalSplashPercentage, 0.65f },
        { "per-wave attack and its bonus", s => { s.turnFixAttack = 5; s.TurnAttackIntensify = 0.5f; }, s => s.FinalAttack, 22.5f },
        { "per-wave critical damage", s => s.turnFixCriticalPercentage = 1, s => s.FinalCriticalPercentage, 3.4f },
        { "fire rate capped at 30", s => s.baseFixFirerate = 100, s => s.FinalFireRate, 30 },
        { "range capped at 50", s => s.baseFixRange = 60, s => s.FinalRange, 50 },
        { "splash capped at 25", s => s.baseFixSplash = 40, s => s.FinalSplashRange, 25 },
        { "splash share reads the capped radius", s => s.baseFixSplash = 40, s => s.FinalSplashPercentage, 2.9f },
        { "critical chance has no cap", s => s.turnFixCriticalRate = 2, s => s.FinalCriticalRate, 2.1f },
        { "a bonus below −1 floors attack at 0", s => s.attackIntensify = -3, s => s.FinalAttack, 0 },
        { "the next level's attack is not floored", s => s.attackIntensify = -3, s => s.NextAttack, -60 },
        { "the next level's fire rate is not capped", s => s.baseFixFirerate = 100, s => s.NextFirarate, 102 },
        { "the next level keeps the element bonus", s => s.BaseFireCount = 1, s => s.NextCriticalRate, 0.5f },
        { "targets: permanent and per-wave", s => { s.baseFixTargetCount = 1; s.turnFixTargetCount = 1; }, s => s.FinalTargetCount, 3 },
        { "bullet damage bonus: level, permanent, per-wave", s => { s.baseFixDamageIntensify = 0.5f; s.turnFixDamageBonus = 0.25f; }, s => s.FinalBulletDamageIntensify, 0.75f },
        { "frost resistance: permanent and per-wave", s => { s.baseFixFrostResist = 0.3f; s.turnFrostResist = 0.2f; }, s => s.FinalFrostResist, 0.5f },
        { "element-skill slots cap at 5", s => s.PrivateExtraSlot = 4, s => s.ElementSKillSlot, 5 },
    };

    [Theory]
    [MemberData(nameof(Figures))]
    public void Final_values_follow_levels_modifiers_elements_and_caps(string what, Action<StrategyBase> setUp, Func<StrategyBase, float> read, float expected)
    {
        StrategyBase s = Plain();
        setUp(s);
        // Compares within 1e-4, since sums such as 0.1 + 0.4 are not exact in floats; the label in
        // the message tells which row failed.
        Assert.True(MathF.Abs(expected - read(s)) < 1e-4f, $"{what}: {read(s)} instead of {expected}");
    }

    /// <summary>
    /// Tiers begin at 3, 5 and 7 elements, and counts beyond 7 stay at tier 3. In the table above,
    /// tiers 0 to 3 go with factors of 1, 2, 2.5 and 3 on each element's share.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(12, 3)]
    public void Element_counts_give_tiers_of_bonus(int count, int tier) => Assert.Equal(tier, StrategyBase.ElementTier(count));

    [Fact]
    public void The_shared_coordination_bonus_counts_only_up_to_its_cap()
    {
        // Both are class-wide, and a technology that an earlier battle took may have raised the cap.
        float cap = StrategyBase.coordinatorMaxIntensify;
        try
        {
            StrategyBase.coordinatorMaxIntensify = 1;
            StrategyBase.cooporativeAttackIntensify = 5;
            // The shared bonus is 5 but counts as 1, so attack is 10 × (1 + 1) = 20. Raising the
            // cap to 2 lets more of the same bonus through: 10 × 3 = 30.
            Assert.Equal(20, Plain().FinalAttack, 4);
            StrategyBase.coordinatorMaxIntensify = 2;
            Assert.Equal(30, Plain().FinalAttack, 4);
        }
        finally
        {
            // Runs even when an assertion fails. A bonus left in place would raise the attack of
            // strategies made by later tests, such as the 10 expected of a plain one.
            StrategyBase.coordinatorMaxIntensify = cap;
            StrategyBase.cooporativeAttackIntensify = 0;
        }
    }

    [Fact]
    public void Wave_end_zeroes_the_per_wave_values_before_the_skills_end_their_turn_and_keeps_the_rest()
    {
        StrategyBase s = Plain();
        var skill = new RecordingSkill();
        s.AddGlobalSkill(skill);
        s.turnFixAttack = 5;
        s.turnFixRange = 2;
        s.TempGoldCount = 3;
        s.turnSpeedIntensify = 1;
        s.TurnAttackIntensify = 1;
        s.baseFixAttack = 4;
        s.BaseWoodCount = 2;
        // Damage dealt in the turn is a statistic and not a modifier, so it has to outlive the
        // first clearing and go with the second.
        s.TurnDamage = 7;

        s.ClearTurnIntensify();

        // Attack is 10 + 4 and range 3: the permanent 4 counts, while the per-wave attack, range,
        // gold and bonus were gone before the hook ran.
        Assert.Equal((14f, 3), skill.AtEndTurn);
        // Temporary gold is dropped and permanent wood stays.
        Assert.Equal((0, 2), (s.GoldCount, s.WoodCount));
        Assert.Equal(7, s.TurnDamage);
        s.ClearTurnAnalysis();
        Assert.Equal(0, s.TurnDamage);
    }
}

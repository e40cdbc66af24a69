/*
 * Checks that a global technology changes the one turret kind it is meant for. The table test
 * lands a turret, adds the technology and reads a single figure from the turret's skill or
 * strategy. The boomerang test goes further and lets a battle run, to see the boost act on another
 * turret.
 */
using Amalgo.Tests.Turrets;
using Amalgo.Turrets;

namespace Amalgo.Tests.Composites;

/// <summary>The technologies of one kind reach into that kind's own skill or stat object.</summary>
public sealed class KindBoostTests
{
    /// <summary>
    /// Most figures are written as the plain value and what the technology adds or multiplies: 2.5
    /// + 1.5 gives a nuclear charge of 4, and 1.2 × 2 a spread of 2.4. "max" is the whole new
    /// limit, and "thaw" is a switch read as 1.
    /// </summary>
    public static TheoryData<string, GlobalSkillName, string, float> Boosts => new()
    {
        { "CONSTRUCTOR", GlobalSkillName.ConstructorBuff, "charge", 1 + 2 },
        { "NUCLEAR", GlobalSkillName.NuclearBuff, "charge", 2.5f + 1.5f },
        { "RAPIDER", GlobalSkillName.RapiderBuff, "max", 600 },
        { "SUPER", GlobalSkillName.SuperBuff, "bounce", 2 + 2 },
        { "CORE", GlobalSkillName.CoreBuff, "reach", 1 + 1 },
        { "BOMBARD", GlobalSkillName.BombardBuff, "shells", 3 + 3 },
        { "BOMBARD", GlobalSkillName.BombardBuff, "spread", 1.2f * 2 },
        { "BOOMERRANG", GlobalSkillName.BoomerrangBuff, "thaw", 1 },
    };

    [Theory]
    [MemberData(nameof(Boosts))]
    public void A_kind_technology_strengthens_its_kind(string kind, GlobalSkillName boost, string what, float expected)
    {
        using TurretField field = TurretField.Start();
        StrategyBase s = field.Land(kind, 3, 3).Strategy!;

        // The technology comes after the turret has landed, so it must reach turrets already on
        // the board.
        TurretSkillFactory.AddGlobalSkill(new GlobalSkillInfo(boost, false));

        // `what` picks the interface to read the figure through; a skill that does not implement
        // it fails on the cast. The thaw switch sits on the strategy itself, not on its skill.
        float actual = what switch
        {
            "charge" => ((IIntentValueSkill)s.TurretSkill!).IntentValue,
            "max" => ((IMaxValueSkill)s.TurretSkill!).MaxValue,
            "bounce" => ((IBounceTimeSkill)s.TurretSkill!).BounceTime,
            "reach" => ((IDetectRangeSkill)s.TurretSkill!).DetectRange,
            "shells" => ((IBombardSkill)s.TurretSkill!).BulletCount,
            "spread" => ((IBombardSkill)s.TurretSkill!).BulletOffset,
            _ => ((IUnfrostStrategy)s).UnfrostEffect ? 1 : 0,
        };
        Assert.Equal(expected, actual, 4);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_boosted_boomerang_thaws_the_frozen_turret_its_blade_passes(bool boosted, bool thawed)
    {
        using TurretField field = TurretField.Start();
        field.Land("BOOMERRANG", 0, 0);
        AmalgoTurret frozen = field.Land("SNIPER", 0, 2);
        if (boosted)
        {
            TurretSkillFactory.AddGlobalSkill(new GlobalSkillInfo(GlobalSkillName.BoomerrangBuff, false));
        }

        // The frost lasts 30 seconds and the test only 2, so the sniper cannot thaw just by
        // waiting.
        frozen.Frost(30, null);
        // The target stands behind the sniper in the same column, so the blade thrown at it from
        // the origin passes over the frozen turret.
        field.Dummy(0, 3);
        field.Seconds(2);

        Assert.Equal(thawed, frozen.Activated);
    }
}

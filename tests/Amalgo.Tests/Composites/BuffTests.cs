/*
 * Checks timed turret buffs and the registries that buffs and building skills are created from.
 * The buff test lands a real turret, adds a buff in two parts, reads the stat it feeds through
 * `Read`, and lets time pass until the stat is back at zero.
 */
using Amalgo.Tests.Turrets;
using Amalgo.Turrets;

namespace Amalgo.Tests.Composites;

public sealed class BuffTests
{
    [Theory]
    [InlineData(TurretBuffName.FirerateBuff, 12, 0.5f)]
    [InlineData(TurretBuffName.DamageBonusBuff, 3, 0.75f)]
    [InlineData(TurretBuffName.BasicCritBuff, 4, 0.2f)]
    public void A_buff_stacks_to_its_cap_and_ends_after_its_time(TurretBuffName name, int stacks, float gain)
    {
        using TurretField field = TurretField.Start();
        AmalgoTurret t = field.Land("SNIPER", 0, 0);
        StrategyBase s = t.Strategy!;
        float Read() => name switch
        {
            TurretBuffName.FirerateBuff => s.turnSpeedIntensify,
            TurretBuffName.DamageBonusBuff => s.turnFixDamageBonus,
            _ => s.turnFixCriticalRate,
        };

        // The second call adds the last stack with a shorter time, as in 11 stacks for 5 seconds
        // and then 1 for 1 second. One entry must hold all 12, and it must be gone after 1.2
        // seconds, so the newer time replaces the longer one.
        t.Buffable.AddBuff(new TurretBuffInfo(name, stacks - 1, 5));
        t.Buffable.AddBuff(new TurretBuffInfo(name, 1, 1));

        Assert.Single(t.Buffable.TurretBuffs);
        Assert.Equal(gain, Read(), 4);
        field.Seconds(1.2f);
        Assert.Empty(t.Buffable.TurretBuffs);
        Assert.Equal(0, Read(), 4);
    }

    [Fact]
    public void The_registries_hold_the_three_buffs_and_the_vault()
    {
        TurretBuffFactory.Initialize();
        // The repeated call must neither throw nor register anything twice; the count below stays
        // at three.
        TurretBuffFactory.Initialize();
        TurretSkillFactory.Initialize();
        Assert.Equal(3, TurretBuffFactory.TurretBuffDIC.Count);
        Assert.IsType<VaultSkill>(TurretSkillFactory.GetBuidlingSkill(BuildingSkillName.VAULTSKILL, false));
        Assert.Null(TurretSkillFactory.GetBuidlingSkill(BuildingSkillName.PRISM, false));
    }
}

using Amalgo.Data;
using Amalgo.Turrets;

namespace Amalgo.Tests.Turrets;

public class FiringTests
{
    [Fact]
    public void A_gold_turret_shoots_an_enemy_in_range()
    {
        using var field = TurretField.Start();
        ElementTurret turret = field.Land(ElementType.GOLD, 1, 0, 3);
        Dummy d = field.Dummy(1, 4);
        field.Seconds(2);
        Assert.Single(turret.targetList);
        Assert.True(d.Lost >= 20, $"lost {d.Lost}");
        Assert.Equal((long)d.Lost, turret.Strategy!.TotalDamage);
    }
}

/*
 * Lands a turret of each listed element through TurretField and checks that the element decides
 * the class, while the quality asked for, 3 here, reaches the turret unchanged.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Turrets;

namespace Amalgo.Tests.Turrets;

public class ElementKindTests
{
    [Theory]
    [InlineData(ElementType.GOLD, typeof(GoldTurret))]
    [InlineData(ElementType.WOOD, typeof(WoodTurret))]
    [InlineData(ElementType.WATER, typeof(WaterTurret))]
    [InlineData(ElementType.FIRE, typeof(FireTurret))]
    [InlineData(ElementType.DUST, typeof(DustTurret))]
    public void Each_element_makes_its_own_kind_of_turret_of_the_drawn_quality(ElementType element, Type kind)
    {
        using var field = TurretField.Start();
        ElementTurret turret = field.Land(element, 3, 0, 3);
        Assert.IsType(kind, turret);
        Assert.Equal(element, turret.Element);
        Assert.Equal(3, turret.Quality);
        // Landing must also enter the turret in the game manager's collection, which Land does not
        // do by its own hand.
        Assert.Contains(turret, GameManager.Required.elementTurrets.Behaviors);
    }
}

/*
 * Raises the turret's critical bonus for the wave as a wave starts; the sealed classes differ only
 * in which element's count sets the size.
 */
using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>Two fire and one other: critical hits grow with the count of the other element.</summary>
public abstract class FirePairSkill(ElementType other) : PairSkill(ElementType.FIRE, other)
{
    public override float KeyValue => 1;

    public override float KeyValue2 => 0.5f;

    public override string DisplayValue => Num(KeyValue);

    public override string DisplayValue2 => Rate(KeyValue2);

    public override void StartTurn2()
    {
        base.StartTurn2();
        // The count is read at this moment, so elements gained later in the wave add nothing here;
        // a count of 3 gives 0.5 * 3 = 1.5.
        strategy.turnFixCriticalPercentage += KeyValue2 * OtherCount;
    }
}

public sealed class CloseAttack() : FirePairSkill(ElementType.GOLD);

public sealed class FarSpeed() : FirePairSkill(ElementType.WOOD);

public sealed class LongSlow() : FirePairSkill(ElementType.WATER);

public sealed class FarSplash() : FirePairSkill(ElementType.DUST);

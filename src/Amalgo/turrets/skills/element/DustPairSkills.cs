/*
 * Adds a splash bonus at wave start, sized by the owner's count of the paired element; the sealed
 * kinds differ only in which element that is.
 */
using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>Two dust and one other: splash hits grow with the count of the other element.</summary>
public abstract class DustPairSkill(ElementType other) : PairSkill(ElementType.DUST, other)
{
    public override float KeyValue => 1;

    public override float KeyValue2 => 0.15f;

    public override string DisplayValue => Num(KeyValue);

    public override string DisplayValue2 => Rate(KeyValue2);

    public override void StartTurn2()
    {
        base.StartTurn2();
        // A count of 3 adds 0.45. The count is read now, so elements gained later do not raise
        // this addition, and running this stage twice adds it twice.
        strategy.turnFixSplashPercentage += KeyValue2 * OtherCount;
    }
}

public sealed class ConAttack() : DustPairSkill(ElementType.GOLD);

public sealed class ConFirerate() : DustPairSkill(ElementType.WOOD);

public sealed class StartSlow() : DustPairSkill(ElementType.WATER);

public sealed class SlowCritical() : DustPairSkill(ElementType.FIRE);

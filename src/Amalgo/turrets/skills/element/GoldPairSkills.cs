using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>Two gold and one other: at each wave start, +1 range for every two of the other element.</summary>
public abstract class GoldPairSkill(ElementType other) : PairSkill(ElementType.GOLD, other)
{
    public override float KeyValue => 1;

    public override float KeyValue2 => 2;

    public override string DisplayValue => Num(KeyValue2);

    public override string DisplayValue2 => Num(KeyValue);

    public override void StartTurn2()
    {
        base.StartTurn2();
        strategy.turnFixRange += OtherCount / (int)KeyValue2 * (int)KeyValue;
        strategy.Concrete?.GenerateRange();
    }

    // The wave's range is already zeroed: the detection shrinks back.
    public override void EndTurn()
    {
        base.EndTurn();
        strategy.Concrete?.GenerateRange();
    }
}

public sealed class TimeSpeed() : GoldPairSkill(ElementType.WOOD);

public sealed class HitSlow() : GoldPairSkill(ElementType.WATER);

public sealed class StartCritical() : GoldPairSkill(ElementType.FIRE);

public sealed class TimeSplash() : GoldPairSkill(ElementType.DUST);

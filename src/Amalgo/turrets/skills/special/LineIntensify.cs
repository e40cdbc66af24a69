using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>Coded fire, fire, wood: the range becomes a line for good, and while it is one each wave doubles the damage bonus.</summary>
public sealed class LineIntensify : ElementSkill
{
    public override List<int> InitElements => [13, 13, 11];

    public override float KeyValue => 1;

    public override string DisplayValue => Rate(KeyValue);

    public override void Build()
    {
        base.Build();
        strategy.RangeType = RangeType.Line;
        strategy.Concrete?.GenerateRange();
    }

    public override void StartTurn2()
    {
        base.StartTurn2();
        if (strategy.RangeType == RangeType.Line)
        {
            strategy.turnFixDamageBonus += strategy.FinalBulletDamageIntensify;
        }
    }
}

/*
 * Raises the turret's base target count when the skill is built, with no wave hook involved.
 */
namespace Amalgo.Turrets;

/// <summary>Three dust: two more targets at once, for good.</summary>
public sealed class RangeSplash : ElementSkill
{
    public override List<int> InitElements => [4, 4, 4];

    public override float KeyValue => 2;

    public override float KeyValue2 => 0.3f;

    public override string DisplayValue => Num(KeyValue);

    public override string DisplayValue2 => Rate(KeyValue2);

    public override void Build()
    {
        base.Build();
        // This adds to the current count, so a second Build would add two more.
        strategy.baseFixTargetCount += (int)KeyValue;
    }
}

/*
 * Raises the strategy's base frost resistance in Build, with no wave state; each call of Build
 * adds another 0.7.
 */
namespace Amalgo.Turrets;

/// <summary>Gold, wood, water: +70% frost resistance for good.</summary>
public sealed class RapidBase : ElementSkill
{
    public override List<int> InitElements => [0, 1, 2];

    public override float KeyValue => 0.7f;

    public override string DisplayValue => Rate(KeyValue);

    public override void Build()
    {
        base.Build();
        strategy.baseFixFrostResist += KeyValue;
    }
}

namespace Amalgo.Turrets;

/// <summary>Wood, water, dust: the turret's skill effects are doubled for good (+100% bullet effect).</summary>
public sealed class DoubleBullet : ElementSkill
{
    public override List<int> InitElements => [1, 2, 4];

    public override float KeyValue => 1;

    public override string DisplayValue => Rate(KeyValue);

    public override string DisplayValue3 => Word("WHENHIT");

    public override void Build()
    {
        base.Build();
        strategy.baseFixBulletEffectIntensify += KeyValue;
    }
}

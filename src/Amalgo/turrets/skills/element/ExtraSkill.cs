using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>Three water: each hit fills 3% of the target's frost bar, scaled by the bullet.</summary>
public sealed class ExtraSkill : ElementSkill
{
    public override List<int> InitElements => [2, 2, 2];

    public override float KeyValue => 0.03f;

    public override string DisplayValue => Rate(KeyValue);

    public override float Hit(float damage, IDamage target, Bullet bullet)
    {
        DamageStrategy ds = target.DamageStrategy;
        ds.ApplyFrost(ds.MaxFrost * KeyValue * bullet.BulletEffectIntensify);
        return damage;
    }
}

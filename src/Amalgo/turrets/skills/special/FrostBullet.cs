using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>Wood, water, fire: a hit on a target whose frost bar is at most half full frosts it a second time.</summary>
public sealed class FrostBullet : ElementSkill
{
    public override List<int> InitElements => [1, 2, 3];

    public override float KeyValue => 0.5f;

    public override float KeyValue2 => 2;

    public override string DisplayValue => Rate(KeyValue);

    public override string DisplayValue2 => Rate(KeyValue2);

    public override float Hit(float damage, IDamage target, Bullet bullet)
    {
        DamageStrategy ds = target.DamageStrategy;
        if (ds.CurrentFrost / ds.MaxFrost <= KeyValue)
        {
            ds.ApplyFrost(bullet.slowRate);
        }

        return damage;
    }
}

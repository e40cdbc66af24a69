using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>Three fire: each bullet's damage is scaled by a random factor from 25% to 400%, times the bullet's effect.</summary>
public sealed class RandomCritical : ElementSkill
{
    public override List<int> InitElements => [3, 3, 3];

    public override float KeyValue => 0.25f;

    public override float KeyValue2 => 4;

    public override string DisplayValue => Rate(KeyValue);

    public override string DisplayValue2 => Rate(KeyValue2);

    public override void AfterShoot(Bullet bullet, IDamage? target)
    {
        float e = bullet.BulletEffectIntensify;
        bullet.damageAdjust = Chance.Rules.Range(KeyValue * e, KeyValue2 * e);
    }
}

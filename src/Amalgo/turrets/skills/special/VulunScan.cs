using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>Coded three fire: +10% damage bonus for every 1% of its path the target has walked.</summary>
public sealed class VulunScan : ElementSkill
{
    public override List<int> InitElements => [13, 13, 13];

    public override float KeyValue => 0.01f;

    public override float KeyValue2 => 0.1f;

    public override string DisplayValue => Rate(KeyValue);

    public override string DisplayValue2 => Rate(KeyValue2);

    public override void AfterShoot(Bullet bullet, IDamage? target)
    {
        if (target is not null)
        {
            bullet.bulletDamageIntensify += target.DamageStrategy.PathProgress * 100 * KeyValue2 * bullet.BulletEffectIntensify;
        }
    }
}

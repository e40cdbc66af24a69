using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>Wood, fire, dust: against a target at half health or less, +200% critical damage.</summary>
public sealed class CritBase : ElementSkill
{
    public override List<int> InitElements => [1, 3, 4];

    public override float KeyValue => 0.5f;

    public override float KeyValue2 => 2;

    public override string DisplayValue => Rate(KeyValue);

    public override string DisplayValue2 => Rate(KeyValue2);

    public override void AfterShoot(Bullet bullet, IDamage? target)
    {
        if (target is not null && target.DamageStrategy.HealthPercent <= KeyValue)
        {
            bullet.criticalPercentage += KeyValue2;
        }
    }
}

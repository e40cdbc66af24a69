using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>Gold, water, fire: every shot at a frozen target is critical.</summary>
public sealed class PointStrike : ElementSkill
{
    public override List<int> InitElements => [0, 2, 3];

    public override void AfterShoot(Bullet bullet, IDamage? target)
    {
        if (target is not null && target.DamageStrategy.IsFrost)
        {
            bullet.isCritical = true;
        }
    }
}

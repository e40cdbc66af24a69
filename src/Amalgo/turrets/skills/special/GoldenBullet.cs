using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>Coded three gold: five bullets a wave, each with a bigger damage bonus than the last; then the turret holds.</summary>
public sealed class GoldenBullet : ElementSkill
{
    public override List<int> InitElements => [10, 10, 10];

    public override float KeyValue => 1;

    public override float KeyValue2 => 5;

    public float initMaxFirerate { get; private set; }

    public int shootCount { get; private set; }

    public bool triggered { get; private set; }

    public override string DisplayValue => Rate(KeyValue);

    public override string DisplayValue2 => Num(KeyValue2);

    public override void StartTurn()
    {
        base.StartTurn();
        if (!triggered)
        {
            triggered = true;
            initMaxFirerate = strategy.maxFirerate;
            shootCount = 0;
        }
    }

    public override void AfterShoot(Bullet bullet, IDamage? target)
    {
        shootCount++;
        float v = bullet.BulletEffectIntensify * KeyValue * shootCount;
        strategy.turnFixDamageBonus += v;
        bullet.bulletDamageIntensify += v;
        if (shootCount == (int)KeyValue2)
        {
            strategy.maxFirerate = 0;
        }
    }

    public override void EndTurn()
    {
        base.EndTurn();

        // Only a wave that took the cap gives it back: a turret that never started one keeps its own.
        if (triggered)
        {
            strategy.maxFirerate = initMaxFirerate;
        }

        triggered = false;
    }
}

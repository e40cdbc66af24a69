using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>Three wood: each shot adds a little fire rate for the wave, until 0.8 has been added.</summary>
public sealed class SameTarget : ElementSkill
{
    public override List<int> InitElements => [1, 1, 1];

    public override float KeyValue => 0.005f;

    public override float KeyValue2 => 0.8f;

    public float intensifiedValue { get; private set; }

    public override string DisplayValue => Num(KeyValue);

    public override string DisplayValue2 => Num(KeyValue2);

    // Before the bullet takes the turret's values: the shot that adds fires with it.
    public override void Shoot(IDamage? target, Bullet bullet)
    {
        if (intensifiedValue < KeyValue2)
        {
            float add = KeyValue * TurretEffect;
            strategy.turnFixSpeed += add;
            intensifiedValue += add;
        }
    }

    public override void EndTurn()
    {
        base.EndTurn();
        intensifiedValue = 0;
    }
}

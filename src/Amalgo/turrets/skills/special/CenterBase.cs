/*
 * Keeps a decaying attack bonus. Shoot adds the same amount to the strategy's turnFixAttack and to
 * intensifiedValue, and Tick takes the same loss from both, so this skill's part stays known apart
 * from other bonuses.
 */
using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>Gold, wood, fire: each shot adds attack for the wave, and the gain decays by 10% of itself a second.</summary>
public sealed class CenterBase : ElementSkill
{
    public override List<int> InitElements => [0, 1, 3];

    public override float KeyValue => 15;

    public override float KeyValue2 => 0.1f;

    public float intensifiedValue { get; private set; }

    public float reduce { get; private set; }

    public override string DisplayValue => Num(KeyValue);

    public override string DisplayValue2 => Rate(KeyValue2);

    public override void StartTurn2()
    {
        IsFinish = false;
        Duration = 9999;
    }

    public override void Shoot(IDamage? target, Bullet bullet)
    {
        float add = KeyValue * TurretEffect;
        strategy.turnFixAttack += add;
        intensifiedValue += add;
    }

    public override void Tick(float delta)
    {
        base.Tick(delta);
        // The loss is proportional to the gain, so the bonus levels off: with TurretEffect 1 and
        // two shots a second, 30 gained balances 10% of 300.
        reduce = intensifiedValue * KeyValue2 * delta;
        strategy.turnFixAttack -= reduce;
        intensifiedValue -= reduce;
    }

    public override void EndTurn()
    {
        base.EndTurn();
        intensifiedValue = 0;
        reduce = 0;
    }
}

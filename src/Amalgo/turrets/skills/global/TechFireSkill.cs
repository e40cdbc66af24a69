using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>+1 range for good (abnormal +2, but shots closer than 3.5 cells lose 50% damage bonus).</summary>
public sealed class TechFireSkill : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.TechFireSkill;

    public override float KeyValue => 1;

    public override float KeyValue2 => 0.5f;

    public override float KeyValue3 => 2;

    /// <summary>Cells under which the abnormal form weakens a shot.</summary>
    public const float Near = 3.5f;

    public bool detensified { get; private set; }

    public override void Build()
    {
        strategy.baseFixRange += (int)(IsAbnormal ? KeyValue3 : KeyValue);
        strategy.Concrete?.GenerateRange();
    }

    // Before the bullet takes the turret's values, so this shot already has the change.
    public override void Shoot(IDamage? target, Bullet bullet)
    {
        if (!IsAbnormal)
        {
            return;
        }

        float distance = bullet.GetTargetDistance();
        if (distance < Near && !detensified)
        {
            strategy.turnFixDamageBonus -= KeyValue2;
            detensified = true;
        }
        else if (distance >= Near && detensified)
        {
            strategy.turnFixDamageBonus += KeyValue2;
            detensified = false;
        }
    }

    public override void EndTurn()
    {
        base.EndTurn();
        detensified = false;
    }
}

/*
 * Grants a lasting fire rate gain in the normal form, while the abnormal form pays frost
 * resistance once in Build and then sets a wave bonus from each shot's distance. The share last
 * added is kept in intensifyValue, which Shoot replaces and EndTurn clears.
 */
using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>+60% fire rate for good; abnormal, −25% frost resistance and +15% fire rate per cell of the last shot's distance.</summary>
public sealed class RapidBuff : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.RapidBuff;

    public override float KeyValue => 0.6f;

    public override float KeyValue2 => 0.25f;

    public override float KeyValue3 => 0.15f;

    public float intensifyValue { get; private set; }

    public float intensifyDistance { get; private set; }

    public override void Build()
    {
        if (IsAbnormal)
        {
            strategy.baseFixFrostResist -= KeyValue2;
        }
        else
        {
            strategy.firerateIntensify += KeyValue;
        }
    }

    public override void Shoot(IDamage? target, Bullet bullet)
    {
        if (!IsAbnormal)
        {
            return;
        }

        // The previous shot's share comes out first, so shares replace one another instead of
        // piling up: 4 cells give 0.6, then 2 cells leave 0.3.
        strategy.turnSpeedIntensify -= intensifyValue;
        intensifyDistance = bullet.GetTargetDistance();
        intensifyValue = intensifyDistance * KeyValue3;
        strategy.turnSpeedIntensify += intensifyValue;
    }

    public override void EndTurn()
    {
        base.EndTurn();
        // A leftover here would be subtracted by the next wave's first shot.
        intensifyValue = 0;
        intensifyDistance = 0;
    }
}

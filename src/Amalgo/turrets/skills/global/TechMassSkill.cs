/*
 * Applies a fixed change in Build, attack for the normal form or a range cap for the abnormal one.
 * Detect then keeps the abnormal attack bonus in step with GameRes.TotalLandedAmalgo.
 */
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>+100% attack for good; abnormal, range at most 5 and +8% attack for every composite landed in the battle.</summary>
public sealed class TechMassSkill : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.TechMassSkill;

    public override float KeyValue => 1;

    public override float KeyValue2 => 5;

    public override float KeyValue3 => 0.08f;

    public float intensifiedValue { get; private set; }

    public override void Build()
    {
        if (IsAbnormal)
        {
            strategy.maxRange = (int)KeyValue2;
        }
        else
        {
            strategy.attackIntensify += KeyValue;
        }
    }

    public override void Detect()
    {
        if (!IsAbnormal)
        {
            return;
        }

        // The old share is removed before the new one is added, so repeated calls do not
        // accumulate: going from 3 landed to 5 turns 0.24 into 0.4.
        strategy.attackIntensify -= intensifiedValue;
        intensifiedValue = KeyValue3 * GameRes.TotalLandedAmalgo;
        strategy.attackIntensify += intensifiedValue;
    }
}

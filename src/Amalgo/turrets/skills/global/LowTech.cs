namespace Amalgo.Turrets;

/// <summary>Turrets of rarity 3 or lower gain damage bonus for good; abnormal, rarer ones lose some.</summary>
public sealed class LowTech : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.LowTech;

    public override float KeyValue => IsAbnormal ? 0.8f : 0.5f;

    public override float KeyValue2 => IsAbnormal ? 0.5f : 0;

    public override void Build()
    {
        if (strategy.Attribute.Rare > 3)
        {
            strategy.baseFixDamageIntensify -= KeyValue2;
        }
        else
        {
            strategy.baseFixDamageIntensify += KeyValue;
        }
    }
}

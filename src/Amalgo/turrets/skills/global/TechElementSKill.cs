namespace Amalgo.Turrets;

/// <summary>At each wave start, +1 to three random elements for the wave; abnormal, +1 to every element the turret has.</summary>
public sealed class TechElementSKill : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.TechElementSkill;

    public override float KeyValue => 3;

    public override float KeyValue2 => 6;

    public override float KeyValue3 => 1;

    public override void StartTurn()
    {
        StrategyBase s = strategy;
        if (!IsAbnormal)
        {
            s.GainRandomTempElement((int)KeyValue);
            return;
        }

        int add = (int)KeyValue3;
        s.TempGoldCount += s.GoldCount > 0 ? add : 0;
        s.TempWoodCount += s.WoodCount > 0 ? add : 0;
        s.TempWaterCount += s.WaterCount > 0 ? add : 0;
        s.TempFireCount += s.FireCount > 0 ? add : 0;
        s.TempDustCount += s.DustCount > 0 ? add : 0;
    }
}

namespace Amalgo.Turrets;

/// <summary>One grant of a run-wide skill, as rules and technologies make it; a technology turns its own grant abnormal.</summary>
public sealed class GlobalSkillInfo(GlobalSkillName skillName, bool isAbnomral)
{
    public GlobalSkillName SkillName { get; } = skillName;

    public bool IsAbnormal { get; set; } = isAbnomral;
}

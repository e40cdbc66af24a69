namespace Amalgo.Turrets;

/// <summary>One grant of a run-wide skill, as rules and technologies make it.</summary>
public sealed class GlobalSkillInfo(GlobalSkillName skillName, bool isAbnomral)
{
    public GlobalSkillName SkillName { get; } = skillName;

    public bool IsAbnormal { get; } = isAbnomral;
}

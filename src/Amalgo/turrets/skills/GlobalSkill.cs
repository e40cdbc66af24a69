namespace Amalgo.Turrets;

/// <summary>A run-wide skill that technologies and rules grant to every composite turret.</summary>
public abstract class GlobalSkill : TurretSkill
{
    /// <summary>The registry key.</summary>
    public abstract GlobalSkillName GlobalSkillName { get; }

    /// <summary>The abnormal variant of the grant.</summary>
    public bool IsAbnormal { get; set; }
}

namespace Amalgo.Turrets;

/// <summary>The building skills by name.</summary>
public enum BuildingSkillName
{
    VAULTSKILL = 0,
    AMPLIFIER = 1,
    PRISM = 2,
    TELEPORTOR = 3,
    BOUNTY = 4,
}

/// <summary>A building's skill, registered under its name.</summary>
public abstract class BuildingSkill : TurretSkill
{
    public abstract BuildingSkillName BuildingSkillName { get; }

    public virtual bool IsAbnormalBuilding { get; set; }

    public virtual void MainFuncCallBack()
    {
    }
}

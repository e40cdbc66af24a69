namespace Amalgo.Turrets;

public enum BuildingSkillName
{
    VAULTSKILL,
    AMPLIFIER,
    PRISM,
    TELEPORTOR,
    BOUNTY,
}

/// <summary>A skill of a building; registered, though the buildings act through their kind skills.</summary>
public abstract class BuildingSkill : TurretSkill
{
    public abstract BuildingSkillName BuildingName { get; }
}

public sealed class VaultSkill : BuildingSkill
{
    public override BuildingSkillName BuildingName => BuildingSkillName.VAULTSKILL;
}

/// <summary>The building-skill registry.</summary>
public static class BuildingSkills
{
    public static Dictionary<BuildingSkillName, Func<BuildingSkill>> BuildingSkillDIC { get; } = new()
    {
        [BuildingSkillName.VAULTSKILL] = () => new VaultSkill(),
    };

    public static BuildingSkill? GetBuidlingSkill(BuildingSkillName name) =>
        BuildingSkillDIC.TryGetValue(name, out Func<BuildingSkill>? make) ? make() : null;
}

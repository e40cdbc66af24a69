namespace Amalgo.Turrets;

/// <summary>The one building skill that has a kind; the buildings act through their own kind skills.</summary>
public sealed class VaultSkill : BuildingSkill
{
    public override BuildingSkillName BuildingSkillName => BuildingSkillName.VAULTSKILL;
}

/// <summary>The building skills join the skill registry.</summary>
public static partial class TurretSkillFactory
{
    static partial void BuildingKinds(List<Func<BuildingSkill>> kinds) => kinds.Add(() => new VaultSkill());
}

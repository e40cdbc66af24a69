using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>Creates skills by key from tables filled once at start-up.</summary>
public static class TurretSkillFactory
{
    static TurretSkillFactory() => InitialSkills.Register(TurretSkillDIC);

    /// <summary>The composite kinds' own skills.</summary>
    public static Dictionary<AmalgoTurretName, Func<TurretSkill>> TurretSkillDIC { get; } = [];

    /// <summary>A new kind skill, or none when the kind has none.</summary>
    public static TurretSkill? GetInitialSkill(AmalgoTurretName id) => TurretSkillDIC.TryGetValue(id, out Func<TurretSkill>? make) ? make() : null;

    /// <summary>The element skill of a recipe's element codes; none until the element skills are registered.</summary>
    public static ElementSkill? GetElementSkill(IReadOnlyList<int> elements)
    {
        Log.Warn("没有这个元素技能: " + string.Join(",", elements));
        return null;
    }
}

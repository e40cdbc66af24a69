using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>Creates skills by key from tables filled once at start-up.</summary>
public static class TurretSkillFactory
{
    /// <summary>The composite kinds' own skills.</summary>
    public static Dictionary<AmalgoTurretName, Func<TurretSkill>> TurretSkillDIC { get; } = [];

    /// <summary>A new kind skill, or none when the kind has none.</summary>
    public static TurretSkill? GetInitialSkill(AmalgoTurretName id) => TurretSkillDIC.TryGetValue(id, out Func<TurretSkill>? make) ? make() : null;
}

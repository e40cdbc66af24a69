namespace Amalgo.Turrets;

/// <summary>The composite kinds' own skills join the skill registry.</summary>
public static partial class TurretSkillFactory
{
    static partial void InitialKinds(List<Func<TurretSkill>> kinds)
    {
        var table = new Dictionary<Data.AmalgoTurretName, Func<TurretSkill>>();
        InitialSkills.Register(table);
        kinds.AddRange(table.Values);
    }
}

using Amalgo.Data;
using Amalgo.Turrets;

namespace Amalgo.Progress;

/// <summary>
/// A technology that grants a run-wide turret skill. Its display values read the skill's key values, each written as
/// a rate ('p'), a number ('n') or left out ('-') by the kind's three-letter form.
/// </summary>
public abstract class SkillTechnology(TechnologyName name, GlobalSkillName skill, string forms, bool add = true,
    AmalgoTurretName binding = AmalgoTurretName.None) : Technology
{
    public override TechnologyName TechnologyName => name;

    public override bool Add => add;

    public override AmalgoTurretName AmalgoBinding => binding;

    public GlobalSkillName GlobalSkillName => skill;

    public override string DisplayValue1 => Show(0, m_Skill?.KeyValue ?? 0);

    public override string DisplayValue2 => Show(1, m_Skill?.KeyValue2 ?? 0);

    public override string DisplayValue3 => Show(2, m_Skill?.KeyValue3 ?? 0);

    public override void InitializeTech()
    {
        m_SkillInfo = new GlobalSkillInfo(skill, IsAbnormal);
        m_Skill = TurretSkillFactory.GetGlobalSkill(m_SkillInfo);
    }

    string Show(int place, float value) => forms[place] switch
    {
        'p' => P(value),
        'n' => N(value),
        _ => "",
    };
}

/// <summary>A skill whose grant changes what every turret sees at once: each turret re-runs its detect stage.</summary>
public abstract class DetectSkillTechnology(TechnologyName name, GlobalSkillName skill, string forms) : SkillTechnology(name, skill, forms, false)
{
    public override bool HasAbnormalEffect => true;

    public override void OnGet()
    {
        base.OnGet();
        Board.GameManager.Instance?.TriggerDetectSkills();
    }
}

/// <summary>+damage for every composite; abnormal, it grows with the composites beside each and falls without them.</summary>
public sealed class TechCombat() : DetectSkillTechnology(TechnologyName.TECHCOMBAT, GlobalSkillName.TechCombatSkill, "ppp")
{
    // The description names the penalty before the neighbour bonus.
    public override string DisplayValue2 => P(m_Skill?.KeyValue3 ?? 0);

    public override string DisplayValue3 => P(m_Skill?.KeyValue2 ?? 0);
}

public sealed class TechMass() : DetectSkillTechnology(TechnologyName.TECHMASS, GlobalSkillName.TechMassSkill, "pnp");

public sealed class TechFire() : SkillTechnology(TechnologyName.TECHFIRE, GlobalSkillName.TechFireSkill, "npn", false)
{
    public override bool HasAbnormalEffect => true;

    public override string DisplayValue4 => N(TechFireSkill.Near);
}

public sealed class TechElement() : SkillTechnology(TechnologyName.TECHELEMENT, GlobalSkillName.TechElementSkill, "nnn", false)
{
    public override bool HasAbnormalEffect => true;
}

public sealed class TechRadpid() : SkillTechnology(TechnologyName.TECHRAPID, GlobalSkillName.RapidBuff, "ppp", false)
{
    public override bool HasAbnormalEffect => true;
}

public sealed class TechA() : SkillTechnology(TechnologyName.TECHA, GlobalSkillName.TechABuff, "n--");

public sealed class TechB() : SkillTechnology(TechnologyName.TECHB, GlobalSkillName.TechBBuff, "n--");

public sealed class TechC() : SkillTechnology(TechnologyName.TECHC, GlobalSkillName.TechCBuff, "n--");

public sealed class TechD() : SkillTechnology(TechnologyName.TECHD, GlobalSkillName.TechDBuff, "n--");

public sealed class TechE() : SkillTechnology(TechnologyName.TECHE, GlobalSkillName.TechEBuff, "n--");

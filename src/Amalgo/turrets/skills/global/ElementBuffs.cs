/*
 * Adds one to the base count of a fixed element when the skill is built; the sealed classes only
 * pair an element with its skill name.
 */
using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>One more of an element for good.</summary>
public abstract class ElementBuff(ElementType element, GlobalSkillName name) : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => name;

    public override float KeyValue => 1;

    /// <summary>
    /// The cast ties this to the numeric values of ElementType; AllElement passes 0 to 4 to the
    /// same method.
    /// </summary>
    public override void Build() => strategy.AddBaseElement((int)element, (int)KeyValue);
}

public sealed class TechABuff() : ElementBuff(ElementType.GOLD, GlobalSkillName.TechABuff);

public sealed class TechBBuff() : ElementBuff(ElementType.WOOD, GlobalSkillName.TechBBuff);

public sealed class TechCBuff() : ElementBuff(ElementType.WATER, GlobalSkillName.TechCBuff);

public sealed class TechDBuff() : ElementBuff(ElementType.FIRE, GlobalSkillName.TechDBuff);

public sealed class TechEBuff() : ElementBuff(ElementType.DUST, GlobalSkillName.TechEBuff);

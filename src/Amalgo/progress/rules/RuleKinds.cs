using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.Progress;

/// <summary>A rule that gives every enemy of the battle one stack of a buff as it spawns.</summary>
public abstract class EnemyBuffRule(RuleName name, EnemyBuffName buff) : Rule
{
    public override RuleName RuleName => name;

    public override void OnGameLoad() => EnemyBuffFactory.GlobalBuffs.Add(new BuffInfo(buff, 1, false));
}

/// <summary>A rule that grants every composite turret of the battle a run-wide skill.</summary>
public abstract class GlobalSkillRule(RuleName name, GlobalSkillName skill) : Rule
{
    public override RuleName RuleName => name;

    public override void OnGameLoad() => TurretSkillFactory.AddGlobalSkill(new GlobalSkillInfo(skill, false));
}

/// <summary>A rule that lays one revealed special trap in a gap of the start area.</summary>
public abstract class SpecialTrapRule(RuleName name, string trap, int y) : Rule
{
    public override RuleName RuleName => name;

    public override void OnGameInit()
    {
        if (ConstructHelper.GetSpecificTrap(trap) is not { } tile)
        {
            return;
        }

        tile.Node.Position = new Vector3(0, y, 0);
        tile.TileLanded();
        (tile.Content as TrapContent)?.RevealTrap();
    }
}

public sealed class MicroRule : Rule
{
    public override RuleName RuleName => RuleName.RULE_MICRO;

    public override void BeforeGameLoad() => GameRes.GroundSize = 15;
}

public sealed class MacroRule : Rule
{
    public override RuleName RuleName => RuleName.RULE_MACRO;

    public override bool Add => false;

    public override void OnGameLoad() => GameRes.GroundSize = 35;
}

public sealed class ColdRule : Rule
{
    public override RuleName RuleName => RuleName.RULE_COLD;

    public override bool Add => false;

    public override void OnGameLoad()
    {
        GameRes.EnemyFrostResist -= 1;
        GameRes.TurretFrostResist -= 1;
    }
}

public sealed class TrapRule : Rule
{
    public override RuleName RuleName => RuleName.RULE_TRAP;

    public override void OnGameLoad() => GameRes.TrapIntensify += 0.5f;
}

public sealed class ReverseRule : Rule
{
    public override RuleName RuleName => RuleName.RULE_REVERSE;

    public override void BeforeGameLoad() => GameRes.Reverse = true;
}

public sealed class AmountRule : Rule
{
    public override RuleName RuleName => RuleName.RULE_AMOUNT;

    public override void OnGameLoad() => GameRes.EnemyAmoundAdjust += 1;
}

public sealed class HeavyRule : Rule
{
    public override RuleName RuleName => RuleName.RULE_HEAVY;

    public override void OnGameLoad() => GameRes.EnemyIntensifyAdjust += 1;
}

public sealed class RichRule : Rule
{
    public override RuleName RuleName => RuleName.RULE_RICH;

    public override bool Add => false;

    public override void OnGameLoad() => GameRes.CoinAdjust += 1;
}

public sealed class RuleIncrease : Rule
{
    public override RuleName RuleName => RuleName.RULE_INCREASE;

    public override bool Add => false;

    public override void OnGameLoad() => GameRes.IntentLineID = 2;
}

public sealed class RuleDecrease : Rule
{
    public override RuleName RuleName => RuleName.RULE_DECREASE;

    public override bool Add => false;

    public override void OnGameLoad() => GameRes.IntentLineID = 1;
}

public sealed class RuleChip : Rule
{
    public override RuleName RuleName => RuleName.RULE_CHIP;

    public override void OnGameLoad() => GameRes.SkillChipInterval -= 10;
}

public sealed class StrikeRule() : EnemyBuffRule(RuleName.RULE_STRIKE, EnemyBuffName.RuleStrikeBuff);

public sealed class RuleFast() : EnemyBuffRule(RuleName.RULE_FAST, EnemyBuffName.RuleFastBuff);

public sealed class RuleTileRecover() : EnemyBuffRule(RuleName.RULE_TILERECOVER, EnemyBuffName.TileRecover);

public sealed class RuleAirborne() : EnemyBuffRule(RuleName.RULE_AIRBORNE, EnemyBuffName.RuleAirborneBuff)
{
    public override bool Add => false;
}

public sealed class RuleResist() : EnemyBuffRule(RuleName.RULE_RESTORE, EnemyBuffName.RuleRestoreBuff)
{
    public override bool Add => false;
}

public sealed class RuleFrost() : GlobalSkillRule(RuleName.RULE_FROST, GlobalSkillName.RuleFrostBuff)
{
    public override bool Add => false;
}

public sealed class RuleForbid() : GlobalSkillRule(RuleName.RULE_FORBID, GlobalSkillName.FirerateLimit)
{
    public override bool Add => false;
}

public sealed class RuleFixFirerate() : GlobalSkillRule(RuleName.RULE_FIXFIRERATE, GlobalSkillName.FixFirerate);

public sealed class RuleDistanceDamage() : GlobalSkillRule(RuleName.RULE_DISTANCEDAMAGE, GlobalSkillName.TileBaseDamage);

public sealed class RuleStartDamage() : GlobalSkillRule(RuleName.RULE_STARTDAMAGE, GlobalSkillName.StartTileDamage);

public sealed class RuleLongRange() : GlobalSkillRule(RuleName.RULE_LONGRANGE, GlobalSkillName.LongRange);

public sealed class RuleFixRange() : GlobalSkillRule(RuleName.RULE_FIXRANGE, GlobalSkillName.FixRange);

public sealed class RuleIceBreak() : GlobalSkillRule(RuleName.RULE_ICEBREAK, GlobalSkillName.IceBreak);

public sealed class RuleElement() : GlobalSkillRule(RuleName.RULE_ELEMENT, GlobalSkillName.AllElement);

public sealed class RuleFarDamage() : GlobalSkillRule(RuleName.RULE_FARDAMAGE, GlobalSkillName.FarDamage);

public sealed class RuleCloseDamage() : GlobalSkillRule(RuleName.RULE_CLOSEDAMAGE, GlobalSkillName.CloseDamage);

public sealed class RuleFixSplash() : GlobalSkillRule(RuleName.RULE_FIXSPLASH, GlobalSkillName.FixSplash);

public sealed class RuleBonusTrap() : SpecialTrapRule(RuleName.RULE_BONUSTRAP, "BONUSTRAP", 1);

public sealed class RuleMarkTrap() : SpecialTrapRule(RuleName.RULE_MARKTRAP, "MARKTRAP", -1)
{
    public override bool Add => false;
}

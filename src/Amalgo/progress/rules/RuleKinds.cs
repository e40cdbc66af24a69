/*
 * Changes a battle through rules that write to shared run state or register an effect when a load
 * or init hook runs. Simple rules set or adjust a GameRes field themselves; the others pass their
 * settings to one of three bases, which adds an enemy buff, grants a turret skill or lays a trap.
 * Adjusting rules use += or -= and so combine with other contributions, while assigning rules
 * leave only the last write standing. No rule here undoes its change, so a new battle must start
 * from reset state.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Turrets;
using Amalgo.UI;

namespace Amalgo.Progress;

/// <summary>A rule that gives every enemy of the battle one stack of a buff as it spawns.</summary>
public abstract class EnemyBuffRule(RuleName name, EnemyBuffName buff) : Rule
{
    public override RuleName RuleName => name;

    /// <summary>
    /// The rule keeps no state of its own and never takes this entry out again; it stays in the
    /// shared GlobalBuffs until something else clears it.
    /// </summary>
    public override void OnGameLoad() => EnemyBuffFactory.GlobalBuffs.Add(new BuffInfo(buff, 1, false));

    /// <summary>The buff's first and second key values, for the description.</summary>
    protected (float Key, float Key2) BuffValues => EnemyBuffFactory.GetBuff(buff) is { } b ? (b.KeyValue, b.KeyValue2) : (0, 0);
}

/// <summary>A rule that grants every composite turret of the battle a run-wide skill.</summary>
public abstract class GlobalSkillRule(RuleName name, GlobalSkillName skill) : Rule
{
    public override RuleName RuleName => name;

    /// <summary>
    /// The false is the abnormal flag that SkillTechnology fills from IsAbnormal, so a rule grants
    /// the normal form of the skill. SkillValues asks for the same form, which keeps the
    /// description in step with the grant.
    /// </summary>
    public override void OnGameLoad() => TurretSkillFactory.AddGlobalSkill(new GlobalSkillInfo(skill, false));

    /// <summary>The skill's first and second key values, for the description.</summary>
    protected (float Key, float Key2) SkillValues =>
        TurretSkillFactory.GetGlobalSkill(new GlobalSkillInfo(skill, false)) is { } s ? (s.KeyValue, s.KeyValue2) : (0, 0);
}

/// <summary>A rule that lays one revealed special trap in a gap of the start area.</summary>
public abstract class SpecialTrapRule(RuleName name, string trap, int y) : Rule
{
    public override RuleName RuleName => name;

    public override void OnGameInit()
    {
        // The trap is looked up by its name string; when no tile comes back, the battle goes on
        // without the trap and without a message.
        if (ConstructHelper.GetSpecificTrap(trap) is not { } tile)
        {
            return;
        }

        // The position is set before landing so that the tile lands on its own cell. The rules
        // below use y = 1 and y = -1, so both traps can be laid in one battle without sharing a
        // cell.
        tile.Node.Position = new Vector3(0, y, 0);
        // Landing comes before the reveal. The cast after it gives null for content that is not a
        // TrapContent, and such a tile lands without being revealed.
        tile.TileLanded();
        (tile.Content as TrapContent)?.RevealTrap();
    }
}

public sealed class MicroRule : Rule
{
    const int Size = 15;

    public override RuleName RuleName => RuleName.RULE_MICRO;

    public override string[] TextValues => [Num.Show(Size), Num.Show(GameRes.StandardGroundSize)];

    /// <summary>
    /// An assignment, not an adjustment: MacroRule writes the same field from OnGameLoad, so with
    /// both rules in a battle the later write decides the size.
    /// </summary>
    public override void BeforeGameLoad() => GameRes.GroundSize = Size;
}

public sealed class MacroRule : Rule
{
    public override RuleName RuleName => RuleName.RULE_MACRO;

    const int Size = 35;

    public override bool Add => false;

    public override string[] TextValues => [Num.Show(Size)];

    public override void OnGameLoad() => GameRes.GroundSize = Size;
}

public sealed class ColdRule : Rule
{
    public override RuleName RuleName => RuleName.RULE_COLD;

    public override bool Add => false;

    const float Longer = 1;

    public override string[] TextValues => [Num.Percent(Longer)];

    public override void OnGameLoad()
    {
        // Resistance is subtracted from 1 to scale a freeze, so lowering it makes frost last
        // longer.
        GameRes.EnemyFrostResist -= Longer;
        // ConcreteContent.Frost multiplies the time by 1 - FinalFrostResist - TurretFrostResist.
        // With no other resistance, this rule makes that 1 - 0 + 1 = 2, and a 3 s freeze lasts 6
        // s, the 100% more that the text states.
        GameRes.TurretFrostResist -= Longer;
    }
}

public sealed class TrapRule : Rule
{
    public override RuleName RuleName => RuleName.RULE_TRAP;

    /// <summary>
    /// A fraction, not a percentage: 0.5 is added to TrapIntensify and reads as 50% in the
    /// description.
    /// </summary>
    const float Stronger = 0.5f;

    public override string[] TextValues => [Num.Percent(Stronger)];

    public override void OnGameLoad() => GameRes.TrapIntensify += Stronger;
}

public sealed class ReverseRule : Rule
{
    public override RuleName RuleName => RuleName.RULE_REVERSE;

    /// <summary>
    /// Only ever switches the flag on; a battle without this rule relies on Reverse being false
    /// already.
    /// </summary>
    public override void BeforeGameLoad() => GameRes.Reverse = true;
}

public sealed class AmountRule : Rule
{
    public override RuleName RuleName => RuleName.RULE_AMOUNT;

    const float More = 1;

    public override string[] TextValues => [Num.Percent(More)];

    /// <summary>
    /// Adds 1 to the running value, so increases from elsewhere are kept and the text reads 100%.
    /// </summary>
    public override void OnGameLoad() => GameRes.EnemyAmoundAdjust += More;
}

public sealed class HeavyRule : Rule
{
    public override RuleName RuleName => RuleName.RULE_HEAVY;

    const float Tougher = 1;

    public override string[] TextValues => [Num.Percent(Tougher)];

    public override void OnGameLoad() => GameRes.EnemyIntensifyAdjust += Tougher;
}

public sealed class RichRule : Rule
{
    public override RuleName RuleName => RuleName.RULE_RICH;

    public override bool Add => false;

    const float More = 1;

    public override string[] TextValues => [Num.Percent(More)];

    public override void OnGameLoad() => GameRes.CoinAdjust += More;
}

/// <summary>
/// Shares IntentLineID with RuleDecrease, which writes 1 where this writes 2. The field holds one
/// value, so the two cannot both be in effect. Both descriptions quote the same
/// IntentLine.Strength.
/// </summary>
public sealed class RuleIncrease : Rule
{
    public override RuleName RuleName => RuleName.RULE_INCREASE;

    public override bool Add => false;

    public override string[] TextValues => [Num.Percent(IntentLine.Strength)];

    public override void OnGameLoad() => GameRes.IntentLineID = 2;
}

public sealed class RuleDecrease : Rule
{
    public override RuleName RuleName => RuleName.RULE_DECREASE;

    public override bool Add => false;

    public override string[] TextValues => [Num.Percent(IntentLine.Strength)];

    public override void OnGameLoad() => GameRes.IntentLineID = 1;
}

public sealed class RuleChip : Rule
{
    public override RuleName RuleName => RuleName.RULE_CHIP;

    const int Sooner = 10;

    /// <summary>
    /// The text compares the standard interval less 10 with the standard itself, while the effect
    /// takes 10 off the running SkillChipInterval. The two agree as long as nothing else has moved
    /// that interval.
    /// </summary>
    public override string[] TextValues =>
        [Num.Show(GameRes.StandardSkillChipInterval - Sooner), Num.Show(GameRes.StandardSkillChipInterval)];

    public override void OnGameLoad() => GameRes.SkillChipInterval -= Sooner;
}

public sealed class StrikeRule() : EnemyBuffRule(RuleName.RULE_STRIKE, EnemyBuffName.RuleStrikeBuff)
{
    /// <summary>
    /// Both values are read from the buff itself, so retuning the buff updates the text; a buff
    /// that is not found shows as 0.
    /// </summary>
    public override string[] TextValues => [Num.Show(BuffValues.Key), Num.Show(BuffValues.Key2)];
}

public sealed class RuleFast() : EnemyBuffRule(RuleName.RULE_FAST, EnemyBuffName.RuleFastBuff)
{
    public override string[] TextValues => [Num.Show(BuffValues.Key)];
}

public sealed class RuleTileRecover() : EnemyBuffRule(RuleName.RULE_TILERECOVER, EnemyBuffName.TileRecover)
{
    public override string[] TextValues => [Num.Percent(BuffValues.Key)];
}

public sealed class RuleAirborne() : EnemyBuffRule(RuleName.RULE_AIRBORNE, EnemyBuffName.RuleAirborneBuff)
{
    public override bool Add => false;
}

/// <summary>
/// The class name differs from what it registers: the rule is RULE_RESTORE and the buff
/// RuleRestoreBuff.
/// </summary>
public sealed class RuleResist() : EnemyBuffRule(RuleName.RULE_RESTORE, EnemyBuffName.RuleRestoreBuff)
{
    public override string[] TextValues => [Num.Percent(BuffValues.Key)];

    public override bool Add => false;
}

public sealed class RuleFrost() : GlobalSkillRule(RuleName.RULE_FROST, GlobalSkillName.RuleFrostBuff)
{
    public override string[] TextValues => [Num.Show(SkillValues.Key), Num.Show(SkillValues.Key2)];

    public override bool Add => false;
}

public sealed class RuleForbid() : GlobalSkillRule(RuleName.RULE_FORBID, GlobalSkillName.FirerateLimit)
{
    public override string[] TextValues => [Num.Show(SkillValues.Key)];

    public override bool Add => false;
}

public sealed class RuleFixFirerate() : GlobalSkillRule(RuleName.RULE_FIXFIRERATE, GlobalSkillName.FixFirerate)
{
    public override string[] TextValues => [Num.Show(SkillValues.Key)];
}

/// <summary>
/// Grants TileBaseDamage and reads its rate from that skill; it does not use
/// DistanceDamageSkill.Distance, as RuleFarDamage and RuleCloseDamage do.
/// </summary>
public sealed class RuleDistanceDamage() : GlobalSkillRule(RuleName.RULE_DISTANCEDAMAGE, GlobalSkillName.TileBaseDamage)
{
    public override string[] TextValues => [Num.Percent(SkillValues.Key)];
}

public sealed class RuleStartDamage() : GlobalSkillRule(RuleName.RULE_STARTDAMAGE, GlobalSkillName.StartTileDamage)
{
    public override string[] TextValues => [Num.Percent(SkillValues.Key), Num.Show(SkillValues.Key2)];
}

public sealed class RuleLongRange() : GlobalSkillRule(RuleName.RULE_LONGRANGE, GlobalSkillName.LongRange);

public sealed class RuleFixRange() : GlobalSkillRule(RuleName.RULE_FIXRANGE, GlobalSkillName.FixRange)
{
    public override string[] TextValues => [Num.Show(SkillValues.Key)];
}

public sealed class RuleIceBreak() : GlobalSkillRule(RuleName.RULE_ICEBREAK, GlobalSkillName.IceBreak)
{
    public override string[] TextValues => [Num.Percent(SkillValues.Key)];
}

public sealed class RuleElement() : GlobalSkillRule(RuleName.RULE_ELEMENT, GlobalSkillName.AllElement)
{
    public override string[] TextValues => [Num.Show(SkillValues.Key)];
}

public sealed class RuleFarDamage() : GlobalSkillRule(RuleName.RULE_FARDAMAGE, GlobalSkillName.FarDamage)
{
    /// <summary>
    /// The distance comes from DistanceDamageSkill, not from the skill's second key value.
    /// RuleCloseDamage quotes the same constant, so changing it alters both descriptions.
    /// </summary>
    public override string[] TextValues => [Num.Percent(SkillValues.Key), Num.Show(DistanceDamageSkill.Distance)];
}

public sealed class RuleCloseDamage() : GlobalSkillRule(RuleName.RULE_CLOSEDAMAGE, GlobalSkillName.CloseDamage)
{
    public override string[] TextValues => [Num.Percent(SkillValues.Key), Num.Show(DistanceDamageSkill.Distance)];
}

public sealed class RuleFixSplash() : GlobalSkillRule(RuleName.RULE_FIXSPLASH, GlobalSkillName.FixSplash)
{
    public override string[] TextValues => [Num.Show(SkillValues.Key)];
}

public sealed class RuleBonusTrap() : SpecialTrapRule(RuleName.RULE_BONUSTRAP, "BONUSTRAP", 1);

/// <summary>
/// Uses the same "MARKTRAP" name as TechMark, but the trap is laid at once instead of being handed
/// to the player to place.
/// </summary>
public sealed class RuleMarkTrap() : SpecialTrapRule(RuleName.RULE_MARKTRAP, "MARKTRAP", -1)
{
    public override bool Add => false;
}

using Amalgo.Data;

namespace Amalgo.Progress;

/// <summary>The registry of battle rules, one shared instance a kind, and the rules of the coming or running battle.</summary>
public static class RuleFactory
{
    /// <summary>Every rule kind, in registration order; only those whose <see cref="Rule.Add"/> holds are registered.</summary>
    static readonly Func<Rule>[] Kinds =
    [
        () => new MicroRule(), () => new MacroRule(), () => new ColdRule(), () => new TrapRule(), () => new ReverseRule(),
        () => new StrikeRule(), () => new AmountRule(), () => new HeavyRule(), () => new RuleFast(), () => new RuleTileRecover(),
        () => new RichRule(), () => new RuleFrost(), () => new RuleAirborne(), () => new RuleIncrease(), () => new RuleDecrease(),
        () => new RuleForbid(), () => new RuleResist(), () => new RuleDistanceDamage(), () => new RuleStartDamage(),
        () => new RuleLongRange(), () => new RuleFixFirerate(), () => new RuleFixRange(), () => new RuleFixSplash(),
        () => new RuleIceBreak(), () => new RuleChip(), () => new RuleElement(), () => new RuleFarDamage(),
        () => new RuleCloseDamage(), () => new RuleBonusTrap(), () => new RuleMarkTrap(),
    ];

    /// <summary>The registered rules by name, in registration order; none before <see cref="Initialize"/>.</summary>
    public static Dictionary<RuleName, Rule>? RuleDIC { get; private set; }

    /// <summary>The rules of the coming or running battle, in the order chosen. A battle's end leaves them for its end screen.</summary>
    public static RuleList BattleRules { get; private set; } = [];

    /// <summary>Every rule kind, registered or not, for those that check each kind's effect.</summary>
    public static IEnumerable<Rule> AllKinds()
    {
        foreach (Func<Rule> make in Kinds)
        {
            yield return make();
        }
    }

    public static void Initialize()
    {
        if (RuleDIC is not null)
        {
            return;
        }

        BattleRules = [];
        RuleDIC = [];
        foreach (Func<Rule> make in Kinds)
        {
            Rule rule = make();
            if (rule.Add)
            {
                RuleDIC[rule.RuleName] = rule;
            }
        }
    }

    /// <summary>The registered rule of a number, or none with a warning.</summary>
    public static Rule? GetRule(int name)
    {
        if (RuleDIC is not null && RuleDIC.TryGetValue((RuleName)name, out Rule? rule))
        {
            return rule;
        }

        Log.Warn("没有对应的规则");
        return null;
    }

    public static Rule? GetRule(RuleName name) => GetRule((int)name);

    /// <summary>The description of a rule kind, registered or not, with its numbers filled in.</summary>
    public static string Describe(RuleName name)
    {
        if (RuleDIC is not null && RuleDIC.TryGetValue(name, out Rule? registered))
        {
            return registered.Description;
        }

        foreach (Rule kind in AllKinds())
        {
            if (kind.RuleName == name)
            {
                return kind.Description;
            }
        }

        return GameMultiLang.Text(name.ToString());
    }

    /// <summary>No battle rule stays active.</summary>
    public static void Release() => BattleRules.Clear();

    /// <summary>Replaces the battle's rules with the registered ones of a selection, in its order.</summary>
    public static void SetBattleRules(IEnumerable<RuleName> names)
    {
        BattleRules.Clear();
        BattleRules.AddRange(names);
    }

    public static void BeforeRules()
    {
        foreach (Rule rule in BattleRules)
        {
            rule.BeforeGameLoad();
        }
    }

    public static void InitRules()
    {
        foreach (Rule rule in BattleRules)
        {
            rule.OnGameInit();
        }
    }

    public static void LoadRules()
    {
        foreach (Rule rule in BattleRules)
        {
            rule.OnGameLoad();
        }
    }

    /// <summary>The battle save's rules, in saved order; a number without a registered rule is skipped.</summary>
    public static void LoadSaveRules()
    {
        BattleRules.Clear();
        foreach (int n in LevelManager.Instance?.LastGameSave.SaveRules ?? [])
        {
            if (GetRule(n) is { } rule)
            {
                BattleRules.Add(rule);
            }
        }
    }

    /// <summary>The rule numbers of the battle, as the battle save keeps them.</summary>
    public static List<int> SaveRules()
    {
        var numbers = new List<int>(BattleRules.Count);
        foreach (Rule rule in BattleRules)
        {
            numbers.Add((int)rule.RuleName);
        }

        return numbers;
    }

    /// <summary>The descriptions of the battle's rules, in order, as the battle's rule button lists them.</summary>
    public static List<string> Descriptions()
    {
        var texts = new List<string>(BattleRules.Count);
        foreach (Rule rule in BattleRules)
        {
            texts.Add(rule.Description);
        }

        return texts;
    }
}

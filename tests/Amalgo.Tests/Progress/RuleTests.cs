/*
 * Starts battles with chosen rules and checks what those rules do to the battle's shared static
 * state. StartCustom brings a seeded custom endless battle to its building state, and Observe
 * turns the parts that rules touch into a dictionary of strings, so that two battles can be
 * compared key by key. The other tests cover which rules may be chosen, how they survive a save
 * and continue, how unknown ones are dropped, and how the weekly mode picks its set. Rules must be
 * set before the battle starts, and one run must be disposed before the next begins.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tests.Menu;
using Amalgo.Tests.Support;
using Amalgo.Turrets;
using Amalgo.UI.Menu;

namespace Amalgo.Tests.Progress;

public class RuleTests
{
    const int CustomEndless = 11;

    /// <summary>What each rule changes in a new custom endless battle, against the same battle without rules.</summary>
    public static TheoryData<RuleName, string, string> Effects => new()
    {
        { RuleName.RULE_MICRO, "ground", "15" },
        { RuleName.RULE_COLD, "frost", "-1/-1" },
        { RuleName.RULE_TRAP, "trap", "0.5" },
        { RuleName.RULE_AMOUNT, "amount", "2" },
        { RuleName.RULE_REVERSE, "reverse", "True" },
        { RuleName.RULE_STRIKE, "buffs", "RuleStrikeBuff" },
        { RuleName.RULE_HEAVY, "heavy", "2" },
        { RuleName.RULE_MACRO, "ground", "35" },
        { RuleName.RULE_RICH, "coin", "2" },
        { RuleName.RULE_FROST, "skills", "RuleFrostBuff" },
        { RuleName.RULE_AIRBORNE, "buffs", "RuleAirborneBuff" },
        { RuleName.RULE_INCREASE, "lines", "2" },
        { RuleName.RULE_DECREASE, "lines", "1" },
        { RuleName.RULE_FAST, "buffs", "RuleFastBuff" },
        { RuleName.RULE_FORBID, "skills", "FirerateLimit" },
        { RuleName.RULE_RESTORE, "buffs", "RuleRestoreBuff" },
        { RuleName.RULE_FIXFIRERATE, "skills", "FixFirerate" },
        { RuleName.RULE_DISTANCEDAMAGE, "skills", "TileBaseDamage" },
        { RuleName.RULE_STARTDAMAGE, "skills", "StartTileDamage" },
        { RuleName.RULE_LONGRANGE, "skills", "LongRange" },
        { RuleName.RULE_FIXRANGE, "skills", "FixRange" },
        { RuleName.RULE_ICEBREAK, "skills", "IceBreak" },
        { RuleName.RULE_CHIP, "chip", "10" },
        { RuleName.RULE_ELEMENT, "skills", "AllElement" },
        { RuleName.RULE_FARDAMAGE, "skills", "FarDamage" },
        { RuleName.RULE_CLOSEDAMAGE, "skills", "CloseDamage" },
        { RuleName.RULE_FIXSPLASH, "skills", "FixSplash" },
        { RuleName.RULE_BONUSTRAP, "special", "BONUSTRAP(0, 1)" },
        { RuleName.RULE_TILERECOVER, "buffs", "TileRecover" },
        { RuleName.RULE_MARKTRAP, "special", "MARKTRAP(0, -1)" },
    };

    /// <summary>
    /// These ten rules have Add false and are left out of RuleDIC. With the twenty that may be
    /// chosen they make up the thirty rows of Effects.
    /// </summary>
    static readonly RuleName[] Unregistered =
    [
        RuleName.RULE_COLD, RuleName.RULE_MACRO, RuleName.RULE_RICH, RuleName.RULE_FROST, RuleName.RULE_AIRBORNE,
        RuleName.RULE_INCREASE, RuleName.RULE_DECREASE, RuleName.RULE_FORBID, RuleName.RULE_RESTORE, RuleName.RULE_MARKTRAP,
    ];

    /// <summary>
    /// Runs the same seeded battle without and with the rule. The named part must have the expected
    /// value and each other part must equal the baseline: for RULE_MICRO, "ground" becomes 15 while
    /// "frost", "coin" and the rest stay as they were.
    /// </summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public void Each_rule_changes_exactly_its_own_part_of_the_battle(RuleName name, string part, string value)
    {
        Dictionary<string, string> baseline;
        // The plain run is disposed before the second one starts, because both use the same static
        // battle state. The strings in the baseline outlive it.
        using (GameRun plain = StartCustom([]))
        {
            baseline = Observe(plain);
        }

        // AllKinds also holds the rules that RuleDIC leaves out, so a rule of either sort is found
        // here.
        Rule rule = RuleFactory.AllKinds().First(r => r.RuleName == name);
        Dictionary<string, string> observed;
        if (rule.Add)
        {
            using GameRun run = StartCustom([name]);
            observed = Observe(run);
        }
        else
        {
            // A rule that nobody may choose never reaches a battle; its hooks still do what they say.
            Assert.Null(RuleFactory.GetRule(name));
            using GameRun run = StartCustom([]);
            // The hooks are called by hand on a battle that has already begun, in the order before
            // load, init, load.
            rule.BeforeGameLoad();
            rule.OnGameInit();
            rule.OnGameLoad();
            observed = Observe(run);
        }

        Assert.Equal(value, observed[part]);
        foreach ((string key, string before) in baseline)
        {
            if (key != part)
            {
                // The key is part of both tuples so that a failure names the part that changed.
                Assert.Equal((key, before), (key, observed[key]));
            }
        }
    }

    /// <summary>
    /// Checks the registry from both ends: its count and keys, and the grids that the menu builds
    /// from it, which must follow the same order.
    /// </summary>
    [Fact]
    public void Twenty_rules_may_be_chosen_and_the_rule_set_offers_exactly_those_with_their_pictures()
    {
        using MenuRun run = MenuRun.Start(passed: 7);
        Assert.Equal(20, RuleFactory.RuleDIC!.Count);
        Assert.DoesNotContain(RuleFactory.RuleDIC.Keys, Unregistered.Contains);
        Assert.Equal(RuleFactory.RuleDIC.Keys, run.Menu.m_UIRuleSet.m_RuleGrids.ConvertAll(g => g.Rule));
        // The picture is required for all kinds, including the rules that are not offered.
        foreach (Rule rule in RuleFactory.AllKinds())
        {
            Assert.True(File.Exists(Path.Combine(GameRun.ContentFolder, "art", rule.Icon + ".svg")), rule.Icon);
        }

        // An id that belongs to no rule gives null instead of throwing.
        Assert.Null(RuleFactory.GetRule(99));
        // A second Initialize must leave the table at twenty entries, neither failing on keys
        // already present nor adding to them.
        RuleFactory.Initialize();
        Assert.Equal(20, RuleFactory.RuleDIC.Count);
    }

    [Fact]
    public void A_continued_battle_has_its_rules_once_its_special_trap_once_and_the_same_board()
    {
        // The order is deliberately not that of the enum values: the save must keep the order of
        // choice, which gives 0, 4, 27, 3, 6.
        RuleName[] chosen = [RuleName.RULE_MICRO, RuleName.RULE_REVERSE, RuleName.RULE_BONUSTRAP, RuleName.RULE_AMOUNT, RuleName.RULE_HEAVY];
        using GameRun run = StartCustom(chosen);
        LevelManager lm = LevelManager.Required;
        Assert.Equal([0, 4, 27, 3, 6], lm.LastGameSave.SaveRules);
        Dictionary<string, string> fresh = Observe(run);
        Assert.Equal("2", fresh["amount"]);
        Assert.Equal("2", fresh["heavy"]);

        // The rules are released before continuing, so those found afterwards have to come back
        // through the save.
        RuleFactory.Release();
        lm.ContinueLastGame();
        // The battle being left is in its building state already, so the state alone would end the
        // wait too early; StartingGame has to be over as well.
        Assert.True(run.Host.FramesUntil(() => GameManager.Instance?.OperationState?.StateName == StateName.BuildingState && !lm.StartingGame, 300));
        run.Host.Seconds(0.4f);

        Assert.Equal(chosen, RuleFactory.BattleRules.ConvertAll(r => r.RuleName));
        Dictionary<string, string> restored = Observe(run);
        // A rule applied a second time on continuing could show up as a changed number, and a
        // second BONUSTRAP would lengthen the "special" text.
        foreach ((string key, string value) in fresh)
        {
            Assert.Equal((key, value), (key, restored[key]));
        }

        // The rule button lists one description per line in the order of choice, each ending with
        // a line break.
        Assert.Equal(string.Join("", chosen.Select(r => RuleFactory.Describe(r) + "\n")), GameManager.Instance!.m_MainUI!.m_RuleBtn.content);
    }

    [Fact]
    public void A_save_or_a_list_naming_a_rule_nobody_may_choose_goes_on_without_it()
    {
        using GameRun run = StartCustom([RuleName.RULE_TRAP]);
        LevelManager lm = LevelManager.Required;
        // COLD exists but may not be chosen and 77 is no rule at all. Both are skipped without an
        // error, and TRAP, which the battle already has, must appear just once.
        lm.LastGameSave.SaveRules = [(int)RuleName.RULE_COLD, (int)RuleName.RULE_TRAP, 77];
        RuleFactory.LoadSaveRules();
        Assert.Equal([RuleName.RULE_TRAP], RuleFactory.BattleRules.ConvertAll(r => r.RuleName));

        // By name the same holds: only a registered rule joins.
        RuleFactory.BattleRules.AddRange([RuleName.RULE_RICH, RuleName.RULE_CHIP]);
        Assert.Equal([RuleName.RULE_TRAP, RuleName.RULE_CHIP], RuleFactory.BattleRules.ConvertAll(r => r.RuleName));
    }

    [Fact]
    public void The_weekly_run_plays_the_rules_and_recipes_of_the_set_that_its_version_picks()
    {
        using MenuRun run = MenuRun.Start(passed: 9);
        // The version has to be set before SetArea, which picks the week's set from it.
        LevelManager.Required.LocalEndlessVersion = 19;
        EndlessWeekly weekly = run.Menu.m_UIMode.m_UIEndlessMode.endlessWeekly;
        weekly.SetArea(true);
        // The twelve sets repeat, so version 19 picks index 19 % 12 = 7.
        EndlessParam week = WeeklyParam_Endless.Load().EndlessParams[19 % 12];
        Assert.Equal(week.RuleNames, weekly.m_BattleRule.SelectedRules);

        weekly.EndlessModeStart();
        Assert.True(run.Host.FramesUntil(() => GameManager.Instance?.OperationState?.StateName == StateName.BuildingState, 300));
        // The weekly run is mode 12, not the custom endless mode 11 used by the other tests.
        Assert.Equal(12, LevelManager.Required.CurrentLevel!.ModeID);
        Assert.Equal(week.RuleNames, RuleFactory.BattleRules.ConvertAll(r => r.RuleName));
        Assert.Equal(week.Recipes, StaticData.Required.ContentFactory.BattleRecipes.ConvertAll(r => r.Name));
        Assert.Equal(19, GameRes.EndlessVersion);
    }

    /// <summary>
    /// Returns a running battle that the caller must dispose. The rules and the seed are set before
    /// StartNewGame because the battle takes both up as it is built; the fixed seed makes two
    /// battles differ only by their rules.
    /// </summary>
    static GameRun StartCustom(RuleName[] rules)
    {
        GameRun run = GameRun.Start();
        RuleFactory.SetBattleRules(rules);
        Chance.SeedAll(3);
        LevelManager.Required.StartNewGame(CustomEndless);
        // Building takes a varying number of frames, so the state is polled for up to 300 of them
        // and a battle that never gets there is reported here, not as a wrong value later.
        if (!run.Host.FramesUntil(() => GameManager.Instance?.OperationState?.StateName == StateName.BuildingState, 300))
        {
            throw new InvalidOperationException("The custom endless battle did not begin.");
        }

        run.Host.Seconds(0.4f);
        return run;
    }

    /// <summary>Every part of a battle that some rule changes, as text.</summary>
    static Dictionary<string, string> Observe(GameRun run)
    {
        // Only the two traps that rules add are gathered, with their positions, so other traps on
        // the board stay out of the comparison.
        var special = new List<string>();
        foreach (GameTileContent content in LevelManager.Required.GameSaveContents)
        {
            ContentStruct s = content.SaveContent();
            if (s.ContentType == GameTileContentType.Trap && s.ContentName is "BONUSTRAP" or "MARKTRAP")
            {
                // A trap placed by a rule has to be visible to the player from the start.
                Assert.True(s.TrapRevealed);
                special.Add($"{s.ContentName}({s.Pos.X}, {s.Pos.Y})");
            }
        }

        // The values are turned into text at once, so the result does not follow the static state
        // into the next battle. "trap" is formatted with the invariant culture because a local
        // decimal comma would not match "0.5".
        var observed = new Dictionary<string, string>
        {
            ["ground"] = GameRes.GroundSize.ToString(),
            ["frost"] = $"{GameRes.EnemyFrostResist}/{GameRes.TurretFrostResist}",
            ["trap"] = GameRes.TrapIntensify.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["amount"] = GameRes.EnemyAmoundAdjust.ToString(),
            ["reverse"] = GameRes.Reverse.ToString(),
            ["heavy"] = GameRes.EnemyIntensifyAdjust.ToString(),
            ["coin"] = GameRes.CoinAdjust.ToString(),
            ["lines"] = GameRes.IntentLineID.ToString(),
            ["chip"] = GameRes.SkillChipInterval.ToString(),
            ["buffs"] = string.Join(",", EnemyBuffFactory.GlobalBuffs.Select(b => b.EnemyBuffName)),
            ["skills"] = string.Join(",", TurretSkillFactory.GetGlobalSkills.Select(s => s.SkillName)),
            ["special"] = string.Join(",", special),
        };
        // For the small board the built board is checked too, since GroundSize alone would not
        // show that the board was laid out with it.
        if (GameRes.GroundSize == 15)
        {
            Assert.Equal(new Vector2Int(15, 15), BoardSystem.Current!._groundSize);
        }

        return observed;
    }
}

/*
 * Checks how achievements are unlocked, announced and stored. The table test prepares the values
 * of a finished battle, raises GameEnd and compares the exact set of unlocked keys; the others
 * raise PrepareNextWave or call the manager directly. Much of the input is static state in
 * GameRes, BoardSystem and RuleFactory, so the table test resets it before applying a row. Storage
 * is checked by saving through LevelManager, editing the profile through SaveFiles and loading it
 * back.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.Tests.Support;
using Amalgo.UI;

namespace Amalgo.Tests.Progress;

public class AchievementTests
{
    /// <summary>
    /// Looked up at each use, so it follows the manager of the run in progress.
    /// </summary>
    static AchievementManager Manager => AchievementManager.Required;

    static List<string> Unlocked() => [.. Manager.AchList.Where(a => a.IsGet).Select(a => a.AchKey)];

    /// <summary>A battle's end as the achievements see it: a level, an outcome and the battle's values.</summary>
    public sealed record End(string Name, int Mode, bool Win, Action Battle, string[] Earned)
    {
        /// <summary>
        /// Replaces the text a record generates from its members with the plain name of the row.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Used for rows whose Mode is negative; the other rows look their level up by number.
    /// </summary>
    static readonly LevelAttribute Endless = new() { ModeType = ModeType.Endless, ModeID = 12, Level = 1, PlayerHealth = 20 };

    /// <summary>
    /// The actions are only stored here and run later, after the test has reset the battle values.
    /// Lifetime totals and the battle's own values add up: 4,000 + 26,000 coins reach 30,000, 299 +
    /// 1 composites reach 300, and 45 + 5 traps reach 50. The row of 65 minutes guards the time
    /// feat: the minutes part of that span is only 5, so the whole duration has to be compared. An
    /// empty list demands that nothing at all is unlocked.
    /// </summary>
    public static TheoryData<End> Ends() =>
    [
        new("20 traps revealed", 3, false, () => GameRes.MaxMark = 20, ["ACH_MAXTRAP"]),
        new("19 traps revealed", 3, false, () => GameRes.MaxMark = 19, []),
        new("a route of 200 cells", 3, false, () => GameRes.MaxPath = 200, ["ACH_LONGPATH"]),
        new("coins from 4,000 to 30,000 in one battle", 3, false,
            () => (LevelManager.Required.LifeTotalCoin, GameRes.GainGold) = (4000, 26_000), ["ACH_MONEY2", "ACH_MONEY1"]),
        new("the 300th composite", 3, false,
            () => (LevelManager.Required.LifeTotalAmalgo, GameRes.TotalAmalgo) = (299, 1), ["ACH_AMALGO4", "ACH_AMALGO3", "ACH_AMALGO2", "ACH_AMALGO1"]),
        new("the 50th trap", 3, false, () => (LevelManager.Required.LifeTotalTrap, GameRes.MaxMark) = (45, 5), ["ACH_TRAP1"]),
        new("endless wave 45 without rules", -1, false, () => GameRes.CurrentWave = 45, ["ACH_ENDLESS2", "ACH_ENDLESS1"]),
        new("endless wave 65 with a rule", -1, false, () =>
        {
            // Wave 65 lies beyond the 45 that earns both endless feats in the row above; the one
            // active rule is what withholds them.
            GameRes.CurrentWave = 65;
            RuleFactory.BattleRules.Add(RuleName.RULE_TRAP);
        }, []),
        new("difficulty 9 won in 9 minutes, no life lost", 9, true, () => GameRes.LevelStart = App.Now.AddMinutes(-9.5),
            ["ACH_EASY", "ACH_EXTREME", "ACH_DECEIVE", "ACH_CAKE", "ACH_FAST"]),
        new("difficulty 9 won in an hour and 5 minutes", 9, true, () => GameRes.LevelStart = App.Now.AddMinutes(-65),
            ["ACH_EASY", "ACH_EXTREME", "ACH_DECEIVE", "ACH_CAKE"]),
        new("difficulty 9 lost", 9, false, () => GameRes.LevelStart = App.Now.AddMinutes(-5), []),
        new("difficulty 4 won with a life lost, no charge left and composites", 4, true, () =>
        {
            // Together these values withhold the three feats that the next row earns on the same
            // difficulty with full life and no composite.
            GameRes.Life = 19;
            GameRes.DieProtect = 0;
            GameRes.TotalAmalgo = 2;
        }, []),
        new("difficulty 4 won with no composite", 4, true, () => GameRes.TotalAmalgo = 0, ["ACH_EASY", "ACH_EXTREME", "ACH_DECEIVE"]),
        new("difficulty 3 won with no composite", 3, true, () => { }, []),
        new("the highest player level", 3, false, () => LevelManager.Required.SetLevelByExp(1_000_000), ["ACH_MAXLEVEL"]),
    ];

    [Theory]
    [MemberData(nameof(Ends))]
    public void A_battle_end_unlocks_exactly_the_achievements_of_its_feats(End end)
    {
        using GameRun run = GameRun.Start();

        LevelManager lm = LevelManager.Required;
        lm.CurrentLevel = end.Mode < 0 ? Endless : lm.GetLevelAtt(end.Mode);
        GameRes.Initialize(null, null, null, null);
        // Full life is the starting point, so a row counts as "no life lost" unless its action
        // lowers the value.
        GameRes.Life = lm.CurrentLevel!.PlayerHealth;
        RuleFactory.BattleRules.Clear();

        // The route is static: one left long by an earlier test's battle must not decide this one's short-route feat.
        BoardSystem.shortestPath.Clear();
        // Has to come after Initialize and the clearing above, which could otherwise wipe the
        // values or the rule that the row sets.
        end.Battle();

        GameEvents.Required.GameEnd(new GameEndStruct(end.Win));

        // Both sides are sorted, so the order of unlocking does not matter, but one key too many
        // fails as surely as one missing.
        Assert.Equal(end.Earned.Order(), Unlocked().Order());
        // The rule list is static, and a rule added by a row would otherwise reach the next test.
        RuleFactory.BattleRules.Clear();
    }

    [Fact]
    public void A_turn_of_1000_coins_from_drops_unlocks_the_income_achievement_and_999_do_not()
    {
        using GameRun run = GameRun.Start();
        // 999 and 1000 pin the limit from both sides: 1000 itself is enough. The event is raised
        // directly, without a running battle.
        GameRes.GainGoldBattleTurn = 999;
        GameEvents.Required.PrepareNextWave();
        Assert.Empty(Unlocked());

        GameRes.GainGoldBattleTurn = 1000;
        GameEvents.Required.PrepareNextWave();
        Assert.Equal(["ACH_INCOME"], Unlocked());
    }

    [Fact]
    public void Each_unlock_pops_up_a_card_once_for_seven_seconds_and_an_unknown_key_only_warns()
    {
        using GameRun run = GameRun.Start();
        var warnings = new List<string>();
        // Log.Written outlives this test, so the handler is taken off in the finally block, even
        // when an assertion fails.
        Log.Written += Warned;
        try
        {
            AchievementUnlockTips tips = Manager.unlockTips!;
            Manager.GetAchievement("ACH_CAKE");
            // A repeated key has to stay silent. The four calls therefore give two cards and one
            // warning.
            Manager.GetAchievement("ACH_CAKE");
            Manager.GetAchievement("ACH_FAST");
            Manager.GetAchievement("ACH_NOSUCH");
            run.Host.Frames();
            Assert.Equal(2, tips.Showing.Count);
            Assert.Equal("不存在该成就:ACH_NOSUCH", Assert.Single(warnings));
            Assert.Equal(GameMultiLang.Text("ACH_CAKE"), tips.Showing[0].achNameTxt.Text);

            // 6.8 s falls just short of the seven seconds and 7.2 s just beyond, which leaves room
            // for the frames already run.
            run.Host.Seconds(6.8f);
            Assert.Equal(2, tips.Showing.Count);
            run.Host.Seconds(0.4f);
            Assert.Empty(tips.Showing);
        }
        finally
        {
            Log.Written -= Warned;
        }

        void Warned(LogLevel level, string message)
        {
            // Only warnings that mention achievements are kept, so an unrelated one cannot upset
            // the check for a single warning.
            if (level == LogLevel.Warning && message.Contains("成就", StringComparison.Ordinal))
            {
                warnings.Add(message);
            }
        }
    }

    [Fact]
    public void The_profile_keeps_one_record_per_achievement_and_one_without_a_record_loads_locked()
    {
        using GameRun run = GameRun.Start();
        LevelManager lm = LevelManager.Required;
        Manager.GetAchievement("ACH_TRAP1");
        Manager.GetAchievement("ACH_CAKE");
        lm.SaveData();

        DataSave written = SaveFiles.ForPlayer().LoadDataSave();
        // There is a record for locked achievements too, in the order of the list; IsGet alone
        // tells them apart.
        Assert.Equal(Manager.AchList.Select(a => a.AchKey), written.SaveAchievements.Select(r => r.Key));
        Assert.Equal(["ACH_TRAP1", "ACH_CAKE"], written.SaveAchievements.Where(r => r.IsGet).Select(r => r.Key!));

        // A profile that names only one of them: the other was unlocked in memory and is locked again.
        written.SaveAchievements = [new AchievementStruct { Key = "ACH_CAKE", IsGet = true }];
        SaveFiles.ForPlayer().SaveData(written);
        lm.LoadData();
        Assert.Equal(["ACH_CAKE"], Unlocked());

        SaveFiles.ForPlayer().ResetData();
        // With the stored profile reset, loading has to lock what is still unlocked in memory.
        lm.LoadData();
        Assert.Empty(Unlocked());
    }

    [Fact]
    public void The_authored_list_holds_the_26_achievements_each_with_a_picture_and_texts()
    {
        using GameRun run = GameRun.Start();
        Assert.Equal(26, Manager.AchList.Count);
        // As many distinct pictures as achievements means that no two share one.
        Assert.Equal(26, Manager.AchList.Select(a => a.AchIcon).Distinct().Count());
        foreach (Achievement a in Manager.AchList)
        {
            Assert.True(File.Exists(Path.Combine(App.ContentFolder, "art", a.AchIcon + ".svg")), a.AchIcon);
            // A text equal to its own key is taken as a missing translation, for the name as well
            // as for the INFO description.
            Assert.NotEqual(a.AchKey, GameMultiLang.Text(a.AchKey));
            Assert.NotEqual(a.AchKey + "INFO", GameMultiLang.Text(a.AchKey + "INFO"));
        }
    }
}

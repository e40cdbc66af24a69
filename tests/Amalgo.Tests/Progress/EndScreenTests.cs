/*
 * Ends battles in the different modes and checks the result screen together with what it leaves in
 * the profile and the achievements. EndAs is the shared path: it sets the level, applies the
 * battle's values, calls GameEnd and runs frames until the screen reports itself settled. Tests
 * about the damage ranking start from a TurretField, where turrets can be landed, or from a plain
 * battle when there are to be none. The values judged lie in the static GameRes and in each
 * turret's Strategy, so they have to be set before the end is called.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Online;
using Amalgo.Progress;
using Amalgo.Tests.Composites;
using Amalgo.Tests.Support;
using Amalgo.Tests.Turrets;
using Amalgo.Turrets;
using Amalgo.UI;

namespace Amalgo.Tests.Progress;

public class EndScreenTests
{
    /// <summary>Ends the running battle as the given level, after the battle's values were set, and waits until it is settled.</summary>
    static GameEndUI EndAs(GameRun run, LevelAttribute level, bool win, Action? battle = null)
    {
        // Swapping the level lets one running battle end as any mode. It has to happen before
        // GameEnd, as the result is judged by the current level.
        LevelManager.Required.CurrentLevel = level;
        battle?.Invoke();
        GameManager gm = GameManager.Required;
        gm.GameEnd(win);
        GameEndUI ui = gm.m_GameEndUI!;
        // Allows up to 600 frames. Without this wait the profile and the title could be read
        // before they are final.
        Assert.True(run.Host.FramesUntil(() => ui.Settled, 600), "the result was not settled");
        return ui;
    }

    /// <summary>
    /// Holds just the fields that these results need, for modes where a fully authored level is not
    /// required.
    /// </summary>
    static LevelAttribute Level(ModeType mode, int level, int modeID) => new() { ModeType = mode, Level = level, ModeID = modeID, PlayerHealth = 20 };

    /// <summary>
    /// A win at 5 gives grade 4 and raises the passed difficulty to 6. A win at 9 stays at 9 and
    /// offers no next level. A loss gives grade 0, raises nothing and offers a restart instead.
    /// </summary>
    [Theory]
    [InlineData(5, true, 4, true, false, 6)]
    [InlineData(1, true, 2, true, false, 2)]
    [InlineData(9, true, 6, false, false, 9)]
    [InlineData(4, false, 0, false, true, 0)]
    public void A_standard_result_shows_its_grade_and_buttons_and_raises_the_passed_difficulty(
        int difficulty, bool win, int grade, bool next, bool restart, int passed)
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        GameRes.CurrentWave = 10;
        GameEndUI ui = EndAs(run, LevelManager.Required.GetLevelAtt(difficulty)!, win);
        LevelManager lm = LevelManager.Required;

        Assert.Equal(grade, ui.TitleGrade);
        Assert.Equal((next, restart), (ui.NextLevelBtn.Node.ActiveSelf, ui.RestartBtn.Node.ActiveSelf));
        Assert.False(ui.ChallengeInfo.Node.ActiveSelf);
        Assert.Equal(passed, lm.PassDifficulty);
        Assert.Equal(win, lm.LevelWin);
        Assert.Equal(win ? GameMultiLang.Text("WIN") + GameMultiLang.Text("DIFFICULTY") + difficulty : GameMultiLang.Text("LOSE"), ui.title.Text);

        // The profile on disk holds the battle's experience and the raised difficulty; the battle save is gone.
        DataSave profile = SaveFiles.ForPlayer().LoadDataSave();
        // Wave 10 brings 62 experience in all four rows, so neither the difficulty nor a defeat
        // changes it here.
        Assert.Equal((62, passed), (profile.TotalExp, profile.PassDifficulty));
        Assert.False(File.Exists(lm.SaveGameFilePath));
    }

    /// <summary>
    /// The grade is the number of full tens: 29 gives 2, 30 gives 3, and 75 would give 7 but is
    /// held at 6. From wave 30 on the result counts as a win, although the battle is ended with win
    /// set to false.
    /// </summary>
    [Theory]
    [InlineData(29, false, 2)]
    [InlineData(30, true, 3)]
    [InlineData(75, true, 6)]
    public void An_endless_result_grades_by_tens_of_waves_and_records_the_best_wave(int wave, bool levelWin, int grade)
    {
        using GameRun run = GameRun.InBattle(mode: 3);

        // The result counts for the board's running version, which the menu learns at login.
        TapLeaderBoard boards = TaptapManager.Required.tapLeaderBoard;
        Task version = boards.GetEndlessVersion();
        // Runs frames until the request has finished; blocking on the task would keep the host
        // from advancing.
        Assert.True(run.Host.FramesUntil(() => version.IsCompleted, 120));
        LevelManager.Required.LocalEndlessVersion = GameRes.EndlessVersion = boards.onlineEndlessVersion;
        GameEndUI ui = EndAs(run, Level(ModeType.Endless, 1, 12), false, () => GameRes.CurrentWave = wave);

        Assert.Equal((levelWin, grade), (LevelManager.Required.LevelWin, ui.TitleGrade));
        Assert.Equal(GameMultiLang.Text("PASSLEVEL") + Num.Waves(wave), ui.title.Text);
        Assert.Equal((false, true), (ui.NextLevelBtn.Node.ActiveSelf, ui.RestartBtn.Node.ActiveSelf));
        // The best wave is recorded even for wave 29, which does not count as a win.
        Assert.Equal(wave, SaveFiles.ForPlayer().LoadDataSave().LocalEndlessWave);
    }

    [Fact]
    public void A_challenge_result_is_a_score_of_waves_life_and_skips_and_never_counts_as_a_win()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        TapLeaderBoard boards = TaptapManager.Required.tapLeaderBoard;
        Task version = boards.GetChallengeVersion();
        Assert.True(run.Host.FramesUntil(() => version.IsCompleted, 120));
        LevelManager.Required.LocalChallengeVersion = GameRes.ChallengeVersion = boards.onlineChallengeVersion;
        GameEndUI ui = EndAs(run, Level(ModeType.Challenge, 0, 101), true, () =>
        {
            GameRes.CurrentWave = 12;
            GameRes.Life = 3;
            GameRes.SkipTimes = 2;
        });

        // Wave 12, 3 lives and 2 skips make 1300, the same number that the profile stores below.
        // The battle was ended with win set to true, yet LevelWin has to be false.
        Assert.Equal("Score: 1300", ui.title.Text);
        Assert.Equal(3, ui.TitleGrade);
        Assert.True(ui.ChallengeInfo.Node.ActiveSelf);
        Assert.Equal(GameEndUI.ChallengeScoreRule, ui.ChallengeInfo.content);
        Assert.False(LevelManager.Required.LevelWin);
        Assert.Equal(1300, SaveFiles.ForPlayer().LoadDataSave().LocalChalleneScore);
    }

    [Fact]
    public void The_ranking_puts_the_highest_damage_on_top_and_equal_damage_keeps_the_battle_order()
    {
        using TurretField field = TurretField.Start();
        ElementTurret element = field.Land(ElementType.GOLD, 1, 2, 2);
        AmalgoTurret composite = field.Land("CONSTRUCTOR", 3, 2);
        ElementTurret weak = field.Land(ElementType.WOOD, 1, 4, 2);
        element.Strategy!.TotalDamage = 500;
        composite.Strategy!.TotalDamage = 500;
        weak.Strategy!.TotalDamage = 20;
        List<TurretItem>? sorted = null;
        // Copies the list inside the handler, so the check sees the order at the moment of the
        // event, whatever happens to the list later.
        GameEvents.Required.onBillboardSort += list => sorted = [.. list];

        GameEndUI ui = EndAs(field.Run, LevelManager.Required.CurrentLevel!, true);

        // The event hands over the list from the lowest damage to the highest, with the two at 500
        // in the order they were landed. The screen shows it reversed, so the composite, landed
        // after the element turret, comes out on top with rank 0.
        Assert.Equal([weak, element, composite], sorted!.Select(i => (TurretContent)i.m_Turret!));
        List<TurretItem> onScreen = [.. ui.m_BillBoard.contentParent.Children.Select(n => n.Get<TurretItem>()!)];
        Assert.Equal([composite, element, weak], onScreen.Select(i => (TurretContent)i.m_Turret!));
        Assert.Equal([0, 1, 2], onScreen.Select(i => i.Rank));
        Assert.True(onScreen[0].medalImg.Node.ActiveSelf);
        Assert.Equal("500", onScreen[0].damageValue.Text);
    }

    [Fact]
    public void A_battle_without_turrets_ranks_nothing_and_unlocks_no_ranking_achievement()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        List<TurretItem>? sorted = null;
        GameEvents.Required.onBillboardSort += list => sorted = [.. list];
        EndAs(run, LevelManager.Required.CurrentLevel!, true);
        // The event has to fire even with nothing to rank: had it not been raised, the list would
        // still be null and this check would fail.
        Assert.Empty(sorted!);
        Assert.False(AchievementManager.Required.Has("ACH_SUPERCORE"));
        Assert.False(AchievementManager.Required.Has("ACH_SAMETURRET"));
    }

    [Fact]
    public void Ten_composites_of_one_kind_and_one_turret_dealing_all_damage_unlock_the_ranking_achievements()
    {
        using TurretField field = TurretField.Start();
        var turrets = new List<AmalgoTurret>();
        for (int i = 0; i < 10; i++)
        {
            // Ten different places in one row, from -4 to 5, so that ten turrets of the same kind
            // stand at once.
            turrets.Add(field.Land("CONSTRUCTOR", -4 + i, 4));
        }

        turrets[3].Strategy!.TotalDamage = 900;
        // Equal to the damage of the one turret, whose share is thereby the whole. The total is
        // kept apart from the turrets' own figures, so both have to be set.
        GameRes.TotalDamage = 900;

        EndAs(field.Run, LevelManager.Required.CurrentLevel!, true);

        Assert.True(AchievementManager.Required.Has("ACH_SAMETURRET"));
        Assert.True(AchievementManager.Required.Has("ACH_SUPERCORE"));
    }

    [Fact]
    public void A_lost_battle_shares_its_damage_and_earns_no_one_turret_army()
    {
        using TurretField field = TurretField.Start();
        // The same 900 of 900 that earns the feat in the test above; only the defeat withholds it.
        field.Land(ElementType.GOLD, 1, 2, 2).Strategy!.TotalDamage = 900;
        GameRes.TotalDamage = 900;
        EndAs(field.Run, LevelManager.Required.CurrentLevel!, false);
        Assert.False(AchievementManager.Required.Has("ACH_SUPERCORE"));
    }

    [Fact]
    public void The_statistics_count_up_to_the_battle_values_and_the_bar_takes_the_experience()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        GameEndUI ui = EndAs(run, LevelManager.Required.CurrentLevel!, true, () =>
        {
            GameRes.CurrentWave = 20;
            GameRes.TotalDamage = 123_456;
            GameRes.GainGold = 777;
            GameRes.MaxMark = 7;
            GameRes.LevelStart = App.Now.AddMinutes(-12).AddSeconds(-5);
        });
        // Settled does not mean that the display has finished: the numbers are still running up at
        // this point and need the three seconds below.
        Assert.True(ui.CountingUp);
        run.Host.Seconds(3);

        Assert.Equal("00:12:05", ui.passTimeTxt.Text);
        Assert.Equal("123,456", ui.totalDamageTxt.Text);
        Assert.Equal("777", ui.gainGoldTxt.Text);
        Assert.Equal("7", ui.maxMarkTxt.Text);
        Assert.Equal("EXP: 150", ui.expValueTxt.Text);

        // 150 experience from level 0: 60 to level 1 and 90 of its 100.
        GameLevelHolder bar = ui.gameLevelPrefab;
        // The bar is waited for separately, as its animation can outlast the counting of the
        // figures.
        Assert.True(run.Host.FramesUntil(() => !ui.CountingUp && !bar.Animating, 600));
        Assert.Equal((1, 90, 100), (bar.CurrentLevel, bar.CurrentExp, bar.NextExp));
        Assert.Contains(run.Audio.Played, p => p.Clip == "Sound_LevelUp");
        Assert.Equal(["RAPIDER", "PROMOTETRAP"], ui.Unlocked.Select(c => c.Name));
        Assert.True(ui.UnlockRow.ActiveInHierarchy);
        // One bonus slot for each of the two contents unlocked by reaching level 1.
        Assert.Equal(2, TipsManager.Required.m_BonusTips.Slots.Count(s => s.Node.ActiveSelf));
    }

    /// <summary>
    /// 25 hours show as 01:00:00 because the full day is dropped, and 2 * 60 + 3 minutes show as
    /// 02:03:00.
    /// </summary>
    [Theory]
    [InlineData(25 * 60, "01:00:00")]
    [InlineData(2 * 60 + 3, "02:03:00")]
    [InlineData(0, "00:00:00")]
    public void The_time_shows_hours_minutes_and_seconds_without_days(int minutes, string shown) =>
        Assert.Equal(shown, GameEndUI.PassTime(TimeSpan.FromMinutes(minutes)));
}

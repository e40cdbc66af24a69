/*
 * Covers the areas of the mode screen that depend on being online, on the passed difficulty or on
 * the tips panels. MenuRun starts with the boards unreachable, so a test goes online by replacing
 * the MenuOnline hooks and then calling Initialize on the area again, or by calling SetArea(true)
 * on it directly. The hooks are static, so each test that sets them resets them in a finally
 * block. One test leaves the mode screen aside and previews the turret kinds straight through
 * TipsManager.
 */
using Amalgo.Data;
using Amalgo.Online;
using Amalgo.Tests.Support;
using Amalgo.UI;
using Amalgo.UI.Menu;

namespace Amalgo.Tests.Menu;

public sealed class ModeAreaTests
{
    [Fact]
    public void Online_the_week_shows_each_rule_with_its_picture_and_both_boards_open_from_their_areas()
    {
        using MenuRun run = MenuRun.Start(passed: 9);
        MenuOnline.GetEndless = () => true;
        MenuOnline.GetChallenge = () => true;
        try
        {
            UIMode mode = run.Menu.m_UIMode;
            // The areas were already set up offline during the boot, so they are initialized again
            // to ask the new hooks.
            mode.m_UIEndlessMode.Initialize();
            mode.m_UIChallengeMode.Initialize();
            run.Click(run.Menu.m_UIMenu.PlayButton);

            run.Click(mode.Tabs[1]);
            EndlessWeekly weekly = mode.m_UIEndlessMode.endlessWeekly;
            Assert.True(weekly.mainArea.ActiveInHierarchy);
            Assert.NotEmpty(weekly.m_BattleRule.SelectedRules!);
            // One chip per rule: a rule without its picture, or a chip left from an earlier setup,
            // would make the counts differ.
            Assert.Equal(weekly.m_BattleRule.SelectedRules!.Count, weekly.m_BattleRule.RuleChips.Count);
            run.Click(weekly.LeaderboardButton);
            Assert.True(run.Menu.m_UIBillboard.IsVisible());
            Assert.Equal(LeaderBoard.Endless, run.Menu.m_UIBillboard.LeaderBoardType);
            // The board is hidden before the next tab is clicked, since clicks go by screen
            // position and the board could take them.
            run.Menu.m_UIBillboard.Hide();

            run.Click(mode.Tabs[2]);
            Assert.True(mode.m_UIChallengeMode.mainArea.ActiveInHierarchy);
            run.Click(mode.m_UIChallengeMode.LeaderboardButton);
            Assert.True(run.Menu.m_UIBillboard.IsVisible());
            Assert.Equal(LeaderBoard.Challenge, run.Menu.m_UIBillboard.LeaderBoardType);
        }
        finally
        {
            MenuOnline.Reset();
        }
    }

    [Fact]
    public void The_week_grants_its_recipes_so_none_shows_a_padlock_however_low_the_level()
    {
        using MenuRun run = MenuRun.Start(passed: 9);
        MenuOnline.GetEndless = () => true;
        try
        {
            EndlessWeekly weekly = run.Menu.m_UIMode.m_UIEndlessMode.endlessWeekly;
            weekly.Initialize();
            TurretAttribute locked = weekly.m_BattleRecipe.CurrentRecipes[0];
            // Locks a recipe that the week has already chosen, then shows the area again. The
            // recipe must stay in the list, and its card must show a name and no padlock, although
            // isLock is still true.
            locked.isLock = true;
            weekly.SetArea(true);
            Assert.Contains(locked, weekly.m_BattleRecipe.CurrentRecipes);
            foreach (TurretItemSlot card in weekly.m_BattleRecipe.currentSlots)
            {
                Assert.False(card.Node.Find("Lock")!.ActiveSelf);
                Assert.NotEqual("", card.nameTxt.Text);
            }
        }
        finally
        {
            MenuOnline.Reset();
        }
    }

    [Fact]
    public void A_recipe_card_previews_its_composite_and_a_boss_of_the_day_shows_its_tips_until_the_screen_closes()
    {
        using MenuRun run = MenuRun.Start(passed: 9);
        // Only the challenge is put online, because the bosses of the day are in that area; the
        // recipe card belongs to the standard area.
        MenuOnline.GetChallenge = () => true;
        try
        {
            UIMode mode = run.Menu.m_UIMode;
            mode.m_UIChallengeMode.Initialize();
            run.Click(run.Menu.m_UIMenu.PlayButton);
            TipsManager tips = TipsManager.Required;

            TurretItemSlot card = mode.m_UIStandardMode.m_BattleRecipe.currentSlots[0];
            run.Click(card);
            Assert.True(tips.m_TurretTips.IsOpen);
            Assert.Equal(TurretTips.PreviewMode, tips.m_TurretTips.ShowID);
            Assert.Equal(GameRun.Text(card.contenAtt!.Name), tips.m_TurretTips.Name.Text);
            // A preview has no elements to show, so their holder has to be off.
            Assert.False(tips.m_TurretTips.ElementsHolder.Node.ActiveSelf);

            // Another area closes the tips; a boss of the day opens its own.
            run.Click(mode.Tabs[2]);
            Assert.False(tips.m_TurretTips.IsOpen);
            EnemySlot boss = mode.m_UIChallengeMode.bossItemSlots[0];
            run.Click(boss);
            Assert.True(tips.m_EnemyTips.IsOpen);
            Assert.Equal(GameRun.Text(boss.contenAtt!.Name), tips.m_EnemyTips.grids[0].enemyName.Text);

            mode.ClosePanel();
            // The tips need a moment to close after the screen does.
            run.Host.Seconds(0.3f);
            Assert.False(tips.m_EnemyTips.IsOpen);
        }
        finally
        {
            MenuOnline.Reset();
        }
    }

    [Fact]
    public void Every_turret_kind_previews_in_the_menu_without_a_fault()
    {
        using MenuRun run = MenuRun.Start(passed: 9);
        Amalgo.Board.TileContentFactory factory = StaticData.Required.ContentFactory;
        TipsManager tips = TipsManager.Required;
        foreach (TurretAttribute kind in factory.allAmalgoTurrets.Concat(factory.allElementTurrets))
        {
            Amalgo.Turrets.StrategyBase? preview = TurretItemSlot.PreviewOf(kind);
            // The comparison works both ways: a building must give no preview, and any other kind
            // must give one.
            Assert.Equal(kind.StrategyType == StrategyType.Building, preview is null);
            if (preview is not null)
            {
                tips.ShowTurreTips(preview, StaticData.LeftTipsPos, TurretTips.PreviewMode);
                // Two frames let the tips update with this preview, so that a fault while they are
                // being filled or laid out shows up here.
                run.Host.Frames(2);
                Assert.True(tips.m_TurretTips.IsOpen, kind.Name);
                Assert.StartsWith(GameRun.Text(kind.Name), tips.m_TurretTips.Name.Text);
            }
        }
    }

    /// <summary>
    /// Starts at 8, one short of the 9 that unlocks the challenge, so the score line is hidden at
    /// first.
    /// </summary>
    [Fact]
    public void The_challenge_score_line_returns_when_the_area_is_set_up_again_unlocked_and_only_where_no_card_shows_it()
    {
        using MenuRun run = MenuRun.Start(passed: 8);
        UIChallengeMode challenge = run.Menu.m_UIMode.m_UIChallengeMode;
        run.Click(run.Menu.m_UIMenu.PlayButton);
        run.Click(run.Menu.m_UIMode.Tabs[2]);
        Assert.False(challenge.playerScoreTxt.Node.ActiveInHierarchy);

        // The new difficulty is set only in memory and the area is initialized again without a
        // reload, so the same panel has to undo its locked look.
        LevelManager.Required.PassDifficulty = 9;
        challenge.Initialize();
        Assert.True(challenge.playerScoreTxt.Node.ActiveInHierarchy);
        Assert.True(challenge.reconnectArea.ActiveInHierarchy);

        // Online, today's card holds the best score, and the line would only repeat it.
        challenge.SetArea(true);
        // SetArea(true) shows the online side without any hook, so there is nothing static to
        // reset afterwards.
        Assert.True(challenge.highScore_Txt.Node.ActiveInHierarchy);
        Assert.False(challenge.playerScoreTxt.Node.ActiveInHierarchy);
    }
}

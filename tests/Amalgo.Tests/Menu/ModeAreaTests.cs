using Amalgo.Data;
using Amalgo.Online;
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
            mode.m_UIEndlessMode.Initialize();
            mode.m_UIChallengeMode.Initialize();
            run.Click(run.Menu.m_UIMenu.PlayButton);

            run.Click(mode.Tabs[1]);
            EndlessWeekly weekly = mode.m_UIEndlessMode.endlessWeekly;
            Assert.True(weekly.mainArea.ActiveInHierarchy);
            Assert.NotEmpty(weekly.m_BattleRule.SelectedRules!);
            Assert.Equal(weekly.m_BattleRule.SelectedRules!.Count, weekly.m_BattleRule.RuleChips.Count);
            run.Click(weekly.LeaderboardButton);
            Assert.True(run.Menu.m_UIBillboard.IsVisible());
            Assert.Equal(LeaderBoard.Endless, run.Menu.m_UIBillboard.LeaderBoardType);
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
            locked.isLock = true;
            weekly.SetArea(true);
            Assert.Contains(locked, weekly.m_BattleRecipe.CurrentRecipes);
            foreach (Node card in weekly.m_BattleRecipe.currentSlots)
            {
                Assert.False(card.Find("Lock")!.ActiveSelf);
                Assert.NotEqual("", card.GetInChildren<Label>()!.Text);
            }
        }
        finally
        {
            MenuOnline.Reset();
        }
    }

    [Fact]
    public void The_challenge_score_line_returns_when_the_area_is_set_up_again_unlocked()
    {
        using MenuRun run = MenuRun.Start(passed: 8);
        UIChallengeMode challenge = run.Menu.m_UIMode.m_UIChallengeMode;
        run.Click(run.Menu.m_UIMenu.PlayButton);
        run.Click(run.Menu.m_UIMode.Tabs[2]);
        Assert.False(challenge.playerScoreTxt.Node.ActiveInHierarchy);

        LevelManager.Required.PassDifficulty = 9;
        challenge.Initialize();
        Assert.True(challenge.playerScoreTxt.Node.ActiveInHierarchy);
        Assert.True(challenge.reconnectArea.ActiveInHierarchy);
    }
}

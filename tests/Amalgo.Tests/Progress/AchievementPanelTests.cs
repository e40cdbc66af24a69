/*
 * Checks the achievements panel of the main menu in both states of its entries. One test opens it
 * with nothing earned and closes it again; the other unlocks the first achievements of the list,
 * saves, reloads the menu and reads the panel afresh.
 */
using Amalgo.Data;
using Amalgo.Progress;
using Amalgo.Tests.Menu;
using Amalgo.UI;
using Amalgo.UI.Menu;

namespace Amalgo.Tests.Progress;

public class AchievementPanelTests
{
    [Fact]
    public void The_main_menu_opens_the_achievements_each_locked_one_a_black_mystery_and_its_close_returns()
    {
        using MenuRun run = MenuRun.Start();
        UIAchievement panel = run.Menu.m_UIAchievement;
        run.Click(run.Menu.m_UIMenu.AchievementButton);
        Assert.True(panel.IsVisible());
        Assert.Equal(26, panel.generatedGrids.Count);
        Assert.Equal("0%", panel.achProgressTxt.Text);
        Assert.Equal(0, panel.achProgress.Fill);

        AchievementGrid first = panel.generatedGrids[0];
        Assert.Equal("???", first.achNameTxt.Text);
        Assert.Equal(AchievementManager.Required.AchList[0].Description, first.achDesTxt.Text);
        Assert.Equal(AchievementGrid.Locked, first.achIcon.Color);

        run.Click(panel.Node.FindDeep("Icon icons/close")!.Get<Button>()!);
        Assert.True(run.Menu.m_UIMenu.IsVisible());
    }

    /// <summary>
    /// 7 of 26 is 26.9 percent and shows as 27%, while the bar keeps the unrounded share, compared
    /// to three decimals. Unlocking follows the list order, so the first grid is among the earned
    /// ones in both rows.
    /// </summary>
    [Theory]
    [InlineData(7, "27%")]
    [InlineData(26, "100%")]
    public void Achievements_earned_show_at_the_next_visit_with_their_share(int earned, string shown)
    {
        using MenuRun run = MenuRun.Start();
        foreach (Achievement a in AchievementManager.Required.AchList.Take(earned))
        {
            AchievementManager.Required.GetAchievement(a.AchKey);
        }

        // Saved before the reload, so that the stored profile also holds the new unlocks when the
        // menu comes up again.
        LevelManager.Required.SaveData();
        run.Reload();
        UIAchievement panel = run.Menu.m_UIAchievement;
        Assert.Equal(shown, panel.achProgressTxt.Text);
        Assert.Equal(earned / 26f, panel.achProgress.Fill, 3);
        AchievementGrid first = panel.generatedGrids[0];
        Assert.Equal(GameMultiLang.Text("ACH_INCOME"), first.achNameTxt.Text);
        Assert.Equal(AchievementGrid.Unlocked, first.achIcon.Color);
    }
}

/*
 * Checks the main menu and the screens reached from it: starting a battle, difficulty limits,
 * unlocking of modes, reconnecting, the continue button, links, the guide's remarks and the
 * credits. Each test that needs a menu boots its own through MenuRun, with the passed difficulty
 * stored first where it matters. Most then read the panels' public state after clicks or direct
 * handler calls, with simulated time moved on by hand. Tests that replace a MenuOnline hook must
 * reset it in a finally block, because the hooks are static and outlive the run.
 */
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Progress;
using Amalgo.UI.Menu;

namespace Amalgo.Tests.Menu;

public sealed class MainMenuTests
{
    /// <summary>
    /// The screen opens at the passed difficulty, 5, and two clicks on the lower button take it to
    /// 3, which must be the ModeID of the level that starts.
    /// </summary>
    [Fact]
    public void Play_opens_the_mode_screen_and_its_start_begins_the_chosen_difficulty()
    {
        using MenuRun run = MenuRun.Start(passed: 5);
        UIMode mode = run.Menu.m_UIMode;
        Assert.False(mode.IsVisible());

        run.Click(run.Menu.m_UIMenu.PlayButton);
        Assert.True(mode.IsVisible());
        UIStandardMode standard = mode.m_UIStandardMode;
        Assert.Equal(5, standard.SelectDifficulty);

        run.Click(standard.LowerButton);
        run.Click(standard.LowerButton);
        Assert.Equal(3, standard.SelectDifficulty);
        // Plants a rule as if left over from another mode; starting a standard battle must clear
        // it.
        RuleFactory.SetBattleRules([RuleName.RULE_TRAP]);
        Assert.NotEmpty(RuleFactory.BattleRules);
        run.Click(standard.StartButton);

        Assert.True(run.Host.FramesUntil(() => run.Run.Game.CurrentState == "BattleState", 300));
        Assert.Equal(3, LevelManager.Required.CurrentLevel!.ModeID);
        Assert.Empty(RuleFactory.BattleRules);
    }

    /// <summary>
    /// Each row gives the passed difficulty, the one selected at first, the lowest reachable and
    /// whether the recipes show at the start. With 7 passed, the selection opens at 7 and steps
    /// down to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, false)]
    [InlineData(3, 3, 0, false)]
    [InlineData(7, 7, 0, true)]
    public void The_difficulty_stays_within_the_passed_one_and_recipes_show_from_4(int passed, int start, int lowest, bool recipesAtStart)
    {
        using MenuRun run = MenuRun.Start(passed);
        run.Click(run.Menu.m_UIMenu.PlayButton);
        UIStandardMode standard = run.Menu.m_UIMode.m_UIStandardMode;

        Assert.Equal(start, standard.SelectDifficulty);
        Assert.Equal(recipesAtStart, standard.m_BattleRecipe.Node.ActiveInHierarchy);
        Assert.Equal(!recipesAtStart, standard.recipesLocked.ActiveInHierarchy);
        // One step up from the passed difficulty must change nothing.
        standard.DifficultyBtnClick(1);
        Assert.Equal(start, standard.SelectDifficulty);
        // Twelve steps are more than the highest row needs, so the surplus ones test the lower
        // limit. The handler is called directly because the button stops being interactable at the
        // bottom.
        for (int i = 0; i < 12; i++)
        {
            standard.DifficultyBtnClick(-1);
        }

        Assert.Equal(lowest, standard.SelectDifficulty);
        Assert.False(standard.LowerButton.Interactable);
    }

    [Theory]
    [InlineData(6, false, false)]
    [InlineData(7, true, false)]
    [InlineData(8, true, false)]
    [InlineData(9, true, true)]
    public void Endless_opens_after_difficulty_6_and_the_challenge_at_9_offline_they_offer_a_reconnect(int passed, bool endless, bool challenge)
    {
        using MenuRun run = MenuRun.Start(passed);
        UIMode mode = run.Menu.m_UIMode;
        // ActiveSelf reads a node's own switch, so these checks hold although the mode screen has
        // not been opened.
        Assert.Equal(!endless, mode.m_UIEndlessMode.endlessUnlockText.Node.ActiveSelf);
        Assert.Equal(endless, mode.m_UIEndlessMode.mainArea.ActiveSelf);
        Assert.False(mode.m_UIEndlessMode.endlessCustom.Node.ActiveSelf);
        // With 6 passed, mainArea is off and the whole expression is false, whatever the reconnect
        // area's own switch says. From 7 on, both must be on.
        Assert.Equal(endless, mode.m_UIEndlessMode.mainArea.ActiveSelf && mode.m_UIEndlessMode.endlessWeekly.reconnectArea.ActiveSelf);
        Assert.Equal(!challenge, mode.m_UIChallengeMode.challengeUnlockText.ActiveSelf);
        Assert.Equal(challenge, mode.m_UIChallengeMode.reconnectArea.ActiveSelf);
    }

    [Fact]
    public void A_second_reconnect_within_the_wait_starts_no_second_one()
    {
        using MenuRun run = MenuRun.Start(passed: 7);
        int logins = 0;
        // Counts logins and completes at once, so the waiting seen below comes from the menu and
        // not from the login.
        MenuOnline.LoginProcess = () =>
        {
            logins++;
            return Task.CompletedTask;
        };
        try
        {
            run.Click(run.Menu.m_UIMenu.PlayButton);
            run.Click(run.Menu.m_UIMode.Tabs[1]);
            EndlessWeekly weekly = run.Menu.m_UIMode.m_UIEndlessMode.endlessWeekly;
            run.Click(weekly.reConnectBtn.Get<Button>()!);
            run.Host.Seconds(0.5f);
            // The click helper has already run 0.3 s, so this second try comes about 0.8 s after
            // the first. The handler is called directly because the button is hidden by then.
            weekly.ReconnectBtnClick();
            Assert.Equal(1, logins);
            Assert.False(weekly.reConnectBtn.ActiveSelf);
            // About 2.2 s after the first press, the wait must be over, with the button back and
            // the failure text showing.
            run.Host.Seconds(1.4f);
            Assert.False(weekly.isReconnecting);
            Assert.True(weekly.reConnectBtn.ActiveSelf);
            Assert.Equal(GameMultiLang.Text("LEADERBOARDTIPS2"), weekly.connectTips.Text);
        }
        finally
        {
            MenuOnline.Reset();
        }
    }

    [Fact]
    public void The_continue_button_follows_the_battle_save_and_empty_links_hide_their_buttons()
    {
        using MenuRun run = MenuRun.Start();
        UIMenu menu = run.Menu.m_UIMenu;
        Assert.False(menu.m_ContinueGameBtn.ActiveSelf);
        Assert.False(menu.StoreButton.Node.ActiveSelf);
        Assert.False(menu.CommunityButton.Node.ActiveSelf);
        Assert.False(menu.GroupButton.Node.ActiveSelf);
        Assert.True(menu.AchievementButton.Interactable);

        LevelManager.Required.StartNewGame(3);
        // GameManager.Instance can still be null while the battle loads, hence the
        // null-conditional chain. The save is made only once the building state is reached.
        Assert.True(run.Host.FramesUntil(() => Amalgo.Board.GameManager.Instance?.OperationState?.StateName == Amalgo.Board.StateName.BuildingState, 300));
        run.Host.Seconds(0.5f);
        LevelManager.Required.SaveGame();
        Game.Instance!.LoadScene(Game.MenuScene);
        run.Host.Seconds(1);
        run.Settle();
        // The menu is read afresh through run.Menu, because the local variable still refers to the
        // one from before the battle.
        Assert.True(run.Menu.m_UIMenu.m_ContinueGameBtn.ActiveInHierarchy);
    }

    [Fact]
    public void Only_web_addresses_are_opened()
    {
        Assert.True(MenuLook.IsWebAddress("https://example.org/invite"));
        Assert.True(MenuLook.IsWebAddress("http://example.org"));
        Assert.False(MenuLook.IsWebAddress("file:///etc/passwd"));
        Assert.False(MenuLook.IsWebAddress("javascript:alert(1)"));
        Assert.False(MenuLook.IsWebAddress(""));
    }

    [Fact]
    public void The_guide_never_repeats_a_remark_and_a_tap_while_typing_replaces_it()
    {
        using MenuRun run = MenuRun.Start();
        GirlWords guide = run.Menu.m_UIMenu.Guide;
        // Five seconds let the opening remark finish typing; a MaxVisible of -1 then means that no
        // limit on letters is left.
        run.Host.Seconds(5);
        Assert.False(guide.Typing);
        Assert.Equal(-1, guide.word_Txt.MaxVisible);

        int last = guide.currentID;
        // Each click moves time on by only 0.3 s, so taps can land while a remark is still being
        // typed.
        for (int i = 0; i < 40; i++)
        {
            run.Click(guide);
            Assert.NotEqual(last, guide.currentID);
            last = guide.currentID;
        }

        Assert.True(guide.Typing);
        Assert.Equal(GameMultiLang.Text(guide.words[last]), guide.word_Txt.Text);
        int shown = guide.word_Txt.MaxVisible;
        // After the last click's 0.3 s some letters show but not many, which proves that typing
        // began again from the start.
        Assert.InRange(shown, 1, 20);

        // With a single remark there is no other to pick, so the rule against repeats has to give
        // way and index 0 be accepted.
        guide.words = ["MENU_GIRL_3"];
        guide.OnGirlClick();
        Assert.Equal(0, guide.currentID);
        Assert.Equal(GameMultiLang.Text("MENU_GIRL_3"), guide.word_Txt.Text);
    }

    [Fact]
    public void The_credits_roll_from_the_start_and_begin_again_at_the_end()
    {
        using MenuRun run = MenuRun.Start();
        ThanksPanel credits = run.Menu.m_ThanksPanel;
        credits.Show();
        Assert.Equal(credits.startPos, credits.txtPanel.AnchoredPosition);
        run.Host.Seconds(1);
        // One second should move the text about 100 units; the margin of 5 either way allows for
        // whole frames.
        Assert.InRange(credits.txtPanel.AnchoredPosition.Y - credits.startPos.Y, 95, 105);

        float whole = Vector2.Distance(credits.startPos, credits.endPos) / ThanksPanel.Speed;
        // One second has already run, so this stops one and a half frames after the full roll. At
        // about 100 units a second that is some 2.5 units into the next roll, well under the 10
        // allowed.
        run.Host.Seconds(whole - 1 + (1.5f / 60));
        Assert.True(credits.txtPanel.AnchoredPosition.Y - credits.startPos.Y < 10);
        credits.Hide();
        Assert.False(credits.isShowing);
    }
}

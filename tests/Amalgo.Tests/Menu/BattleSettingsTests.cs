/*
 * Plays through the settings panel as a battle shows it: opening and closing with Escape,
 * rebinding a key, restarting and rolling the credits. The tests press keys and click buttons
 * through the host, then step frames or seconds so that the game can react. All but the first
 * reach the panel through OpenSettings.
 */
using Amalgo.Board;
using Amalgo.Tests.Interface;
using Amalgo.Tests.Support;
using Amalgo.UI.Settings;

namespace Amalgo.Tests.Menu;

public sealed class BattleSettingsTests
{
    [Fact]
    public void In_a_battle_escape_opens_and_closes_the_same_settings_as_the_menu_without_language_or_reset()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        var settings = Assert.IsType<UISetting>(GameManager.Required.m_SettingPanel);
        // Each round ends only three frames after closing, so from the second on Escape meets a
        // panel that is still sliding.
        for (int i = 0; i < 5; i++)
        {
            run.Host.Key(Key.Escape);
            run.Host.Frames();
            Assert.True(settings.IsOpen);
            Assert.True(settings.m_BattleContent.ActiveInHierarchy);
            Assert.False(settings.m_MenuContent.ActiveInHierarchy);

            // A press while it is still sliding shut opens it again.
            run.Host.Key(Key.Escape);
            run.Host.Frames();
            Assert.False(settings.IsOpen);
            run.Host.Frames(3);
        }

        // IsOpen turns false at once, while IsVisible lasts until the slide is over, hence the
        // wait.
        run.Host.Seconds(0.4f);
        Assert.False(settings.IsVisible());
    }

    [Fact]
    public void Escape_while_a_key_waits_to_be_rebound_leaves_the_battle_settings_open()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        UISetting settings = OpenSettings(run);
        // Puts the first shortcut into waiting for a key, so the Escape that follows must not
        // close the panel.
        run.Click(settings.m_ShortCutSetting.m_Setters[0].m_Toggle);
        Assert.True(settings.IsRebinding);

        run.Host.Key(Key.Escape);
        run.Host.Frames(2);
        Assert.True(settings.IsOpen);
    }

    [Fact]
    public void Restart_from_the_battle_settings_asks_first_and_restarts_only_on_confirm()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        UISetting settings = OpenSettings(run);
        // Takes the first button found in the battle's part, which has to be the restart; another
        // placed before it would break this test.
        run.Click(settings.m_BattleContent.GetInChildren<Button>()!);
        run.Host.Seconds(0.3f);
        UI.ConfirmPanel dialog = Hand.Tips.m_ConfirmPanel;
        Assert.True(Hand.Seen(dialog.MainTxt.Node));
        Assert.Equal(GameRun.Text("TIPS_RESTARTGAME"), dialog.MainTxt.Text);
        Assert.False(run.Game.OnTransition);

        run.Click(dialog.CancelButton);
        // Cancelling must start no transition and leave the settings usable, since the same button
        // is clicked again next.
        Assert.False(run.Game.OnTransition);

        run.Click(settings.m_BattleContent.GetInChildren<Button>()!);
        run.Host.Seconds(0.3f);
        run.Click(dialog.ConfirmButton);
        Assert.True(run.Game.OnTransition);
    }

    [Fact]
    public void The_battle_settings_roll_the_credits_too()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        UISetting settings = OpenSettings(run);
        Assert.False(settings.m_ThanksPanel!.isShowing);
        // Looked up by its text key, so the button may move within the panel.
        run.Click(MenuRun.ButtonOf(settings.Node, "SET_CREDITS"));
        Assert.True(settings.m_ThanksPanel.isShowing);
        Assert.True(Hand.Seen(settings.m_ThanksPanel.txtPanel.Node));
    }

    /// <summary>The battle's settings, opened with the pause key as a player would.</summary>
    static UISetting OpenSettings(GameRun run)
    {
        // The panel exists before it is opened; the wait after the key lets it slide in, so that
        // later clicks find its buttons in place.
        var settings = (UISetting)GameManager.Required.m_SettingPanel!;
        run.Host.Key(Key.Escape);
        run.Host.Seconds(0.3f);
        return settings;
    }
}

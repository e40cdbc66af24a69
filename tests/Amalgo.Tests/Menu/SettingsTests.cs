/*
 * Drives the settings panel inside a running main menu and checks where its changes land: audio
 * bus volumes, display size, key bindings, language, the preference store and the keyboard lock.
 * Each test starts a MenuRun, acts through key presses, clicks or control values set directly, and
 * reads that state back. Handing one MemoryPrefs to two runs in turn imitates a player who quits
 * and starts again. Where an action reloads the menu, the test lets a second pass and settles the
 * run before it looks at run.Menu again.
 */
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using Amalgo.UI.Settings;

namespace Amalgo.Tests.Menu;

public sealed class SettingsTests
{
    [Fact]
    public void Volumes_are_applied_while_sliding_stored_on_closing_and_applied_again_at_the_next_start()
    {
        // Created outside the run so that it outlives it: the second MenuRun receives the same
        // object and has to find what the first one wrote.
        var prefs = new MemoryPrefs();
        using (MenuRun run = MenuRun.Start(prefs: prefs))
        {
            UISetting settings = run.Menu.m_UISetting;
            run.Click(MenuRun.ButtonOf(run.Menu.m_UIMenu.Node, "MENU_SETTINGS"));
            Assert.True(settings.IsOpen);
            Assert.True(StaticData.LockKeyboard);
            // With nothing stored the slider opens at 1, so the 0.25 set below is a real change.
            Assert.Equal(1, settings.m_BasicSetting.musicSlider.Value);

            settings.m_BasicSetting.musicSlider.Value = 0.25f;
            settings.m_BasicSetting.effectSlider.Value = 0.5f;
            Assert.Equal(0.25f, run.Run.Audio.BusVolumes[AudioBus.Music]);
            // The bus already plays at 0.25 while the key is still missing. Sliding acts on the
            // audio alone, and the write waits for the close.
            Assert.False(prefs.HasKey(BasicSetting.MusicKey));

            run.Key(Key.Escape);
            Assert.False(settings.IsOpen);
            Assert.False(StaticData.LockKeyboard);
            Assert.Equal(0.25f, prefs.GetFloat(BasicSetting.MusicKey));
        }

        using MenuRun again = MenuRun.Start(prefs: prefs);
        // Read before the panel is shown, because the start itself has to apply the stored
        // volumes. Show is called only afterwards, to check that the slider picks up the same
        // value.
        Assert.Equal(0.25f, again.Run.Audio.BusVolumes[AudioBus.Music]);
        Assert.Equal(0.5f, again.Run.Audio.BusVolumes[AudioBus.Effects]);
        again.Menu.m_UISetting.Show();
        Assert.Equal(0.25f, again.Menu.m_UISetting.m_BasicSetting.musicSlider.Value);
    }

    /// <summary>
    /// Each row gives the stored index, the expected width and height, and the index shown. The
    /// list has seven entries, so 40 is cut to 6, the 2560x1080 entry, while 2 is used as it is. A
    /// stored 0 starts at 1920x1080 with entry 3 shown.
    /// </summary>
    [Theory]
    [InlineData(0, 1920, 1080, 3)]
    [InlineData(2, 1600, 900, 2)]
    [InlineData(6, 2560, 1080, 6)]
    [InlineData(40, 2560, 1080, 6)]
    public void The_stored_resolution_applies_from_start_up_and_an_index_beyond_the_list_is_limited(int stored, int width, int height, int shown)
    {
        var prefs = new MemoryPrefs();
        // Has to precede MenuRun.Start, since the value is expected to take effect during
        // start-up, with the panel still closed.
        prefs.SetInt(BasicSetting.ResolutionKey, stored);
        using MenuRun run = MenuRun.Start(prefs: prefs);

        Assert.Equal((width, height), (App.Display.Width, App.Display.Height));
        BasicSetting basic = run.Menu.m_UISetting.m_BasicSetting;
        Assert.Equal(shown, basic.resolutionDropdown.Value);
        Assert.Equal("2560x1080", basic.resolutionDropdown.Options[^1]);
        Assert.Equal(7, basic.resolutionDropdown.Options.Count);
    }

    [Fact]
    public void Choosing_a_resolution_applies_and_stores_it_at_once()
    {
        var prefs = new MemoryPrefs();
        using MenuRun run = MenuRun.Start(prefs: prefs);
        run.Menu.m_UISetting.Show();
        // Assigning the value is enough to set off the change. Unlike the volumes, the choice is
        // expected on the display and in the store while the panel is still open.
        run.Menu.m_UISetting.m_BasicSetting.resolutionDropdown.Value = 0;
        Assert.Equal((1280, 720), (App.Display.Width, App.Display.Height));
        // The fallback of -1 tells a stored 0 from a missing key; with a fallback of 0 the check
        // would pass even if nothing had been written.
        Assert.Equal(0, prefs.GetInt(BasicSetting.ResolutionKey, -1));
    }

    [Fact]
    public void Escape_closes_and_reopens_the_settings_any_number_of_times()
    {
        using MenuRun run = MenuRun.Start();
        UISetting settings = run.Menu.m_UISetting;
        // Six full rounds, so a state left behind by one closing would show up in a later opening.
        for (int i = 0; i < 6; i++)
        {
            run.Key(Key.Escape);
            Assert.True(settings.IsOpen);
            Assert.True(settings.m_BasicSetting.Node.ActiveInHierarchy);
            run.Key(Key.Escape);
            Assert.False(settings.IsOpen);
            Assert.False(settings.IsVisible());
        }

        // The loop ends closed, so this press opens the panel once more. The main menu stays
        // visible with it, and the panel shows its menu content, not its battle content.
        run.Key(Key.Escape);
        Assert.True(run.Menu.m_UIMenu.IsVisible());
        Assert.True(settings.m_MenuContent.ActiveSelf);
        Assert.False(settings.m_BattleContent.ActiveSelf);
    }

    [Fact]
    public void Rebinding_takes_a_free_key_and_refuses_one_in_use_with_its_message()
    {
        using MenuRun run = MenuRun.Start();
        run.Key(Key.Escape);
        ShortCutsSetting keys = run.Menu.m_UISetting.m_ShortCutSetting;
        // Single also checks that exactly one row belongs to Rotate; none or two would throw here.
        KeyBingdingSetter rotate = keys.m_Setters.Single(s => s.m_KeyAction == KeyBindingActions.Rotate);
        InputManager input = InputManager.Required;

        run.Click(rotate.m_Toggle);
        Assert.True(rotate.isCheckingInput);
        Assert.Equal(GameRun.Text("SET_PRESSKEY"), rotate.keyTxt.Text);
        run.Key(Key.Q);
        Assert.False(rotate.isCheckingInput);
        Assert.Equal(Key.Q, input.GetKeyForAction(KeyBindingActions.Rotate));
        Assert.Equal("Q", rotate.keyTxt.Text);

        // Space belongs to NextWave and Q to Rotate itself since the step above, so a row refuses
        // even the key it already holds. Either refusal leaves both bindings as they were and ends
        // the listening.
        foreach (Key taken in new[] { Key.Space, Key.Q })
        {
            run.Click(rotate.m_Toggle);
            run.Key(taken);
            Assert.Equal(GameRun.Text("SAMEKEY"), MessageLine.Last);
            Assert.Equal(GameRun.Text("SAMEKEY"), Amalgo.UI.TipsManager.Required.m_MessageUI.Text);
            Assert.Equal(Key.Q, input.GetKeyForAction(KeyBindingActions.Rotate));
            Assert.Equal(Key.Space, input.GetKeyForAction(KeyBindingActions.NextWave));
            Assert.False(rotate.isCheckingInput);
        }

        // A key taken by a row does not also close the settings.
        run.Click(rotate.m_Toggle);
        run.Key(Key.Escape);
        Assert.True(run.Menu.m_UISetting.IsOpen);

        keys.ResetAllKey();
        Assert.Equal(Key.R, input.GetKeyForAction(KeyBindingActions.Rotate));
        Assert.Equal("R", rotate.keyTxt.Text);
    }

    [Fact]
    public void The_language_drop_down_reloads_the_menu_in_Chinese()
    {
        using MenuRun run = MenuRun.Start();
        run.Key(Key.Escape);
        // Index 1 is the entry for "ch". The new text is read from run.Menu only after the wait
        // below, once the menu has been loaded again.
        run.Menu.m_UISetting.m_LangDropDown.drp.Value = 1;
        run.Host.Seconds(1);
        run.Settle();

        Assert.Equal("ch", GameMultiLang.CurrentLang);
        Assert.Equal(1, App.Prefs.GetInt("_language_index"));
        Assert.Equal("开始游戏", run.Menu.m_UIMenu.PlayButton.Node.GetInChildren<Label>()!.Text);
        Assert.Equal(1, run.Menu.m_UISetting.m_LangDropDown.drp.Value);
    }

    [Fact]
    public void Deleting_the_save_data_removes_both_files_and_loads_the_menu_again()
    {
        using MenuRun run = MenuRun.Start(passed: 7);
        string folder = App.DataFolder;
        Directory.CreateDirectory(folder);
        // The content is irrelevant, as the test asks only whether the files still exist
        // afterwards.
        File.WriteAllText(Path.Combine(folder, "DataSave.json"), "x");
        File.WriteAllText(Path.Combine(folder, "GameSave.json"), "x");
        run.Key(Key.Escape);
        run.Click(MenuRun.ButtonOf(run.Menu.m_UISetting.Node, "SET_RESETDATA"));
        // Deleting takes two clicks: the reset button first, then the confirmation.
        run.Click(MenuRun.ButtonOf(run.Menu.m_UISetting.Node, "CONFIRM"));
        run.Host.Seconds(1);
        run.Settle();
        Assert.False(File.Exists(Path.Combine(folder, "DataSave.json")));
        Assert.False(File.Exists(Path.Combine(folder, "GameSave.json")));
        // The run started with difficulty 7 passed, so 0 here proves that the progress in memory
        // was reset along with the files. With it the endless mode shows its unlock text again.
        Assert.Equal(0, LevelManager.Required.PassDifficulty);
        Assert.True(run.Menu.m_UIMode.m_UIEndlessMode.endlessUnlockText.Node.ActiveSelf);
    }

    [Fact]
    public void Closing_the_settings_during_a_lesson_keeps_the_keyboard_locked()
    {
        using MenuRun run = MenuRun.Start();
        run.Key(Key.Escape);
        // Set after the panel has opened, so that only the closing happens during the lesson. An
        // ordinary closing releases the keyboard lock, as the first test shows.
        Game.Instance!.Tutorial = true;
        run.Key(Key.Escape);
        Assert.True(StaticData.LockKeyboard);
        Game.Instance.Tutorial = false;
    }

    [Fact]
    public void A_second_message_replaces_the_first_and_shows_its_own_three_seconds()
    {
        using MenuRun run = MenuRun.Start();
        // Counted from the first message, "one" would end at 3 s. "two" is set at 2 s, still has
        // to be up at 4 s, and has to be gone at 5.2 s, just after its own end at 5 s. A timer
        // left over from "one" would hide it too early.
        Amalgo.UI.Menu.MenuMessage message = run.Menu.m_MenuMessage;
        message.SetText("one");
        run.Host.Seconds(2);
        message.SetText("two");
        run.Host.Seconds(2);
        Assert.True(message.IsVisible());
        Assert.Equal("two", message.messageTxt.Text);
        run.Host.Seconds(1.2f);
        Assert.False(message.IsVisible());

        // The game's own messages go to the one message line of the tips, in the menu as in a battle.
        MessageLine.Show("three");
        Assert.Equal("three", Amalgo.UI.TipsManager.Required.m_MessageUI.Text);
        Assert.False(message.IsVisible());
    }
}

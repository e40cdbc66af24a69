/*
 * Makes writes fail by putting a folder where the temporary ".tmp" file would go, and checks that
 * the game carries on, tells the player and saves again once the folder is gone. The three tests
 * do this for the battle save, the player profile and the settings. In each, the folder has to be
 * in place before the step that writes, and the errors expected in the log are announced to the
 * host.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using static Amalgo.Tests.Enemies.EnemyRun;

namespace Amalgo.Tests.Saves;

public sealed class FullFolderTests
{
    [Fact]
    public void A_battle_whose_save_cannot_be_written_goes_on_says_so_and_saves_again_once_it_can()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        run.Host.ExpectError("Could not write");
        run.Host.ExpectError("战斗存档失败");
        var shown = new List<string>();
        MessageLine.Shown += shown.Add;
        string save = LevelManager.Required.SaveGameFilePath;
        // Any earlier save is removed, so whether the file exists later shows whether this battle
        // wrote it.
        File.Delete(save);

        // A folder in the way of the new file fails the write as a full or read-only disk does.
        Directory.CreateDirectory(save + ".tmp");
        StartWave(run, EnemyType.Soilder);
        UntilWaveEnds(run, Kill);

        // The failed save must not hold up the turn: the battle still returns to its building
        // state.
        Assert.Equal(StateName.BuildingState, Gm.OperationState?.StateName);
        Assert.Contains(GameRun.Text(SaveFiles.SaveFailedKey), shown);
        Assert.False(File.Exists(save));

        Directory.Delete(save + ".tmp");
        // Nothing is retried by hand; finishing the next wave is what saves again.
        StartWave(run, EnemyType.Soilder);
        UntilWaveEnds(run, Kill);
        Assert.True(File.Exists(save));
    }

    [Fact]
    public void A_menu_that_cannot_save_the_profile_comes_up_and_says_so()
    {
        using GameRun run = GameRun.Start(
            beforeBoot: () => Directory.CreateDirectory(Path.Combine(App.DataFolder, SaveFiles.DataSaveFile + ".tmp")),
            expectErrors: ["Could not write", "玩家数据存档失败"]);
        Amalgo.UI.MessageUI message = Amalgo.UI.TipsManager.Required.m_MessageUI;
        run.Host.Seconds(0.5f);

        Assert.True(message.IsVisible());
        Assert.Equal(GameRun.Text(SaveFiles.SaveFailedKey), message.Text);
    }

    [Fact]
    public void Settings_that_cannot_be_written_hold_for_the_run_and_each_says_it_will_not_last()
    {
        string folder = Path.Combine(Path.GetTempPath(), "amalgo-prefs-" + Guid.NewGuid().ToString("N"));
        string path = Path.Combine(folder, "prefs.json");
        using GameRun run = GameRun.Start(prefs: new FilePrefs(path));
        try
        {
            run.Host.ExpectError("Could not write");
            var shown = new List<string>();
            MessageLine.Shown += shown.Add;

            // A lesson step is written the moment it is seen, since nothing else may save the store before the program ends.
            new Amalgo.Tutorial.SetTriggerOnce { TriggerKey = "GUIDE_SEEN", Value = 1 }.Trigger();
            // A second FilePrefs on the same path reads what is on disk, not the values the
            // running game holds.
            Assert.Equal(1, new FilePrefs(path).GetInt("GUIDE_SEEN"));
            Directory.CreateDirectory(path + ".tmp");
            var saves = new (string What, Action Change)[]
            {
                ("damage numbers", () => StaticData.ShowDamage = false),
                ("language", () => GameMultiLang.SetLanguage("ch")),
                ("a lesson step seen", () => new Amalgo.Tutorial.SetTriggerOnce { TriggerKey = "GUIDE_TEST", Value = 1 }.Trigger()),
            };
            foreach ((string what, Action change) in saves)
            {
                // Cleared before each change, so a message from the previous one cannot satisfy
                // the check.
                shown.Clear();
                change();
                Assert.True(shown.Contains(GameRun.Text(SaveFiles.SaveFailedKey)), what);
            }

            // The failed write does not undo the setting in memory.
            Assert.False(StaticData.ShowDamage);

            Directory.Delete(path + ".tmp");
            // One successful write stores the whole set, including the changes whose own writes
            // failed.
            StaticData.ShowIntensify = true;
            var stored = new FilePrefs(path);
            // The display switches are stored inverted: damage numbers turned off read 1 and
            // intensity turned on reads 0. The fallback of 1 for the last makes a missing key fail
            // instead of passing as 0.
            Assert.Equal((1, 1, 0), (stored.GetInt("UI_ShowDamage"), stored.GetInt("GUIDE_TEST"), stored.GetInt("UI_ShowIntensify", 1)));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}

/*
 * Checks how experience turns into player levels and how the level decides which turrets and traps
 * are locked. Each test boots a GameRun, takes the LevelManager from it and first sets experience
 * or level, because locks and totals live in shared state that the boot or an earlier step has
 * already filled. The later tests check the unlock table itself: its totals, and that
 * PlayerLevelTable.Load rejects a damaged copy read from a temporary content folder.
 */
using Amalgo.Data;
using Amalgo.Progress;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Progress;

public class PlayerLevelTests
{
    /// <summary>
    /// Turrets are searched first and traps only when no turret has the name, so one helper serves
    /// both kinds of content.
    /// </summary>
    static ContentAttribute Content(string name) =>
        (ContentAttribute?)ContentLibrary.Current.Turrets.GetValueOrDefault(name) ?? ContentLibrary.Current.Traps[name];

    /// <summary>
    /// The numbers fit 5 experience per wave times 1 plus 0.25 for each full ten waves, with halves
    /// going to the even number: 10 × 5 × 1.25 = 62.5 gives 62, 25 × 5 × 1.5 = 187.5 gives 188, and
    /// 30 × 5 × 1.75 = 262.5 gives 262.
    /// </summary>
    [Theory]
    [InlineData(9, 45)]
    [InlineData(10, 62)]
    [InlineData(25, 188)]
    [InlineData(0, 0)]
    [InlineData(30, 262)]
    public void A_battle_gives_experience_by_its_wave_and_every_ten_waves_raise_the_multiplier(int wave, int exp)
    {
        using GameRun run = GameRun.Start();
        LevelManager lm = LevelManager.Required;
        lm.CurrentLevel = lm.GetLevelAtt(3);
        // Starting from zero makes the total after the battle equal to the gain alone.
        lm.SetLevelByExp(0);
        Assert.Equal(exp, lm.GainExp(wave));
        Assert.Equal(exp, lm.TotalExp());
    }

    [Fact]
    public void A_gain_across_two_levels_unlocks_both_and_keeps_the_rest_in_the_new_level()
    {
        using GameRun run = GameRun.Start();
        LevelManager lm = LevelManager.Required;
        lm.SetLevelByExp(0);
        // Applies the locks of level 0, so that the unlocks checked below come from AddExp.
        lm.SetGameLevel(0);
        Assert.True(Content("RAPIDER").isLock);

        // Level 0 is left with 60, level 1 with 100: 200 reach level 2 with 40 over.
        lm.AddExp(200);
        Assert.Equal((2, 40, 200), (lm.GameLevel, lm.GameExp, lm.TotalExp()));
        Assert.All(["RAPIDER", "PROMOTETRAP", "SCATTER", "CHILLER"], n => Assert.False(Content(n).isLock));
        // FIRER belongs to a level above 2, which shows that the gain does not open later levels
        // too.
        Assert.True(Content("FIRER").isLock);
    }

    [Fact]
    public void More_experience_than_the_whole_table_stops_at_the_highest_level_and_is_kept()
    {
        using GameRun run = GameRun.Start();
        LevelManager lm = LevelManager.Required;
        lm.SetLevelByExp(1_000_000);
        Assert.Equal(lm.MaxGameLevel, lm.GameLevel);
        // The remainder stays in GameExp even at the top level, so that TotalExp still adds up to
        // the full million.
        Assert.True(lm.GameExp > 0);
        Assert.Equal(1_000_000, lm.TotalExp());
    }

    [Fact]
    public void Reading_the_profile_rebuilds_every_lock_from_the_level_alone()
    {
        using GameRun run = GameRun.Start();
        LevelManager lm = LevelManager.Required;
        // Both locks are set to the opposite of what level 1 gives, so the load passes only if it
        // rewrites them in both directions.
        Content("NUCLEAR").isLock = false;
        Content("CONSTRUCTOR").isLock = true;
        // Level 0 takes 60 of the 100, which leaves level 1 with 40.
        SaveFiles.ForPlayer().SaveData(new DataSave { TotalExp = 100 });
        lm.LoadData();

        Assert.Equal((1, 40), (lm.GameLevel, lm.GameExp));
        Assert.False(Content("RAPIDER").isLock);
        Assert.False(Content("CONSTRUCTOR").isLock);
        Assert.True(Content("NUCLEAR").isLock);
        Assert.True(Content("SCATTER").isLock);
    }

    [Fact]
    public void The_unlock_table_brings_the_locked_recipes_and_traps_few_at_a_time_and_nearly_all_by_difficulty_nine()
    {
        using GameRun run = GameRun.Start();
        LevelManager lm = LevelManager.Required;
        Assert.All(lm.GameLevels, level => Assert.InRange(level.UnlockItems.Count, 0, 3));
        // The list is gathered by initialLock, which stays the same while isLock changes, so the
        // same contents can be counted again at the end.
        List<ContentAttribute> locked = [.. lm.AllContent.Where(c => c.initialLock)];
        Assert.Equal(12, locked.Count(c => c is TurretAttribute { StrategyType: StrategyType.Composite }));
        Assert.Equal(4, locked.Count(c => c is TrapAttribute));
        Assert.DoesNotContain(locked, c => c is TurretAttribute { StrategyType: StrategyType.Composite } t &&
            StaticData.Required.ContentFactory.DefaultRecipes.Contains(t));

        // A player who has won each difficulty once, 0 to 9, with every wave of each.
        lm.SetLevelByExp(0);
        for (int mode = 0; mode <= 9; mode++)
        {
            // CurrentLevel must be set before GainExp, which counts the waves for the difficulty
            // that is current.
            lm.CurrentLevel = lm.GetLevelAtt(mode);
            lm.GainExp(lm.CurrentLevel!.Wave);
        }

        // Setting the level already reached applies its locks afresh before they are counted.
        lm.SetGameLevel(lm.GameLevel);
        Assert.InRange(locked.Count(c => c.isLock), 0, 2);
    }

    [Fact]
    public void A_table_that_names_a_missing_content_or_never_unlocks_a_locked_one_is_refused()
    {
        using GameRun run = GameRun.Start();
        string file = Path.Combine(App.ContentFolder, PlayerLevelTable.File);
        string authored = File.ReadAllText(file);
        string folder = Path.Combine(Path.GetTempPath(), "amalgo-levels-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The copy must come before the switch, since CopyContent reads from the folder that
            // App.ContentFolder names at that moment.
            CopyContent(folder);
            App.ContentFolder = folder;
            string copy = Path.Combine(folder, PlayerLevelTable.File);

            // The table now names COREE, which the library does not have, and the error must quote
            // that name.
            File.WriteAllText(copy, authored.Replace("\"CORE\"", "\"COREE\""));
            ContentError missing = Assert.Throws<ContentError>(() => PlayerLevelTable.Load(ContentLibrary.Current));
            Assert.Contains("COREE", missing.Message);

            // Starts again from the authored text, not from the copy broken above, so that the
            // only fault is CORE missing from its unlock list.
            File.WriteAllText(copy, authored.Replace("[\"CORE\"]", "[]"));
            ContentError never = Assert.Throws<ContentError>(() => PlayerLevelTable.Load(ContentLibrary.Current));
            Assert.Contains("CORE", never.Message);
        }
        finally
        {
            // ContentFolder is static, so it has to point back at the real content before later
            // tests load anything.
            App.ContentFolder = GameRun.ContentFolder;
            Directory.Delete(folder, true);
        }
    }

    static void CopyContent(string folder)
    {
        // File.Copy creates no directories, so the data folder has to be there first.
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.Copy(Path.Combine(App.ContentFolder, PlayerLevelTable.File), Path.Combine(folder, PlayerLevelTable.File));
    }
}

/*
 * Covers how LevelManager starts levels, looks them up and keeps the save of a battle. A start
 * request only marks the game as starting; the scene follows over later frames, so the tests
 * advance the host before they look at the result. Saving is checked both in memory and by the
 * file on disk.
 */
using Amalgo.Data;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Battle;

public class LevelManagerTests
{
    [Fact]
    public void An_unknown_mode_starts_nothing_and_blocks_no_later_start()
    {
        using GameRun run = GameRun.Start();
        LevelManager lm = LevelManager.Required;
        // No level has mode 77. StartingGame must stay false here, because a flag left set would
        // block the valid request below.
        lm.StartNewGame(77);
        Assert.False(lm.StartingGame);
        Assert.Null(lm.CurrentLevel);

        lm.StartNewGame(3);
        Assert.True(lm.StartingGame);
        Assert.Equal(3, lm.CurrentLevel!.ModeID);
        Assert.True(run.Host.FramesUntil(() => run.Game.CurrentState == "BattleState", 120));
        Assert.False(lm.StartingGame);
    }

    [Fact]
    public void Two_start_requests_in_one_frame_load_the_battle_once()
    {
        using GameRun run = GameRun.Start();
        int loads = 0;
        // The event is static and outlives the run, so the handler is taken off again before the
        // asserts.
        Log.Written += Count;
        LevelManager.Required.StartNewGame(3);
        LevelManager.Required.StartNewGame(4);
        run.Host.Seconds(1.5f);
        Log.Written -= Count;
        Assert.Equal(1, loads);
        // The first request wins: mode 4 came while mode 3 was still starting and is dropped.
        Assert.Equal(3, LevelManager.Required.CurrentLevel!.ModeID);

        void Count(LogLevel level, string message) => loads += message == "LoadScene1" ? 1 : 0;
    }

    /// <summary>
    /// Records hold 0 to 9, so 12 is stored as 9 and -1 as 0, while 4 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(12, 9)]
    [InlineData(-1, 0)]
    [InlineData(4, 4)]
    public void The_passed_difficulty_stays_within_what_can_be_recorded(int given, int stored)
    {
        using GameRun run = GameRun.Start();
        LevelManager.Required.PassDifficulty = given;
        Assert.Equal(stored, LevelManager.Required.PassDifficulty);
    }

    [Fact]
    public void The_standard_levels_zero_to_nine_are_authored_with_their_waves()
    {
        using GameRun run = GameRun.Start();
        int[] waves = [6, 10, 15, 20, 30, 30, 30, 30, 30, 30];
        for (int mode = 0; mode <= 9; mode++)
        {
            LevelAttribute level = LevelManager.Required.GetLevelAtt(mode)!;
            Assert.Equal(waves[mode], level.Wave);
            Assert.Equal(ModeType.Standard, level.ModeType);
            // Levels 0 to 2 cannot be saved, which is why tests that need a save start at mode 3.
            Assert.Equal(mode >= 3, level.CanSaveGame);
        }
    }

    [Fact]
    public void A_saved_battle_is_written_at_the_turn_end_and_cleared_when_the_battle_has_ended()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        LevelManager lm = LevelManager.Required;
        Assert.True(lm.LastGameSave.HasLastGame);
        Assert.True(File.Exists(lm.SaveGameFilePath));
        Assert.Contains(lm.LastGameSave.SaveContents!, c => c.ContentType == GameTileContentType.SpawnPoint);

        // LevelEnd must be set before SaveGame, which then deletes the save instead of writing
        // one.
        lm.LevelEnd = true;
        lm.SaveGame();
        Assert.False(lm.LastGameSave.HasLastGame);
        Assert.False(File.Exists(lm.SaveGameFilePath));
    }
}

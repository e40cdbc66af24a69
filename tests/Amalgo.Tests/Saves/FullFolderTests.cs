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
        File.Delete(save);

        // A folder in the way of the new file fails the write as a full or read-only disk does.
        Directory.CreateDirectory(save + ".tmp");
        StartWave(run, EnemyType.Soilder);
        UntilWaveEnds(run, Kill);

        Assert.Equal(StateName.BuildingState, Gm.OperationState?.StateName);
        Assert.Contains(GameRun.Text(SaveFiles.SaveFailedKey), shown);
        Assert.False(File.Exists(save));

        Directory.Delete(save + ".tmp");
        StartWave(run, EnemyType.Soilder);
        UntilWaveEnds(run, Kill);
        Assert.True(File.Exists(save));
    }
}

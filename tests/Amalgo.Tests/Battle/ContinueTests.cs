/*
 * Leaves a battle in the middle of a wave, goes back to the menu and continues from the save. What
 * the save should hold is worked out from GameRes before leaving, then compared once the build
 * phase has opened again.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Battle;

public class ContinueTests
{
    [Fact]
    public void Leaving_during_a_wave_and_continuing_opens_that_wave_again_with_its_start_coins_and_no_income()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 4);
        run.Host.Seconds(0.2f);
        GameManager.Required.StartNewWave();
        Assert.True(run.Host.FramesUntil(() => GameRes.EnemyRemain > 0, 300));
        run.Host.Seconds(2);
        int wave = GameRes.CurrentWave;
        // The wave is already running, so its gains are taken off and its lost lives added back to
        // get the values at its start.
        int coinsAtStart = GameRes.Coin - GameRes.GainGoldBattleTurn;
        int lifeAtStart = GameRes.Life + GameRes.LostLifeBattleTurn;
        int contents = LevelManager.Required.GameSaveContents.Count;
        int planned = 0;
        foreach (EnemySequence sequence in WaveSystem.LevelSequence[wave - 1])
        {
            planned += sequence.Amount;
        }

        GameManager.Required.ReturnToMenu();
        Assert.True(run.Host.FramesUntil(() => run.Game.CurrentState == "MenuState", 300));
        Assert.True(LevelManager.Required.LastGameSave.HasLastGame);

        LevelManager.Required.ContinueLastGame();
        Assert.True(run.Host.FramesUntil(() => GameManager.Instance?.OperationState?.StateName == StateName.BuildingState, 300));
        Assert.Equal(wave, GameRes.CurrentWave);
        Assert.Equal(coinsAtStart, GameRes.Coin);
        Assert.Equal(lifeAtStart, GameRes.Life);
        // An equal count shows that continuing adds no second copy of the saved board contents.
        Assert.Equal(contents, LevelManager.Required.GameSaveContents.Count);

        int left = 0;
        foreach (EnemySequence sequence in GameManager.Required.m_WaveSystem!.RunningSequence)
        {
            left += sequence.count;
        }

        // The enemies already spawned before leaving count again, so the whole wave is still to
        // come.
        Assert.Equal(planned, left);
    }
}

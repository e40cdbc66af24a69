/*
 * Pins the choice of wave music and the rules for changing the operation state of a battle. State
 * changes take time to complete, so the second test asks for a wave inside that gap and checks
 * that the request is dropped.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Battle;

public class OperationStateTests
{
    [Theory]
    [InlineData(EnemyType.Soilder, "Music_Normal")]
    [InlineData(EnemyType.Leader, "Music_Normal")]
    [InlineData(EnemyType.GoldKeeper, "Music_Normal")]
    [InlineData(EnemyType.Fisson_Small, "Music_Boss")]
    [InlineData(EnemyType.Knight, "Music_Boss")]
    public void A_wave_plays_calm_music_for_the_plain_kinds_and_the_gold_keeper_else_the_boss_theme(EnemyType first, string music) =>
        Assert.Equal(music, WaveState.WaveMusic(first));

    [Fact]
    public void The_next_wave_waits_for_the_build_phase_entry_after_a_placement_and_a_loss_is_final()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        GameManager gm = GameManager.Required;
        gm.TransitionToState(StateName.PickingState);
        run.Host.Frames(2);
        gm.TransitionToState(StateName.BuildingState);
        // After 0.1 seconds the change to the build phase is still under way and PickingState is
        // still current, so StartNewWave finds no build phase to leave.
        run.Host.Seconds(0.1f);
        gm.StartNewWave();
        run.Host.Frames(2);
        Assert.Equal(StateName.PickingState, gm.OperationState?.StateName);
        run.Host.Seconds(0.3f);
        // The pending change completes, and the early wave request was not kept for later.
        Assert.Equal(StateName.BuildingState, gm.OperationState?.StateName);

        gm.TransitionToState(StateName.LoseState);
        run.Host.Frames(2);
        gm.TransitionToState(StateName.BuildingState);
        run.Host.Seconds(0.5f);
        // Half a second would be enough for an ordinary change; LoseState lets none through.
        Assert.Equal(StateName.LoseState, gm.OperationState?.StateName);
    }
}

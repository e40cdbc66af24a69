/*
 * Starts a seeded battle through GameRun and reads the static run and board state, before any wave
 * has run, to pin what a player begins with.
 */
using Amalgo.Board;
using Amalgo.Framework;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Battle;

public class BattleStartTests
{
    [Fact]
    public void A_new_battle_opens_wave_one_with_the_start_tiles_and_its_income()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        Assert.Equal(1, GameRes.CurrentWave);
        Assert.Equal(200, GameRes.Coin);
        Assert.True(BoardSystem.FindPath);
        Assert.Equal([new(-1, 0, 0), new(0, 0, 0), new(1, 0, 0)], BoardSystem.path);
        // Three tiles in a row have two steps between them, hence two arrows.
        Assert.Equal(2, BoardSystem.Current!.PathArrows.Count);
    }
}

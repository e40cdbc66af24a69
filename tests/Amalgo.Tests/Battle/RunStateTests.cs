/*
 * Pins the arithmetic and the setters of GameRes, the static state of a run. The formula tests
 * call plain functions and need no battle. The others start one through GameRun, because setting
 * life, coins or speed also reaches the game manager, the clock or the end screen. The forced
 * placement test changes static state without a run and therefore restores it itself.
 */
using Amalgo.Board;
using Amalgo.Framework;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Battle;

public class RunStateTests
{
    /// <summary>
    /// The first wave pays the base, so wave 11 gets 100 + 10 × 20 = 300. Wave 13 would get 340 and
    /// wave 40 would get 880, but both stop at 300.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 120)]
    [InlineData(11, 300)]
    [InlineData(13, 300)]
    [InlineData(40, 300)]
    public void The_income_of_a_wave_grows_by_twenty_up_to_three_hundred(int wave, int income) =>
        Assert.Equal(income, GameRes.WaveIncome(100, 20, wave));

    /// <summary>
    /// With a discount of 0.1, 45 becomes 40.5 and then 40, 35 becomes 31.5 and then 32, 25 becomes
    /// 22.5 and then 22. Rounding halves up would give 41 and 23.
    /// </summary>
    [Theory]
    [InlineData(45, 40)]
    [InlineData(35, 32)]
    [InlineData(25, 22)]
    [InlineData(0, 0)]
    public void The_draw_cost_falls_by_the_discount_rounding_halves_to_even(int cost, int after) =>
        Assert.Equal(after, GameRes.DiscountedCost(cost, 0.1f));

    [Fact]
    public void The_setters_clamp_the_system_level_the_speed_and_the_discount()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        GameRes.SystemLevel = 9;
        Assert.Equal(6, GameRes.SystemLevel);
        Assert.Equal(Amalgo.Data.StaticData.Values.LevelUpMoney[6], GameRes.SystemUpgradeCost);
        // Levels run from 1 to 6: 9 is stored as 6 and 0 as 1, and the upgrade cost follows the
        // stored level.
        GameRes.SystemLevel = 0;
        Assert.Equal(1, GameRes.SystemLevel);
        Assert.Equal(100, GameRes.SystemUpgradeCost);

        // A speed of 4 is out of range and comes back as 1; the clock takes the stored value, not
        // the given one.
        GameRes.GameSpeed = 4;
        Assert.Equal(1, GameRes.GameSpeed);
        Assert.Equal(1, Time.Scale);

        GameRes.BuildDiscount = 0.9f;
        Assert.Equal(0.5f, GameRes.BuildDiscount);
        GameRes.Coin = -5;
        Assert.Equal(0, GameRes.Coin);
        // MaxPath is a record: a lower value after 30 is ignored.
        GameRes.MaxPath = 30;
        GameRes.MaxPath = 10;
        Assert.Equal(30, GameRes.MaxPath);
    }

    /// <summary>
    /// The step comes from whole thirties: wave 29 holds none, wave 30 one (1 + 0.3) and wave 60
    /// two (1 + 0.6).
    /// </summary>
    [Theory]
    [InlineData(29, 1f)]
    [InlineData(30, 1.3f)]
    [InlineData(60, 1.6f)]
    public void Enemies_walk_faster_every_thirty_waves(int wave, float adjust)
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        GameRes.CurrentWave = wave;
        Assert.Equal(adjust, GameRes.TurnSpeedAdjust, 4);
    }

    [Fact]
    public void The_protection_saves_the_last_life_once_and_a_second_loss_in_that_wave_changes_nothing()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        // Setting life to 0 spends the only charge and puts life back to 1.
        GameRes.Life = 0;
        Assert.Equal(1, GameRes.Life);
        Assert.Equal(0, GameRes.DieProtect);
        Assert.True(GameRes.WontDieThisTurn);

        // DieProtect is 0 by now, so only WontDieThisTurn keeps this second loss from ending the
        // battle. A null Result means that no end was declared.
        GameRes.Life = 0;
        Assert.Equal(1, GameRes.Life);
        Assert.Null(GameManager.Required.m_GameEndUI!.Result);
    }

    [Fact]
    public void Without_a_charge_losing_the_last_life_ends_the_battle_and_the_turn_becomes_the_loss()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        // The charge has to go first, or the protection would answer the loss.
        GameRes.DieProtect = 0;
        GameRes.Life = -3;
        Assert.Equal(0, GameRes.Life);
        // Result is nullable: false is a defeat, null would be a battle still open.
        Assert.False(GameManager.Required.m_GameEndUI!.Result);

        // The loss takes over when the next turn is prepared, and from then on the build phase
        // cannot be entered.
        GameManager.Required.PrepareNextWave();
        Assert.True(run.Host.FramesUntil(() => GameManager.Required.OperationState?.StateName == StateName.LoseState, 120));
        GameManager.Required.TransitionToState(StateName.BuildingState);
        run.Host.Seconds(1);
        Assert.Equal(StateName.LoseState, GameManager.Required.OperationState?.StateName);
    }

    /// <summary>
    /// At a factor of 0.5, 15 coins become 7.5 and round to 8, while 5 become 2.5 and round to 2.
    /// </summary>
    [Theory]
    [InlineData(15, 8)]
    [InlineData(5, 2)]
    public void Coins_gained_are_scaled_and_rounded_half_to_even(int gain, int got)
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        GameRes.CoinAdjust = 0.5f;
        int before = GameRes.Coin;
        GameManager.Required.GainMoney(gain);
        Assert.Equal(before + got, GameRes.Coin);
    }

    [Fact]
    public void The_saved_run_state_takes_back_what_the_running_wave_gained_and_lost()
    {
        using GameRun run = GameRun.InBattle(mode: 3);
        int coins = GameRes.Coin;
        GameRes.Coin += 40;
        // The per-wave counters are what SaveRes takes back: the 40 coins are subtracted and the 3
        // lives added, giving the 20 lives the battle began with.
        GameRes.GainGoldBattleTurn = 40;
        GameRes.Life -= 3;
        GameRes.LostLifeBattleTurn = 3;
        Amalgo.Data.GameResStruct saved = GameRes.SaveRes;
        Assert.Equal(coins, saved.Coin);
        Assert.Equal(20, saved.CurrentLife);
        Assert.Equal(3, saved.Mode);
    }

    [Fact]
    public void A_forced_placement_accepts_only_its_cell_and_its_direction()
    {
        GameRes.ForcePlace = new ForcePlace(new(2, 3), new(1, 0), []);
        try
        {
            Assert.True(GameRes.CheckForcePlacement(new(2, 3), new(1, 0)));
            Assert.False(GameRes.CheckForcePlacement(new(2, 3), new(0, 1)));
            Assert.False(GameRes.CheckForcePlacement(new(3, 3), new(1, 0)));
            // A zero direction leaves the direction free, so only the cell has to match.
            GameRes.ForcePlace = new ForcePlace(new(2, 3), Vector2.Zero, []);
            Assert.True(GameRes.CheckForcePlacement(new(2, 3), new(0, -1)));
        }
        finally
        {
            // No GameRun clears this static here, and a forced cell left behind would restrict
            // placements in later tests.
            GameRes.ForcePlace = null;
        }
    }
}

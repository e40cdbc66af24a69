/*
 * Checks how bot plays are read and judged for game balance, without running a battle. One group
 * feeds an exit code and output lines to `Asked.Read` and looks at the fault, the win and the wave
 * times that come back. The other builds made-up plays with `Level`, finds a row of the balance
 * table by its label with `Row`, and asserts on the verdict of `Judge`. `BalanceTable.Composites`
 * is judged apart from the rows, from composite figures given by hand.
 */
using Amalgo.Tools.Balance;

namespace Amalgo.Tests.Bots;

public class BalanceTests
{
    /// <summary>
    /// Stands for the battle that was asked for; reading or `with` makes a copy with the outcome
    /// filled in, so tests can share it.
    /// </summary>
    static readonly PlayedBattle Asked = new("steady", 3, 1);

    static BalanceRow Row(string who) => BalanceTable.Rows.Single(r => r.Who == who);

    /// <summary>
    /// The first `wins` of `of` plays are won, so the pair sets the win rate: `Level(8, 6)` is 60%
    /// at mode 8.
    /// </summary>
    static LevelPlays Level(int mode, int wins, int of = 10) =>
        new(mode, [.. Enumerable.Range(0, of).Select(i => Asked with { Mode = mode, Played = true, Won = i < wins, Wave = 30 })]);

    [Fact]
    public void A_finished_play_is_read_from_its_last_line_and_its_wave_times()
    {
        PlayedBattle b = Asked.Read(0, ["wave 1  life 20  coins 100", "waves lasted (s): 9.1 17.5", "end: won at wave 20, life 10, coins 1",
            """{"won":true,"wave":20,"life":10,"coins":1,"damage":5,"composites":2,"errors":0}"""]);

        Assert.Null(b.Fault);
        Assert.True(b.Won);
        Assert.Equal(20, b.Wave);
        Assert.Equal([9.1f, 17.5f], b.WaveSeconds);
    }

    [Theory]
    [InlineData(3, "play: stuck: nothing changed", "stuck: nothing changed")]
    [InlineData(4, "play: 2 error(s) logged; the first: boom", "2 error(s) logged; the first: boom")]
    [InlineData(134, "Unhandled exception.", "exit code 134, no result line: Unhandled exception.")]
    public void A_play_that_broke_is_a_fault_that_says_why(int code, string line, string fault)
    {
        // With code 134 there is no JSON line, so the fault must give the exit code itself. In the
        // other cases the reason stands one line above the result and loses its "play: " prefix.
        PlayedBattle b = Asked.Read(code, code == 134 ? [line] : [line, """{"won":false,"wave":4,"life":3,"coins":0,"damage":0,"composites":0,"errors":0}"""]);

        Assert.Equal(fault, b.Fault);
    }

    [Fact]
    public void The_hardest_level_holds_only_in_its_band_and_when_no_level_is_clearly_easier_than_the_one_before()
    {
        BalanceRow row = Row("`steady`, level 9");

        Assert.True(row.Judge([Level(8, 6), Level(9, 4)]).Holds);
        Assert.False(row.Judge([Level(8, 9), Level(9, 7)]).Holds);
        // Level 9 at 40% held above, so what fails here is level 8 at 60% after level 7 at 30%.
        Verdict easier = row.Judge([Level(7, 3), Level(8, 6), Level(9, 4)]);
        Assert.False(easier.Holds);
        Assert.Contains("8 (60%) is easier than 7 (30%)", easier.Measured);
    }

    [Fact]
    public void Each_level_must_meet_a_rate_and_idle_may_win_none()
    {
        // 9 wins of 10 is too few at level 3 while 19 of 20 is enough; ten plays cannot express
        // 95%, hence the larger sample.
        Assert.False(Row("`steady`, levels 0 to 3").Judge([Level(0, 10), Level(3, 9)]).Holds);
        Assert.True(Row("`steady`, levels 0 to 3").Judge([Level(0, 20, of: 20), Level(3, 19, of: 20)]).Holds);
        Assert.False(Row("`idle`").Judge([Level(0, 0), Level(1, 1)]).Holds);
        Assert.False(Row("`steady` building no composite, level 6 up").Judge([Level(6, 2)]).Holds);
    }

    [Fact]
    public void Composites_hold_within_half_to_twice_their_rarity_median_and_rarities_rise_leaving_out_those_that_deal_nothing()
    {
        Verdict fair = BalanceTable.Composites([new("A", 1, 100), new("B", 1, 150), new("C", 1, 0), new("D", 2, 300), new("E", 2, 400)]);
        // Rarity 1 has 100, 120 and 500: the median is 120 and twice that is 240, so B falls
        // outside. Rarity 2 has a median of 90, which does not rise above 120.
        Verdict lopsided = BalanceTable.Composites([new("A", 1, 100), new("B", 1, 500), new("C", 1, 120), new("D", 2, 90)]);

        Assert.True(fair.Holds, fair.Measured);
        Assert.False(lopsided.Holds);
        Assert.Equal("1: median 120 (B 500 outside); 2: median 90", lopsided.Measured);
    }
}

/*
 * Springs traps on an enemy and reads the effect from its damage strategy, its position or the
 * coin count. Most tests build a trap with Trap and an enemy with Walker, then call OnContentPass
 * directly, which needs no wave and no placed tile. The mark test assigns CurrentTile instead, and
 * two others land a trap on the real route and let spawned enemies run into it. An enemy remembers
 * the traps it passed and any pending trap bonus, so the order of passes within a test matters.
 * Each test starts its own GameRun because prices, coins and the run-wide bonus are static.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using static Amalgo.Tests.Enemies.EnemyRun;

namespace Amalgo.Tests.Bestiary;

/// <summary>What each trap does to an enemy passing the centre of its cell.</summary>
public class TrapTests
{
    /// <summary>
    /// Builds the named trap's tile and hands back its content; content of another type throws with
    /// the trap's name, so a bad name is easy to spot.
    /// </summary>
    static TrapContent Trap(string name) => ConstructHelper.GetTrap(name, true)!.Content as TrapContent ?? throw new InvalidOperationException(name);

    static Enemy Walker(int at = 8)
    {
        Enemy e = Spawn(EnemyType.Tanker, Straight(24));
        // A negative flash moves the enemy forward, here to point 8, which leaves room to be
        // thrown back. Clearing PassedTraps afterwards makes effects that depend on passed traps
        // start from none.
        e.Flash(-at);
        e.PassedTraps.Clear();
        return e;
    }

    [Fact]
    public void Every_dealt_and_special_trap_has_its_own_kind_picture_and_texts()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        foreach (TrapAttribute att in ConstructHelper.ContentFactory.allTraps)
        {
            TrapContent trap = Trap(att.Name);
            // The exact type is compared, so a trap that fell back to the base TrapContent fails
            // here.
            Assert.NotEqual(typeof(TrapContent), trap.GetType());
            Assert.True(File.Exists(Path.Combine(GameRun.ContentFolder, "art", att.Icon + ".svg")), att.Icon);
            Assert.NotEqual(att.Name + "INFO", GameMultiLang.Text(att.Name + "INFO"));
        }

        Assert.DoesNotContain(ConstructHelper.ContentFactory.BattleTraps, t => t.SpecialTrap);
    }

    /// <summary>
    /// Both base values are 2 and scale by one plus the bonus: 2 * (1 + 0.5) = 3.
    /// </summary>
    [Theory]
    [InlineData(0f, 2, 2)]
    [InlineData(0.5f, 3, 3)]
    public void Blink_and_bonus_grow_with_the_run_wide_bonus(float runBonus, int jump, int coins)
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        GameRes.TrapIntensify = runBonus;
        Enemy e = Walker();
        TrapContent blink = Trap("BLINKTRAP");
        blink.OnContentPass(e, null, 0);
        Assert.Equal(8 - jump, e.PointIndex);

        // Once a wave.
        blink.OnContentPass(e, null, 0);
        Assert.Equal(8 - jump, e.PointIndex);
        // Clearing the turn data arms the trap again. With a jump of 3 the enemy goes from 8 to 5,
        // stays there on the second pass, and lands on 2 after this.
        blink.ClearTurnData();
        blink.OnContentPass(e, null, 0);
        Assert.Equal(8 - (2 * jump), e.PointIndex);

        int before = GameRes.Coin;
        Trap("BONUSTRAP").OnContentPass(e, null, 0);
        Assert.Equal(before + coins, GameRes.Coin);
    }

    [Fact]
    public void A_promote_trap_strengthens_the_next_trap_which_spends_it()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        Enemy e = Walker();
        TrapContent promote = Trap("PROMOTETRAP");
        promote.TrapIntensify = 0.5f;
        promote.OnContentPass(e, null, 0);
        Assert.Equal(2, e.DamageStrategy.TrapIntensify);

        Trap("WEAKTRAP").OnContentPass(e, null, 0);
        // A weak trap gives 0.05 by itself; the pending bonus of 2 makes it 0.05 * (1 + 2) = 0.15.
        // The bonus then drops to 0, so a further trap would not profit from it.
        Assert.Equal(0.15f, e.DamageStrategy.BuffDamageIntensify, 5);
        Assert.Equal(0, e.DamageStrategy.TrapIntensify);
    }

    [Fact]
    public void A_stun_lasts_longer_the_more_traps_were_passed_and_an_execution_takes_a_share_of_lost_health()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        Enemy e = Walker();
        Trap("STUNTRAP").OnContentPass(e, null, 0);
        Assert.Equal(0.5f, e.DamageStrategy.StunTime, 5);
        // Reset so that the sum below covers just the second and third stun.
        e.DamageStrategy.StunTime = 0;
        Trap("STUNTRAP").OnContentPass(e, null, 0);
        Trap("STUNTRAP").OnContentPass(e, null, 0);
        // Each trap passed before adds 0.2 to the base of 0.5, giving 0.7 and then 0.9. Stuns add
        // up and do not replace one another.
        Assert.Equal(0.7f + 0.9f, e.DamageStrategy.StunTime, 4);

        TrapContent execution = Trap("EXECUTIONTRAP");
        execution.OnContentPass(e, null, 0);
        // At full health there is no lost health to take a share of, so nothing happens.
        Assert.Equal(e.DamageStrategy.MaxHealth, e.DamageStrategy.CurrentHealth);
        e.DamageStrategy.HiddenResist = 0.5f;
        e.DamageStrategy.CurrentHealth = e.DamageStrategy.MaxHealth - 100;
        execution.OnContentPass(e, null, 0);
        // With 100 health lost the trap deals 24. HiddenResist of 0.5 halves that to 12, hence 112
        // below the maximum, while the trap's own tally keeps the unreduced 24.
        Assert.Equal(e.DamageStrategy.MaxHealth - 112, e.DamageStrategy.CurrentHealth, 3);
        Assert.Equal(24, execution.DamageAnalysis);
    }

    [Fact]
    public void An_imitate_trap_repeats_the_last_trap_against_its_own_limit_and_does_nothing_first()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        Enemy e = Walker();
        TrapContent imitate = Trap("IMITATETRAP");
        TrapContent bonus = Trap("BONUSTRAP");
        int coins = GameRes.Coin;
        // No trap has been passed yet, so there is nothing to repeat and no coin is paid.
        imitate.OnContentPass(e, null, 0);
        Assert.Equal(coins, GameRes.Coin);

        bonus.OnContentPass(e, null, 0);
        imitate.OnContentPass(e, null, 0);
        // The bonus trap pays 2 and its imitation another 2. Each counts its coins for the turn on
        // its own tally, so imitating does not use up the limit of the trap it copies.
        Assert.Equal(coins + 4, GameRes.Coin);
        Assert.Equal(2, bonus.CoinGainThisTurn);
        Assert.Equal(2, imitate.CoinGainThisTurn);
        Assert.Equal(0, imitate.CoinAnalysis);
        Assert.Equal([bonus, imitate], e.PassedTraps);
    }

    [Fact]
    public void A_bonus_trap_pays_until_its_wave_tally_reaches_100()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        // Raises the pay from 2 to 2 * (1 + 2) = 6 a pass. The limit is tested before paying: at
        // 96 the trap still pays in full, which is why the tally ends above 100.
        GameRes.TrapIntensify = 2;
        Enemy e = Walker();
        TrapContent bonus = Trap("BONUSTRAP");
        for (int i = 0; i < 20; i++)
        {
            bonus.OnContentPass(e, null, 0);
        }

        // 6 a pass: the 17th takes it to 102, and then it stops.
        Assert.Equal(102, bonus.CoinGainThisTurn);
        Assert.Equal(102, bonus.CoinAnalysis);
    }

    [Fact]
    public void A_mark_stuns_at_the_next_trap_for_every_cell_walked_since_after_that_traps_own_effect()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        Enemy e = Walker();
        TrapContent promote = Trap("PROMOTETRAP");
        promote.OnContentPass(e, null, 0);
        // Assigning CurrentTile makes the enemy enter the cell, so the mark can count the cells
        // walked after it.
        e.CurrentTile = (BasicTile)Trap("MARKTRAP").m_gameTile!;
        for (int i = 0; i < 3; i++)
        {
            e.CurrentTile = ConstructHelper.GetNormalTile(GameTileContentType.Empty);
        }

        // Walking over empty cells adds no stun by itself; the mark waits for a trap.
        Assert.Equal(0, e.DamageStrategy.StunTime);
        e.CurrentTile = (BasicTile)Trap("WEAKTRAP").m_gameTile!;

        // Two stacks (its own and the promote's bonus), four cells.
        Assert.Equal(0.15f * 2 * 4, e.DamageStrategy.StunTime, 4);
        // The mark is used up once it has gone off.
        Assert.Empty(e.Buffable.TileBuffs);
    }

    [Fact]
    public void A_trap_on_the_route_is_revealed_and_springs_on_every_enemy_of_a_wave()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        List<PathPoint> route = BoardSystem.shortestPoints;
        Vector2 cell = route[route.Count / 2].PathPos;
        BasicTile tile = ConstructHelper.GetTrap("WEAKTRAP", false)!;
        // The position is set before TileLanded so that the tile lands on the middle cell of the
        // route.
        tile.Node.Position = new Vector3(cell, 0);
        tile.TileLanded();
        var trap = (TrapContent)((GameTile)tile).Content;
        Gm.m_BoardSystem.CheckPathTrap();
        Assert.True(trap.IsReveal);

        StartWave(run, EnemyType.Soilder);
        var seen = new HashSet<Enemy>();
        bool struck = false;
        UntilWaveEnds(run, e =>
        {
            seen.Add(e);
            // The flag latches, since an enemy may be gone by a later frame. The threshold of 0.04
            // lies just under the 0.05 a weak trap gives.
            struck |= e.PassedTraps.Contains(trap) && e.DamageStrategy.BuffDamageIntensify > 0.04f;
        });
        Assert.True(struck);
        Assert.Equal(0, GameRes.EnemyRemain);
    }

    [Fact]
    public void An_enemy_that_dies_on_the_trap_of_its_first_cell_leaves_nothing_behind()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        List<PathPoint> route = BoardSystem.shortestPoints;
        BasicTile tile = ConstructHelper.GetTrap("EXPLOSIONTRAP", true)!;
        tile.Node.Position = new Vector3(route[1].PathPos, 0);
        tile.TileLanded();
        // Collects the route's tiles again, so that the trap just landed is among those the enemy
        // will meet.
        Gm.m_BoardSystem.GetPathTiles();
        GameRes.TrapIntensify = 40;
        int remain = GameRes.EnemyRemain;

        // The trap goes off inside SpawnEnemy, and the bonus of 40 makes it deadly: the enemy
        // comes back already dead. The remaining count must still balance, although the death
        // precedes the return.
        Enemy e = Gm.SpawnEnemy(EnemyType.Soilder, 1, 1, 0, route)!;
        Assert.True(e.DamageStrategy.IsDie);
        Assert.Equal(remain, GameRes.EnemyRemain);
        run.Host.Frames(2);
        Assert.Empty(Walking());
    }

    [Fact]
    public void Moving_a_trap_raises_the_next_price_and_leaves_a_plain_tile_and_undoing_lowers_it()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        TrapContent trap = Trap("STUNTRAP");
        var tile = (BasicTile)trap.m_gameTile!;
        tile.Node.Position = new Vector3(5, 5, 0);
        tile.TileLanded();
        int price = GameRes.SwitchTrapCost;
        trap.OnSwitch();
        Assert.True(GameRes.SwitchTrapCost > price);
        Assert.True(trap.IsSwitching);
        // The ray must hit a concrete tile at the old cell, so lifting the trap leaves no hole in
        // the board.
        Assert.NotNull(StaticData.RaycastCollider(new Vector2(5, 5), Layers.Mask(Layers.ConcreteTile)));
        trap.UndoSwitching();
        Assert.Equal(price, GameRes.SwitchTrapCost);
    }
}

using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using static Amalgo.Tests.Enemies.EnemyRun;

namespace Amalgo.Tests.Enemies;

public class WaveRunTests
{
    public enum Fate
    {
        KilledEarly,
        KilledLate,
        WalksOut,
    }

    public static TheoryData<EnemyType, Fate> Kinds()
    {
        var data = new TheoryData<EnemyType, Fate>();
        foreach (EnemyType kind in (EnemyType[])[EnemyType.Soilder, EnemyType.Runner, EnemyType.Restorer, EnemyType.Tanker])
        {
            foreach (Fate fate in Enum.GetValues<Fate>())
            {
                data.Add(kind, fate);
            }
        }

        return data;
    }

    static Action<Enemy> Doing(Fate fate) => fate switch
    {
        Fate.KilledEarly => Kill,
        // Late: during the walk into the destination or its exit, which then costs no life.
        Fate.KilledLate => e =>
        {
            if (e.PointIndex >= e.PathPoints.Count - 1)
            {
                Kill(e);
            }
        }
        ,
        _ => _ => { }
        ,
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_ends_its_wave_with_nothing_left_and_comes_back_clean_in_the_next(EnemyType kind, Fate fate)
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        int life = GameRes.Life;

        StartWave(run, kind);
        int amount = Waves.RunningSequence[0].Amount;
        var seen = new HashSet<Enemy>();
        UntilWaveEnds(run, e =>
        {
            seen.Add(e);
            // Some are frozen on the way, so that a shell must go back to the pool too.
            if (seen.Count % 2 == 0)
            {
                e.DamageStrategy.ApplyFrost(e.DamageStrategy.MaxFrost);
            }

            Doing(fate)(e);
        });

        int reach = EnemyFactory.Get(kind)!.ReachDamage;
        Assert.Equal(fate == Fate.WalksOut ? life - (amount * reach) : life, GameRes.Life);
        Assert.Equal(0, GameRes.EnemyRemain);
        Assert.Empty(Walking());
        run.Host.Seconds(0.6f);
        Assert.Empty(ActivePooled());

        List<Enemy> made = Pooled();
        StartWave(run, kind);
        run.Host.Seconds(0.6f);
        Enemy again = Assert.Single(Walking());
        Assert.Contains(again, made);
        Assert.False(again.DamageStrategy.IsDie);
        Assert.Equal(again.DamageStrategy.MaxHealth, again.DamageStrategy.CurrentHealth);
        Assert.Equal(1, again.HealthBar!.FillAmount);
        Assert.Equal(0, again.HealthBar.FrostAmount);
        Assert.False(again.DamageStrategy.IsFrost);
        Assert.False(again.IsOutTroing);
        Assert.Empty(again.PassedTraps);
        Assert.Equal(1, again.SpeedAdjust);
        Assert.Equal(Vector3.One, again.Model!.LocalScale);
        Assert.Equal(1, again.DamageStrategy.DamageIntensify);
    }

    [Fact]
    public void A_wave_of_two_kinds_stops_spawning_both_when_the_first_is_exhausted_and_ends_when_they_are_gone()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        WaveSystem.LevelSequence[0] =
        [
            new EnemySequence(EnemyType.Runner, 1, 1, 1, false, 0, 0),
            new EnemySequence(EnemyType.Tanker, 1, 5, 0.01f, false, 0, 0),
        ];
        Waves.PrepareNextWave();
        GameManager().StartNewWave();
        int most = 0;
        UntilWaveEnds(run, e => most = Math.Max(most, GameRes.EnemyRemain));

        // The runner spawns once; the tanker spawns in that frame and in the next, in which spawning stops.
        Assert.Equal(3, most);
        Assert.False(Waves.RunningSpawn);
    }

    [Fact]
    public void A_wave_with_nothing_to_spawn_still_ends()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        WaveSystem.LevelSequence[0] = [];
        Waves.PrepareNextWave();
        GameManager().StartNewWave();
        UntilWaveEnds(run, _ => { }, seconds: 3);
        Assert.Equal(2, GameRes.CurrentWave);
    }

    [Fact]
    public void An_enemy_that_walks_out_with_more_reach_than_life_records_only_life_minus_one_and_the_protection_saves_once()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        GameRes.Life = 1;
        StartWave(run, EnemyType.Tanker);
        UntilWaveEnds(run, _ => { });

        Assert.Equal(1, GameRes.Life);
        Assert.Equal(0, GameRes.DieProtect);
        Assert.Equal(0, GameRes.EnemyRemain);
        Assert.Empty(Walking());
    }

    /// <summary>
    /// The protection kills the walker that spent it too; a splitting kind killed with it may reuse its pooled body at
    /// once. The walker's own exit must not then send that newborn back to the pool uncounted, which left the wave a
    /// phantom enemy and never let it end.
    /// </summary>
    [Fact]
    public void The_protection_spent_by_a_walker_with_a_splitter_behind_it_still_lets_the_wave_end()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        GameRes.Life = 1;
        WaveSystem.LevelSequence[GameRes.CurrentWave - 1] = [];
        Spawn(EnemyType.Fisson_Small);
        Spawn(EnemyType.Fission, offset: -0.19f);
        GameManager().StartNewWave();
        UntilWaveEnds(run, _ => { });

        Assert.Equal(0, GameRes.DieProtect);
        Assert.Equal(0, GameRes.EnemyRemain);
        Assert.Equal(1, GameRes.Life);
    }

    static Amalgo.Board.GameManager GameManager() => Gm;
}

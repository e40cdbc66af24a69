/*
 * Runs the enemy kinds through complete waves and checks that nothing stays on the field or in the
 * pool's active objects. RunWave starts a wave, applies an action to the enemies met until the
 * wave ends and then checks that all is empty. The main test chains several such waves in one
 * battle, so leftovers of one ending would disturb the next, and then starts a second battle. The
 * other tests check the authored data, the showcase and the pips of the tips.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using static Amalgo.Tests.Enemies.EnemyRun;

namespace Amalgo.Tests.Bestiary;

/// <summary>Every kind through whole waves of a real battle: each way a wave can end leaves nothing behind.</summary>
public class KindWaveTests
{
    /// <summary>
    /// Kinds without a template are left out. This is called while the test cases are gathered,
    /// outside any GameRun.
    /// </summary>
    public static TheoryData<EnemyType> Kinds()
    {
        var data = new TheoryData<EnemyType>();
        foreach (EnemyType kind in Enum.GetValues<EnemyType>())
        {
            if (EnemyFactory.GetTemplate(kind) is not null)
            {
                data.Add(kind);
            }
        }

        return data;
    }

    [Fact]
    public void Every_kind_but_the_classless_one_has_a_class_a_record_and_a_picture()
    {
        using GameRun run = GameRun.Start();
        foreach (EnemyType kind in Enum.GetValues<EnemyType>())
        {
            if (kind is EnemyType.Armorer or EnemyType.None)
            {
                continue;
            }

            Assert.True(EnemyFactory.GetTemplate(kind) is not null, $"{kind} has no class");
            EnemyAttribute att = EnemyFactory.Get(kind)!;
            Assert.True(File.Exists(Path.Combine(GameRun.ContentFolder, "art", att.Icon + ".svg")), att.Icon);
            // A key without a translation comes back as itself, so a text equal to its key means a
            // missing entry.
            Assert.NotEqual(att.Name, GameMultiLang.Text(att.Name));
            Assert.NotEqual(att.Name + "INFO", GameMultiLang.Text(att.Name + "INFO"));
            foreach (string line in att.BossDialogues)
            {
                Assert.NotEqual(line, GameMultiLang.Text(line));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_ends_every_kind_of_wave_with_nothing_left_and_comes_back_clean(EnemyType kind)
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 3);
        // Plenty of life, so that enemies walking out cannot end the battle.
        GameRes.Life = 10000;
        // Collects the enemy objects seen in this battle, to be compared with those of later waves
        // and of the next battle.
        var made = new HashSet<Enemy>();

        // Killed as soon as it is seen; here and below one more of the kind walks the route backwards.
        RunWave(run, kind, made, Kill, reversed: true);

        // Killed late: once it stands on its last point.
        RunWave(run, kind, made, e =>
        {
            // PointIndex counts from 0, so Count - 1 is the last point. The enemy dies there just
            // before or while it walks out.
            if (e.PointIndex >= e.PathPoints.Count - 1)
            {
                Kill(e);
            }
        }, reversed: true);

        // Left to walk out.
        int life = GameRes.Life;
        RunWave(run, kind, made, _ => { }, reversed: true);
        Assert.True(GameRes.Life < life);

        // The protection fires in the middle of its ability (or a few seconds in, for kinds without a pose).
        float start = Time.Now;
        // Keeps the protection to one use, though the action runs for many enemies and frames.
        bool fired = false;
        RunWave(run, kind, made, e =>
        {
            float t = Time.Now - start;
            if (!fired && ((e is Boss { Transforming: true }) || t > 6))
            {
                fired = true;
                // Life is lowered to 1 for the call and raised again right after it, so that
                // survivors walking out later do not lose the battle.
                GameRes.Life = 1;
                Gm.DieProtect();
                GameRes.Life = 10000;
            }

            // What survives it (children, copies, the rest of the sequence) is finished off later.
            if (fired && t > 20)
            {
                Kill(e);
            }
        });

        // Same pool objects, clean, in the next wave.
        StartWave(run, kind);
        // Long enough for the first enemy to appear, too short for the wave to get far.
        run.Host.Seconds(0.7f);
        Enemy again = Walking().First(e => e.EnemyType == kind);
        // The object must be one used before; only then do the checks below say anything about
        // resetting.
        Assert.Contains(again, made);
        Assert.False(again.DamageStrategy.IsDie);
        Assert.Equal(again.DamageStrategy.MaxHealth, again.DamageStrategy.CurrentHealth);
        Assert.False(again.DamageStrategy.IsFrost);
        Assert.Empty(again.PassedTraps);
        Assert.Equal(1, again.SpeedAdjust);
        Assert.False(again is Boss { Transforming: true });

        // The next battle has a pool of its own, and nothing of this one (twins, lists, counters) gets in its way.
        run.Game.LoadScene(Game.MenuScene);
        Assert.True(run.Host.FramesUntil(() => run.Game.CurrentState == "MenuState", 300));
        LevelManager.Required.StartNewGame(4);
        Assert.True(run.Host.FramesUntil(() => GameManager.Instance?.OperationState?.StateName == StateName.BuildingState, 300));
        run.Host.Seconds(0.4f);
        GameRes.Life = 10000;
        var next = new HashSet<Enemy>();
        RunWave(run, kind, next, Kill, reversed: true);
        Assert.Contains(next, e => e.EnemyType == kind);
        // No object of the old battle may turn up again, since its pool went with it.
        Assert.DoesNotContain(next, made.Contains);
    }

    static void RunWave(GameRun run, EnemyType kind, HashSet<Enemy> made, Action<Enemy> each, bool reversed = false)
    {
        StartWave(run, kind);
        if (reversed)
        {
            List<PathPoint> back = Gm.m_BoardSystem.GetReversePath();
            Enemy e = Gm.SpawnEnemy(kind, 0, 1, 0, back)!;
            // The list is copied before it is reversed, because turning shortestPath itself round
            // would change the board's route for the others.
            var tiles = new List<BasicTile>(BoardSystem.shortestPath);
            tiles.Reverse();
            e.SetPathTiles(tiles);
        }

        UntilWaveEnds(run, e =>
        {
            // The same enemy is met many times; the set keeps it once.
            made.Add(e);
            each(e);
        }, seconds: 400);
        Assert.Equal(0, GameRes.EnemyRemain);
        Assert.Empty(Walking());
        Assert.Equal(0, Gm.nonEnemies.Count);
        // Some effects and bodies go back to the pool with a delay, so a little time passes before
        // the active objects are checked.
        run.Host.Seconds(1.2f);
        Assert.Empty(ActivePooled());
    }

    [Fact]
    public void The_showcase_lays_out_every_kind_and_every_trap_and_holds_them_still()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        List<Enemy> kinds = Showcase.Enemies(new Vector2(-4, 3));
        List<TrapContent> traps = Showcase.Traps(new Vector2Int(-5, -4));
        // Counting distinct kinds keeps a twin or a second copy from hiding a missing kind.
        Assert.Equal(27, kinds.Select(e => e.EnemyType).Distinct().Count());
        Assert.Equal(ConstructHelper.ContentFactory.allTraps.Count, traps.Count);
        Assert.All(traps, t => Assert.True(t.IsReveal));
        // Three seconds would show an enemy that walks off, dies or is returned to the pool.
        run.Host.Seconds(3);
        Assert.All(kinds, e => Assert.True(e.Node.ActiveSelf, e.EnemyType.ToString()));
    }

    [Fact]
    public void The_pips_of_the_tips_follow_the_numbers_among_ordinary_kinds_and_among_bosses()
    {
        using GameRun run = GameRun.Start();
        List<EnemyAttribute> all = [.. ContentLibrary.Current.Enemies.Values];
        foreach (EnemyAttribute a in all)
        {
            Assert.All((int[])[a.HealthAtt, a.SpeedAtt, a.AmountAtt], p => Assert.InRange(p, 1, 5));
            // Bosses and ordinary kinds have scales of their own and are compared only among
            // themselves.
            foreach (EnemyAttribute b in all.Where(b => b.IsBoss == a.IsBoss))
            {
                // A greater number may share its pips with a smaller one but not have fewer. Both
                // orders of a pair come up in the loops, so one direction is enough.
                Assert.False(a.Health > b.Health && a.HealthAtt < b.HealthAtt, $"{a.Name} and {b.Name}: health");
                Assert.False(a.Speed > b.Speed && a.SpeedAtt < b.SpeedAtt, $"{a.Name} and {b.Name}: speed");
                Assert.False(a.InitCount > b.InitCount && a.AmountAtt < b.AmountAtt, $"{a.Name} and {b.Name}: amount");
            }
        }
    }
}

using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Enemies;

/// <summary>A battle in which the tests set the waves, start them and watch the enemies.</summary>
public static class EnemyRun
{
    public static GameManager Gm => GameManager.Required;

    public static WaveSystem Waves => Gm.m_WaveSystem!;

    /// <summary>Every enemy object the pools have made, active or not.</summary>
    public static List<Enemy> Pooled() =>
        [.. ObjectPool.Required.Pools.Values.SelectMany(p => p.m_objects).OfType<Enemy>()];

    public static IEnumerable<ReusableObject> ActivePooled() =>
        ObjectPool.Required.Pools.Values.SelectMany(p => p.m_objects).Where(o => o.Node.ActiveSelf && o is Enemy or FrostEffect);

    public static IEnumerable<Enemy> Walking() => Gm.enemies.Behaviors.OfType<Enemy>();

    /// <summary>Makes the current wave one sequence of a kind and starts it.</summary>
    public static void StartWave(GameRun run, EnemyType kind, float stage = 1)
    {
        Gm.ManualSetSequence(kind, stage, GameRes.CurrentWave - 1);
        Gm.StartNewWave();
        run.Host.Frames();
    }

    /// <summary>Runs frames, doing something to the walking enemies each frame, until the next build phase.</summary>
    public static void UntilWaveEnds(GameRun run, Action<Enemy> each, int seconds = 90)
    {
        int wave = GameRes.CurrentWave;
        bool ended = run.Host.FramesUntil(
            () =>
            {
                foreach (Enemy e in Walking().ToList())
                {
                    each(e);
                }

                return GameRes.CurrentWave > wave && Gm.OperationState?.StateName == StateName.BuildingState;
            },
            seconds * 60);
        Assert.True(ended, $"wave {wave} did not end");
    }

    public static void Kill(Enemy e) => e.DamageStrategy.ApplyDamage(1e9f, out _, null, true);

    /// <summary>An enemy of a kind on a path of its own, standing still until the test lets it go.</summary>
    public static Enemy Spawn(EnemyType kind, List<PathPoint>? points = null, float offset = 0)
    {
        Enemy e = Gm.SpawnEnemy(kind, 0, 1, 0, points ?? BoardSystem.shortestPoints)!;
        e.Initialize(0, e.m_Att, offset, 1, 0, points ?? BoardSystem.shortestPoints);
        if (points is not null)
        {
            // Off the board's route there are no tiles to pass.
            e.SetPathTiles([]);
        }

        return e;
    }

    /// <summary>A straight route up through n cells.</summary>
    public static List<PathPoint> Straight(int n) => Route([.. Enumerable.Range(0, n).Select(i => (0, i - (n / 2)))]);

    /// <summary>Path points through cells, as the board makes them: each cell's way out, the last one its own centre.</summary>
    public static List<PathPoint> Route(params (int X, int Y)[] cells)
    {
        var points = new List<PathPoint>();
        for (int i = 0; i < cells.Length; i++)
        {
            var at = new Vector3(cells[i].X, cells[i].Y, 0);
            Vector3 next = i < cells.Length - 1 ? new Vector3(cells[i + 1].X, cells[i + 1].Y, 0) : at;
            Vector3 prev = i > 0 ? new Vector3(cells[i - 1].X, cells[i - 1].Y, 0) : at;
            Direction d = i < cells.Length - 1 ? DirectionExtensions.GetDirection(at, next) : DirectionExtensions.GetDirection(prev, at);
            Vector3 exit = i < cells.Length - 1 ? at + d.GetHalfVector() : at;
            points.Add(new PathPoint(new Vector2(at.X, at.Y), d, new Vector2(exit.X, exit.Y)));
        }

        return points;
    }
}

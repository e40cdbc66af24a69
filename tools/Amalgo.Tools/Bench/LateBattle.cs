using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.Tools.Bench;

/// <summary>
/// A late battle as a long game reaches it: a serpentine route across the whole ground with turrets between its rows
/// (three in five of them composites of every kind, each of a random recipe), and a crowd of enemies of many kinds
/// that is kept at its size. The enemies are tough enough to live long, so the turrets fire all the time and the
/// damage numbers never stop; the few that reach the end are replaced at the start.
/// </summary>
public sealed class LateBattle
{
    /// <summary>
    /// Rows the enemies walk, top to bottom, and the turret rows between them. The lower half mirrors the upper, so the
    /// half size, which takes only the upper half, has the full size's density of enemies and turrets.
    /// </summary>
    static readonly int[] RouteRows = [10, 7, 4, -4, -7, -10];
    static readonly int[] TurretRows = [9, 8, 6, 5, -5, -6, -8, -9];
    const int Reach = 11;

    static readonly EnemyType[] Crowd =
    [
        EnemyType.Soilder, EnemyType.Runner, EnemyType.Restorer, EnemyType.Tanker, EnemyType.Transfer,
        EnemyType.Froster, EnemyType.Leader, EnemyType.Soilder, EnemyType.Runner, EnemyType.Tanker,
    ];

    static readonly EnemyType[] Bosses = [EnemyType.SixArmor, EnemyType.Hamster];

    readonly List<PathPoint> route;
    readonly List<BasicTile> noTiles = [];
    readonly bool half;
    int spawned;

    LateBattle(int enemies, int turrets, bool half)
    {
        Enemies = enemies;
        Turrets = turrets;
        this.half = half;
        route = Serpentine(half ? RouteRows.Length / 2 : RouteRows.Length);
    }

    public int Enemies { get; }

    public int Turrets { get; }

    public int Composites { get; private set; }

    /// <summary>The mode whose battle the scene is laid over: a hard level, so late waves are what it would meet.</summary>
    public const int Mode = 9;

    /// <summary>Enemies walking now.</summary>
    public static int Walking => GameManager.Required.enemies.Count;

    /// <summary>
    /// Lays the scene over a battle in its build phase and starts the wave; returns null, with the reason, when the
    /// battle is not where it should be. The half size lays the upper half of the ground only.
    /// </summary>
    public static LateBattle? Lay(int enemies, int turrets, bool half, out string problem)
    {
        if (GameManager.Instance?.OperationState?.StateName != StateName.BuildingState || BoardSystem.Current is null)
        {
            problem = "the battle is not in its build phase";
            return null;
        }

        var battle = new LateBattle(enemies, turrets, half);
        battle.LandTurrets();

        // No wave of the level's own: the crowd is the wave, and while it lives the wave goes on.
        List<List<EnemySequence>> waves = WaveSystem.LevelSequence;
        int index = GameRes.CurrentWave - 1;
        if (index >= 0 && index < waves.Count)
        {
            waves[index] = [];
        }

        GameManager gm = GameManager.Required;
        gm.m_WaveSystem?.PrepareNextWave();
        gm.StartNewWave();
        for (int i = 0; i < enemies; i++)
        {
            battle.Spawn(i * (battle.route.Count - 4) / enemies);
        }

        problem = "";
        return battle;
    }

    /// <summary>Before each frame: the crowd back to its size, and life kept full so the battle is never lost.</summary>
    public void Keep()
    {
        GameRes.Life = int.MaxValue;
        for (int i = Walking; i < Enemies; i++)
        {
            Spawn(0);
        }
    }

    void Spawn(int at)
    {
        int n = spawned++;
        EnemyType kind = n % 25 == 24 ? Bosses[n / 25 % Bosses.Length] : Crowd[n % Crowd.Length];
        Enemy? e = GameManager.Required.SpawnEnemy(kind, at, 400, 0.2f, route);

        // The route is the scene's own, not the board's: no tile of it carries a trap.
        e?.SetPathTiles(noTiles);
    }

    void LandTurrets()
    {
        var cells = new List<Vector2Int>();
        for (int row = 0; row < (half ? TurretRows.Length / 2 : TurretRows.Length); row++)
        {
            int y = TurretRows[row];
            for (int x = -Reach + 1; x <= Reach - 1; x++)
            {
                cells.Add(new Vector2Int(x, y));
            }
        }

        List<TurretAttribute> kinds = [];
        foreach (TurretAttribute t in ContentLibrary.Current.Turrets.Values)
        {
            if (t.StrategyType == StrategyType.Composite)
            {
                kinds.Add(t);
            }
        }

        int elements = 0;
        for (int k = 0; k < Turrets; k++)
        {
            Vector2Int cell = cells[k * cells.Count / Turrets];
            BasicTile tile;
            if (k % 5 < 3 && kinds.Count > 0)
            {
                AmalgoStrategy strategy = TurretStrategyFactory.GetRandomAmalgoStrategy(kinds[Composites % kinds.Count]);
                strategy.Quality = 1 + (Composites % 3);
                strategy.SetQualityValue();
                tile = ConstructHelper.GetTileWithContent(ConstructHelper.ContentFactory.GetAmalgoContent(strategy));
                Composites++;
            }
            else
            {
                tile = ConstructHelper.GetElementTurret((ElementType)(elements % 5), 3 + (elements % 3));
                elements++;
            }

            tile.Node.Position = new Vector3(cell.X, cell.Y, 0);
            tile.SetRotation(cell.Y > 0 ? Direction.down : Direction.up);
            tile.TileLanded();
            if (tile.HasContent && tile.Content is ConcreteContent turret)
            {
                turret.GenerateRange();
            }
        }
    }

    /// <summary>Left to right along the first row, down the side, right to left along the next, and so on.</summary>
    static List<PathPoint> Serpentine(int rows)
    {
        var cells = new List<Vector2Int>();
        for (int r = 0; r < rows; r++)
        {
            int y = RouteRows[r];
            int from = r % 2 == 0 ? -Reach : Reach;
            int step = r % 2 == 0 ? 1 : -1;
            for (int x = from; x != -from + step; x += step)
            {
                cells.Add(new Vector2Int(x, y));
            }

            if (r + 1 < rows)
            {
                for (int yy = y - 1; yy > RouteRows[r + 1]; yy--)
                {
                    cells.Add(new Vector2Int(-from, yy));
                }
            }
        }

        var points = new List<PathPoint>(cells.Count);
        for (int i = 0; i < cells.Count; i++)
        {
            var at = new Vector2(cells[i].X, cells[i].Y);
            Direction d = i < cells.Count - 1
                ? DirectionExtensions.GetDirection(new Vector3(at, 0), new Vector3(cells[i + 1].X, cells[i + 1].Y, 0))
                : points[i - 1].PathDirection;
            Vector3 half = d.GetHalfVector();
            points.Add(new PathPoint(at, d, i < cells.Count - 1 ? at + new Vector2(half.X, half.Y) : at));
        }

        return points;
    }
}

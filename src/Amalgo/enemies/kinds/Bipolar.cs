/*
 * The first of the pair spawns a twin on the reversed path and links both ways, using the static
 * FirstBipolar to keep the twin from spawning another. While linked, each runs its own timer and
 * lifts its own health to the pair's maximum. When one unspawns both links are cut, so the
 * survivor's timer stops and its health is no longer matched.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>
/// Comes as a pair walking the route from both ends; every 10 s each takes the larger of their two healths.
/// </summary>
public sealed class Bipolar : Boss
{
    public static Template<Enemy> Template { get; } = new("Bipolar", node => Build<Bipolar>(node, "enemies/bipolar", 0.9f));

    public static Bipolar? FirstBipolar { get; set; }

    public Bipolar? brother { get; private set; }

    public float synCounter { get; private set; }

    /// <summary>Seconds between two matchings of health.</summary>
    public const float SyncEvery = 10;

    public float synInterval { get; set; } = SyncEvery;

    public override EnemyType EnemyType => EnemyType.Bipolar;

    protected override (float Rock, float Steps, float Hop) Gait => (6, 7, 0);

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        synCounter = 0;
        ShowBossText(1);
        // The twin returns here, since FirstBipolar already names the boss that is spawning it.
        if (Present(FirstBipolar) || GameManager.Instance is not { } gm)
        {
            return;
        }

        FirstBipolar = this;
        List<PathPoint> reverse = gm.m_BoardSystem.GetReversePath();
        // A route needs at least two points to be walked; with fewer, this boss stays alone and
        // never syncs.
        if (reverse.Count >= 2 && gm.SpawnEnemy(EnemyType, 0, intensify, dmgResist, reverse) is Bipolar twin)
        {
            // Reversed as a copy, so this boss keeps its own tiles in their order.
            var tiles = new List<BasicTile>(PathTiles);
            tiles.Reverse();
            twin.SetPathTiles(tiles);
            brother = twin;
            twin.brother = this;
        }
    }

    public override bool GameUpdate()
    {
        if (brother is { } b)
        {
            synCounter += Time.DeltaTime;
            if (synCounter >= synInterval)
            {
                synCounter = 0;
                // Only raises health. With 400 and 900, the first becomes 900 when its timer
                // fires, and the other compares 900 with 900 and keeps it.
                DamageStrategy.CurrentHealth = MathF.Max(DamageStrategy.CurrentHealth, b.DamageStrategy.CurrentHealth);
            }
        }

        return base.GameUpdate();
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        if (brother is { } b)
        {
            b.brother = null;
            brother = null;
        }
        else if (FirstBipolar == this)
        {
            FirstBipolar = null;
        }
    }
}

/*
 * Spawns its own twin from Initialize and links the two, so that whichever unspawns first can
 * speed up the other. The static FirstBinary tells the boss that must create a twin from the twin
 * being created. Unspawning cuts both links, and a survivor that is also the first one clears the
 * static when it goes.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>Comes as twins; when one of them goes, the other runs faster.</summary>
public sealed class Binary : Boss
{
    public static Template<Enemy> Template { get; } = new("Binary", node => Build<Binary>(node, "enemies/binary", 0.8f));

    public static Binary? FirstBinary { get; set; }

    public Binary? m_brother { get; private set; }

    public override EnemyType EnemyType => EnemyType.Binary;

    protected override (float Rock, float Steps, float Hop) Gait => (6, 8, 0);

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        // Present is tested rather than null because the first of a pair can leave while the
        // static still names it.
        if (Present(FirstBinary))
        {
            return;
        }

        SpeedIntensify = 0;
        // Must be set before SpawnEnemy: the twin runs this same method inside that call and has
        // to stop at the check above, or twins would spawn without end.
        FirstBinary = this;
        if (GameManager.Instance?.SpawnEnemy(EnemyType, PointIndex, intensify, dmgResist, points) is Binary twin)
        {
            m_brother = twin;
            twin.m_brother = this;
            twin.SpeedIntensify = 0;
        }
    }

    public override void OnDie()
    {
        base.OnDie();
        if (m_brother is null && FirstBinary == this)
        {
            FirstBinary = null;
        }
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        if (m_brother is { } brother)
        {
            brother.SpeedIntensify += 1;
            brother.ShowBossText(1);
            // Cutting the survivor's link too means it finds no brother when it leaves and gives
            // no second boost.
            brother.m_brother = null;
            m_brother = null;
        }
        else if (FirstBinary == this)
        {
            FirstBinary = null;
        }
    }
}

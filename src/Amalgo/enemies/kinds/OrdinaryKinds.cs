/*
 * Defines the ordinary enemy kinds as thin subclasses: each supplies a Template that builds its
 * node, its EnemyType and, where it differs, its Gait or damage strategy. Traits hang on a few
 * overridable hooks: SetStrategy picks how damage is handled, Initialize sets the values for one
 * life, OnEnemyUpdate drives the jump of Transfer, and OnDie drives the burst of Froster and the
 * split of Fission. The Initialize overrides call the base first and only then read Lv or use
 * DamageStrategy. Fission asks GameManager for its children by EnemyType, so that value alone ties
 * it to FissionSmall.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>The plain soldier: no trait of its own.</summary>
public class Solider : Enemy
{
    public static Template<Enemy> Template { get; } = new("Solider", node => Build<Solider>(node, "enemies/soldier", 0.6f, 1.4f));

    public override EnemyType EnemyType => EnemyType.Soilder;
}

/// <summary>Light and quick: its numbers make it so.</summary>
public class Runner : Enemy
{
    public static Template<Enemy> Template { get; } = new("Runner", node => Build<Runner>(node, "enemies/runner", 0.55f, 1.4f));

    public override EnemyType EnemyType => EnemyType.Runner;

    protected override (float Rock, float Steps, float Hop) Gait => (4, 14, 0);
}

/// <summary>Regenerates after two seconds without a hit.</summary>
public class Restorer : Enemy
{
    public static Template<Enemy> Template { get; } = new("Restorer", node => Build<Restorer>(node, "enemies/restorer", 0.65f, 1.25f));

    public override EnemyType EnemyType => EnemyType.Restorer;

    protected override (float Rock, float Steps, float Hop) Gait => (5, 6, 0.03f);

    /// <summary>
    /// Froster inherits this override, which is how it regenerates without a strategy of its own.
    /// </summary>
    public override void SetStrategy() => DamageStrategy = new RestorerStrategy(this);
}

/// <summary>Slow and sturdy: its numbers make it so.</summary>
public class Tanker : Enemy
{
    public static Template<Enemy> Template { get; } = new("Tanker", node => Build<Tanker>(node, "enemies/tanker", 0.75f, 1.2f));

    public override EnemyType EnemyType => EnemyType.Tanker;

    protected override (float Rock, float Steps, float Hop) Gait => (3, 5, 0);
}

/// <summary>Once, when brought below half health, it jumps forward along the path.</summary>
public sealed class Transfer : Runner
{
    /// <summary>
    /// Hides Runner.Template instead of overriding it, since statics are not virtual:
    /// Runner.Template still builds a plain Runner.
    /// </summary>
    public static new Template<Enemy> Template { get; } = new("Transfer", node => Build<Transfer>(node, "enemies/transfer", 0.6f, 1.35f));

    public override EnemyType EnemyType => EnemyType.Transfer;

    public int blink { get; private set; }

    public int blinkDistance { get; private set; }

    protected override (float Rock, float Steps, float Hop) Gait => (0, 12, 0.06f);

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        // One jump per life: refilled by each Initialize and spent in OnEnemyUpdate.
        blink = 1;
        // Grows with the level up to a cap: Lv 0 gives 1, Lv 3 gives 4, and from Lv 7 on it stays
        // at 8.
        blinkDistance = Math.Min(Lv + 1, 8);
    }

    public override void OnEnemyUpdate()
    {
        base.OnEnemyUpdate();
        // Health must be strictly below half, so exactly 0.5 does not set the jump off, and a unit
        // that is dead or walking out does not jump.
        if (!isOutTroing && blink > 0 && DamageStrategy.HealthPercent < 0.5f && !DamageStrategy.IsDie)
        {
            blink--;
            // Spawned before Flash, so that the hole opens at the place the enemy is leaving.
            BlinkHole.Spawn(Model?.Position ?? Node.Position);
            Flash(-blinkDistance);
        }
    }
}

/// <summary>Regenerates, and at death bursts in frost that freezes the turrets around it.</summary>
public sealed class Froster : Restorer
{
    public static new Template<Enemy> Template { get; } = new("Froster", node => Build<Froster>(node, "enemies/froster", 0.65f, 1.25f));

    public override EnemyType EnemyType => EnemyType.Froster;

    protected override (float Rock, float Steps, float Hop) Gait => (2, 5, 0.02f);

    public float freezeRange { get; private set; }

    public float freezeTime { get; private set; }

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        // Time and range follow the level with separate caps: Lv 3 gives 4 and 4, Lv 7 gives 8 and
        // 6, and from Lv 9 on they stay at 10 and 6.
        freezeTime = Math.Min(Lv + 1, 10);
        freezeRange = Math.Min(Lv + 1, 6);
    }

    public override void OnDie()
    {
        // Read before base.OnDie(), so that the centre of the burst does not depend on what dying
        // does to the model or node.
        Vector3 at = Model?.Position ?? Node.Position;
        base.OnDie();
        StaticData.FrostTurretEffect(new Vector2(at.X, at.Y), freezeRange, freezeTime);
    }
}

/// <summary>At death, unless it was walking out, it splits into two small ones.</summary>
public sealed class Fission : Solider
{
    public static new Template<Enemy> Template { get; } = new("Fission", node => Build<Fission>(node, "enemies/fission", 0.7f, 1.25f));

    public override EnemyType EnemyType => EnemyType.Fission;

    protected override (float Rock, float Steps, float Hop) Gait => (10, 7, 0);

    public override void OnDie()
    {
        if (!isOutTroing)
        {
            // Splits before base.OnDie(), while the parent's path index, progress and resistance
            // can still be copied. Each child gets a third of Intensify: a parent with 3 leaves
            // two children with 1 each.
            Split(this, EnemyType.Fisson_Small, 2, Intensify / 3);
        }

        base.OnDie();
    }

    /// <summary>Children of a kind where the parent stands, each a little ahead of or behind it.</summary>
    public static void Split(Enemy parent, EnemyType kind, int count, float intensify)
    {
        for (int i = 0; i < count; i++)
        {
            // With no GameManager, or when SpawnEnemy returns null, that child is skipped and the
            // loop goes on.
            if (GameManager.Instance?.SpawnEnemy(kind, parent.PointIndex, intensify, parent.DmgResist, BoardSystem.shortestPoints) is { } child)
            {
                // Drawn anew for each child, so that they do not walk as one: a parent at 0.5
                // leaves children between 0.3 and 0.7.
                child.SetProgress(parent.Progress + Chance.Rules.Range(-0.2f, 0.2f));
            }
        }
    }
}

/// <summary>Unseen until a composite turret is near, and the enemies around it walk faster.</summary>
public sealed class Leader : Tanker
{
    /// <summary>The aura's own layer, which meets only enemies.</summary>
    public const int AuraLayer = 17;

    public static new Template<Enemy> Template { get; } = new("Leader", node =>
    {
        Leader leader = Build<Leader>(node, "enemies/leader", 0.75f);
        // Relies on Build having made a child named "Model"; hanging the aura there makes it move
        // with the picture.
        Node aura = node.Find("Model")!.AddChild("Aura");
        aura.Layer = AuraLayer;
        aura.Add(new SpriteRenderer { Picture = "bullets/ring", Size = new Vector2(3, 3), Color = Color.Hex("#FF9A4D").WithAlpha(0.22f), SortingLayer = SortingLayers.Units, SortingOrder = -1 });
        // The radius is half the ring's size of 3, so the picture shows the true reach; change the
        // two together.
        aura.Add(new CircleCollider2D { Radius = 1.5f, IsBody = true });
        aura.Add<EnemyDetector>();
        return leader;
    });

    public override EnemyType EnemyType => EnemyType.Leader;

    protected override (float Rock, float Steps, float Hop) Gait => (2, 4, 0.03f);

    public override void SetStrategy() => DamageStrategy = new LeaderStrategy(this);

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        // Needs DamageStrategy to be in place, hence after base.Initialize.
        DamageStrategy.ApplyBuff(new BuffInfo(EnemyBuffName.Invisible, 1, false));
    }
}

/// <summary>The half of a fission: no trait of its own.</summary>
public sealed class FissionSmall : Enemy
{
    public static Template<Enemy> Template { get; } = new("FissionSmall", node => Build<FissionSmall>(node, "enemies/fission-small", 0.45f, 1.45f));

    /// <summary>
    /// The same value that Fission passes to Split; the two must stay equal for a split to yield
    /// this kind.
    /// </summary>
    public override EnemyType EnemyType => EnemyType.Fisson_Small;

    protected override (float Rock, float Steps, float Hop) Gait => (0, 16, 0.05f);
}

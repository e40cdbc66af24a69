/*
 * Defines three bosses whose traits work through their damage handling and not through actions of
 * their own. GoldKeeper and Cheetah each install a special strategy in SetStrategy, while
 * Rhinoceros keeps the inherited one and puts a buff on it. Cheetah and Rhinoceros also extend
 * Initialize to show their boss text once the base has set them up.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>Carries the coins: it drops them as it is hurt, and a perfect element when it dies.</summary>
public sealed class GoldKeeper : Boss
{
    public static Template<Enemy> Template { get; } = new("GoldKeeper", node => Build<GoldKeeper>(node, "enemies/gold-keeper", 0.85f));

    public override EnemyType EnemyType => EnemyType.GoldKeeper;

    public override bool ShakeCam => false;

    public override int MaxAmount => 1;

    protected override (float Rock, float Steps, float Hop) Gait => (8, 6, 0.05f);

    /// <summary>
    /// The coins and the element are not handled in this class: what sets this boss apart when hurt
    /// or dying has to come through this strategy.
    /// </summary>
    public override void SetStrategy() => DamageStrategy = new GoldKeeperStrategy(this);
}

/// <summary>Gathers speed as it runs and loses it when it thaws.</summary>
public sealed class Cheetah : Boss
{
    public static Template<Enemy> Template { get; } = new("Cheetah", node => Build<Cheetah>(node, "enemies/cheetah", 0.9f));

    public override EnemyType EnemyType => EnemyType.Cheetah;

    protected override (float Rock, float Steps, float Hop) Gait => (3, 16, 0.05f);

    public override void SetStrategy() => DamageStrategy = new CheetahStrateygy(this);

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        ShowBossText(1);
    }
}

/// <summary>Nearly untouchable at first; its hide wears down over its first 20 cells.</summary>
public sealed class Rhinoceros : Boss
{
    public static Template<Enemy> Template { get; } = new("Rhinoceros", node => Build<Rhinoceros>(node, "enemies/rhinoceros", 1f));

    public override EnemyType EnemyType => EnemyType.Rhinoceros;

    protected override (float Rock, float Steps, float Hop) Gait => (3, 4, 0);

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        // Goes onto the current DamageStrategy, so it must follow base.Initialize; it is applied
        // again at each Initialize, so every life starts with the hide.
        DamageStrategy.ApplyBuff(new BuffInfo(EnemyBuffName.TileDamageResistBuff, 1, false));
        ShowBossText(1);
    }
}

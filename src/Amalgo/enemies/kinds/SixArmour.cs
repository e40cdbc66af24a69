/*
 * Defines a boss that builds a fresh ring of plates at each Initialize and destroys it in
 * OnUnSpawn, so the ring lasts one life at most.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>Carries a ring of six armour plates that catch bullets until they break.</summary>
public sealed class SixArmour : Boss
{
    public static Template<Enemy> Template { get; } = new("SixArmour", node => Build<SixArmour>(node, "enemies/six-armor", 0.95f));

    public float armorIntensify { get; set; } = 0.12f;

    public ArmorHolder? m_ArmorHolder { get; private set; }

    public override EnemyType EnemyType => EnemyType.SixArmor;

    protected override (float Rock, float Steps, float Hop) Gait => (3, 5, 0);

    public override void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        base.Initialize(pathIndex, attribute, pathOffset, intensify, dmgResist, points);
        // Drops a ring left from an earlier Initialize, so that two never turn about the same
        // boss.
        m_ArmorHolder?.Node.Destroy();
        m_ArmorHolder = ArmorHolder.Create(Model ?? Node, 6, 0.6f);
        // Needs the MaxHealth set up by the base call. Each plate gets the full share: 1000 health
        // at 0.12 makes six plates of 120.
        m_ArmorHolder.Initialize(this, DamageStrategy.MaxHealth * armorIntensify);
        ShowBossText(0.5f);
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        m_ArmorHolder?.Node.Destroy();
        m_ArmorHolder = null;
    }
}

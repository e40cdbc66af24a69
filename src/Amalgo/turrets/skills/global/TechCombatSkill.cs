using Amalgo.Data;

namespace Amalgo.Turrets;

/// <summary>
/// +60% damage bonus for good; abnormal, +40% for each of the four neighbouring cells that holds a composite turret
/// and −25% for each that does not, counted again whenever a turret lands.
/// </summary>
public sealed class TechCombatSkill : GlobalSkill
{
    public override GlobalSkillName GlobalSkillName => GlobalSkillName.TechCombatSkill;

    public override float KeyValue => 0.6f;

    public override float KeyValue2 => 0.4f;

    public override float KeyValue3 => 0.25f;

    public float intensifiedValue { get; private set; }

    public int turretCount { get; private set; }

    public override void Build()
    {
        if (!IsAbnormal)
        {
            strategy.baseFixDamageIntensify += KeyValue;
        }
    }

    public override void Detect()
    {
        if (!IsAbnormal || strategy.Concrete is not { } turret)
        {
            return;
        }

        strategy.baseFixDamageIntensify -= intensifiedValue;
        turretCount = 0;
        Vector2 here = turret.Node.Position2;
        foreach (Vector2Int cell in StaticData.GetCirclePoints(1, 0))
        {
            Collider2D? hit = StaticData.RaycastCollider(here + new Vector2(cell.X, cell.Y), StaticData.TurretLayerMask);
            if (hit?.Get<ConcreteContent>() is { ContentType: GameTileContentType.AmalgoTurret })
            {
                turretCount++;
            }
        }

        intensifiedValue = (KeyValue2 * turretCount) - (KeyValue3 * (4 - turretCount));
        strategy.baseFixDamageIntensify += intensifiedValue;
    }
}

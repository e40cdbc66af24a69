/*
 * Applies bonuses that belong to a wave or to the build, not to a single bullet. ScatterSkill
 * changes a base value in Build, while the others act in one of the StartTurn methods.
 * CoordinatorSkill and FirerSkill also need Tick: they build a bonus while Attacking holds and
 * take it back when it doesn't. Each records how much it has added, so that it removes just that
 * amount. CoordinatorSkill writes to a static field of StrategyBase, which all coordinators share.
 * Skills that need the placed turret read strategy.Concrete and skip that work when it is null or
 * of another type.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>Two more targets, for good.</summary>
public sealed class ScatterSkill() : InitialSkill(AmalgoTurretName.Scatter)
{
    public override float KeyValue => 2;

    public override string DisplayValue => Num(KeyValue);

    /// <summary>
    /// The literal 2 repeats KeyValue, which only feeds the description, so the two must be changed
    /// together.
    /// </summary>
    public override void Build() => strategy.baseFixTargetCount += 2;
}

/// <summary>While it attacks, every turret's shared attack bonus builds up; it gives its share back when it stops.</summary>
public sealed class CoordinatorSkill() : InitialSkill(AmalgoTurretName.Coordinator)
{
    public float IncreaseValue { get; set; } = 0.05f;

    public float intensifyValue { get; private set; }

    public override float KeyValue => IncreaseValue;

    public override string DisplayValue => Rate(IncreaseValue);

    public override string DisplayValue2 => Rate(StrategyBase.coordinatorMaxIntensify);

    public override void StartTurn2()
    {
        IsFinish = false;
        // A duration far longer than the ticking should need; the base EndTurn sets it to 0 and
        // marks the skill finished.
        Duration = 9999;
    }

    public override void Tick(float delta)
    {
        base.Tick(delta);
        if (Attacking)
        {
            // The cap limits this coordinator's own share, not the shared total, so several
            // coordinators can each add up to it. The test comes before the step, so the last tick
            // may pass the cap by less than one step.
            if (intensifyValue < StrategyBase.coordinatorMaxIntensify)
            {
                float add = IncreaseValue * delta;
                StrategyBase.cooporativeAttackIntensify += add;
                intensifyValue += add;
            }
        }
        else if (intensifyValue > 0)
        {
            // Takes back only this skill's share and leaves what other coordinators added. The
            // share is zeroed next, so further idle ticks subtract nothing.
            StrategyBase.cooporativeAttackIntensify -= intensifyValue;
            intensifyValue = 0;
        }
    }

    public override void EndTurn()
    {
        base.EndTurn();
        intensifyValue = 0;
    }
}

/// <summary>At wave start it draws attack from the composites next to it: they lose much, it gains some for each.</summary>
public sealed class CoreSkill() : InitialSkill(AmalgoTurretName.Core), IDetectRangeSkill
{
    public int DetectRange { get; set; } = 1;

    public override float KeyValue => 0.8f;

    public override float KeyValue2 => 0.3f;

    public override string DisplayValue => Rate(KeyValue);

    public override string DisplayValue2 => Rate(KeyValue2);

    public override string DisplayValue3 => Num(DetectRange);

    public override void StartTurn2()
    {
        IsFinish = false;
        if (strategy.Concrete is not { } turret)
        {
            return;
        }

        Vector2 at = turret.Node.Position2;
        foreach (Vector2Int cell in StaticData.GetCirclePoints(DetectRange, 0))
        {
            Collider2D? hit = StaticData.RaycastCollider(at + new Vector2(cell.X, cell.Y), StaticData.TurretLayerMask);
            // Cells without a turret are passed over, and the comparison keeps the core from
            // draining itself should its own cell be among the points.
            if (hit?.Get<AmalgoTurret>() is { Strategy: { } other } neighbour && neighbour != turret)
            {
                // The loss and the gain are separate amounts: with three neighbours each loses 0.8
                // and the core gains 3 * 0.3 = 0.9. A composite beside two cores loses 0.8 to
                // each.
                other.TurnAttackIntensify -= KeyValue;
                strategy.TurnAttackIntensify += KeyValue2;
            }
        }
    }
}

/// <summary>The traps on its range's cells are stronger for the wave.</summary>
public sealed class AmplifierSkill() : InitialSkill(AmalgoTurretName.Amplifier)
{
    public List<TrapContent> intensifiedTraps { get; } = [];

    public float intensifiedValue { get; private set; }

    public override float KeyValue => 1;

    public override string DisplayValue => Rate(KeyValue);

    public override void StartTurn()
    {
        intensifiedValue = KeyValue;
        if (strategy.Concrete is not { } turret)
        {
            return;
        }

        foreach (Vector2Int cell in Cells(turret))
        {
            Vector2 p = turret.Node.Position2 + new Vector2(cell.X, cell.Y);
            // The Contains test keeps a trap found from two cells from being raised twice, and
            // EndTurn relies on each trap being listed once.
            if (StaticData.RaycastCollider(p, Layers.Mask(Layers.Trap))?.Get<TrapContent>() is { } trap && !intensifiedTraps.Contains(trap))
            {
                trap.trapIntensify += intensifiedValue;
                intensifiedTraps.Add(trap);
            }
        }
    }

    /// <summary>A circle around it, a line turned to its facing, none for a half circle.</summary>
    List<Vector2Int> Cells(ConcreteContent turret)
    {
        switch (strategy.RangeType)
        {
            case RangeType.Circle:
                return StaticData.GetCirclePoints(strategy.FinalRange, 0);
            case RangeType.Line:
                List<Vector2Int> cells = StaticData.GetLinePoints(strategy.FinalRange, 0);
                // A turret without a tile counts as facing up, which leaves the points as they
                // are.
                Direction facing = turret.m_gameTile?.tileDirection ?? Direction.up;
                for (int i = 0; i < cells.Count; i++)
                {
                    (int x, int y) = (cells[i].X, cells[i].Y);
                    // The points are taken as drawn for a turret facing up and are turned in
                    // place. A point (0, 3) becomes (3, 0) for right, (-3, 0) for left and (0, -3)
                    // for down.
                    cells[i] = facing switch
                    {
                        Direction.right => new Vector2Int(y, x),
                        Direction.left => new Vector2Int(-y, x),
                        Direction.down => new Vector2Int(x, -y),
                        _ => new Vector2Int(x, y),
                    };
                }

                return cells;
            default:
                return [];
        }
    }

    public override void EndTurn()
    {
        base.EndTurn();
        foreach (TrapContent trap in intensifiedTraps)
        {
            // Must run before intensifiedValue is zeroed and the list is cleared, or the traps
            // would keep their bonus.
            trap.trapIntensify -= intensifiedValue;
        }

        intensifiedValue = 0;
        intensifiedTraps.Clear();
    }
}

/// <summary>Half as much frost again, for the wave.</summary>
public sealed class ChillerSkill() : InitialSkill(AmalgoTurretName.Chiller)
{
    public override float KeyValue => 0.5f;

    public override string DisplayValue => Rate(KeyValue);

    public override void StartTurn2()
    {
        IsFinish = false;
        // Reads the slow rate once, at this moment: a FinalSlowRate of 2 adds 1. Slow rate gained
        // later in the wave isn't counted.
        strategy.turnFixSlowRate += strategy.FinalSlowRate * KeyValue;
    }
}

/// <summary>The flame grows hotter while it burns, and cools at once when nothing is in range.</summary>
public sealed class FirerSkill() : InitialSkill(AmalgoTurretName.Firer)
{
    public float intensifiedValue { get; private set; }

    public override float KeyValue => 0.1f;

    public override float KeyValue2 => 1;

    public override string DisplayValue => Rate(KeyValue);

    public override string DisplayValue2 => Rate(KeyValue2);

    public override void StartTurn2()
    {
        IsFinish = false;
        Duration = 9999;
    }

    public override void Tick(float delta)
    {
        base.Tick(delta);
        if (Attacking)
        {
            // At 0.1 a second the bonus takes about 10 seconds of attacking to reach its limit of
            // 1.
            if (intensifiedValue < KeyValue2)
            {
                strategy.TurnAttackIntensify += KeyValue * delta;
                intensifiedValue += KeyValue * delta;
            }
        }
        else
        {
            // Runs on every idle tick, but after the first one the recorded gain is 0 and nothing
            // more is taken.
            strategy.TurnAttackIntensify -= intensifiedValue;
            intensifiedValue = 0;
        }
    }

    public override void EndTurn()
    {
        base.EndTurn();
        intensifiedValue = 0;
    }
}

/// <summary>Sets the salvo's size and spread at wave start.</summary>
public sealed class BombardSkill() : InitialSkill(AmalgoTurretName.Bombard), IBombardSkill
{
    public int BulletCount { get; set; } = 3;

    public float BulletOffset { get; set; } = 1.2f;

    public bool triggered { get; private set; }

    public override float KeyValue => BulletCount;

    public override float KeyValue2 => BulletOffset;

    public override string DisplayValue => Num(BulletCount);

    public override string DisplayValue2 => Rate(BulletOffset);

    public override string DisplayValue3 => Text("GROUNDBULLET");

    public override void StartTurn()
    {
        // A repeated StartTurn before EndTurn changes nothing, so new values of BulletCount or
        // BulletOffset reach the turret at the next wave.
        if (triggered)
        {
            return;
        }

        if (strategy.Concrete is BomBard bombard)
        {
            bombard.bulletCount = BulletCount;
            bombard.bulletOffset = BulletOffset;
        }

        triggered = true;
    }

    public override void EndTurn()
    {
        base.EndTurn();
        triggered = false;
    }
}

/// <summary>Finds the path tiles in range at wave start and hands them to the miner with its interval.</summary>
public sealed class MinerSkill() : InitialSkill(AmalgoTurretName.Miner)
{
    public List<BasicTile> pathTiles { get; private set; } = [];

    public float DeployInterval { get; set; } = 7;

    public override float KeyValue => DeployInterval;

    public override string DisplayValue => Num(DeployInterval);

    public override void Build() => pathTiles = [];

    public override void StartTurn3()
    {
        // Cleared before the type check, so tiles from an earlier search don't remain even when
        // there is no miner.
        pathTiles.Clear();
        if (strategy.Concrete is not Miner miner)
        {
            return;
        }

        Vector2 at = miner.Node.Position2;
        foreach (Vector2Int cell in StaticData.GetCirclePoints(strategy.FinalRange, 0))
        {
            // A cell counts only if the ray finds a BasicTile that is part of the path.
            if (StaticData.RaycastCollider(at + new Vector2(cell.X, cell.Y), Layers.Mask(Layers.ConcreteTile))?.Get<BasicTile>() is { isPath: true } tile)
            {
                pathTiles.Add(tile);
            }
        }

        miner.PathTiles = pathTiles;
        miner.DeployInterval = DeployInterval;
    }

    public override void EndTurn()
    {
        base.EndTurn();
        pathTiles.Clear();
        if (strategy.Concrete is Miner miner)
        {
            // Passes on the emptied list, so the miner holds no path tiles between waves.
            miner.PathTiles = pathTiles;
        }
    }
}

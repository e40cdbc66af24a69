/*
 * Moves a beam head toward a fixed point and damages by timed overlap checks rather than by
 * collider contact, so one enemy can be hit by several passes. Initialize derives the cadence from
 * the shot's speed; each update then runs a due pass, moves and checks for arrival, which reclaims
 * the bullet without a further hit. The laser variant adds attack bonus with distance before that
 * same update.
 */
using Amalgo.Data;
using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>
/// A beam head that flies straight to its point and, at a fixed cadence, hits as splash every enemy under it, with
/// its number shown.
/// </summary>
public class LineBullet : Bullet
{
    const int MaxHits = 10;

    public float hitInterval { get; protected set; }

    public float hitTimeCounter { get; protected set; }

    public override BulletType BulletType => BulletType.Penetrate;

    public override void Initialize(TurretContent turret, TargetPoint? aim, Vector2? pos)
    {
        base.Initialize(turret, aim, pos);
        // Needs the speed that base.Initialize has just copied. Speed 6 gives 0.05 s and 12 gives
        // 0.025 s, so the head covers 0.3 units per interval, equal to the overlap radius; the
        // floor of 0.01 avoids division by zero.
        hitInterval = 6 / Math.Max(bulletSpeed, 0.01f) * 0.05f;
        hitTimeCounter = 0;
        TriggerPrehit();
    }

    public override bool GameUpdate()
    {
        if (!Node.ActiveSelf)
        {
            return false;
        }

        DamagePass();
        MoveTowards(TargetPos);
        return DistanceCheck(TargetPos);
    }

    void DamagePass()
    {
        hitTimeCounter += Time.DeltaTime;
        if (hitTimeCounter <= hitInterval)
        {
            return;
        }

        // The excess time is dropped, so a long frame yields one pass, not several.
        hitTimeCounter = 0;
        using StaticData.Overlap hits = StaticData.FillBuffer(Node.Position2, 0.3f, StaticData.EnemyLayerMask);
        int n = Math.Min(hits.BufferCount, MaxHits);
        for (int i = 0; i < n; i++)
        {
            if (hits.GetBuffer(i).Get<TargetPoint>() is { } point)
            {
                DamageProcess(point, true, true);
            }
        }
    }
}

/// <summary>The Laser's beam; a skill may make it stronger with every cell it travels.</summary>
public sealed class LaserBullet : LineBullet, ITravelIncreaseBullet
{
    public int distanceCounter { get; private set; }

    public bool travelIncrease { get; private set; }

    public float increaseValue { get; private set; } = 0.4f;

    public void SetTravelIncrease(bool value, float increase)
    {
        travelIncrease = value;
        increaseValue = increase;
    }

    public override void Initialize(TurretContent turret, TargetPoint? aim, Vector2? pos)
    {
        distanceCounter = 0;
        base.Initialize(turret, aim, pos);
    }

    public override bool GameUpdate()
    {
        // Straight-line distance from the turret, at most one step per update: at 2.6 with the
        // counter at 1, it becomes 2 and the bonus grows once.
        if (travelIncrease && turretParent is { } t && Node.ActiveSelf
            && Vector2.Distance(Node.Position2, t.Node.Position2) - distanceCounter >= 1)
        {
            distanceCounter++;
            attackIntensify += increaseValue;
        }

        return base.GameUpdate();
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        travelIncrease = false;
        increaseValue = 0.4f;
    }
}

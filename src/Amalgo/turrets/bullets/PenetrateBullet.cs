/*
 * Flies to a fixed point and deals damage on collider contact; arrival only reclaims it.
 * Initialize enlarges the node for the shot, and unspawning restores the scale that Awake saved.
 */
using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>A piercing shot: it flies to its point and hits, as splash, every enemy it passes through on the way.</summary>
public class PenetrateBullet : Bullet
{
    Vector3 initialScale = Vector3.One;

    public override BulletType BulletType => BulletType.Penetrate;

    protected override void Awake()
    {
        base.Awake();
        initialScale = Node.LocalScale;
    }

    public override void Initialize(TurretContent turret, TargetPoint? aim, Vector2? pos)
    {
        base.Initialize(turret, aim, pos);
        float r = sputteringRange;
        // Splash range 2 and size bonus 0.5 give (2 / 10 * 5 + 1) * 1.5 = 3. Range alone stays
        // below a factor of 6.
        float k = ((r / (r + 8) * 5) + 1) * (turret.Strategy!.FinalBulletSize + 1);
        // Multiplies the saved scale, so reuse never compounds it.
        Node.LocalScale = initialScale * k;
        TriggerPrehit();
    }

    public override bool GameUpdate()
    {
        if (!Node.ActiveSelf)
        {
            return false;
        }

        MoveTowards(TargetPos);
        return DistanceCheck(TargetPos);
    }

    protected override void OnTouch(Collider2D other)
    {
        if (turretParent is not null && other.Get<TargetPoint>() is { } point)
        {
            DamageProcess(point, true, true);
        }
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        Node.LocalScale = initialScale;
    }
}

using Amalgo.Data;
using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>
/// A bullet that is part of its turret: the Boomerang's blade. Its turret starts it each throw; while thrown it hits
/// every enemy it touches as splash, and may thaw frozen turrets. It never goes to the pool.
/// </summary>
public sealed class SelfBullet : Bullet
{
    /// <summary>The blade's own layer: it meets what bullets meet, and the turrets it may thaw.</summary>
    public const int BladeLayer = 18;

    public static void ConfigureLayers(PhysicsWorld physics)
    {
        for (int layer = 0; layer < 32; layer++)
        {
            physics.SetLayersMeet(BladeLayer, layer, layer is Layers.Enemy or Layers.Default or Layers.Turret);
        }
    }

    public override BulletType BulletType => BulletType.Self;

    /// <summary>Thaws the frozen turrets it touches.</summary>
    public bool UnFrostEffect { get; set; }

    /// <summary>A throw is under way.</summary>
    public bool Flying { get; set; }

    public override void Initialize(TurretContent turret, TargetPoint? aim, Vector2? pos)
    {
        // The blade spins with its own routine: the firing sequence must not turn it toward the target.
        Quaternion keep = Node.LocalRotation;
        base.Initialize(turret, aim, pos);
        Node.LocalRotation = keep;
        TriggerPrehit();
    }

    public override bool GameUpdate() => true;

    protected override void OnTouch(Collider2D other)
    {
        if (!Flying || turretParent is null)
        {
            return;
        }

        if (other.Get<TargetPoint>() is { } point)
        {
            DamageProcess(point, true, true);
        }
        else if (UnFrostEffect && other.Get<ConcreteContent>() is { Activated: false } frozen && frozen != turretParent)
        {
            frozen.UnFrost();
        }
    }

    public override void ReclaimBullet()
    {
        bulletEffectIntensify = 0;
        bulletDamageIntensify = 0;
    }
}

/// <summary>The Chiller's frost and the Firer's flame: each shot hits every enemy within reach of the area at once.</summary>
public sealed class FirerArea : Bullet
{
    public const float Reach = 0.75f;

    public override BulletType BulletType => BulletType.Self;

    public override void Initialize(TurretContent turret, TargetPoint? aim, Vector2? pos)
    {
        base.Initialize(turret, aim, Node.Position2);
        TriggerPrehit();
        SplashAround(Reach, 16, false);
    }

    public override bool GameUpdate() => true;

    public override void ReclaimBullet()
    {
        bulletEffectIntensify = 0;
        bulletDamageIntensify = 0;
    }
}

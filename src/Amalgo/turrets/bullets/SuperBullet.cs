using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>The Super's shot: before its own hit it bounces on to another enemy nearby, as often as it is allowed.</summary>
public sealed class SuperBullet : TargetBullet
{
    const float BounceRadius = 2.5f;

    // Its own query buffer: the shared one may be leased by the hit that follows.
    static readonly Collider2D[] Near = new Collider2D[32];

    public int BonuceTimes { get; set; } = -1;

    public bool BonuceSplash { get; set; }

    public float BounceSplashValue { get; set; }

    /// <summary>The template it was spawned from, so that a bounce is of the same kind.</summary>
    public Template<Bullet>? Origin { get; set; }

    public override void TriggerDamage()
    {
        if (BonuceTimes > 0)
        {
            Bounce();
        }

        base.TriggerDamage();
    }

    void Bounce()
    {
        int n = World.Current.Physics.OverlapCircle(Node.Position2, BounceRadius, StaticData.EnemyLayerMask, Near);
        TargetPoint? next = null;
        for (int i = 0; i < n && next is null; i++)
        {
            if (Near[i].Get<TargetPoint>() is { } p && p != target && p.Node.ActiveInHierarchy)
            {
                next = p;
            }
        }

        Array.Clear(Near, 0, n);
        if (next is null)
        {
            return;
        }

        var b = (SuperBullet)ObjectPool.Required.Spawn(Origin ?? BulletTemplates.Get("SuperBullet"));
        b.Node.Position = new Vector3(Node.Position2, -0.2f);
        b.Origin = Origin;
        b.target = next;
        b.TargetPos = next.Position;
        b.BonuceTimes = BonuceTimes - 1;
        b.turretParent = turretParent;
        b.turretEffects = turretEffects;
        b.turretGlobalSkills = turretGlobalSkills;
        b.bulletSpeed = bulletSpeed;
        b.baseAttack = baseAttack;
        b.attackIntensify = attackIntensify;
        b.sputteringRange = sputteringRange;
        b.slowRate = slowRate;
        b.sputteringPercentage = sputteringPercentage;
        b.slowPercentage = slowPercentage;
        b.criticalRate = criticalRate;
        b.criticalPercentage = criticalPercentage;
        b.bulletDamageIntensify = bulletDamageIntensify;
        b.damageAdjust = damageAdjust;
        b.BonuceSplash = BonuceSplash;
        b.BounceSplashValue = BounceSplashValue;
        b.bulletEffectIntensify = BulletEffectIntensify;
        b.isCritical = false;
        if (BonuceSplash)
        {
            b.sputteringRange += BounceSplashValue * BulletEffectIntensify;
        }
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        BonuceTimes = -1;
        BonuceSplash = false;
        BounceSplashValue = 0;
    }
}

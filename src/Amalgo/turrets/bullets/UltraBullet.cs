/*
 * Deals splash damage where the shell lands, then leaves a burning pool there.
 * UltraBullet.TriggerDamage takes an UltraLava from the object pool, hands it its position, growth
 * rate and shot values, and reclaims itself. From then on UltraLava.GameUpdate runs the pool: it
 * widens sputteringRange and the picture on each update, splashes on a timer, and reclaims the
 * lava when its time is up.
 */
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>The Ultra's shell: a ground hit that leaves a pool of lava behind.</summary>
public sealed class UltraBullet : GroundBullet, ISplashIncreaseBullet
{
    public float SplashIncreasePerSecond { get; set; }

    public override void TriggerDamage()
    {
        if (sputteringRange > 0)
        {
            SplashAround(sputteringRange, 16, true);
        }
        else
        {
            TriggerPrehit();
        }

        PlayHitEffect();
        UltraLava lava = ObjectPool.Required.Spawn(UltraLava.Template);
        lava.Node.Position = new Vector3(TargetPos, -0.05f);
        lava.SplashRangeIncreasePerSecond = SplashIncreasePerSecond;
        // This has to come before ReclaimBullet, because the lava reads its target and shot values
        // out of this shell.
        lava.CopyFrom(this);
        ReclaimBullet();
    }
}

/// <summary>Lava that burns every enemy in it once a second, spreading as it lasts.</summary>
public sealed class UltraLava : Bullet
{
    public static Template<UltraLava> Template { get; } = new("UltraLava", node =>
    {
        node.Layer = Layers.Bullet;
        node.Add(new SpriteRenderer
        {
            Picture = "shots/fire-area",
            SortingLayer = SortingLayers.Content,
            SortingOrder = 1,
            Size = Vector2.One,
            Color = new Color(1f, 0.45f, 0.15f, 0.8f),
        });
        UltraLava lava = node.Add<UltraLava>();
        lava.EffectColor = new Color(1f, 0.45f, 0.15f);
        return lava;
    });

    public float bulletLastTime { get; private set; } = 5;

    public float triggerInterval { get; } = 1;

    public float SplashRangeIncreasePerSecond { get; set; }

    public float timeCounter { get; private set; }

    public float triggerCounter { get; private set; }

    public override BulletType BulletType => BulletType.Self;

    public void CopyFrom(Bullet b)
    {
        target = b.target;
        if (b.target is { } t)
        {
            TargetPos = t.Position;
        }

        CopyShotValues(b);
        timeCounter = 0;
        triggerCounter = 0;
        bulletLastTime = 5;
        // The picture is one unit wide, so a scale of twice the radius makes it span the burning
        // circle: a radius of 1.5 gives a scale of 3.
        Node.LocalScale = new Vector3(2 * sputteringRange, 2 * sputteringRange, 1);
    }

    public override bool GameUpdate()
    {
        if (!Node.ActiveSelf)
        {
            return false;
        }

        float dt = Time.DeltaTime;
        timeCounter += dt;
        triggerCounter += dt;
        sputteringRange += dt * SplashRangeIncreasePerSecond;
        Node.LocalScale = new Vector3(2 * sputteringRange, 2 * sputteringRange, 1);
        // The test is strict and the counter restarts from 0, so the overshoot is dropped. With
        // updates of 0.25 s the burns come at 1.25, 2.5, 3.75 and 5 s, and the lava ends at 5.25 s
        // after four of them.
        if (triggerCounter > triggerInterval)
        {
            TriggerPrehit();
            if (sputteringRange > 0)
            {
                SplashAround(sputteringRange, 16, false);
            }

            triggerCounter = 0;
        }

        if (timeCounter > bulletLastTime)
        {
            ReclaimBullet();
            return false;
        }

        return true;
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        Node.LocalScale = Vector3.One;
    }
}

namespace Amalgo.Turrets;

/// <summary>A shell fired at a point: it hits only by its splash, so without one it harms nobody.</summary>
public class GroundBullet : Bullet
{
    public override BulletType BulletType => BulletType.Ground;

    public override bool GameUpdate()
    {
        if (!Node.ActiveSelf)
        {
            return false;
        }

        RotateBullet(TargetPos);
        MoveTowards(TargetPos);
        return DistanceCheck(TargetPos);
    }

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
        base.TriggerDamage();
    }
}

using Amalgo.Data;
using Amalgo.Enemies;

namespace Amalgo.Turrets;

/// <summary>
/// The aimed bullet: it follows its target, and when the target dies flies on to where it died. It hits its target,
/// or with splash every enemy in the radius, the target among them only if it is inside.
/// </summary>
public class TargetBullet : Bullet
{
    public override BulletType BulletType => BulletType.Target;

    public override Vector2 TargetPos
    {
        get => target is { } t ? t.Position : targetPos;
        set => targetPos = value;
    }

    public override bool GameUpdate()
    {
        if (!Node.ActiveSelf)
        {
            return false;
        }

        if (target is { } t && !t.Node.ActiveInHierarchy)
        {
            targetPos = t.Position;
            target = null;
        }

        Vector2 aim = TargetPos;
        RotateBullet(aim);
        MoveTowards(aim);
        return DistanceCheck(aim);
    }

    public override void TriggerDamage()
    {
        if (sputteringRange > 0)
        {
            // The buffer stays leased until the damage loop is done: a hit may run overlaps of its own.
            using StaticData.Overlap hits = StaticData.FillBuffer(Node.Position2, sputteringRange, StaticData.EnemyLayerMask);
            HitSize = hits.BufferCount;
            TriggerPrehit();
            for (int i = 0; i < HitSize; i++)
            {
                if (hits.GetBuffer(i).Get<TargetPoint>() is not { } point)
                {
                    continue;
                }

                if (point == target)
                {
                    DamageProcess(point, true, false);
                }
                else
                {
                    DamageProcess(point, i < 16, true);
                }
            }
        }
        else
        {
            TriggerPrehit();
            if (target is { } t && t.Node.ActiveInHierarchy)
            {
                DamageProcess(t, true, false);
            }
        }

        PlayHitEffect();
        base.TriggerDamage();
    }
}

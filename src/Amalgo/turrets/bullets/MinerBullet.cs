using Amalgo.Board;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>The Miner's shell: it lands on a path tile and leaves a mine there; it deals no damage itself.</summary>
public sealed class MinerBullet : GroundBullet, IMineIncreaseBullet
{
    public BasicTile? TargetTile { get; set; }

    public float AttackIncreasePerSecond { get; set; }

    public float MaxAttackIncrease { get; set; }

    public override void TriggerDamage()
    {
        Mine mine = ObjectPool.Required.Spawn(Mine.Template);
        mine.Node.Position = new Vector3(TargetPos, -0.1f);
        mine.maxDmgIncreased = MaxAttackIncrease;
        mine.attackIncreasePerSecond = AttackIncreasePerSecond;
        mine.CopyFrom(this, TargetTile);
        ReclaimBullet();
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        TargetTile = null;
    }
}

/// <summary>A mine on a path tile: it grows stronger while it waits and blows up under the first enemy that steps on it.</summary>
public sealed class Mine : Bullet
{
    public static Template<Mine> Template { get; } = new("Mine", node =>
    {
        node.Layer = Data.Layers.Bullet;
        node.Add(new SpriteRenderer { Picture = "shots/mine", SortingLayer = SortingLayers.Content, SortingOrder = 1, Size = new Vector2(0.45f, 0.45f) });
        node.Add(new CircleCollider2D { Radius = 0.25f });
        Mine mine = node.Add<Mine>();
        mine.EffectColor = new Color(1f, 0.6f, 0.3f);
        return mine;
    });

    public BasicTile? mineTile { get; private set; }

    public float timeCounter { get; private set; }

    public float dmgIncreaseInterval { get; } = 1;

    public float dmgIncreased { get; private set; }

    public float maxDmgIncreased { get; set; }

    public float attackIncreasePerSecond { get; set; }

    bool armed;

    public override BulletType BulletType => BulletType.Self;

    /// <summary>The miner bullet's values; the turret's attack bonus does not carry over and a mine is never critical.</summary>
    public void CopyFrom(Bullet b, BasicTile? tile)
    {
        CopyShotValues(b);
        mineTile = tile;
        armed = true;
    }

    public override bool GameUpdate()
    {
        if (!Node.ActiveSelf)
        {
            return false;
        }

        if (dmgIncreased <= maxDmgIncreased)
        {
            timeCounter += Time.DeltaTime;
            if (timeCounter > dmgIncreaseInterval)
            {
                timeCounter = 0;
                attackIntensify += attackIncreasePerSecond;
                dmgIncreased += attackIncreasePerSecond;
            }
        }

        return true;
    }

    protected override void OnTouch(Collider2D other)
    {
        if (!armed || other.Get<Enemies.TargetPoint>() is null)
        {
            return;
        }

        armed = false;
        if (sputteringRange > 0)
        {
            SplashAround(sputteringRange, 9, true);
        }
        else
        {
            TriggerPrehit();
        }

        PlayHitEffect();
        ReclaimBullet();
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        timeCounter = 0;
        dmgIncreased = 0;
        attackIntensify = 0;
        armed = false;
        mineTile?.hasMine = false;
        mineTile = null;
    }
}

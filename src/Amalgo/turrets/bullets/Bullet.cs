using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>
/// A pooled shot. Fired, it runs its turret's shooting hooks, takes a snapshot of the turret's values and rolls for a
/// critical hit; on hitting it runs the hit hooks and deals frost, damage and splash through the enemy's damage
/// strategy, adds what it dealt to the totals and shows the number. The kinds differ in how they move and whom they hit.
/// </summary>
public abstract class Bullet : ReusableObject, IGameBehavior, ITriggerHandler
{
    static readonly List<TurretSkill> NoSkills = [];
    static readonly List<GlobalSkill> NoGlobalSkills = [];

    /// <summary>The hit effect.</summary>
    public Template<ParticalControl> sputteringEffect { get; set; } = ParticalControl.Template;

    /// <summary>The colour of the hit effect and trail: the element's.</summary>
    public Color EffectColor { get; set; } = Color.White;

    public TargetPoint? target { get; set; }

    public TurretContent? turretParent { get; set; }

    /// <summary>The firing turret's own live skill lists, not copies.</summary>
    public List<TurretSkill> turretEffects { get; set; } = NoSkills;

    public List<GlobalSkill> turretGlobalSkills { get; set; } = NoGlobalSkills;

    protected Vector2 targetPos;

    public float minDistanceToDealDamage { get; set; } = 0.2f;

    public float bulletEffectIntensify { get; set; }

    /// <summary>The strength factor of element effects carried by the bullet; the setter stores the bonus itself.</summary>
    public float BulletEffectIntensify
    {
        get => bulletEffectIntensify + 1;
        set => bulletEffectIntensify = value;
    }

    public float bulletSpeed { get; set; }

    public float baseAttack { get; set; }

    public float attackIntensify { get; set; }

    public float sputteringRange { get; set; }

    public float sputteringPercentage { get; set; }

    public float FinalSplashPercentage => sputteringPercentage + (0.2f * sputteringRange);

    public float slowPercentage { get; set; }

    public float FinalSlowPercentage => slowPercentage;

    public float criticalRate { get; set; }

    public float criticalPercentage { get; set; }

    public float slowRate { get; set; }

    public float bulletDamageIntensify { get; set; }

    public float damageAdjust { get; set; } = 1;

    public bool isCritical { get; set; }

    public int HitSize { get; protected set; }

    public float slowTemp { get; protected set; }

    public float finalDamage { get; protected set; }

    public float realDamage { get; protected set; }

    public int addDamage { get; protected set; }

    /// <summary>The hit before the skills: never below zero, and a damage bonus below −1 counts as −1.</summary>
    public float FinalDamage => damageAdjust * Math.Max(0, baseAttack * (1 + attackIntensify) * (1 + Math.Max(-1, bulletDamageIntensify)));

    public abstract BulletType BulletType { get; }

    public virtual Vector2 TargetPos
    {
        get => targetPos;
        set => targetPos = value;
    }

    public float GetTargetDistance() => turretParent is null ? 0 : Vector2.Distance(turretParent.Node.Position2, TargetPos);

    /// <summary>The parts of a bullet template: the shot's picture with its trail, and a small body that meets lines.</summary>
    internal static void BuildParts(Node node, string picture, Color color, float size)
    {
        node.Layer = Layers.Bullet;
        Node trail = node.AddChild("Trail");
        trail.LocalPosition = new Vector3(0, -size * 0.9f, 0.01f);
        trail.Add(new SpriteRenderer
        {
            Picture = "bullets/trail",
            SortingLayer = SortingLayers.Effects,
            Size = new Vector2(size * 0.8f, size * 1.6f),
            Color = color with { A = 0.7f },
            Blend = BlendMode.Additive,
        });
        node.Add(new SpriteRenderer { Picture = picture, SortingLayer = SortingLayers.Effects, SortingOrder = 1, Size = new Vector2(size, size) });
        node.Add(new CircleCollider2D { Radius = 0.08f, IsBody = true });
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        GameManager.Instance?.nonEnemies.Add(this);
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        isCritical = false;
        target = null;
        turretParent = null;
        turretEffects = NoSkills;
        turretGlobalSkills = NoGlobalSkills;
    }

    /// <summary>The firing sequence: aim, shooting hooks, snapshot, critical roll, after-shot hooks.</summary>
    public virtual void Initialize(TurretContent turret, TargetPoint? aim, Vector2? pos)
    {
        target = aim;
        TargetPos = pos ?? aim?.Position ?? Node.Position2;
        turretParent = turret;
        StrategyBase s = turret.Strategy!;
        turretEffects = s.TurretSkills;
        turretGlobalSkills = s.GlobalSkills;
        IDamage? enemy = aim is not null && aim.Node.ActiveInHierarchy ? aim.Enemy : null;
        for (int i = 0; i < turretEffects.Count; i++)
        {
            turretEffects[i].Shoot(enemy, this);
        }

        for (int i = 0; i < turretGlobalSkills.Count; i++)
        {
            turretGlobalSkills[i].Shoot(enemy, this);
        }

        SetAttribute(turret);
        isCritical = Chance.Rules.Value <= criticalRate;
        for (int i = 0; i < turretEffects.Count; i++)
        {
            turretEffects[i].AfterShoot(this, enemy);
        }

        for (int i = 0; i < turretGlobalSkills.Count; i++)
        {
            turretGlobalSkills[i].AfterShoot(this, enemy);
        }

        if (TargetPos != Node.Position2)
        {
            RotateBullet(TargetPos);
        }
    }

    /// <summary>The turret's final values at the moment of firing.</summary>
    protected void SetAttribute(TurretContent turret)
    {
        StrategyBase s = turret.Strategy!;
        baseAttack = s.BaseAttack;
        attackIntensify = s.TotalAttackIntensify;
        bulletSpeed = s.m_Att.BulletSpeed;
        sputteringRange = s.FinalSplashRange;
        criticalRate = s.FinalCriticalRate;
        criticalPercentage = s.FinalCriticalPercentage;
        slowRate = s.FinalSlowRate;
        sputteringPercentage = s.FinalSplashPercentage;
        slowPercentage = s.FianlSlowPercentageOfSplash;
        bulletDamageIntensify = s.FinalBulletDamageIntensify;
        bulletEffectIntensify = s.FinalBulletEffectIntensify;
        damageAdjust = 1;
    }

    public void TriggerPrehit()
    {
        for (int i = 0; i < turretEffects.Count; i++)
        {
            turretEffects[i].PreHit(this);
        }

        for (int i = 0; i < turretGlobalSkills.Count; i++)
        {
            turretGlobalSkills[i].PreHit(this);
        }
    }

    public void DamageProcess(TargetPoint point, bool showDamage, bool isSputtering)
    {
        if (point.Enemy is not { } enemy)
        {
            return;
        }

        float damage = TriggerHitEffect(enemy);
        DealRealDamage(damage, enemy, point.Position, showDamage, isSputtering);
    }

    /// <summary>The raw hit goes through every skill's hit hook in order; the last result is dealt.</summary>
    public float TriggerHitEffect(IDamage enemy)
    {
        float d = FinalDamage;
        for (int i = 0; i < turretEffects.Count; i++)
        {
            d = turretEffects[i].Hit(d, enemy, this);
        }

        for (int i = 0; i < turretGlobalSkills.Count; i++)
        {
            d = turretGlobalSkills[i].Hit(d, enemy, this);
        }

        return d;
    }

    public virtual void DealRealDamage(float damage, IDamage enemy, Vector2 pos, bool showDamage, bool isSputtering)
    {
        DamageStrategy ds = enemy.DamageStrategy;
        slowTemp = slowRate * (isCritical ? criticalPercentage : 1);
        ds.ApplyFrost(isSputtering ? slowTemp * slowPercentage : slowTemp);

        finalDamage = damage * (isCritical ? criticalPercentage : 1);
        if (isSputtering)
        {
            finalDamage *= sputteringPercentage + (0.2f * sputteringRange);
        }

        ds.ApplyDamage(finalDamage, out float dealt, this, true);
        realDamage = dealt;
        addDamage = ToTotal(dealt);
        if (turretParent?.Strategy is { } s)
        {
            s.TurnDamage += addDamage;
            s.TotalDamage += addDamage;
        }

        GameRes.TotalDamage += addDamage;
        if (showDamage)
        {
            StaticData.ShowJumpDamage(pos, addDamage, isCritical);
        }
    }

    /// <summary>
    /// Damage dealt, truncated to a whole number. A hit too large for it, or not a number, must not turn the totals
    /// negative: it saturates, and nothing below zero counts.
    /// </summary>
    public static int ToTotal(float dealt)
    {
        if (float.IsNaN(dealt) || dealt <= 0)
        {
            return 0;
        }

        return dealt >= int.MaxValue ? int.MaxValue : (int)dealt;
    }

    /// <summary>A bullet born of another's hit takes its turret, skills and damage values, without the attack bonus
    /// or the critical roll, and with the parent's effect intensity as its own base.</summary>
    protected void CopyShotValues(Bullet b)
    {
        turretParent = b.turretParent;
        turretEffects = b.turretEffects;
        turretGlobalSkills = b.turretGlobalSkills;
        baseAttack = b.baseAttack;
        criticalPercentage = b.criticalPercentage;
        slowRate = b.slowRate;
        sputteringRange = b.sputteringRange;
        sputteringPercentage = b.sputteringPercentage;
        slowPercentage = b.slowPercentage;
        criticalRate = b.criticalRate;
        bulletDamageIntensify = b.bulletDamageIntensify;
        damageAdjust = b.damageAdjust;
        bulletEffectIntensify = b.BulletEffectIntensify;
        attackIntensify = 0;
        isCritical = false;
    }

    public virtual void ReclaimBullet()
    {
        bulletEffectIntensify = 0;
        bulletDamageIntensify = 0;
        ObjectPool.Required.UnSpawn(this);
    }

    public virtual void TriggerDamage() => ReclaimBullet();

    /// <summary>Returns false once the bullet has gone back to the pool, so that it leaves the update list.</summary>
    public virtual bool GameUpdate() => Node.ActiveSelf;

    /// <summary>Turns the bullet so that it faces pos.</summary>
    public void RotateBullet(Vector2 pos)
    {
        Vector2 dir = pos - Node.Position2;
        Vector3 up = Node.Up;
        var from = new Vector2(up.X, up.Y);
        if (from.Length() * dir.Length() < 1e-15f)
        {
            return;
        }

        float angle = MathF.Atan2((from.X * dir.Y) - (from.Y * dir.X), Vector2.Dot(from, dir)) * (180f / MathF.PI);
        Node.Rotate(angle);
    }

    public void MoveTowards(Vector2 pos)
    {
        Vector2 here = Node.Position2;
        Vector2 d = pos - here;
        float step = bulletSpeed * Time.DeltaTime;
        float len = d.Length();
        Vector2 next = len <= step || len == 0 ? pos : here + (d * (step / len));
        Node.Position = new Vector3(next, 0);
    }

    /// <summary>Hits when closer than the hit distance; false then, as the bullet has gone.</summary>
    public bool DistanceCheck(Vector2 pos)
    {
        if (Vector2.Distance(Node.Position2, pos) < minDistanceToDealDamage)
        {
            TriggerDamage();
            return false;
        }

        return true;
    }

    /// <summary>The hit effect at the bullet: a flash, a ring for splash, a spark for a critical hit.</summary>
    protected void PlayHitEffect()
    {
        ParticalControl fx = ObjectPool.Required.Spawn(sputteringEffect);
        fx.Node.Position = new Vector3(Node.Position2, -0.4f);
        fx.Play(MathF.Max(0.3f, 2 * sputteringRange), EffectColor, sputteringRange > 0, isCritical);
    }

    /// <summary>
    /// Every enemy in the radius of the bullet as a splash victim, numbers shown for the first few. With preHit the
    /// pre-hit hooks run after the count and before the damage.
    /// </summary>
    protected void SplashAround(float radius, int shown, bool preHit)
    {
        using StaticData.Overlap hits = StaticData.FillBuffer(Node.Position2, radius, StaticData.EnemyLayerMask);
        HitSize = hits.BufferCount;
        if (preHit)
        {
            TriggerPrehit();
        }

        for (int i = 0; i < HitSize; i++)
        {
            if (hits.GetBuffer(i).Get<TargetPoint>() is { } point)
            {
                DamageProcess(point, i < shown, true);
            }
        }
    }

    /// <summary>A board line crossed changes the bullet's damage bonus.</summary>
    public void OnTriggerEnter(Collider2D self, Collider2D other)
    {
        if (other.Get<IntentLine>() is { } line)
        {
            bulletDamageIntensify += line.IntensifyValue;
        }

        OnTouch(other);
    }

    public void OnTriggerExit(Collider2D self, Collider2D other)
    {
    }

    /// <summary>What the kinds that hit along their way do with a collider they touch.</summary>
    protected virtual void OnTouch(Collider2D other)
    {
    }

    public override string ToString() => $"{GetType().Name} ({baseAttack}×{1 + attackIntensify})";
}

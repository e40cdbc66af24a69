using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>
/// The walker that fights: it carries its data record, damage strategy, buffs, passed traps and speed modifiers, runs
/// each cell's pass effect at the cell's centre, and leaves the battle by dying or by walking out at the destination.
/// Enemies are made only by the wave system, from the pool.
/// </summary>
public abstract class Enemy : PathFollower, IDamage
{
    const float EnterTime = 0.25f;
    const float ExitTime = 0.5f;

    static readonly List<BasicTile> NoTiles = [];

    protected List<BasicTile> pathTiles = NoTiles;
    protected bool isOutTroing;
    protected bool trapTriggered;
    protected float speedIntensify;
    protected float speedAdjust = 1;
    protected int affectHealerCount;
    Node? gfx;
    Tween? pose;

    // Made once: a method group passed at every exit would make a new delegate each time.
    Action? exited;

    float waddle;
    float waddleShimmer;

    public DamageStrategy DamageStrategy { get; set; } = null!;

    public Collider2D TargetCollider { get; set; } = null!;

    public SpriteRenderer? gfxSprite { get; set; }

    public HealthBar_Sprie? HealthBar { get; set; }

    public BuffableEnemy Buffable { get; private set; } = null!;

    public virtual string ExplosionSound => "Sound_EnemyExplosion";

    /// <summary>The level abilities scale with: one more every 20 waves.</summary>
    public static int Lv => (GameRes.CurrentWave + 1) / 20;

    /// <summary>The picture's node, which rocks and swells.</summary>
    protected Node? Gfx => gfx;

    public abstract EnemyType EnemyType { get; }

    /// <summary>Copies of this enemy are not made while this many enemies remain.</summary>
    public virtual int MaxAmount => 200;

    public override bool IsPathfollower => false;

    public bool IsEnemy => true;

    public EnemyAttribute m_Att { get; private set; } = null!;

    /// <summary>The health multiplier it was spawned with; kinds pass it on to what they summon.</summary>
    public float Intensify { get; private set; }

    public float DmgResist { get; private set; }

    public int ReachDamage { get; private set; }

    /// <summary>Every trap effect that ran on it, in order.</summary>
    public List<TrapContent> PassedTraps { get; } = [];

    /// <summary>The last tile whose centre was passed.</summary>
    public BasicTile? CurrentTile
    {
        get;
        set
        {
            field = value;
            value?.OnTilePass(this);
            Buffable.TileTick();
        }
    }

    /// <summary>Its armour from a summoned weapon, or none.</summary>
    public Node? HoldingArmor { get; set; }

    public bool IsOutTroing => isOutTroing;

    public IReadOnlyList<BasicTile> PathTiles => pathTiles;

    /// <summary>The auras of other enemies that contain it.</summary>
    public int AffectHealerCount
    {
        get => affectHealerCount;
        set => affectHealerCount = value;
    }

    /// <summary>Flat speed bonus; inside any aura 0.6 more. Setting it applies within the current segment.</summary>
    public virtual float SpeedIntensify
    {
        get => affectHealerCount > 0 ? speedIntensify + 0.6f : speedIntensify;
        set
        {
            speedIntensify = value;
            RefreshProgressFactor();
        }
    }

    /// <summary>Speed multiplier of slowing buffs.</summary>
    public float SpeedAdjust
    {
        get => speedAdjust;
        set
        {
            speedAdjust = value;
            RefreshProgressFactor();
        }
    }

    public override float Speed => (speed + SpeedIntensify) * GameRes.TurnSpeedAdjust * speedAdjust;

    /// <summary>Nothing moves while frozen or stunned.</summary>
    public override float ProgressFactor
    {
        get => DamageStrategy.IsControlled ? 0 : progressFactor;
        set => progressFactor = value;
    }

    public void RefreshProgressFactor() => ProgressFactor = Speed * adjust;

    /// <summary>
    /// The template of a kind: the root carries the enemy and its buffs; "Model" carries the picture "GFX" (with the
    /// collider that bullets find) and the health bar. A picture whose body fills little of its square is drawn larger
    /// by <paramref name="art"/>, so that it reads at a glance, while the body that bullets hit keeps its size.
    /// </summary>
    protected static T Build<T>(Node node, string picture, float size, float art = 1)
        where T : Enemy, new()
    {
        Node model = node.AddChild("Model");
        Node gfx = model.AddChild("GFX");
        gfx.Layer = Layers.Enemy;
        float drawn = size * art;
        gfx.Add(new SpriteRenderer { Picture = picture, Size = new Vector2(drawn, drawn), SortingLayer = SortingLayers.Units });
        gfx.Add(new CircleCollider2D { Radius = size * 0.35f, IsBody = true });
        gfx.Add<TargetPoint>();
        HealthBar_Sprie.Build(model, new Vector2(0, (drawn * 0.5f) + 0.08f));
        node.Add<BuffableEnemy>();
        return node.Add<T>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetStrategy();
        HealthBar = model?.GetInChildren<HealthBar_Sprie>(true);
        gfx = model?.Find("GFX");
        gfxSprite = gfx?.Get<SpriteRenderer>();
        Buffable = Node.Require<BuffableEnemy>();
        TargetCollider = gfx?.Get<Collider2D>() ?? throw new InvalidOperationException($"'{Node.Name}' has no collider on its GFX.");
        DamageStrategy.ModelTrans = model;
    }

    /// <summary>The kind's damage strategy, made once with the object.</summary>
    public virtual void SetStrategy() => DamageStrategy = new BasicEnemyStrategy(this);

    public virtual void Initialize(int pathIndex, EnemyAttribute attribute, float pathOffset, float intensify, float dmgResist, List<PathPoint> points)
    {
        m_Att = attribute;
        DmgResist = dmgResist;
        pathTiles = BoardSystem.shortestPath;
        this.pathOffset = pathOffset;
        Intensify = intensify;
        DamageStrategy.ResetStrategy(attribute, intensify, dmgResist);
        speed = attribute.Speed;
        ReachDamage = attribute.ReachDamage;
        List<BuffInfo> global = EnemyBuffFactory.GlobalBuffs;
        for (int i = 0; i < global.Count; i++)
        {
            DamageStrategy.ApplyBuff(global[i]);
        }

        SpawnOn(pathIndex, points);
    }

    /// <summary>Its own tile list, for an enemy that walks another route than the board's (a reversed twin).</summary>
    public void SetPathTiles(List<BasicTile> tiles) => pathTiles = tiles;

    /// <summary>The spawn cell's centre is passed at once, and not again at half of the first segment.</summary>
    protected override void PrepareIntro()
    {
        base.PrepareIntro();
        PassTile(PointIndex);
        trapTriggered = true;
        PlayEnter();
    }

    public override bool GameUpdate()
    {
        if (isOutTroing)
        {
            return true;
        }

        OnEnemyUpdate();
        if (!Node.ActiveSelf)
        {
            // It died in its own update.
            return true;
        }

        progress += Time.DeltaTime * ProgressFactor;
        if (progress >= 0.5f && !trapTriggered)
        {
            trapTriggered = true;
            PassTile(PointIndex);
            if (!Node.ActiveSelf)
            {
                return true;
            }
        }

        if (progress >= 1)
        {
            if (OnLastPoint)
            {
                StartExit();
                return true;
            }

            trapTriggered = false;
            progress = 0;
            PrepareNextState();
        }

        Place();
        Waddle();
        Shimmer();
        return true;
    }

    /// <summary>Unseen, it still shows as a faint shimmer, so that the player knows it is there.</summary>
    void Shimmer()
    {
        if (!DamageStrategy.InVisible || gfxSprite is not { } sprite)
        {
            return;
        }

        waddleShimmer += Time.DeltaTime * 7;
        if (waddleShimmer > MathF.Tau)
        {
            waddleShimmer -= MathF.Tau;
        }

        sprite.Color = sprite.Color.WithAlpha(0.3f + (0.12f * MathF.Sin(waddleShimmer)));
    }

    /// <summary>The strategy's countdowns and the time buffs; kinds add their abilities after this.</summary>
    public virtual void OnEnemyUpdate()
    {
        DamageStrategy.StrategyUpdate();
        Buffable.TimeTick();
    }

    void PassTile(int index)
    {
        if (index >= 0 && index < pathTiles.Count)
        {
            CurrentTile = pathTiles[index];
        }
    }

    /// <summary>How it walks: the sideways rock in degrees, the steps a cell, and the height of a hop in cells.</summary>
    protected virtual (float Rock, float Steps, float Hop) Gait => (7, 9, 0);

    /// <summary>Puts it part of the way through its current segment, as the children of a split are.</summary>
    public void SetProgress(float value)
    {
        progress = Math.Clamp(value, 0, 1);
        trapTriggered = progress >= 0.5f;
        Place();
    }

    /// <summary>A little movement of its own: it rocks from side to side (or hops) as it walks, and stands still when held.</summary>
    void Waddle()
    {
        if (gfx is null)
        {
            return;
        }

        float step = ProgressFactor / adjust;
        if (step <= 0)
        {
            return;
        }

        (float rock, float steps, float hop) = Gait;
        waddle += Time.DeltaTime * step * steps;
        if (waddle > MathF.Tau)
        {
            waddle -= MathF.Tau;
        }

        if (rock > 0)
        {
            gfx.LocalAngle = MathF.Sin(waddle) * rock;
        }

        if (hop > 0)
        {
            gfx.LocalPosition = new Vector3(0, MathF.Abs(MathF.Sin(waddle)) * hop, 0);
        }
    }

    void PlayEnter()
    {
        if (gfxSprite is { } sprite && gfx is not null && Node.ActiveInHierarchy)
        {
            pose?.Kill();
            gfx.LocalAngle = 0;
            sprite.Color = Color.White.WithAlpha(0);
            DamageStrategy.GFXFade(true);
            pose = Tweens.Custom(gfx, EnterTime, gfx, static (g, t, _) => g.LocalScale = new Vector3(0.6f + (0.4f * t), 0.6f + (0.4f * t), 1)).SetEase(Ease.OutBack);
        }
    }

    /// <summary>At the end of the last half cell: it shrinks into the destination, then leaves.</summary>
    void StartExit()
    {
        isOutTroing = true;
        DamageStrategy.GFXFade(false);
        pose?.Kill();
        if (model is { } m)
        {
            pose = Tweens.Custom(m, ExitTime, m, static (n, t, _) => n.LocalScale = new Vector3(1 - (0.6f * t), 1 - (0.6f * t), 1))
                .OnComplete(exited ??= EnemyExit);
        }
        else
        {
            EnemyExit();
        }
    }

    /// <summary>At the end of the exit: a dead enemy never costs life.</summary>
    public virtual void EnemyExit()
    {
        if (DamageStrategy.IsDie || !Node.ActiveSelf)
        {
            return;
        }

        DamageStrategy.UnFrost();
        GameEvents.Instance?.EnemyReach(this);

        // Spending the protection kills this walker too, and a splitter killed with it may take its pooled body at
        // once: only the walker still on its way out goes back, or the newborn would vanish uncounted.
        if (Node.ActiveSelf && isOutTroing && !DamageStrategy.IsDie)
        {
            ObjectPool.Required.UnSpawn(this);
        }
    }

    /// <summary>Called by the strategy when the enemy dies: a burst, its sound, the die event, and back to the pool.</summary>
    public virtual void OnDie()
    {
        EnemyExplosion.Spawn(model?.Position ?? Node.Position);
        Sound.Instance?.PlayEffect(ExplosionSound);
        GameEvents.Instance?.EnemyDie(this);
        if (Node.ActiveSelf)
        {
            ObjectPool.Required.UnSpawn(this);
        }
    }

    /// <summary>The protection clears the field: every enemy dies at once.</summary>
    public void MarkDead() => DamageStrategy.IsDie = true;

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        pose?.Kill();
        pose = null;
        DamageStrategy.UnFrost();
        model?.LocalScale = Vector3.One;
        gfx?.LocalScale = Vector3.One;
        gfx?.LocalPosition = Vector3.Zero;
        Buffable.RemoveAllBuffs();
        if (HoldingArmor is { } armor)
        {
            armor.Destroy();
            HoldingArmor = null;
        }

        PassedTraps.Clear();
        isOutTroing = false;
        speedIntensify = 0;
        affectHealerCount = 0;
        speedAdjust = 1;
        RefreshProgressFactor();
        GameManager.Instance?.enemies.Remove(this);
    }

    /// <summary>A jump along the path: a positive distance goes back, a negative one forward.</summary>
    public void Flash(int distance)
    {
        int index = PointIndex - distance;
        if (index < 0)
        {
            index = 0;
            progress = 0;
        }
        else if (index >= pathPoints.Count - 1)
        {
            index = pathPoints.Count - 1;
            progress = 1;
        }

        PointIndex = index;
        CurrentPoint = pathPoints[index];
        PassTile(index);
        trapTriggered = true;
        if (!Node.ActiveSelf)
        {
            return;
        }

        Node.LocalPosition = new Vector3(CurrentPoint.PathPos, 0);
        positionFrom = new Vector3(CurrentPoint.PathPos, 0);
        positionTo = new Vector3(CurrentPoint.ExitPoint, 0);
        direction = CurrentPoint.PathDirection;
        DirectionChange = DirectionChange.None;
        SetModel(pathOffset);
        directionAngleFrom = directionAngleTo = direction.GetAngle();
        Node.LocalRotation = direction.GetRotation();
        adjust = 2;
        ProgressFactor = 2 * Speed;
        PlayEnter();
        if (DamageStrategy is BasicEnemyStrategy { m_FrostEffect: { } frost } && model is not null)
        {
            Vector3 p = model.Position;
            frost.Node.Position = new Vector3(p.X, p.Y, 0);
        }
    }
}

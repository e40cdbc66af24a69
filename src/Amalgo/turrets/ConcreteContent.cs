using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;

namespace Amalgo.Turrets;

/// <summary>
/// A turret on a tile: its stat object, the enemies in its range and its current targets, freezing and thawing, the
/// frame's skill ticks, and the path cell that it blocks where it lands.
/// </summary>
public abstract class ConcreteContent : GameTileContent, IGameBehavior
{
    /// <summary>The turret's own collider, on the turret layer, which freezing areas look for.</summary>
    public const float BodyRadius = 0.45f;

    public StrategyBase? Strategy { get; protected set; }

    /// <summary>True once the turret has landed on the board.</summary>
    public bool Dropped { get; protected set; }

    /// <summary>False while frozen; only an active turret turns and fires.</summary>
    public bool Activated { get; protected set; }

    public RangeHolder RangeHolder { get; private set; } = null!;

    /// <summary>Seconds of frost left; 0 when not frozen.</summary>
    public float frostTime { get; protected set; }

    public FrostEffect? frostEffect { get; protected set; }

    public bool isShowingRange { get; protected set; }

    public Node rotTrans { get; private set; } = null!;

    public Node shootPoint { get; private set; } = null!;

    public SpriteRenderer CannonSprite { get; private set; } = null!;

    /// <summary>Every enemy point inside the range, in order of entry.</summary>
    public List<TargetPoint> targetList { get; } = [];

    /// <summary>The current targets, a subset of the range list.</summary>
    public List<TargetPoint> target { get; } = [];

    public bool IsAttacking => targetList.Count > 0 && Activated;

    public override bool IsWalkable => false;

    public override string TileTag => StaticData.UndropablePoint;

    /// <summary>The parts every turret template has: body collider, rotating cannon with its muzzle, range detectors.</summary>
    protected static void BuildParts(Node node)
    {
        node.Layer = Layers.Turret;
        node.Add(new CircleCollider2D { Radius = BodyRadius });
        Node rot = node.AddChild("RotPoint");
        Node cannon = rot.AddChild("Cannon");
        cannon.Add(new SpriteRenderer { SortingLayer = SortingLayers.Content, SortingOrder = 2, Size = new Vector2(0.9f, 0.9f) });
        rot.AddChild("ShootPoint");
        RangeHolder.Build(node.AddChild("RangeHolder"));
    }

    protected override void Awake()
    {
        base.Awake();
        RangeHolder = Node.Find("RangeHolder")!.Require<RangeHolder>();
        rotTrans = Node.Find("RotPoint")!;
        shootPoint = Node.Find("RotPoint/ShootPoint")!;
        CannonSprite = Node.Find("RotPoint/Cannon")!.Require<SpriteRenderer>();
    }

    /// <summary>Takes its stat object, resets the cannon, shows its level and sizes its range.</summary>
    public virtual void InitializeTurret(StrategyBase strategy)
    {
        Strategy = strategy;
        strategy.Concrete = this;
        rotTrans.LocalRotation = Quaternion.Identity;
        SetGraphic();
        GenerateRange();
        Activated = true;
    }

    /// <summary>The muzzle and cannon picture of the level; again after an upgrade.</summary>
    public virtual void SetGraphic()
    {
        if (Strategy?.CurrentLevel is not { } level)
        {
            return;
        }

        shootPoint.LocalPosition = new Vector3(level.ShootPointOffset, 0);
        CannonSprite.Picture = level.CannonSprite;
    }

    /// <summary>Sizes the detectors; a range on display follows the new size.</summary>
    public virtual void GenerateRange()
    {
        RangeHolder.SetRange();
        if (RangeContainer.ShowingConcrete == this)
        {
            ShowRange(isShowingRange);
        }
    }

    public void ShowRange(bool show)
    {
        isShowingRange = show;
        GameManager.Instance?.ShowConcreteRange(this, show);
    }

    public override void OnContentSelected(bool value) => ShowRange(value);

    // The content turns with its tile, so that half-circle and line ranges face the tile's way.
    public override void CorretRotation()
    {
    }

    // --- Landing and leaving ------------------------------------------------------------------------------------

    public override void ContentLanded()
    {
        base.ContentLanded();
        ContentLandedCheck(StaticData.RaycastCollider(Node.Position2, ConcreteMask));
        if (!Node.ActiveSelf)
        {
            // Merged into another turret by the check.
            return;
        }

        Dropped = true;
        if (m_gameTile is { } tile)
        {
            StaticData.SetNodeWalkable(tile, false, false);
        }

        GameManager.Instance?.TriggerDetectSkills();
    }

    /// <summary>A landed tile already on this cell gives way to the turret's own.</summary>
    public override void ContentLandedCheck(Collider2D? hit)
    {
        if (hit?.Get<GameTile>() is { } old && old != m_gameTile)
        {
            ObjectPool.Required.UnSpawn(old);
        }
    }

    public override void OnUnSpawn()
    {
        if (RangeContainer.ShowingConcrete == this)
        {
            ShowRange(false);
        }

        base.OnUnSpawn();
        if (Dropped && m_gameTile is { } tile)
        {
            StaticData.SetNodeWalkable(tile, false, true);
        }

        targetList.Clear();
        target.Clear();
        Dropped = false;
        Strategy = null;
        frostTime = 0;
        DropFrostEffect();
    }

    // --- Frame ----------------------------------------------------------------------------------------------------

    /// <summary>A turret never leaves its update list by itself.</summary>
    public virtual bool GameUpdate()
    {
        OnActivating();
        SkillUpdate();
        return true;
    }

    public virtual void SkillUpdate() => Strategy?.TickSkills(Time.DeltaTime);

    public virtual void OnActivating()
    {
        if (frostTime > 0)
        {
            frostTime -= Time.DeltaTime;
            if (frostTime <= 0)
            {
                UnFrost();
            }
        }
    }

    // --- Frost ------------------------------------------------------------------------------------------------------

    /// <summary>Freezes the turret; a new freeze replaces what is left of the last, and always lasts 0.2 s at least.</summary>
    public virtual void Frost(float time, FrostEffect? effect)
    {
        if (Strategy is not { } s)
        {
            Log.Warn("Strategy=null问题出现");
            return;
        }

        Activated = false;
        frostTime = Math.Max(0.2f, (1 - s.FinalFrostResist - GameRes.TurretFrostResist) * time);
        DropFrostEffect();
        frostEffect = effect;
        if (effect is not null)
        {
            effect.Node.SetParent(Node);
            effect.Node.Position = new Vector3(Node.Position2, -0.3f);
        }
    }

    public void UnFrost()
    {
        Activated = true;
        DropFrostEffect();
        frostTime = 0;
        Strategy?.UnFrostSkills();
    }

    void DropFrostEffect()
    {
        frostEffect?.Broke();
        frostEffect = null;
    }

    /// <summary>Wave end: thawed without the thaw hooks, and the range lists emptied.</summary>
    public virtual void TurnClear()
    {
        if (frostEffect is not null || !Activated)
        {
            DropFrostEffect();
            frostTime = 0;
            Activated = true;
        }

        targetList.Clear();
        target.Clear();
    }

    // --- Range bookkeeping --------------------------------------------------------------------------------------

    public virtual void AddTarget(TargetPoint point)
    {
        if (!point.Node.ActiveInHierarchy)
        {
            return;
        }

        targetList.Add(point);
        if (point.Enemy is { } enemy)
        {
            Strategy?.EnterSkill(enemy);
        }
    }

    public virtual void RemoveTarget(TargetPoint point)
    {
        if (!targetList.Contains(point))
        {
            return;
        }

        target.Remove(point);
        targetList.Remove(point);
        if (point.Enemy is { } enemy)
        {
            Strategy?.ExitSkill(enemy);
        }
    }

    public override ContentStruct SaveContent()
    {
        ContentStruct s = base.SaveContent();
        s.Quality = Strategy?.Quality ?? 1;
        return s;
    }
}

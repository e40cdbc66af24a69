using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Turrets;

namespace Amalgo.Enemies;

/// <summary>
/// A trap on a tile, hidden until the path runs over it; also the base of the spawn and destination. Walkable, and a
/// trap landing on a tile replaces it. Each kind acts on an enemy at the centre of its cell; its strength k grows with
/// its own bonus, the run-wide bonus and the bonus that the enemy carries from a promote trap.
/// </summary>
public class TrapContent : GameTileContent
{
    public static Template<TrapContent> Template { get; } = new("Trap", node => Build<TrapContent>(node, "traps/hidden"));

    static readonly Dictionary<string, Template<TrapContent>> Kinds = new()
    {
        ["BLINKTRAP"] = BlinkTrap.Template,
        ["BONUSTRAP"] = BonusTrap.Template,
        ["DAMAGEMARKTRAP"] = DamageMarkTrap.Template,
        ["EXECUTIONTRAP"] = ExcutionTrap.Template,
        ["EXPLOSIONTRAP"] = ExplosionTrap.Template,
        ["FROSTTRAP"] = FrostTrap.Template,
        ["ICETRAP"] = IceTrap.Template,
        ["IMITATETRAP"] = ImitateTrap.Template,
        ["MARKTRAP"] = MarkTrap.Template,
        ["PROMOTETRAP"] = PromoteTrap.Template,
        ["SLOWARROWTRAP"] = SlowArrowTrap.Template,
        ["STUNTRAP"] = StunTrap.Template,
        ["WEAKTRAP"] = WeakTrap.Template,
    };

    protected SpriteRenderer? m_Renderer;
    Tween? look;

    public TrapAttribute? m_TrapAttribute { get; set; }

    public TrapAttribute? TrapAttribute => m_TrapAttribute;

    /// <summary>Enemies this trap has jumped back during the current wave.</summary>
    public List<Enemy> BlinkedEnemy { get; } = [];

    /// <summary>It keeps an upright look: no random turn when revealed.</summary>
    public bool needReset { get; protected set; }

    public int CoinGainThisTurn { get; set; }

    /// <summary>Damage dealt since it was taken from the pool.</summary>
    public virtual long DamageAnalysis { get; set; }

    /// <summary>Coins paid since it was taken from the pool.</summary>
    public virtual int CoinAnalysis { get; set; }

    /// <summary>Its own bonus plus the run-wide one; setting it sets its own part.</summary>
    public float TrapIntensify
    {
        get => trapIntensify + GameRes.TrapIntensify;
        set => trapIntensify = value;
    }

    public bool IsReveal { get; protected set; }

    /// <summary>The trap's own strength bonus, which an Amplifier raises for a wave.</summary>
    public float trapIntensify { get; set; }

    /// <summary>Its tips offer no move.</summary>
    public bool Important { get; protected set; }

    public override GameTileContentType ContentType => GameTileContentType.Trap;

    public override string TileTag => StaticData.UndropablePoint;

    /// <summary>The protection charges left, shown by the destination; −1 elsewhere.</summary>
    public virtual int DieProtect => -1;

    public override void OnContentSelected(bool value)
    {
        if (value)
        {
            UI.TipsManager.Instance?.ShowTrapContentTips(this, StaticData.LeftTipsPos);
        }
    }

    /// <summary>A trap of its record's kind from the pool; a name without a kind gets the plain trap.</summary>
    public static TrapContent SpawnKind(TrapAttribute att) =>
        ObjectPool.Required.Spawn(Kinds.TryGetValue(att.Name, out Template<TrapContent>? t) ? t : Template);

    protected static T Build<T>(Node node, string picture, bool upright = false)
        where T : TrapContent, new()
    {
        node.Layer = Layers.Trap;
        node.Add(new BoxCollider2D { Size = new Vector2(0.9f, 0.9f) });
        var renderer = node.AddChild("Sprite").Add(new SpriteRenderer { Picture = picture, Size = new Vector2(0.8f, 0.8f) });
        T trap = node.Add<T>();
        trap.m_Renderer = renderer;
        trap.needReset = upright;
        return trap;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        IsReveal = false;
        m_Renderer?.Picture = "traps/hidden";
        m_Renderer?.Node.LocalScale = Vector3.One;
    }

    public void SetAttribute(TrapAttribute? att, bool reveal)
    {
        m_TrapAttribute = att;
        if (reveal)
        {
            RevealTrap();
        }
    }

    /// <summary>Shows the trap's kind with a little pop; the reveal is counted once.</summary>
    public virtual void RevealTrap()
    {
        if (IsReveal)
        {
            return;
        }

        IsReveal = true;
        GameRes.MaxMark++;
        if (!needReset && m_gameTile is { } tile)
        {
            tile.SetRandomRotation(-1);
        }

        if (m_TrapAttribute is { } att && att.Icon.Length > 0)
        {
            m_Renderer?.Picture = att.Icon;
        }

        if (m_Renderer?.Node is { } sprite && sprite.ActiveInHierarchy)
        {
            look?.Kill();
            look = Tweens.Custom(sprite, 0.35f, (t, _) => sprite.LocalScale = new Vector3(0.4f + (0.6f * t), 0.4f + (0.6f * t), 1)).SetEase(Ease.OutBack);
        }
    }

    /// <summary>Forgets what the trap did last wave.</summary>
    public virtual void ClearTurnData()
    {
        CoinGainThisTurn = 0;
        BlinkedEnemy.Clear();
    }

    /// <summary>The base pass records the trap whose effect ran: the one passed, or this one.</summary>
    public override void OnContentPass(Enemy enemy, GameTileContent? content, int count) =>
        enemy.PassedTraps.Add(content as TrapContent ?? this);

    /// <summary>k: the trap's strength on this enemy.</summary>
    protected float Strength(Enemy enemy) => TrapIntensify + 1 + enemy.DamageStrategy.TrapIntensify;

    /// <summary>The trap on the cell that the enemy actually passed.</summary>
    protected TrapContent Passed(GameTileContent? content) => content as TrapContent ?? this;

    /// <summary>A visible jolt of the trap that acted.</summary>
    protected static void Spring(TrapContent trap)
    {
        if (trap.m_Renderer?.Node is { } sprite && sprite.ActiveInHierarchy)
        {
            trap.look?.Kill();
            trap.look = Tweens.Custom(sprite, 0.3f, (t, _) =>
            {
                float s = 1 + (0.35f * MathF.Sin(t * MathF.PI));
                sprite.LocalScale = new Vector3(s, s, 1);
            });
        }
    }

    public override void ContentLanded()
    {
        base.ContentLanded();
        ContentLandedCheck(StaticData.RaycastCollider(Node.Position2, ConcreteMask));
        if (m_gameTile is { } tile)
        {
            StaticData.SetNodeWalkable(tile, true, true);
        }
    }

    /// <summary>A trap granted by a challenge card closes that card's choice when it lands.</summary>
    public override void ContentLandedCheck(Collider2D? hit)
    {
        if (!IsSwitching && GrantedPlacement.PlacingChoice && LevelManager.Instance?.CurrentLevel?.ModeType == ModeType.Challenge)
        {
            GameManager.Instance?.ConfirmChoice();
            GrantedPlacement.PlacingChoice = false;
        }

        if (hit?.Get<GameTile>() is { } old && old.Content != this)
        {
            ObjectPool.Required.UnSpawn(old);
        }

        IsSwitching = false;
    }

    /// <summary>Placed from a card: the battle is picking, and no move is under way.</summary>
    protected static bool IsGrantedPlacement() =>
        GameManager.Instance?.OperationState?.StateName == StateName.PickingState && GameRes.SwitchInfo is null;

    public override void CorretRotation()
    {
        if (needReset)
        {
            Node.Rotation = Quaternion.Identity;
        }
    }

    public override ContentStruct SaveContent()
    {
        ContentStruct s = base.SaveContent();
        s.ContentName = m_TrapAttribute?.Name;
        s.TrapRevealed = IsReveal;
        return s;
    }

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        look?.Kill();
        look = null;
        DamageAnalysis = 0;
        CoinAnalysis = 0;
        CoinGainThisTurn = 0;
        trapIntensify = 0;
        BlinkedEnemy.Clear();
    }

    /// <summary>Lifted for a move: the next move costs more, and a plain tile keeps the cell.</summary>
    public override void OnSwitch()
    {
        base.OnSwitch();
        GameRes.SwitchTrapCost = GameRes.SwitchTrapCost + (StaticData.Instance?.SwitchTrapCostMultiply ?? 0);
        BasicTile plain = ConstructHelper.GetNormalTile(GameTileContentType.Empty);
        plain.Node.Position = new Vector3(Node.Position2, 0);
        plain.TileLanded();
    }

    public override void UndoSwitching()
    {
        base.UndoSwitching();
        if (GameRes.SwitchTrapCost < 120)
        {
            GameRes.SwitchTrapCost = GameRes.SwitchTrapCost - (StaticData.Instance?.SwitchTrapCostMultiply ?? 0);
        }
    }

    /// <summary>A granted trap taken back: the choices come back and the trap returns to the pool.</summary>
    public override void UndoUnSwitching()
    {
        base.UndoUnSwitching();
        GameManager.Instance?.ShowChoices(true, false, false);
        if (Node.ActiveSelf)
        {
            ObjectPool.Required.UnSpawn(this);
        }
    }
}

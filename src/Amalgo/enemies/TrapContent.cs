using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;

namespace Amalgo.Enemies;

/// <summary>
/// A trap on a tile, hidden until the path runs over it; also the base of the spawn and destination. Walkable, and a
/// trap landing on a tile replaces it. Still lacks every trap's own effect on a passing enemy.
/// </summary>
public class TrapContent : GameTileContent
{
    public static Template<TrapContent> Template { get; } = new("Trap", node => Build<TrapContent>(node, "traps/hidden"));

    protected SpriteRenderer? m_Renderer;

    public TrapAttribute? m_TrapAttribute { get; set; }

    public bool IsReveal { get; protected set; }

    /// <summary>The trap's own strength bonus, which an Amplifier raises for a wave.</summary>
    public float trapIntensify { get; set; }

    /// <summary>Its tips offer no move.</summary>
    public bool Important { get; protected set; }

    public override GameTileContentType ContentType => GameTileContentType.Trap;

    public override string TileTag => StaticData.UndropablePoint;

    /// <summary>The protection charges left, shown by the destination; −1 elsewhere.</summary>
    public virtual int DieProtect => -1;

    /// <summary>The damage dealt through this trap in the battle, shown in its tips.</summary>
    public long DamageAnalysis { get; set; }

    /// <summary>The coins earned through this trap in the battle, shown in its tips.</summary>
    public int CoinAnalysis { get; set; }

    public override void OnContentSelected(bool value)
    {
        if (value)
        {
            UI.TipsManager.Instance?.ShowTrapContentTips(this, StaticData.LeftTipsPos);
        }
    }

    protected static T Build<T>(Node node, string picture)
        where T : TrapContent, new()
    {
        node.Layer = Layers.Trap;
        node.Add(new BoxCollider2D { Size = new Vector2(0.9f, 0.9f) });
        var renderer = node.Add(new SpriteRenderer { Picture = picture, Size = new Vector2(0.8f, 0.8f) });
        T trap = node.Add<T>();
        trap.m_Renderer = renderer;
        return trap;
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        IsReveal = false;
        m_Renderer?.Picture = "traps/hidden";
    }

    public void SetAttribute(TrapAttribute? att, bool reveal)
    {
        m_TrapAttribute = att;
        if (reveal)
        {
            RevealTrap();
        }
    }

    /// <summary>Shows the trap's kind; the reveal is counted once.</summary>
    public virtual void RevealTrap()
    {
        if (IsReveal)
        {
            return;
        }

        IsReveal = true;
        GameRes.MaxMark++;
        if (m_TrapAttribute is { } att && att.Icon.Length > 0)
        {
            m_Renderer?.Picture = att.Icon;
        }
    }

    /// <summary>Forgets what the trap did last wave.</summary>
    public virtual void ClearTurnData()
    {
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

    public override void ContentLandedCheck(Collider2D? hit)
    {
        if (hit?.Get<GameTile>() is { } old)
        {
            ObjectPool.Required.UnSpawn(old);
        }
    }

    // A trap does not turn with its tile.
    public override void CorretRotation() => Node.Rotation = Quaternion.Identity;

    public override ContentStruct SaveContent()
    {
        ContentStruct s = base.SaveContent();
        s.ContentName = m_TrapAttribute?.Name;
        s.TrapRevealed = IsReveal;
        return s;
    }
}

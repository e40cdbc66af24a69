using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;

namespace Amalgo.Board;

/// <summary>What stands on a tile. It decides walkability, saving, selection, passing enemies, moves and undo.</summary>
public abstract class GameTileContent : ReusableObject
{
    public ContentStruct? m_ContentStruct { get; protected set; }

    public GameTile? m_gameTile { get; set; }

    /// <summary>The content is being moved.</summary>
    public bool IsSwitching { get; set; }

    public abstract GameTileContentType ContentType { get; }

    public virtual bool IsWalkable => true;

    /// <summary>Whether this content, dragged onto a composite turret, merges into it.</summary>
    public virtual bool CanEquip => false;

    /// <summary>The turret skills it carries (composites show their count on their base).</summary>
    public virtual int SkillCount => 0;

    /// <summary>The element-skill slots of a composite; what a merge may fill.</summary>
    public virtual int ElementSkillSlot => 0;

    /// <summary>The tag its tile takes: what a dragged shape may or may not cover.</summary>
    public virtual string TileTag => StaticData.Untagged;

    protected static int ConcreteMask => Layers.Mask(Layers.ConcreteTile);

    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        IsSwitching = false;
        LevelManager.Instance?.GameSaveContents.Remove(this);
    }

    /// <summary>Covers the ground under it and joins the saved contents.</summary>
    public virtual void ContentLanded()
    {
        if (StaticData.RaycastCollider(Node.Position2, Layers.Mask(Layers.GroundTile))?.Get<GroundTile>() is { } ground)
        {
            ground.IsLanded = false;
        }

        LevelManager.Instance?.GameSaveContents.Add(this);
    }

    public virtual void OnContentSelected(bool value)
    {
    }

    /// <summary>What to do with a landed tile that already stood on this cell.</summary>
    public virtual void ContentLandedCheck(Collider2D? hit)
    {
    }

    public virtual void CorretRotation()
    {
    }

    public virtual void OnContentPass(Enemy enemy, GameTileContent? content, int count)
    {
    }

    public virtual ContentStruct SaveContent()
    {
        m_ContentStruct = new ContentStruct
        {
            ContentType = ContentType,
            Pos = StaticData.RoundPos(Node.Position),
            Direction = (int)(m_gameTile?.tileDirection ?? Direction.up),
        };
        return m_ContentStruct;
    }

    /// <summary>Lifts the content off its cell for a move: the cell becomes bare ground again.</summary>
    public virtual void OnSwitch()
    {
        if (m_gameTile is not { } tile)
        {
            return;
        }

        PathGrid.Current.SetWalkable(tile.OffsetCoord, false);
        PathGrid.Current.SetChangeable(tile.OffsetCoord, true);
        IsSwitching = true;
        tile.IsLanded = false;
        if (StaticData.RaycastCollider(Node.Position2, Layers.Mask(Layers.TempGround))?.Get<GroundTile>() is { } ground)
        {
            ground.IsLanded = true;
        }
    }

    public void OnUndo()
    {
        if (IsSwitching)
        {
            UndoSwitching();
        }
        else
        {
            UndoUnSwitching();
        }
    }

    /// <summary>The move is taken back: the content returns to its cell and the fee is refunded.</summary>
    public virtual void UndoSwitching()
    {
        if (m_gameTile is { } dragged)
        {
            // The dragged tile goes back to the pool with its shape, carrying a plain content in place of this one.
            dragged.SetContent(ConstructHelper.GetBasicContent(GameTileContentType.Empty));
        }

        BasicTile tile = ConstructHelper.GetTileWithContent(this);
        if (GameRes.SwitchInfo is { } info)
        {
            tile.Node.Position = new Vector3(info.InitPos.X, info.InitPos.Y, 0);
            tile.SetRotation(info.InitDir);
            tile.TileLanded();
            BoardSystem.SelectTile(tile);
            GameRes.Coin += info.SwitchSpend;
        }

        GameRes.SwitchInfo = null;
        GameManager.Instance?.TransitionToState(StateName.BuildingState);
    }

    /// <summary>A granted content is taken back; kinds give the choice back.</summary>
    public virtual void UndoUnSwitching() => GameManager.Instance?.TransitionToState(StateName.BuildingState);
}

/*
 * Carries a board tile through its pooled life: spawned loose on the temporary layer, given a
 * content, turned, landed on a cell, then stripped for reuse. SetContent links tile and content
 * both ways, and walkability, passing enemies and landing are then answered by that content.
 * IsLanded also picks the physics layer, so layer queries tell landed tiles from loose ones. A
 * content can be missing before SetContent and after OnUnSpawn, which is why most members tolerate
 * null.
 */
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;

namespace Amalgo.Board;

/// <summary>A covered cell: it carries one content, and turns, glows and lands.</summary>
public abstract class GameTile : TileBase
{
    protected GameTileContent? content;
    Node? previewGlow;

    public SpriteRenderer? PreviewRenderer { get; private set; }

    /// <summary>The part that stays upright when the tile turns.</summary>
    public Node? tileBase { get; private set; }

    public Node? hightLightEffect { get; set; }

    public DraggingShape? m_DraggingShape { get; set; }

    public List<SpriteRenderer> TileRenderers { get; } = [];

    /// <summary>
    /// Written only by TileLanded. SetRotation turns the node but leaves this value alone, so
    /// before landing it can lag behind what GetTileDirection reads.
    /// </summary>
    public Direction tileDirection { get; private set; }

    /// <summary>
    /// Check HasContent first: the null check is suppressed here, so an empty tile hands out null.
    /// </summary>
    public GameTileContent Content => content!;

    public bool HasContent => content is not null;

    public Direction TileDirection => tileDirection;

    /// <summary>
    /// A tile without content counts as walkable.
    /// </summary>
    public bool isWalkable => content?.IsWalkable ?? true;

    public override bool IsLanded
    {
        get => isLanded;
        set
        {
            isLanded = value;
            StaticData.SetLayer(Node, value ? Layers.ConcreteTile : Layers.TempTile);
        }
    }

    public bool Previewing
    {
        get => previewGlow?.ActiveSelf ?? false;
        set => previewGlow?.SetActive(value);
    }

    protected override void Awake()
    {
        previewGlow = Node.Find("PreviewGlow");
        PreviewRenderer = previewGlow?.Get<SpriteRenderer>();
        tileBase = Node.Find("TileBase");
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        IsLanded = false;
    }

    /// <summary>
    /// The same object is handed out again, so what a use left behind is reset here. The content
    /// goes to the pool before the field is cleared, otherwise its reference would be lost.
    /// </summary>
    public override void OnUnSpawn()
    {
        base.OnUnSpawn();
        if (BoardSystem.SelectingTileNow == this)
        {
            BoardSystem.ClearSelection();
        }

        if (content is not null)
        {
            ObjectPool.Required.UnSpawn(content);
        }

        Node.Tag = StaticData.Untagged;
        m_DraggingShape = null;
        Previewing = false;
        SetTileColor(Color.White);
        content = null;
        Node.LocalRotation = Quaternion.Identity;
    }

    public override void TileDown()
    {
        base.TileDown();
        m_DraggingShape?.StartDragging();
    }

    /// <summary>Lands the tile on the board: out of its shape, onto its cell, content first, then the layer.</summary>
    public virtual void TileLanded()
    {
        SetBackToParent();
        Vector3 p = Node.Position;
        Node.Position = new Vector3(p.X, p.Y, 0);
        StaticData.CorrectTileCoord(this);
        Previewing = false;
        // Read after the position is corrected and before ContentLanded, so the content already
        // finds its landing direction.
        tileDirection = GetTileDirection();
        content?.ContentLanded();
        IsLanded = true;
    }

    /// <summary>
    /// The previous content is only replaced, not returned to the pool. An undone move relies on
    /// this: it puts a plain content here and moves the old one to another tile.
    /// </summary>
    public virtual void SetContent(GameTileContent newContent)
    {
        newContent.Node.SetParent(Node, false);
        newContent.Node.LocalPosition = new Vector3(0, 0, 0.01f);
        newContent.Node.LocalRotation = Quaternion.Identity;
        content = newContent;
        newContent.m_gameTile = this;
        Node.Tag = newContent.TileTag;
    }

    public virtual void OnTilePass(Enemy enemy) => content?.OnContentPass(enemy, null, 0);

    public void SetTileColor(Color color)
    {
        foreach (SpriteRenderer r in TileRenderers)
        {
            r.Color = color;
        }
    }

    public void Highlight(bool value) => hightLightEffect?.SetActive(value);

    public void SetRotation(Direction direction)
    {
        Node.LocalRotation = direction.GetRotation();
        // Children turn with the node, so they are set upright after it, not before.
        CorrectRotation();
    }

    /// <summary>Turns to a direction; −1 draws one at random.</summary>
    public void SetRandomRotation(int dir)
    {
        if (dir < 0)
        {
            dir = Chance.Rules.Range(0, 4);
        }

        SetRotation((Direction)dir);
    }

    /// <summary>The base and the content stay upright whatever the tile's turn.</summary>
    public void CorrectRotation()
    {
        tileBase?.Rotation = Quaternion.Identity;
        content?.CorretRotation();
    }

    public Direction GetTileDirection()
    {
        Vector3 p = Node.Position;
        // The direction is that from the tile's centre to a point one step along its own up axis.
        return DirectionExtensions.GetDirection(p, p + Node.Up);
    }
}

using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.UI;

namespace Amalgo.Board;

/// <summary>A bare ground cell: landed while uncovered; selecting it offers to buy a tile there.</summary>
public sealed class GroundTile : TileBase
{
    public static Template<GroundTile> Template { get; } = new("GroundTile", Build);

    static GroundTile Build(Node node)
    {
        node.Layer = Layers.GroundTile;
        node.Add<BoxCollider2D>();
        node.Add(new SpriteRenderer { Picture = "board/ground", SortingLayer = SortingLayers.Background, SortingOrder = 1 });
        return node.Add<GroundTile>();
    }

    public override bool IsLanded
    {
        get => isLanded;
        set
        {
            isLanded = value;
            StaticData.SetLayer(Node, value ? Layers.GroundTile : Layers.TempGround);
        }
    }

    public override void OnTileSelected(bool value)
    {
        if (value)
        {
            TipsManager.Instance?.ShowBuyGroundTips(StaticData.LeftTipsPos);
        }
    }

    // A ground tile keeps its layer across the pool: it is made uncovered and nothing lands it.
    public override void OnSpawn() => isLanded = true;

    public override void OnUnSpawn()
    {
    }
}

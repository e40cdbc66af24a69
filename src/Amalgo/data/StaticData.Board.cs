using Amalgo.Board;

namespace Amalgo.Data;

/// <summary>The grid helpers of the board: cell coordinates and path-finding nodes.</summary>
public sealed partial class StaticData
{
    /// <summary>Half the board, truncated: the world cell at grid (0, 0) is minus this.</summary>
    public static Vector2Int BoardOffset { get; set; } = new(12, 12);

    /// <summary>The grid cell of a world position: each axis rounded half to even, then shifted by the offset.</summary>
    public static Vector2Int GridCoord(Vector3 pos) =>
        new((int)MathF.Round(pos.X) + BoardOffset.X, (int)MathF.Round(pos.Y) + BoardOffset.Y);

    /// <summary>A world position rounded to its cell, halves to even.</summary>
    public static Vector2Int RoundPos(Vector3 pos) => new((int)MathF.Round(pos.X), (int)MathF.Round(pos.Y));

    public static void CorrectTileCoord(TileBase tile) => tile.OffsetCoord = GridCoord(tile.Node.Position);

    public static void SetNodeWalkable(TileBase tile, bool walkable, bool changeAble)
    {
        PathGrid.Current.SetWalkable(tile.OffsetCoord, walkable);
        PathGrid.Current.SetChangeable(tile.OffsetCoord, changeAble);
    }

    /// <summary>
    /// Moves a node to another layer. Its colliders rejoin the physics world, which files them by the layer they
    /// joined on, so that layer queries find them where they are now.
    /// </summary>
    public static void SetLayer(Node node, int layer)
    {
        if (node.Layer == layer)
        {
            return;
        }

        node.Layer = layer;
        foreach (Component c in node.Components)
        {
            if (c is Collider2D { Enabled: true } collider)
            {
                collider.Enabled = false;
                collider.Enabled = true;
            }
        }
    }

    public static bool GetNodeWalkable(TileBase tile) => PathGrid.Current.IsWalkable(tile.OffsetCoord);
}

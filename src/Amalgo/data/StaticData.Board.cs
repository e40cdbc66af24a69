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

    public static bool GetNodeWalkable(TileBase tile) => PathGrid.Current.IsWalkable(tile.OffsetCoord);
}

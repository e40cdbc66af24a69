using Amalgo.Board;
using Amalgo.Data;

namespace Amalgo.Tools.Play;

/// <summary>The cells of a shape relative to its centre, as its picture shows them, and which one holds the turret.</summary>
public sealed record ShapeCells(IReadOnlyList<Vector2Int> Cells, int Turret, float Range)
{
    /// <summary>Reads a shape as it stands, turned or not.</summary>
    public static ShapeCells Of(TileShape shape)
    {
        List<Vector2Int> cells = [];
        int turret = -1;
        float range = 0;
        foreach (GameTile tile in shape.tiles)
        {
            // In the shape's own frame: a shape shown small on the offer panel or turned keeps its cells.
            Vector3 d = tile.Node.Parent == shape.Node ? tile.Node.LocalPosition : tile.Node.Position - shape.Node.Position;
            if (tile.HasContent && tile.Content.ContentType != GameTileContentType.Empty)
            {
                turret = cells.Count;
                range = (tile.Content as Turrets.TurretContent)?.Strategy?.FinalRange ?? 0;
            }

            cells.Add(new Vector2Int((int)MathF.Round(d.X), (int)MathF.Round(d.Y)));
        }

        return new ShapeCells(cells, turret, range);
    }

    /// <summary>After so many quarter turns clockwise, as the rotate button turns it.</summary>
    public ShapeCells Turned(int quarters)
    {
        List<Vector2Int> cells = [.. Cells];
        for (int q = 0; q < (quarters & 3); q++)
        {
            for (int i = 0; i < cells.Count; i++)
            {
                cells[i] = new Vector2Int(cells[i].Y, -cells[i].X);
            }
        }

        return this with { Cells = cells };
    }
}

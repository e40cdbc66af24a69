using Amalgo.Board;
using Amalgo.Data;

namespace Amalgo.Enemies;

/// <summary>The whole bestiary laid out in a battle for a picture of it: every kind standing still, every trap revealed.</summary>
public static class Showcase
{
    /// <summary>Every kind with a class, in rows of some columns from a corner cell, each held where it stands.</summary>
    public static List<Enemy> Enemies(Vector2Int corner, int columns = 9)
    {
        var shown = new List<Enemy>();
        if (GameManager.Instance is not { } gm)
        {
            return shown;
        }

        int i = 0;
        foreach (EnemyType kind in Enum.GetValues<EnemyType>())
        {
            if (EnemyFactory.GetTemplate(kind) is null)
            {
                continue;
            }

            var at = new Vector2(corner.X + (i % columns), corner.Y - (2 * (i / columns)));
            List<PathPoint> spot = [new PathPoint(at, Direction.up, at + new Vector2(0, 0.5f)), new PathPoint(at + Vector2.UnitY, Direction.up, at + Vector2.UnitY)];
            if (gm.SpawnEnemy(kind, 0, 1, 0, spot) is { } e)
            {
                e.SetPathTiles([]);
                e.DamageStrategy.StunTime = float.MaxValue;
                shown.Add(e);
            }

            i++;
        }

        return shown;
    }

    /// <summary>Every trap kind that has a record, revealed, in a row from a cell.</summary>
    public static List<TrapContent> Traps(Vector2Int from)
    {
        var shown = new List<TrapContent>();
        int i = 0;
        foreach (TrapAttribute att in ConstructHelper.ContentFactory.allTraps)
        {
            if (ConstructHelper.GetTrap(att.Name, true) is { } tile)
            {
                tile.Node.Position = new Vector3(from.X + i, from.Y, 0);
                tile.TileLanded();
                shown.Add((TrapContent)((GameTile)tile).Content);
                i++;
            }
        }

        return shown;
    }
}

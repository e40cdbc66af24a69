using Amalgo.Board;
using Amalgo.Data;

namespace Amalgo.Enemies;

/// <summary>The whole bestiary laid out in a battle for a picture of it: every kind standing still, every trap revealed.</summary>
public static class Showcase
{
    /// <summary>
    /// Every kind with a class, in rows of some columns from a corner cell, each held where it stands; every other one
    /// a little lower, so that neighbours' spoken lines do not run into each other.
    /// </summary>
    public static List<Enemy> Enemies(Vector2 corner, int columns = 9, Vector2? step = null)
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

            var at = corner + (new Vector2(i % columns, -(i / columns) - (0.2f * (i % 2))) * (step ?? new Vector2(1, 2)));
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

    /// <summary>
    /// Points the battle camera at a spot with a half-height of some cells, and holds still every enemy that has come
    /// since (twins, children, the summoned), wherever it is; false outside a battle.
    /// </summary>
    public static bool Frame(Vector2 centre, float size)
    {
        if (GameManager.Instance is not { m_CamControl: { } cam } gm)
        {
            return false;
        }

        cam.Node.Position = new Vector3(centre, cam.Node.Position.Z);
        cam.Camera.Size = size;
        for (int i = 0; i < gm.enemies.Count; i++)
        {
            if (gm.enemies[i] is Enemy { DamageStrategy.StunTime: < float.MaxValue } e)
            {
                e.SetPathTiles([]);
                e.DamageStrategy.StunTime = float.MaxValue;
            }
        }

        return true;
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

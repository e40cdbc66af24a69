using Amalgo.Data;

namespace Amalgo.Tools.Play;

/// <summary>
/// Weighs every place and turn of a shape on the board as seen: the route it would leave (searched as the board
/// searches it, four neighbours, ties broken up, right, down, left) and how much of that route lies in turrets' reach.
/// A longer route that runs past more turrets is better.
/// </summary>
public static class RoutePlanner
{
    static readonly Vector2Int[] Steps = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    /// <summary>
    /// Per cell of route, as much as a cell in one turret's reach: the lessons teach a newcomer to lengthen the route
    /// from the first shape, not only to crowd turrets round a short one.
    /// </summary>
    const float LengthWeight = 1f;

    /// <summary>Per cell of route when the route is to stay short: more than any reach can make up.</summary>
    const float ShortWeight = -1000f;

    /// <summary>
    /// The placements that keep a route, best first. With <paramref name="lengthen"/> off the shortest route comes
    /// first, and reach only decides between equals.
    /// </summary>
    public static List<Placement> Rank(BoardView board, ShapeCells shape, bool lengthen = true)
    {
        float perCell = lengthen ? LengthWeight : ShortWeight;
        var ranked = new List<Placement>();
        var changes = new Dictionary<Vector2Int, bool>();
        for (int q = 0; q < 4; q++)
        {
            ShapeCells turned = shape.Turned(q);
            for (int x = -board.Half; x <= board.Half; x++)
            {
                for (int y = -board.Half; y <= board.Half; y++)
                {
                    var at = new Vector2Int(x, y);
                    if (!Changes(board, turned, at, changes))
                    {
                        continue;
                    }

                    List<Vector2Int>? route = Route(board, changes);
                    if (route is null)
                    {
                        continue;
                    }

                    Vector2 turret = turned.Turret >= 0 ? (at + turned.Cells[turned.Turret]).ToVector2() : new Vector2(float.NaN);
                    int own = float.IsNaN(turret.X) ? 0 : InReach(route, turret, turned.Range);
                    float score = (perCell * route.Count) + Reach(board, route) + own;
                    ranked.Add(new Placement(at, q, score, route.Count, own));
                }
            }
        }

        // Stable: equal scores keep the order in which they were found, so one board gives one choice.
        return [.. ranked.OrderByDescending(p => p.Score)];
    }

    /// <summary>The cells whose walkability the shape would change; false where it may not drop.</summary>
    static bool Changes(BoardView board, ShapeCells shape, Vector2Int at, Dictionary<Vector2Int, bool> changes)
    {
        changes.Clear();
        for (int i = 0; i < shape.Cells.Count; i++)
        {
            Vector2Int c = at + shape.Cells[i];
            if (!board.Inside(c))
            {
                return false;
            }

            if (i == shape.Turret)
            {
                if (!board.TurretAllowed(c))
                {
                    return false;
                }

                changes[c] = false;
            }
            else if (!board.Landed(c))
            {
                changes[c] = true;
            }
        }

        return true;
    }

    static bool Walkable(BoardView board, Dictionary<Vector2Int, bool> changes, Vector2Int c) =>
        changes.TryGetValue(c, out bool w) ? w : board.Walkable(c);

    /// <summary>The route from spawn to destination with the changes, or none.</summary>
    public static List<Vector2Int>? Route(BoardView board, Dictionary<Vector2Int, bool> changes)
    {
        int n = (2 * board.Half) + 1;
        var dist = new int[n, n];
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                dist[i, j] = -1;
            }
        }

        var queue = new Queue<Vector2Int>();
        Vector2Int end = board.Destination;
        dist[end.X + board.Half, end.Y + board.Half] = 0;
        queue.Enqueue(end);
        while (queue.Count > 0)
        {
            Vector2Int c = queue.Dequeue();
            int d = dist[c.X + board.Half, c.Y + board.Half];
            foreach (Vector2Int s in Steps)
            {
                Vector2Int next = c + s;
                if (board.Inside(next) && dist[next.X + board.Half, next.Y + board.Half] < 0 && Walkable(board, changes, next))
                {
                    dist[next.X + board.Half, next.Y + board.Half] = d + 1;
                    queue.Enqueue(next);
                }
            }
        }

        Vector2Int at = board.Spawn;
        if (!Walkable(board, changes, at) || dist[at.X + board.Half, at.Y + board.Half] < 0)
        {
            return null;
        }

        var route = new List<Vector2Int> { at };
        while (at != end)
        {
            int d = dist[at.X + board.Half, at.Y + board.Half];
            bool stepped = false;
            foreach (Vector2Int s in Steps)
            {
                Vector2Int next = at + s;
                if (board.Inside(next) && dist[next.X + board.Half, next.Y + board.Half] == d - 1)
                {
                    at = next;
                    stepped = true;
                    break;
                }
            }

            // A cell whose distance no neighbour continues (the spawn standing on the destination's own cell, say)
            // has no route to walk back.
            if (!stepped || route.Count > n * n)
            {
                return null;
            }

            route.Add(at);
        }

        return route;
    }

    /// <summary>What a route is worth to the turrets standing, by the weights that rank lengthening placements.</summary>
    public static float Weigh(BoardView board, List<Vector2Int> route) => (LengthWeight * route.Count) + Reach(board, route);

    /// <summary>Route cells in reach, summed over the turrets standing.</summary>
    static float Reach(BoardView board, List<Vector2Int> route)
    {
        float total = 0;
        foreach ((Vector2 t, float r) in board.Turrets)
        {
            total += InReach(route, t, r);
        }

        return total;
    }

    public static int InReach(List<Vector2Int> route, Vector2 turret, float range)
    {
        float r2 = (range + 0.5f) * (range + 0.5f);
        int n = 0;
        foreach (Vector2Int c in route)
        {
            if (Vector2.DistanceSquared(c.ToVector2(), turret) <= r2)
            {
                n++;
            }
        }

        return n;
    }
}

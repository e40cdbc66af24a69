using Amalgo.Data;

namespace Amalgo.Board;

/// <summary>
/// The board's one door to grid path finding: an N × N grid graph of cells, each walkable or not and changeable or
/// not (the graph's own flag), work items run before the next search, and shortest four-neighbour routes whose ties
/// the graph breaks the same way on every run.
/// </summary>
public sealed class PathGrid
{
    GridGraph graph = new(1, 1);
    readonly GridPath result = new();

    /// <summary>The grid of the running battle.</summary>
    public static PathGrid Current { get; set; } = new();

    public int Size { get; private set; }

    /// <summary>Sizes the grid and scans it: every cell unwalkable (bare ground) and changeable.</summary>
    public void Scan(int size)
    {
        Size = size;
        // Cell (gx, gy) stands at (gx − offset, gy − offset) in the world.
        float centre = ((size - 1) * 0.5f) - StaticData.BoardOffset.X;
        graph = new GridGraph(size, size, 1, new Vector3(centre, centre, 0));
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                graph.GetNode(x, y).Flag = true;
                graph.SetWalkable(x, y, false);
            }
        }
    }

    public bool Contains(Vector2Int g) => graph.Contains(g.X, g.Y) && Size > 0;

    public bool IsWalkable(Vector2Int g) => Contains(g) && graph.GetNode(g.X, g.Y).Walkable;

    public void SetWalkable(Vector2Int g, bool value)
    {
        if (Contains(g))
        {
            graph.SetWalkable(g.X, g.Y, value);
        }
    }

    /// <summary>The program's own flag of a node: false under a landed turret, which the preview may not toggle.</summary>
    public bool IsChangeable(Vector2Int g) => Contains(g) && graph.GetNode(g.X, g.Y).Flag;

    public void SetChangeable(Vector2Int g, bool value)
    {
        if (Contains(g))
        {
            graph.GetNode(g.X, g.Y).Flag = value;
        }
    }

    public void AddWorkItem(Action item) => graph.AddWorkItem(item);

    /// <summary>Runs the queued work, then searches; the route's cell centres from start to end, or false.</summary>
    public bool FindPath(Vector2Int start, Vector2Int end, List<Vector3> route)
    {
        route.Clear();
        if (!Contains(start) || !Contains(end))
        {
            return false;
        }

        // A request answered at once: the completion has run when the search returns, as the board relies on.
        GridPath path = graph.Search(graph.Position(start.X, start.Y), graph.Position(end.X, end.Y), result);
        if (!path.Succeeded)
        {
            return false;
        }

        route.AddRange(path.VectorPath);
        return true;
    }
}

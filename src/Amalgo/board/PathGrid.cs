using Amalgo.Data;

namespace Amalgo.Board;

/// <summary>
/// The board's one door to grid path finding: an N × N grid of cells, each walkable or not and changeable or not,
/// work items run before the next search, and shortest four-neighbour routes with deterministic ties. A plain
/// breadth-first search stands here until the engine's grid graph takes its place.
/// </summary>
public sealed class PathGrid
{
    // Neighbour order decides ties between routes of equal length: up, right, down, left.
    static readonly Vector2Int[] Steps = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    readonly List<Action> workItems = [];
    bool[] walkable = [];
    bool[] changeable = [];
    int[] cameFrom = [];
    int[] queue = [];

    /// <summary>The grid of the running battle.</summary>
    public static PathGrid Current { get; set; } = new();

    public int Size { get; private set; }

    /// <summary>Sizes the grid and scans it: every cell unwalkable (bare ground) and changeable.</summary>
    public void Scan(int size)
    {
        Size = size;
        walkable = new bool[size * size];
        changeable = new bool[size * size];
        cameFrom = new int[size * size];
        queue = new int[size * size];
        Array.Fill(changeable, true);
        workItems.Clear();
    }

    public bool Contains(Vector2Int g) => g.X >= 0 && g.Y >= 0 && g.X < Size && g.Y < Size;

    public bool IsWalkable(Vector2Int g) => Contains(g) && walkable[g.X + (g.Y * Size)];

    public void SetWalkable(Vector2Int g, bool value)
    {
        if (Contains(g))
        {
            walkable[g.X + (g.Y * Size)] = value;
        }
    }

    /// <summary>The program's own flag of a node: false under a landed turret, which the preview may not toggle.</summary>
    public bool IsChangeable(Vector2Int g) => Contains(g) && changeable[g.X + (g.Y * Size)];

    public void SetChangeable(Vector2Int g, bool value)
    {
        if (Contains(g))
        {
            changeable[g.X + (g.Y * Size)] = value;
        }
    }

    public void AddWorkItem(Action item) => workItems.Add(item);

    /// <summary>Runs the queued work, then searches; the route's cell centres from start to end, or false.</summary>
    public bool FindPath(Vector2Int start, Vector2Int end, List<Vector3> route)
    {
        for (int i = 0; i < workItems.Count; i++)
        {
            workItems[i]();
        }

        workItems.Clear();
        route.Clear();
        if (!IsWalkable(start) || !IsWalkable(end))
        {
            return false;
        }

        Array.Fill(cameFrom, -1);
        int s = start.X + (start.Y * Size);
        int e = end.X + (end.Y * Size);
        int head = 0;
        int tail = 0;
        queue[tail++] = s;
        cameFrom[s] = s;
        while (head < tail)
        {
            int at = queue[head++];
            if (at == e)
            {
                break;
            }

            int x = at % Size;
            int y = at / Size;
            foreach (Vector2Int step in Steps)
            {
                var n = new Vector2Int(x + step.X, y + step.Y);
                int ni = n.X + (n.Y * Size);
                if (IsWalkable(n) && cameFrom[ni] < 0)
                {
                    cameFrom[ni] = at;
                    queue[tail++] = ni;
                }
            }
        }

        if (cameFrom[e] < 0)
        {
            return false;
        }

        int offset = StaticData.BoardOffset.X;
        for (int at = e; ; at = cameFrom[at])
        {
            route.Add(new Vector3((at % Size) - offset, (at / Size) - StaticData.BoardOffset.Y, 0));
            if (at == s)
            {
                break;
            }
        }

        route.Reverse();
        return true;
    }
}

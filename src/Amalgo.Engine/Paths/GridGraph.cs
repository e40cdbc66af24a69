namespace Amalgo.Engine;

/// <summary>
/// A board of width × depth square cells, centred on a world point, for walkers that go from cell to cell: up, right,
/// down, left. A search finds a route of the fewest cells. Of the routes equally short it takes the one made by this
/// rule, so the route shown is the same on every run and machine: from the start, each step goes to the first neighbour,
/// in the order up, right, down, left, that is one step nearer the end.
/// <para>
/// Changes to the graph may wait as work items, run before the next search. Requests made with
/// <see cref="StartPath"/> are answered in the order they were made, by <see cref="ProcessRequests"/> (a
/// <see cref="Pathfinder"/> calls it each tick) or at once by <see cref="BlockUntilCalculated"/>.
/// </para>
/// </summary>
public sealed class GridGraph
{
    readonly GridNode[] nodes;

    // The nodes' connections again, flat, and the index steps up, right, down and left: the search reads only arrays.
    readonly int[] links;
    readonly int[] steps;

    // Search scratch, kept so that a search allocates nothing: distances to the end, valid where stamped this search.
    readonly int[] distance;
    readonly int[] stamp;
    readonly int[] queue;
    int searchStamp;

    readonly Queue<Action> workItems = new();
    readonly Queue<GridPath> requests = new();

    public GridGraph(int width, int depth, float nodeSize = 1, Vector3 centre = default)
    {
        if (width <= 0 || depth <= 0 || nodeSize <= 0)
        {
            throw new ArgumentException($"A graph of {width} × {depth} cells of {nodeSize} cannot be made.");
        }

        Width = width;
        Depth = depth;
        NodeSize = nodeSize;
        Centre = centre;
        nodes = new GridNode[width * depth];
        for (int y = 0; y < depth; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int i = x + (y * width);
                nodes[i] = new GridNode(x, y, i, Position(x, y));
            }
        }

        links = new int[nodes.Length];
        steps = [width, 1, -width, -1];
        distance = new int[nodes.Length];
        stamp = new int[nodes.Length];
        queue = new int[nodes.Length];
        Scan();
    }

    public int Width { get; }

    public int Depth { get; }

    public float NodeSize { get; }

    /// <summary>The world point at the middle of the graph.</summary>
    public Vector3 Centre { get; }

    public int NodeCount => nodes.Length;

    public int PendingRequests => requests.Count;

    public bool Contains(int x, int y) => x >= 0 && x < Width && y >= 0 && y < Depth;

    public GridNode GetNode(int x, int y) =>
        Contains(x, y) ? nodes[x + (y * Width)] : throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) is off the graph.");

    public GridNode GetNode(int index) => nodes[index];

    public Vector3 Position(int x, int y) =>
        Centre + new Vector3((x - ((Width - 1) * 0.5f)) * NodeSize, (y - ((Depth - 1) * 0.5f)) * NodeSize, 0);

    /// <summary>The cell a world point lies in; none off the graph.</summary>
    public GridNode? NodeAt(Vector3 world)
    {
        int x = (int)MathF.Floor(((world.X - Centre.X) / NodeSize) + (Width * 0.5f));
        int y = (int)MathF.Floor(((world.Y - Centre.Y) / NodeSize) + (Depth * 0.5f));
        return Contains(x, y) ? nodes[x + (y * Width)] : null;
    }

    // --- Walls ---------------------------------------------------------------------------------------------------

    /// <summary>Opens or closes a cell, and mends its connections and its neighbours'.</summary>
    public void SetWalkable(int x, int y, bool walkable)
    {
        GetNode(x, y).Walkable = walkable;
        Connect(x, y);
        Connect(x, y + 1);
        Connect(x + 1, y);
        Connect(x, y - 1);
        Connect(x - 1, y);
    }

    /// <summary>Works out every connection again from the cells' walkability.</summary>
    public void Scan()
    {
        for (int y = 0; y < Depth; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                Connect(x, y);
            }
        }
    }

    void Connect(int x, int y)
    {
        if (!Contains(x, y))
        {
            return;
        }

        GridNode node = nodes[x + (y * Width)];
        int found = 0;
        if (node.Walkable)
        {
            found |= Open(x, y + 1) ? 1 << (int)GridDirection.Up : 0;
            found |= Open(x + 1, y) ? 1 << (int)GridDirection.Right : 0;
            found |= Open(x, y - 1) ? 1 << (int)GridDirection.Down : 0;
            found |= Open(x - 1, y) ? 1 << (int)GridDirection.Left : 0;
        }

        node.Connections = found;
        links[node.Index] = found;
    }

    bool Open(int x, int y) => Contains(x, y) && nodes[x + (y * Width)].Walkable;

    // --- Work items and requests ---------------------------------------------------------------------------------

    /// <summary>Queues a change to the graph, to run before the next search.</summary>
    public void AddWorkItem(Action item) => workItems.Enqueue(item);

    /// <summary>Runs the queued work items, those they queue included.</summary>
    public void RunWorkItems()
    {
        while (workItems.Count > 0)
        {
            workItems.Dequeue()();
        }
    }

    /// <summary>Asks for a route; <paramref name="onComplete"/> is called once it is calculated, whether found or not.</summary>
    public GridPath StartPath(Vector3 start, Vector3 end, Action<GridPath>? onComplete = null)
    {
        var path = new GridPath();
        path.Begin(start, end);
        path.Callback = onComplete;
        requests.Enqueue(path);
        return path;
    }

    /// <summary>Answers the requests made so far; those made by their callbacks wait for the next call.</summary>
    public void ProcessRequests()
    {
        RunWorkItems();
        for (int n = requests.Count; n > 0 && requests.Count > 0; n--)
        {
            Answer(requests.Dequeue());
        }
    }

    /// <summary>Calculates a requested path now, after those asked for before it; when it returns, its callback has run.</summary>
    public void BlockUntilCalculated(GridPath path)
    {
        if (path.IsDone)
        {
            return;
        }

        if (!requests.Contains(path))
        {
            throw new InvalidOperationException("That path was not requested from this graph.");
        }

        RunWorkItems();
        while (!path.IsDone)
        {
            Answer(requests.Dequeue());
        }
    }

    void Answer(GridPath path)
    {
        Solve(path);
        Action<GridPath>? callback = path.Callback;
        path.Callback = null;
        callback?.Invoke(path);
    }

    // --- Search --------------------------------------------------------------------------------------------------

    /// <summary>Finds a route between the cells of two world points now, into <paramref name="into"/> if given.</summary>
    public GridPath Search(Vector3 start, Vector3 end, GridPath? into = null)
    {
        RunWorkItems();
        GridPath path = into ?? new GridPath();
        path.Begin(start, end);
        Solve(path);
        return path;
    }

    public GridPath Search(GridNode start, GridNode end, GridPath? into = null) => Search(start.Position, end.Position, into);

    void Solve(GridPath path)
    {
        GridNode? start = NodeAt(path.StartPosition);
        GridNode? end = NodeAt(path.EndPosition);
        path.Failure = start is null || end is null ? PathFailure.OffGrid
            : !start.Walkable || !end.Walkable ? PathFailure.Unwalkable
            : Measure(start.Index, end.Index) ? PathFailure.None
            : PathFailure.NoRoute;
        if (path.Failure == PathFailure.None)
        {
            Walk(start!.Index, end!.Index, path);
        }

        path.IsDone = true;
    }

    /// <summary>Breadth first from the end, until the start has its distance; false when it is out of reach.</summary>
    bool Measure(int start, int end)
    {
        if (++searchStamp == int.MaxValue)
        {
            Array.Clear(stamp);
            searchStamp = 1;
        }

        int s = searchStamp;
        stamp[end] = s;
        distance[end] = 0;
        if (start == end)
        {
            return true;
        }

        int head = 0;
        int tail = 0;
        queue[tail++] = end;
        while (head < tail)
        {
            int i = queue[head++];
            int exits = links[i];
            int next = distance[i] + 1;
            for (int way = 0; way < 4; way++)
            {
                if ((exits & (1 << way)) == 0)
                {
                    continue;
                }

                int j = i + steps[way];
                if (stamp[j] == s)
                {
                    continue;
                }

                stamp[j] = s;
                distance[j] = next;
                if (j == start)
                {
                    return true;
                }

                queue[tail++] = j;
            }
        }

        return false;
    }

    /// <summary>
    /// From the start, each step to the first neighbour (up, right, down, left) one nearer the end. When the start is
    /// reached, every cell nearer the end than it has its distance, so each step finds one.
    /// </summary>
    void Walk(int start, int end, GridPath path)
    {
        int s = searchStamp;
        int at = start;
        Add(path, at);
        while (at != end)
        {
            int exits = links[at];
            int nearer = distance[at] - 1;
            int from = at;
            for (int way = 0; way < 4; way++)
            {
                int j = at + steps[way];
                if ((exits & (1 << way)) != 0 && stamp[j] == s && distance[j] == nearer)
                {
                    at = j;
                    break;
                }
            }

            if (at == from)
            {
                throw new InvalidOperationException($"The route from {nodes[start]} lost its way at {nodes[at]}.");
            }

            Add(path, at);
        }
    }

    void Add(GridPath path, int index)
    {
        path.NodePath.Add(nodes[index]);
        path.VectorPath.Add(nodes[index].Position);
    }
}

namespace Amalgo.Engine;

/// <summary>The four ways out of a cell, in the order searches try them.</summary>
public enum GridDirection
{
    Up,
    Right,
    Down,
    Left,
}

/// <summary>One cell of a <see cref="GridGraph"/>.</summary>
public sealed class GridNode
{
    internal GridNode(int x, int y, int index, Vector3 position)
    {
        X = x;
        Y = y;
        Index = index;
        Position = position;
    }

    public int X { get; }

    public int Y { get; }

    /// <summary>x + y × width.</summary>
    public int Index { get; }

    /// <summary>The cell's centre in the world.</summary>
    public Vector3 Position { get; }

    /// <summary>Set through <see cref="GridGraph.SetWalkable(int, int, bool)"/>, which mends the connections.</summary>
    public bool Walkable { get; internal set; } = true;

    /// <summary>The program's own mark on a cell; searches ignore it.</summary>
    public bool Flag { get; set; }

    /// <summary>A bit for each neighbour one may step to, 1 shifted by its <see cref="GridDirection"/>.</summary>
    public int Connections { get; internal set; }

    public bool HasConnection(GridDirection way) => (Connections & (1 << (int)way)) != 0;

    public override string ToString() => $"({X}, {Y})";
}

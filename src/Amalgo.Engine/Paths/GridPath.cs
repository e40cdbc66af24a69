namespace Amalgo.Engine;

public enum PathFailure
{
    None,

    /// <summary>The start or the end lies outside the graph.</summary>
    OffGrid,

    /// <summary>The start or the end cell is not walkable.</summary>
    Unwalkable,

    /// <summary>Walls part the start from the end.</summary>
    NoRoute,
}

/// <summary>A request for a route and, once calculated, its cells and their positions from the start to the end.</summary>
public sealed class GridPath
{
    public Vector3 StartPosition { get; internal set; }

    public Vector3 EndPosition { get; internal set; }

    public bool IsDone { get; internal set; }

    public PathFailure Failure { get; internal set; }

    public bool Succeeded => IsDone && Failure == PathFailure.None;

    /// <summary>The centres of the cells walked, the start's first and the end's last.</summary>
    public List<Vector3> VectorPath { get; } = [];

    public List<GridNode> NodePath { get; } = [];

    internal Action<GridPath>? Callback { get; set; }

    internal void Begin(Vector3 start, Vector3 end)
    {
        StartPosition = start;
        EndPosition = end;
        IsDone = false;
        Failure = PathFailure.None;
        VectorPath.Clear();
        NodePath.Clear();
    }
}

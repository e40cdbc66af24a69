using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Turrets;

namespace Amalgo.Tools.Play;

/// <summary>
/// The board as a player sees it, in world cells: where ground lies, what stands on it, the spawn, the destination
/// and the turrets with their ranges. Read fresh before each decision.
/// </summary>
public sealed class BoardView
{
    readonly bool[,] walkable;
    readonly bool[,] landed;
    readonly bool[,] turretAllowed;

    BoardView(int half)
    {
        Half = half;
        int n = (2 * half) + 1;
        walkable = new bool[n, n];
        landed = new bool[n, n];
        turretAllowed = new bool[n, n];
    }

    /// <summary>Cells run from −Half to Half on both axes.</summary>
    public int Half { get; }

    public Vector2Int Spawn { get; private set; }

    public Vector2Int Destination { get; private set; }

    public List<(Vector2 At, float Range)> Turrets { get; } = [];

    public bool Inside(Vector2Int c) => Math.Abs(c.X) <= Half && Math.Abs(c.Y) <= Half;

    public bool Walkable(Vector2Int c) => Inside(c) && walkable[c.X + Half, c.Y + Half];

    /// <summary>A tile has landed here: a plain part over it changes nothing.</summary>
    public bool Landed(Vector2Int c) => Inside(c) && landed[c.X + Half, c.Y + Half];

    /// <summary>Bare ground or a plain tile: nothing that a turret may not cover.</summary>
    public bool TurretAllowed(Vector2Int c) => Inside(c) && turretAllowed[c.X + Half, c.Y + Half];

    /// <summary>A cell that a refused placement showed to be no place for a turret.</summary>
    public void Forbid(Vector2Int c)
    {
        if (Inside(c))
        {
            turretAllowed[c.X + Half, c.Y + Half] = false;
        }
    }

    /// <summary>
    /// The board as it stands. A shape held over it has already flipped the cells under it for its arrows; a player
    /// knows the board without it, so those cells are read as they were.
    /// </summary>
    public static BoardView Look(DraggingShape? held = null)
    {
        var flipped = new HashSet<Vector2Int>(held?.ChangeNodes ?? []);
        BoardSystem board = BoardSystem.Current ?? throw new InvalidOperationException("No board is running.");
        int half = (PathGrid.Current.Size - 1) / 2;
        var view = new BoardView(half);
        int concrete = Layers.Mask(Layers.ConcreteTile);
        for (int x = -half; x <= half; x++)
        {
            for (int y = -half; y <= half; y++)
            {
                var at = new Vector3(x, y, 0);
                Vector2Int g = StaticData.GridCoord(at);
                view.walkable[x + half, y + half] = PathGrid.Current.IsWalkable(g) != flipped.Contains(g);
                GameTile? tile = StaticData.RaycastCollider(new Vector2(x, y), concrete)?.Get<GameTile>();
                view.landed[x + half, y + half] = tile is not null;
                view.turretAllowed[x + half, y + half] =
                    tile is null || (tile.Node.Tag != StaticData.UndropablePoint && tile.Node.Tag != StaticData.OnlyAmalgoTag);
            }
        }

        view.Spawn = Cell(board.SpawnPoint?.Node.Position ?? Vector3.Zero);
        view.Destination = Cell(board.DestinationPoint?.Node.Position ?? Vector3.Zero);
        if (GameManager.Instance is { } gm)
        {
            GameGroupTurrets(gm.elementTurrets, view);
            GameGroupTurrets(gm.amalgoTurrets, view);
        }

        return view;
    }

    static void GameGroupTurrets(Framework.GameBehaviorCollection list, BoardView view)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is TurretContent { Strategy: { } s } t)
            {
                view.Turrets.Add((t.Node.Position2, s.FinalRange));
            }
        }
    }

    public static Vector2Int Cell(Vector3 p) => new((int)MathF.Round(p.X), (int)MathF.Round(p.Y));
}

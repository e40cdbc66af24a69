using Amalgo.Data;
using Amalgo.Turrets;

namespace Amalgo.Board;

/// <summary>
/// A shape of tiles: shown in the offer panel, then on the board to be dragged, turned and placed. Made for one
/// placement and destroyed after it.
/// </summary>
public sealed class TileShape : Component
{
    public ShapeType shapeType { get; private set; }

    /// <summary>The free cells of the template, in order.</summary>
    public List<Node> tilePos { get; } = [];

    public List<Node> turretPos { get; } = [];

    public List<GameTile> tiles { get; } = [];

    public ElementTurret? m_ElementTurret { get; private set; }

    public ShapeInfo? m_ShapeInfo { get; set; }

    /// <summary>On the board rather than in the panel.</summary>
    public bool IsPreviewing { get; private set; }

    public DraggingShape draggingShape { get; private set; } = null!;

    public static TileShape Create(World world, ShapeType type, Vector2Int[] cells)
    {
        Node node = world.Create("Shape-" + type);
        for (int i = 0; i < cells.Length; i++)
        {
            Node slot = node.AddChild("Slot" + i);
            slot.LocalPosition = new Vector3(cells[i].X, cells[i].Y, 0);
            slot.Add(new TileSlot { IsTurretPos = i < 3 });
        }

        TileShape shape = node.Add<TileShape>();
        shape.shapeType = type;
        DragMenu.Build(node);
        shape.draggingShape = node.Add<DraggingShape>();
        foreach (Node child in node.Children)
        {
            if (child.Get<TileSlot>() is { } s)
            {
                shape.tilePos.Add(child);
                if (s.IsTurretPos)
                {
                    shape.turretPos.Add(child);
                }
            }
        }

        return shape;
    }

    /// <summary>Puts the special tile on a slot (−1: a random one) and plain tiles on the others.</summary>
    public void SetTile(GameTile special, int posID, int dir)
    {
        if (special.HasContent && special.Content is ElementTurret turret)
        {
            m_ElementTurret = turret;
        }

        if (shapeType == ShapeType.D)
        {
            special.Node.SetParent(Node, false);
            special.Node.LocalPosition = tilePos[0].LocalPosition;
            special.m_DraggingShape = draggingShape;
            tiles.Add(special);
            draggingShape.Initialized(this);
            SetPreviewPlace();
            return;
        }

        if (posID < 0)
        {
            posID = Chance.Rules.Range(0, tilePos.Count);
        }

        SetTilePos(special, tilePos[posID].LocalPosition, dir);
        tilePos.RemoveAt(posID);
        foreach (Node slot in tilePos)
        {
            SetTilePos(ConstructHelper.GetNormalTile(GameTileContentType.Empty), slot.LocalPosition, -1);
        }

        draggingShape.Initialized(this);
    }

    public void SetTilePos(GameTile tile, Vector3 localPos, int dir)
    {
        tile.Node.SetParent(Node, false);
        tile.Node.LocalPosition = localPos;
        tile.SetRandomRotation(dir);
        tile.m_DraggingShape = draggingShape;
        tiles.Add(tile);
    }

    /// <summary>Panel mode: far from the board, where the offer's picture is taken from.</summary>
    public void SetUIDisplay(int displayID)
    {
        IsPreviewing = false;
        Node.Position = new Vector3((displayID * 10) + 1000, 0, -12);
        draggingShape.ShowMenu(false);
    }

    /// <summary>Board mode: at the centre of the view, tested at once, with its menu and glow.</summary>
    public void SetPreviewPlace()
    {
        IsPreviewing = true;
        Vector3 cam = World.MainCamera?.Node.Position ?? Vector3.Zero;
        Node.Position = new Vector3(MathF.Round(cam.X), MathF.Round(cam.Y), -1);
        draggingShape.ShapeSpawned();
        draggingShape.ShowMenu(true);
        foreach (GameTile tile in tiles)
        {
            tile.Previewing = true;
        }
    }

    /// <summary>Every tile back to the pool, then the shape itself goes.</summary>
    public void ReclaimTiles()
    {
        foreach (GameTile tile in tiles)
        {
            if (tile.Node.Parent == Node)
            {
                Framework.ObjectPool.Required.UnSpawn(tile);
            }
        }

        tiles.Clear();
        Node.Destroy();
    }
}

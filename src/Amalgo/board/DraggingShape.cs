using System.Collections;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tutorial;

namespace Amalgo.Board;

/// <summary>
/// The one shape being placed: dragged cell by cell, turned, tested against the board at every new position, and,
/// where it may drop, tested for a route with its own cells counted in, so the arrows show the route it would give.
/// </summary>
public sealed class DraggingShape : DraggingActions
{
    static readonly Color CorrectColor = Color.White;
    static readonly Color TransparentColor = new(1, 1, 1, 0.35f);
    static readonly Color EquipColor = new(0.55f, 1, 0.6f);
    static readonly Color WrongColor = new(1, 0.35f, 0.3f);
    static readonly Color HoldColor = new(1, 0.85f, 0.45f, 0.8f);
    static readonly Color DropColor = new(0.45f, 1, 1, 0.8f);

    readonly List<Vector2Int> changeNodes = [];
    Node? menuTrans;
    Node? menuBar;
    Vector2 lastPos = new(float.NaN, float.NaN);
    bool reclaimPending;

    public TileShape tileShape { get; private set; } = null!;

    public bool canDrop { get; private set; }

    public bool overLapPoint { get; private set; }

    public bool skillFull { get; private set; }

    /// <summary>A route test is running: confirming now is too quick.</summary>
    public bool waitingForPath { get; private set; }

    /// <summary>The grid cells whose walkable flag the preview has flipped.</summary>
    public IReadOnlyList<Vector2Int> ChangeNodes => changeNodes;

    /// <summary>The shape in board mode.</summary>
    public static DraggingShape? PickingShape { get; private set; }

    /// <summary>The battle ends with a shape in hand: the shape is simply let go (its scene goes with it).</summary>
    public static void DropPicking() => PickingShape = null;

    /// <summary>
    /// A shape that goes while in hand is in hand no more, also when its world goes down with the battle still on:
    /// the next battle would otherwise start with a dead shape in hand and refuse every draw.
    /// </summary>
    protected override void OnDestroy()
    {
        if (PickingShape == this)
        {
            PickingShape = null;
        }
    }

    protected override void Awake()
    {
        menuTrans = Node.Find("DragMenu");
        menuBar = menuTrans?.Find("Bar");
        if (menuBar is not null)
        {
            foreach (Node b in menuBar.Children)
            {
                b.Get<DragButton>()?.m_Shape = this;
            }
        }
    }

    public void Initialized(TileShape shape) => tileShape = shape;

    public void ShowMenu(bool show) => menuTrans?.SetActive(show);

    protected override void Update()
    {
        if (reclaimPending)
        {
            reclaimPending = false;
            tileShape.ReclaimTiles();
            return;
        }

        base.Update();
        if (tileShape.IsPreviewing && PickingShape == this && !StaticData.LockKeyboard && InputManager.Instance is { } input &&
            input.GetKeyDown(KeyBindingActions.Rotate))
        {
            RotateShape();
        }
    }

    protected override void LateUpdate()
    {
        // The menu keeps its size on the screen at every zoom.
        if (menuBar is not null && World.MainCamera is { } cam)
        {
            float s = cam.Size / ScaleAndMove.CamInitialSizeDefault;
            menuBar.LocalScale = new Vector3(s, s, 1);
        }
    }

    public override void StartDragging()
    {
        isDragging = true;
        DraggingThis = this;
        Vector3 offset = Node.Position - MouseInWorldCoords();
        pointerOffset = new Vector3(offset.X, offset.Y, 0);
        SetPreviewColor(HoldColor);
    }

    public override void EndDragging()
    {
        if (!isDragging)
        {
            return;
        }

        SetPreviewColor(CheckCanDrop() ? DropColor : WrongColor);
        isDragging = false;
        if (DraggingThis == this)
        {
            DraggingThis = null;
        }
    }

    protected override void OnDraggingInUpdate()
    {
        Vector3 target = MouseInWorldCoords() + pointerOffset;
        Node.Position = new Vector3(MathF.Round(target.X), MathF.Round(target.Y), Node.Position.Z);
        Vector2 pos = Node.Position2;
        if (Vector2.DistanceSquared(pos, lastPos) >= 1e-10f || float.IsNaN(lastPos.X))
        {
            lastPos = pos;
            if (CheckCanDrop())
            {
                StopAllRoutines();
                StartRoutine(TryFindPath());
            }
        }
    }

    /// <summary>A quarter turn clockwise; the menu and the bases stay upright.</summary>
    public void RotateShape()
    {
        Node.Rotate(-90);
        menuTrans?.Rotate(90);
        foreach (GameTile tile in tileShape.tiles)
        {
            tile.CorrectRotation();
        }

        if (CheckCanDrop())
        {
            StopAllRoutines();
            StartRoutine(TryFindPath());
            SetPreviewColor(DropColor);
        }
    }

    /// <summary>The first tests when the shape arrives on the board.</summary>
    public void ShapeSpawned()
    {
        PickingShape = this;
        lastPos = Node.Position2;
        if (CheckCanDrop())
        {
            StartRoutine(TryFindPath());
        }
    }

    /// <summary>A route test without a drop test (ground was bought under the shape).</summary>
    public void ShapeFindPath()
    {
        StopAllRoutines();
        StartRoutine(TryFindPath());
    }

    /// <summary>Whether the shape may drop here: no forbidden overlap, room for its skills, inside the board.</summary>
    public bool CheckCanDrop()
    {
        skillFull = false;
        canDrop = true;
        overLapPoint = false;
        BoardSystem.PreviewEquipTile = null;
        int concrete = Layers.Mask(Layers.ConcreteTile);
        foreach (GameTile tile in tileShape.tiles)
        {
            GameTile? hit = StaticData.RaycastCollider(tile.Node.Position2, concrete)?.Get<GameTile>();
            if (hit is null)
            {
                tile.SetTileColor(CorrectColor);
                continue;
            }

            if (tile.Content.ContentType == GameTileContentType.Empty)
            {
                tile.SetTileColor(TransparentColor);
                continue;
            }

            if (hit.Node.Tag != StaticData.OnlyAmalgoTag)
            {
                if (hit.Node.Tag == StaticData.UndropablePoint)
                {
                    canDrop = false;
                    overLapPoint = true;
                    break;
                }

                tile.SetTileColor(CorrectColor);
                continue;
            }

            if (!tile.Content.CanEquip)
            {
                canDrop = false;
                overLapPoint = true;
                break;
            }

            if (hit.Content.ElementSkillSlot - hit.Content.SkillCount < tile.Content.SkillCount - 2)
            {
                canDrop = false;
                skillFull = true;
                break;
            }

            tile.SetTileColor(EquipColor);
            BoardSystem.PreviewEquipTile = hit;
            break;
        }

        int b = (PathGrid.Current.Size - 1) / 2;
        foreach (GameTile tile in tileShape.tiles)
        {
            Vector3 p = tile.Node.Position;
            if (MathF.Round(p.X) > b || MathF.Round(p.X) < -b || MathF.Round(p.Y) > b || MathF.Round(p.Y) < -b)
            {
                canDrop = false;
            }
        }

        if (!canDrop)
        {
            SetTileColor(WrongColor);
        }

        return canDrop;
    }

    IEnumerator TryFindPath()
    {
        waitingForPath = true;
        yield return Wait.Seconds(0.1f);
        Sound.Instance?.PlayUISound("Sound_Shape");
        FlipPreviewNodes();
        GameEvents.Instance?.SeekPath();
        yield return Wait.Seconds(0.1f);
        waitingForPath = false;
    }

    /// <summary>Undoes the last flips, then flips the cells that this shape would open or close.</summary>
    void FlipPreviewNodes()
    {
        ResetChangeNode();
        PathGrid grid = PathGrid.Current;
        foreach (GameTile tile in tileShape.tiles)
        {
            StaticData.CorrectTileCoord(tile);
            Vector2Int g = tile.OffsetCoord;
            bool walkable = tile.isWalkable;
            grid.AddWorkItem(() =>
            {
                if (!grid.Contains(g) || !grid.IsChangeable(g) || grid.IsWalkable(g) == walkable)
                {
                    return;
                }

                grid.SetWalkable(g, walkable);
                changeNodes.Add(g);
            });
        }
    }

    public void ResetChangeNode()
    {
        foreach (Vector2Int g in changeNodes)
        {
            PathGrid.Current.SetWalkable(g, !PathGrid.Current.IsWalkable(g));
        }

        changeNodes.Clear();
    }

    public void ConfirmShape()
    {
        if (waitingForPath)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("CLICKTOOFAST"));
            return;
        }

        if (!GameRes.CheckForcePlacement(Node.Position2, new Vector2(Node.Up.X, Node.Up.Y)))
        {
            MessageLine.Show(GameMultiLang.GetTraduction("TUTORIALPLACE"));
            return;
        }

        if (canDrop && BoardSystem.FindPath)
        {
            Sound.Instance?.PlayUISound("Sound_ConfirmShape");
            GameTile[] landing = [.. tileShape.tiles];
            tileShape.tiles.Clear();
            foreach (GameTile tile in landing)
            {
                tile.m_DraggingShape = null;
                tile.TileLanded();
            }

            changeNodes.Clear();
            EndDragging();
            PickingShape = null;
            GameManager.Instance?.ConfirmShape();
            Node.Destroy();
            return;
        }

        if (canDrop)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("NOROUTE"));
        }
        else if (overLapPoint)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("NOOVERLAP"));
        }
        else if (skillFull)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("SKILLFULL"));
        }
    }

    public void UndoShape()
    {
        if (!StaticData.CanUndo)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("TUTORIALPLEASE"));
            return;
        }

        GameEvents.Instance?.TutorialTrigger(TutorialType.ResetBtnClick);
        BoardSystem.PreviewEquipTile = null;
        EndDragging();
        if (PickingShape == this)
        {
            PickingShape = null;
        }

        StopAllRoutines();
        StartRoutine(UndoSteps());
    }

    IEnumerator UndoSteps()
    {
        if (tileShape.shapeType == ShapeType.D)
        {
            if (tileShape.tiles.Count > 0 && tileShape.tiles[0].HasContent)
            {
                tileShape.tiles[0].Content.OnUndo();
            }
        }
        else
        {
            GameManager.Instance?.m_ShapeSelectUI?.Show();
        }

        ResetChangeNode();
        Node.Position = new Vector3(1000, 1000, 1000);
        StartRoutine(TryFindPath());
        while (waitingForPath)
        {
            yield return null;
        }

        // Reclaiming destroys this shape, which must not happen inside one of its own routines.
        reclaimPending = true;
    }

    void SetTileColor(Color color)
    {
        foreach (GameTile tile in tileShape.tiles)
        {
            tile.SetTileColor(color);
        }
    }

    void SetPreviewColor(Color color)
    {
        foreach (GameTile tile in tileShape.tiles)
        {
            tile.PreviewRenderer?.Color = color;
        }
    }
}

/*
 * Lays out the square board of a battle and keeps the enemies' route over it up to date.
 * FirstGameSet or LoadSaveGame builds the ground and a new PathGrid, lands the tiles and ends in
 * PathCheck, which searches, rebuilds points and arrows, and reveals traps. A search fills route,
 * and OnPathComplete copies it to lastRoute, from which all point lists are derived. Route,
 * selection and arrow colour are static, so Initialize and Release must frame each battle. Later
 * changes to the board come in through the onSeekPath event or another PathCheck.
 */
using Amalgo.Data;
using Amalgo.Enemies;
using Amalgo.Framework;
using Amalgo.UI;

namespace Amalgo.Board;

/// <summary>
/// The square board: ground cells, the start tiles or a level's pre-set tiles, hidden traps, the enemies' route from
/// spawn to destination with its point lists and arrows, the selected tile, bought ground and lifted contents.
/// </summary>
public sealed class BoardSystem : IGameSystem
{
    static readonly List<PathPoint> shortestPointsList = [];
    static readonly List<BasicTile> shortestPathList = [];
    /// <summary>
    /// The route last accepted by OnPathComplete; empty when spawn and destination are not
    /// connected.
    /// </summary>
    static readonly List<Vector3> lastRoute = [];
    static TileBase? selectingTile;
    static TileBase? previewEquipTile;
    static Color arrowColor = new(0.2f, 1, 1, 0.5f);

    /// <summary>
    /// Receives the result of each search, so that it can be compared with lastRoute before it
    /// replaces it.
    /// </summary>
    readonly List<Vector3> route = [];
    readonly List<PathArrow> pathArrows = [];
    readonly List<PathPoint> arrowPoints = [];
    /// <summary>
    /// Refilled by CheckPathTrap and read at wave start by GetPathTiles, so the route must have
    /// been checked before the wave begins.
    /// </summary>
    readonly List<TrapContent> battleTraps = [];
    readonly List<Node> tutorialObjs = [];
    readonly List<GameTile> previewSlotTiles = [];
    Vector2 startPos;
    float pathProgress;
    Node? selection;
    Node? equipAnim;
    BoardBackdrop? backdrop;

    /// <summary>The board of the running battle.</summary>
    public static BoardSystem? Current { get; private set; }

    /// <summary>The enemies' path: one list for the whole program, refilled in place.</summary>
    public static List<PathPoint> shortestPoints => shortestPointsList;

    /// <summary>The tiles under the path, rebuilt when a wave starts.</summary>
    public static List<BasicTile> shortestPath => shortestPathList;

    /// <summary>The last route found, cell centres from spawn to destination.</summary>
    public static IReadOnlyList<Vector3> path => lastRoute;

    /// <summary>
    /// Whether the last search connected spawn and destination. ShowPath lays arrows only when this
    /// is true.
    /// </summary>
    public static bool FindPath { get; private set; }

    /// <summary>The arrows' shared colour, tweened by the battle phases.</summary>
    public static Color ArrowColor => arrowColor;

    public static TileBase? SelectingTileNow => selectingTile;

    public Vector2Int _groundSize { get; private set; }

    public Vector2Int _startSize { get; set; } = new(3, 3);

    /// <summary>
    /// How far the start area reaches to the left of and below the origin: 3 by 3 gives (1, 1), so
    /// its cells run from -1 to 1.
    /// </summary>
    public Vector2Int sizeOffset => new((_startSize.X - 1) / 2, (_startSize.Y - 1) / 2);

    public List<Vector2Int> tilePoss { get; } = [];

    public IReadOnlyList<PathArrow> PathArrows => pathArrows;

    public IReadOnlyList<PathPoint> ArrowPoints => arrowPoints;

    public IReadOnlyList<TrapContent> BattleTraps => battleTraps;

    public IReadOnlyList<Node> TutorialObjs => tutorialObjs;

    /// <summary>The composites lit by <see cref="HighlightEmptySlotTurrets"/>.</summary>
    public IReadOnlyList<GameTile> PreviewSlotTiles => previewSlotTiles;

    /// <summary>
    /// The squared distance between the last press and release, which spares a square root.
    /// </summary>
    public float moveDis { get; private set; }

    public GameTile? spawnPoint { get; private set; }

    public GameTile? destinationPoint { get; private set; }

    public GameTile? SpawnPoint => spawnPoint;

    public GameTile? DestinationPoint => destinationPoint;

    /// <summary>
    /// Counts the way back as well when GameRes.Reverse is on, so it can exceed the number of cells
    /// in the route.
    /// </summary>
    public int PathLength => shortestPointsList.Count;

    public Node? SelectionMarker => selection;

    public Node? EquipMarker => equipAnim;

    /// <summary>The composite that a dragged composite would merge into; its marker follows it.</summary>
    public static TileBase? PreviewEquipTile
    {
        get => previewEquipTile;
        set
        {
            previewEquipTile = value;
            if (Current?.equipAnim is { } marker)
            {
                marker.SetActive(value is not null);
                if (value is not null)
                {
                    marker.Position = value.Node.Position + new Vector3(0, 0, -0.2f);
                }
            }
        }
    }

    /// <summary>
    /// Setting it acts like a tap: assigning the tile that is already selected deselects it.
    /// </summary>
    public TileBase? SelectingTile
    {
        get => selectingTile;
        set => SelectTile(value);
    }

    public override void Initialize()
    {
        // The static members act through Current, so it is set before anything else can call them.
        Current = this;
        selection = MakeMarker("Selection", "board/selection");
        equipAnim = MakeMarker("MergeMarker", "board/merge");
        backdrop ??= Node.AddChild("Backdrop").Add<BoardBackdrop>();
        // These outlive a battle because they are static; without the reset, a tile of the last
        // board would still count as selected.
        selectingTile = null;
        previewEquipTile = null;
        arrowColor = new Color(0.2f, 1, 1, 0.5f);
        if (GameEvents.Instance is { } events)
        {
            events.onSeekPath += SeekPath;
            events.onTileClick += TileClick;
            events.onTileUp += TileUp;
        }

        // A static event keeps its listeners alive, so this must be matched by a removal in
        // Release or OnDestroy.
        App.FocusChanged += OnApplicationFocus;
    }

    public override void Release()
    {
        if (GameEvents.Instance is { } events)
        {
            events.onSeekPath -= SeekPath;
            events.onTileClick -= TileClick;
            events.onTileUp -= TileUp;
        }

        App.FocusChanged -= OnApplicationFocus;
        HidePath();

        // The route of this battle must not reach the next one, whose end screen reads it.
        shortestPathList.Clear();
        // Another board may already have made itself current; only the current one may clear the
        // reference.
        if (Current == this)
        {
            Current = null;
        }
    }

    Node MakeMarker(string name, string picture)
    {
        Node marker = Node.AddChild(name);
        marker.Add(new SpriteRenderer { Picture = picture, SortingLayer = SortingLayers.Overlay, Size = new Vector2(1.1f, 1.1f) });
        marker.SetActive(false);
        return marker;
    }

    /// <summary>
    /// The arrows move on with one shared progress: a cell per 1.25 s. They see it reach 1 before it wraps, which is
    /// what sends each one on to its next cell.
    /// </summary>
    public override void GameUpdate()
    {
        pathProgress += 0.8f * Time.DeltaTime;
        // The arrows are updated before the wrap below, so that a progress of 1 or more reaches
        // them.
        for (int i = 0; i < pathArrows.Count; i++)
        {
            pathArrows[i].PathArrowUpdate(pathProgress, arrowColor);
        }

        if (pathProgress >= 1)
        {
            pathProgress = 0;
        }
    }

    // --- Set-up ------------------------------------------------------------------------------------------------------

    /// <summary>A new battle's board: ground, start or pre-set tiles, traps, and the first route.</summary>
    public void FirstGameSet()
    {
        // The ground and the path grid must exist before any tile lands.
        SetGameBoard();
        LevelAttribute? level = LevelManager.Instance?.CurrentLevel;
        var occupied = new HashSet<Vector2Int>();
        if (level is { PreTiles.Count: > 0 })
        {
            GenerateFixedTiles(level.PreTiles, occupied);
        }
        else
        {
            GenerateStartTiles();
        }

        // Called even for a count of 0, because it ends with the PathCheck that finds the first
        // route.
        GenerateTrapTiles(level?.TrapCount ?? 0, occupied);
    }

    void SetGameBoard()
    {
        int n = GameRes.GroundSize;
        _groundSize = new Vector2Int(n, n);
        // The index of the cell at the world's origin. An odd size is centred: 25 gives 12 and
        // cells from -12 to 12. An even size has one more cell to the right and above: 10 gives 4
        // and cells from -4 to 5.
        StaticData.BoardOffset = new Vector2Int((int)((n - 1) * 0.5f), (int)((n - 1) * 0.5f));
        Vector2Int offset = StaticData.BoardOffset;
        backdrop?.BoardMin = new Vector2Int(-offset.X, -offset.Y);
        backdrop?.BoardMax = new Vector2Int(n - 1 - offset.X, n - 1 - offset.Y);
        GenerateGroundTiles(n);
        GenereteIntentLine(n);
        // The old grid belongs to another board size or battle. The new one is scanned after the
        // ground is laid and before the first search uses it.
        PathGrid.Current = new PathGrid();
        PathGrid.Current.Scan(n);
    }

    void GenerateGroundTiles(int n)
    {
        tilePoss.Clear();
        Vector2Int offset = StaticData.BoardOffset;
        for (int i = 0; i < n; i++)
        {
            for (int j = 0; j < n; j++)
            {
                GroundTile ground = ConstructHelper.GetGroundTile();
                ground.Node.Position = new Vector3(j - offset.X, i - offset.Y, 0.1f);
                // tilePoss gets the same coordinates as the tile, row by row from below;
                // PickTrapCells draws from this list.
                StaticData.CorrectTileCoord(ground);
                tilePoss.Add(new Vector2Int(j - offset.X, i - offset.Y));
            }
        }
    }

    /// <summary>
    /// Lays two upright and two level lines that cut the board roughly into thirds. IntentLineID 0
    /// means none, 1 weakening lines, and any other value strengthening ones.
    /// </summary>
    void GenereteIntentLine(int n)
    {
        if (GameRes.IntentLineID == 0)
        {
            return;
        }

        int step = n / 3;
        if (step % 2 == 0)
        {
            // The middle band must be an odd number of cells wide to be centred on the origin. For
            // n = 25, step is 8 and becomes 9.
            step++;
        }

        int h = step / 2;
        bool weaken = GameRes.IntentLineID == 1;
        // Runs exactly twice, for k = -h and k = h + 1. With step 9, h is 4, so k is -4 and 5 and
        // the lines lie at -4.5 and 4.5, on the borders between cells.
        for (int k = -h; k < h + 2; k += step)
        {
            MakeIntentLine(new Vector3(k - 0.5f, 0, 0), 0, n, weaken);
            MakeIntentLine(new Vector3(0, k - 0.5f, 0), 90, n, weaken);
        }
    }

    void MakeIntentLine(Vector3 pos, float angle, int n, bool weaken)
    {
        Node line = Node.AddChild("IntentLine");
        line.Position = pos;
        line.LocalAngle = angle;
        line.Add(new SpriteRenderer
        {
            Size = new Vector2(0.2f, n),
            Color = weaken ? new Color(1, 0, 0, 0.5f) : new Color(0, 1, 1, 0.5f),
            SortingLayer = SortingLayers.Board,
            SortingOrder = 5,
        });
        // Half as wide as the drawn line, and as long as the board.
        line.Add(new BoxCollider2D { Size = new Vector2(0.1f, n) });
        line.Add(new IntentLine { IntensifyValue = weaken ? -IntentLine.Strength : IntentLine.Strength });
    }

    void GenerateStartTiles()
    {
        // With the default 3 by 3 area this lands seven tiles: the spawn at (-1, 0), the
        // destination at (1, 0) and five empty ones. The cells straight above and below the centre
        // match no branch and stay bare ground.
        Vector2Int o = sizeOffset;
        for (int dy = -o.Y; dy < _startSize.Y - o.Y; dy++)
        {
            for (int dx = -o.X; dx < _startSize.X - o.X; dx++)
            {
                BasicTile? tile = null;
                if (dx == -1 && dy == 0)
                {
                    tile = ConstructHelper.GetSpawnPoint();
                    spawnPoint = tile;
                }
                else if (dx == 1 && dy == 0)
                {
                    tile = ConstructHelper.GetDestinationPoint();
                    destinationPoint = tile;
                }
                else if (dx != 0 || dy == 0)
                {
                    tile = ConstructHelper.GetNormalTile(GameTileContentType.Empty);
                }

                if (tile is not null)
                {
                    Land(tile, new Vector2Int(dx, dy), Direction.up);
                }
            }
        }
    }

    void GenerateFixedTiles(List<ContentStruct> tiles, HashSet<Vector2Int> occupied)
    {
        foreach (ContentStruct s in tiles)
        {
            BasicTile? tile = MakeTile(s, false);
            if (tile is null)
            {
                continue;
            }

            // Empty tiles are not marked, so a scattered trap may still be put on them. Records of
            // other kinds keep their cell.
            if (s.ContentType != GameTileContentType.Empty)
            {
                occupied.Add(s.Pos);
            }

            // The mask keeps the stored number within the four directions: 5 becomes 1.
            Land(tile, s.Pos, (Direction)(s.Direction & 3));
        }
    }

    /// <summary>The tile a record describes; none for a trap the tables lack.</summary>
    BasicTile? MakeTile(ContentStruct s, bool traps)
    {
        switch (s.ContentType)
        {
            // Making a spawn or destination also stores it in its field; SeekPath finds no route
            // until both are set.
            case GameTileContentType.Destination:
                destinationPoint = ConstructHelper.GetDestinationPoint();
                return (BasicTile)destinationPoint;
            case GameTileContentType.SpawnPoint:
                spawnPoint = ConstructHelper.GetSpawnPoint();
                return (BasicTile)spawnPoint;
            case GameTileContentType.ElementTurret:
                return ConstructHelper.GetElementTurret(s);
            // Saved boards pass traps as true. For a level's pre-set tiles a trap record fails
            // this guard and falls to the default, an empty tile.
            case GameTileContentType.Trap when traps:
                return ConstructHelper.GetTrap(s.ContentName ?? "", s.TrapRevealed);
            case GameTileContentType.AmalgoTurret:
                // A composite that cannot be made is replaced by an empty tile, so its cell still
                // gets one.
                return ConstructHelper.GetAmalgoTurret(s) ?? ConstructHelper.GetNormalTile(GameTileContentType.Empty);
            default:
                return ConstructHelper.GetNormalTile(GameTileContentType.Empty);
        }
    }

    /// <summary>
    /// Position and rotation are set before TileLanded, so that landing finds the tile in its final
    /// cell and facing.
    /// </summary>
    static void Land(GameTile tile, Vector2Int pos, Direction direction)
    {
        tile.Node.Position = new Vector3(pos.X, pos.Y, 0);
        tile.SetRotation(direction);
        tile.TileLanded();
    }

    void GenerateTrapTiles(int count, HashSet<Vector2Int> occupied)
    {
        // A larger TrapDistanceAdjust lets traps lie closer: 0 keeps a distance of 4 clear around
        // each, 1 only 3.
        List<Vector2Int> cells = PickTrapCells(tilePoss, sizeOffset, _startSize, count, 4 - GameRes.TrapDistanceAdjust, occupied);
        foreach (Vector2Int cell in cells)
        {
            if (ConstructHelper.GetRandomTrap() is { } tile)
            {
                Land(tile, cell, Direction.up);
            }
        }

        PathCheck();
    }

    /// <summary>
    /// The cells of the scattered traps, in pick order: never in the start area nor under a pre-set spawn,
    /// destination or turret, and no two within Manhattan distance r of each other.
    /// </summary>
    public static List<Vector2Int> PickTrapCells(
        IReadOnlyList<Vector2Int> cells, Vector2Int sizeOffset, Vector2Int startSize, int count, int r, ISet<Vector2Int> occupied)
    {
        var candidates = new List<Vector2Int>(cells.Count);
        foreach (Vector2Int c in cells)
        {
            // With a 3 by 3 start area and offset (1, 1) this covers x and y from -1 to 1.
            bool inStart = c.X >= -sizeOffset.X && c.X < startSize.X - sizeOffset.X && c.Y >= -sizeOffset.Y && c.Y < startSize.Y - sizeOffset.Y;
            if (!inStart && !occupied.Contains(c))
            {
                candidates.Add(c);
            }
        }

        var picked = new List<Vector2Int>();
        // Stops early when no candidate is left, so a small board or a large r can give fewer
        // cells than count.
        for (int k = 0; k < count && candidates.Count > 0; k++)
        {
            // One draw from Chance.Rules per pick. The result depends on the order of the
            // candidates, so reordering the cells changes which traps a given series of draws
            // gives.
            Vector2Int cell = candidates[Chance.Rules.Range(0, candidates.Count)];
            picked.Add(cell);
            candidates.RemoveAll(c =>
            {
                int d = Math.Abs(c.X - cell.X) + Math.Abs(c.Y - cell.Y);
                // With r = 4, picking (0, 0) removes (2, 2) at distance 4 and keeps (3, 2) at
                // distance 5. The test for 0 drops the picked cell even if r is negative, so no
                // cell is picked twice.
                return d == 0 || d <= r;
            });
        }

        return picked;
    }

    /// <summary>A saved battle's board; whatever fails to rebuild is logged and the rest still runs.</summary>
    public void LoadSaveGame()
    {
        // Ground and grid are built outside the try, as the search after the loop needs them
        // whatever becomes of the records.
        SetGameBoard();
        try
        {
            // The try surrounds the whole loop: the first record that throws ends the loading, the
            // tiles landed before it stay, and the route is still searched.
            foreach (ContentStruct s in LevelManager.Required.LastGameSave.SaveContents ?? [])
            {
                if (MakeTile(s, true) is { } tile)
                {
                    Land(tile, s.Pos, (Direction)(s.Direction & 3));
                }
            }
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            Log.Warn("Error when load game: " + e.Message);
        }

        PathCheck();
        ShowPath();
    }

    // --- The route ---------------------------------------------------------------------------------------------------

    public void PathCheck()
    {
        // The order matters: the search settles lastRoute, ShowPath derives the point lists from
        // it, and CheckPathTrap walks those points. ShowPath is called here as well because
        // SeekPath leaves the arrows alone when the route has not changed.
        SeekPath();
        ShowPath();
        CheckPathTrap();
    }

    /// <summary>One search, finished before it returns: everything after it works on the new route.</summary>
    public void SeekPath()
    {
        // A board without both ends counts as not connected, which also clears an older route.
        if (spawnPoint is null || destinationPoint is null)
        {
            OnPathComplete(false);
            return;
        }

        bool found = PathGrid.Current.FindPath(
            StaticData.GridCoord(spawnPoint.Node.Position), StaticData.GridCoord(destinationPoint.Node.Position), route);
        OnPathComplete(found);
    }

    /// <summary>The same search a moment of game time later, once what has just been placed has settled.</summary>
    public System.Collections.IEnumerator SeekPathCor()
    {
        yield return Wait.Seconds(0.1f);
        SeekPath();
    }

    /// <summary>
    /// Takes over the result of a search. Other code reads FindPath and the static lists, so they
    /// change here together and not during the search.
    /// </summary>
    void OnPathComplete(bool found)
    {
        if (!found)
        {
            lastRoute.Clear();
            HidePath();
            FindPath = false;
            return;
        }

        bool wasFound = FindPath;
        FindPath = true;
        // An unchanged route keeps its arrows, so repeated searches do not make them jump back.
        // After a failed search wasFound is false, and the arrows are laid even on the same cells.
        if (wasFound && SameRoute())
        {
            return;
        }

        lastRoute.Clear();
        // Copied and not assigned, because the next search refills route.
        lastRoute.AddRange(route);
        ShowPath();
    }

    bool SameRoute()
    {
        if (lastRoute.Count != route.Count)
        {
            return false;
        }

        for (int i = 0; i < route.Count; i++)
        {
            // An exact comparison is enough: the same cells give the same centres.
            if (lastRoute[i] != route[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The enemies' points and the arrows' points from the route; with Reverse the enemies also walk back.</summary>
    void GetPathPoints()
    {
        // Refilled in place, so holders of shortestPoints see the new route without fetching it
        // again.
        shortestPointsList.Clear();
        arrowPoints.Clear();
        int n = lastRoute.Count;
        for (int i = 0; i < n; i++)
        {
            PathPoint point;
            // Each point but the last faces the next cell and also carries its centre moved by
            // that direction's half vector. The last cell has no next one: it keeps the direction
            // of arrival and its own centre, and a route of a single cell faces up.
            if (i < n - 1)
            {
                Direction d = DirectionExtensions.GetDirection(lastRoute[i], lastRoute[i + 1]);
                point = new PathPoint(Flat(lastRoute[i]), d, Flat(lastRoute[i] + d.GetHalfVector()));
            }
            else
            {
                Direction d = n > 1 ? DirectionExtensions.GetDirection(lastRoute[n - 2], lastRoute[n - 1]) : Direction.up;
                point = new PathPoint(Flat(lastRoute[i]), d, Flat(lastRoute[i]));
            }

            shortestPointsList.Add(point);
            arrowPoints.Add(point);
        }

        // Only the enemies' list grows here; the arrows show the way out alone.
        if (GameRes.Reverse && n > 1)
        {
            Vector3 last = lastRoute[n - 1];
            Direction back = DirectionExtensions.GetDirection(last, lastRoute[n - 2]);
            // The destination is added twice, first resting at its centre and then leaving it
            // backwards. A route of 3 cells thus gives 3 points out and 4 back, 7 in all.
            shortestPointsList.Add(new PathPoint(Flat(last), back, Flat(last)));
            shortestPointsList.Add(new PathPoint(Flat(last), back, Flat(last + back.GetHalfVector())));
            for (int i = n - 2; i >= 1; i--)
            {
                Direction d = DirectionExtensions.GetDirection(lastRoute[i], lastRoute[i - 1]);
                shortestPointsList.Add(new PathPoint(Flat(lastRoute[i]), d, Flat(lastRoute[i] + d.GetHalfVector())));
            }

            Direction first = DirectionExtensions.GetDirection(lastRoute[1], lastRoute[0]);
            shortestPointsList.Add(new PathPoint(Flat(lastRoute[0]), first, Flat(lastRoute[0])));
        }
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>The way from the destination back to the spawn, for a follower that walks it.</summary>
    public List<PathPoint> GetReversePath()
    {
        // A new list on each call, so the caller may keep or change it. It holds one point per
        // cell, and is empty when the route has fewer than two cells.
        var points = new List<PathPoint>();
        int n = lastRoute.Count;
        for (int i = n - 1; i >= 1; i--)
        {
            Direction d = DirectionExtensions.GetDirection(lastRoute[i], lastRoute[i - 1]);
            points.Add(new PathPoint(Flat(lastRoute[i]), d, Flat(lastRoute[i] + d.GetHalfVector())));
        }

        if (n > 1)
        {
            Direction first = DirectionExtensions.GetDirection(lastRoute[1], lastRoute[0]);
            points.Add(new PathPoint(Flat(lastRoute[0]), first, Flat(lastRoute[0])));
        }

        return points;
    }

    public void ShowPath()
    {
        // Done before the test of FindPath, so that a lost route also empties the point lists.
        GetPathPoints();
        // The old arrows go back to the pool before new ones are spawned; otherwise they would
        // drop out of the list and stay on the board.
        HidePath();
        if (!FindPath)
        {
            return;
        }

        // An arrow runs from its point towards the next, so the last point gets none: 5 points
        // make 4 arrows.
        for (int i = 0; i < arrowPoints.Count - 1; i++)
        {
            PathArrow arrow = ObjectPool.Required.Spawn(PathArrow.Template);
            arrow.SpawnOn(i, arrowPoints);
            pathArrows.Add(arrow);
        }

        // Starts half way, so the first wrap comes after about 0.63 s instead of 1.25 s.
        pathProgress = 0.5f;
    }

    /// <summary>The arrows are laid again when the window comes and goes, so none is left half drawn.</summary>
    void OnApplicationFocus(bool focused)
    {
        // Focus can change while there is no route, or while another board or no pool is in place;
        // laying arrows needs all three.
        if (FindPath && Current == this && ObjectPool.Instance is not null)
        {
            ShowPath();
        }
    }

    /// <summary>
    /// Covers a node that is destroyed without Release. Removing a handler that is already gone
    /// does nothing.
    /// </summary>
    protected override void OnDestroy() => App.FocusChanged -= OnApplicationFocus;

    public void HidePath()
    {
        if (ObjectPool.Instance is { } pool)
        {
            foreach (PathArrow arrow in pathArrows)
            {
                // An arrow may have been destroyed along with its scene, and such a one must not
                // return to the pool.
                if (Component.Alive(arrow))
                {
                    pool.UnSpawn(arrow);
                }
            }
        }

        pathArrows.Clear();
    }

    public void TransparentPath(Color color, float seconds)
    {
        // The present colour is the start, so a fade that begins during another one goes on
        // without a jump. The last step sets the exact target.
        Color from = arrowColor;
        Tweens.Custom(Node, seconds, (t, _) => arrowColor = Color.Lerp(from, color, t)).OnComplete(() => arrowColor = color);
    }

    /// <summary>The traps that the route runs over are revealed.</summary>
    public void CheckPathTrap()
    {
        battleTraps.Clear();
        int mask = Layers.Mask(Layers.Trap);
        foreach (PathPoint p in shortestPointsList)
        {
            // Looks only at the trap layer at each point's position; cells without a trap give
            // null and are passed over.
            if (StaticData.RaycastCollider(p.PathPos, mask)?.Get<TrapContent>() is { } trap)
            {
                trap.RevealTrap();
                battleTraps.Add(trap);
            }
        }
    }

    /// <summary>At wave start: the tiles under the path are marked and the traps forget the last wave.</summary>
    public void GetPathTiles()
    {
        // The old marks are cleared before the new ones are set; the other way round, a tile on
        // both routes would lose its mark.
        foreach (BasicTile tile in shortestPathList)
        {
            tile.isPath = false;
        }

        shortestPathList.Clear();
        int mask = Layers.Mask(Layers.ConcreteTile);
        foreach (PathPoint p in shortestPointsList)
        {
            if (StaticData.RaycastCollider(p.PathPos, mask)?.Get<BasicTile>() is { } tile)
            {
                tile.isPath = true;
                shortestPathList.Add(tile);
            }
        }

        foreach (TrapContent trap in battleTraps)
        {
            trap.ClearTurnData();
        }
    }

    // --- Selection, ground, moves, markers ---------------------------------------------------------------------------

    void TileClick() => startPos = ScaleAndMove.EventScreen;

    void TileUp(TileBase tile)
    {
        // The limit is on the square, so a tap may move just under 32 units: 30 gives 900 and
        // selects, 32 gives 1024 and counts as a drag.
        moveDis = Vector2.DistanceSquared(ScaleAndMove.EventScreen, startPos);
        if (moveDis < 1000)
        {
            SelectTile(tile);
        }
    }

    /// <summary>A tap selects a tile; a second tap on it deselects it.</summary>
    public static void SelectTile(TileBase? tile)
    {
        if (selectingTile is not null)
        {
            // The old tile is told before the field changes. Tapping the same tile leaves null, so
            // neither the marker nor the call below selects it again.
            selectingTile.OnTileSelected(false);
            selectingTile = tile == selectingTile ? null : tile;
            TipsManager.Instance?.HideTips();
        }
        else
        {
            selectingTile = tile;
        }

        if (Current?.selection is { } marker)
        {
            marker.SetActive(selectingTile is not null);
            if (selectingTile is not null)
            {
                Vector3 p = selectingTile.Node.Position;
                // Lies nearer than the merge marker at -0.2 and the tiles at 0.
                marker.Position = new Vector3(p.X, p.Y, -0.3f);
            }
        }

        selectingTile?.OnTileSelected(true);
        Sound.Instance?.PlayUISound("Sound_Click");
    }

    /// <summary>The selected tile has gone (back to the pool): nothing is selected and its tips close.</summary>
    public static void ClearSelection()
    {
        // Unlike SelectTile this does not call the tile, which is already on its way out, and
        // plays no click.
        selectingTile = null;
        Current?.selection?.SetActive(false);
        TipsManager.Instance?.HideTips();
    }

    public void BuyOneEmptyTile()
    {
        // All refusals come before the payment, so a purchase that is turned down costs neither
        // money nor a free tile.
        if (StaticData.LockKeyboard)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("TUTORIALPLEASE"));
            return;
        }

        if (GameManager.Instance?.OperationState?.StateName == StateName.WaveState)
        {
            MessageLine.Show(GameMultiLang.GetTraduction("NOTBUILDSTATE"));
            return;
        }

        // Only bare ground can be bought: a selected tile (a turret's above all) is no ground to buy.
        if (selectingTile is null)
        {
            return;
        }

        // Ground that is already walkable has a tile on it, so it is refused like a selected tile.
        if (selectingTile is not GroundTile || StaticData.GetNodeWalkable(selectingTile))
        {
            MessageLine.Show(GameMultiLang.GetTraduction("ALREADYGROUND"));
            return;
        }

        // Free tiles are used up first and leave the price as it is; only a paid tile raises the
        // cost of the next one.
        if (GameRes.FreeGroundTileCount > 0)
        {
            GameRes.FreeGroundTileCount--;
        }
        else
        {
            if (GameManager.Instance is not { } gm || !gm.ConsumeMoney(GameRes.BuyGroundCost))
            {
                return;
            }

            GameRes.BuyGroundCost += StaticData.Required.BuyGroundCostMultyply;
        }

        Vector3 p = selectingTile.Node.Position;
        // Positions are floats; rounding gives the whole cell where a cast could cut 2.9999 down
        // to 2.
        Land(ConstructHelper.GetNormalTile(GameTileContentType.Empty), new Vector2Int((int)MathF.Round(p.X), (int)MathF.Round(p.Y)), Direction.up);
        // While a shape is being placed, the route has to take that shape into account, so the
        // shape does the search itself.
        if (DraggingShape.PickingShape is { } shape)
        {
            shape.ShapeFindPath();
        }
        else
        {
            PathCheck();
        }

        TipsManager.Instance?.HideTips();
    }

    /// <summary>Lifts a placed content into a one-cell shape for a move.</summary>
    public TileShape SwitchContent(GameTileContent content)
    {
        // A lifted content is no longer on the board, so it leaves the contents to be saved until
        // it is placed again.
        LevelManager.Instance?.GameSaveContents.Remove(content);
        content.OnSwitch();
        return ConstructHelper.GetShapeByContent(content);
    }

    public void SetTutorialPoss(bool show)
    {
        if (!show)
        {
            DestoryTutorialPoss();
            return;
        }

        // Markers exist only while a forced placement is set; without one, nothing is shown.
        if (GameRes.ForcePlace is { } force)
        {
            foreach (Vector2 pos in force.GuidePos)
            {
                Node marker = ConstructHelper.TileFactory.GetTutorialMarker(Node);
                marker.Position = new Vector3(pos.X, pos.Y, 0);
                tutorialObjs.Add(marker);
            }
        }
    }

    /// <summary>Lights the composites that still have room for another element skill; false puts them out again.</summary>
    public void HighlightEmptySlotTurrets(bool show)
    {
        foreach (GameTile tile in previewSlotTiles)
        {
            // A lit tile may have been destroyed since the last call, so it is checked before it
            // is touched.
            if (Component.Alive(tile))
            {
                tile.Highlight(false);
            }
        }

        previewSlotTiles.Clear();
        if (!show || GameManager.Instance is not { } gm)
        {
            return;
        }

        for (int i = 0; i < gm.amalgoTurrets.Count; i++)
        {
            // SkillCount is one above the number of equipped element skills, as the choice of base
            // in BasicTile also has it. With 3 slots, counts 1 to 3 still have room and 4 is full.
            if (gm.amalgoTurrets[i] is GameTileContent { m_gameTile: { } tile } turret && turret.SkillCount <= turret.ElementSkillSlot)
            {
                tile.Highlight(true);
                previewSlotTiles.Add(tile);
            }
        }
    }

    public void DestoryTutorialPoss()
    {
        foreach (Node marker in tutorialObjs)
        {
            marker.Destroy();
        }

        // Cleared after the loop, so a second call finds nothing left to destroy.
        tutorialObjs.Clear();
    }
}

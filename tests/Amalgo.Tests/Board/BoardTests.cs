/*
 * Covers the board from the pure choice of trap cells to ground purchase, tile selection, camera
 * limits, route arrows and the ground drawn beyond the edge. The first two tests call
 * PickTrapCells on a plain list of cells after seeding Chance; the rest start a GameRun and read
 * the live board through BoardSystem.Current. Input tests send pointer events through the host and
 * step frames so that the game can react. Cells are centred on whole coordinates, and grid
 * coordinates are those shifted by 12, which many of the expected numbers rely on.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Board;

public class BoardTests
{
    /// <summary>
    /// The 625 cells of a 25 by 25 board, row by row from (-12, -12), the same first and last cells
    /// as a real board's tilePoss.
    /// </summary>
    static List<Vector2Int> Board25()
    {
        var cells = new List<Vector2Int>();
        for (int y = -12; y <= 12; y++)
        {
            for (int x = -12; x <= 12; x++)
            {
                cells.Add(new Vector2Int(x, y));
            }
        }

        return cells;
    }

    [Fact]
    public void Scattered_traps_keep_their_distance_and_stay_out_of_the_start_area_and_the_preset_tiles()
    {
        // A fixed seed makes the scattered cells the same on each run.
        Chance.SeedAll(5);
        var occupied = new HashSet<Vector2Int> { new(5, 5), new(-6, 2) };
        List<Vector2Int> traps = BoardSystem.PickTrapCells(Board25(), new(1, 1), new(3, 3), 25, 4, occupied);

        Assert.NotEmpty(traps);
        for (int i = 0; i < traps.Count; i++)
        {
            // The start area is the 3 by 3 block around the origin.
            Assert.False(Math.Abs(traps[i].X) <= 1 && Math.Abs(traps[i].Y) <= 1);
            Assert.DoesNotContain(traps[i], occupied);
            for (int j = i + 1; j < traps.Count; j++)
            {
                // Distance is counted in steps along the axes: traps at (4, 4) and (6, 6) are
                // exactly 4 apart and would be too close.
                Assert.True(Math.Abs(traps[i].X - traps[j].X) + Math.Abs(traps[i].Y - traps[j].Y) > 4);
            }
        }
    }

    [Fact]
    public void Scattering_stops_when_no_cell_is_left_and_a_distance_of_zero_removes_only_the_picked_cell()
    {
        Chance.SeedAll(3);
        var none = new HashSet<Vector2Int>();
        // A thousand traps are asked for and cannot fit, so the call must return with fewer
        // instead of searching on.
        Assert.True(BoardSystem.PickTrapCells(Board25(), new(1, 1), new(3, 3), 1000, 4, none).Count < 100);
        // With distance 0 each pick removes itself alone, so all cells outside the start area are
        // used once: 625 - 9 = 616.
        Assert.Equal(625 - 9, BoardSystem.PickTrapCells(Board25(), new(1, 1), new(3, 3), 1000, 0, none).Count);
    }

    [Fact]
    public void A_new_board_has_its_traps_hidden_off_the_route_and_ground_from_minus_twelve_to_twelve()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 7);
        BoardSystem board = BoardSystem.Current!;
        Assert.Equal(625, board.tilePoss.Count);
        Assert.Equal(new Vector2Int(-12, -12), board.tilePoss[0]);
        Assert.Equal(new Vector2Int(12, 12), board.tilePoss[^1]);
        Assert.DoesNotContain(board.BattleTraps, t => t is not SpawnPointContent and not DestinationContent);
        // The cells above and below the centre start closed, which leaves the straight row as the
        // way through.
        Assert.False(PathGrid.Current.IsWalkable(StaticData.GridCoord(new Vector3(0, 1, 0))));
        Assert.False(PathGrid.Current.IsWalkable(StaticData.GridCoord(new Vector3(0, -1, 0))));
        // Halves round to the even cell before the shift by 12: 2.5 gives 2 + 12 = 14, and 3.5
        // gives 4 + 12 = 16.
        Assert.Equal(new Vector2Int(14, 12), StaticData.GridCoord(new Vector3(2.5f, 0, 0)));
        Assert.Equal(new Vector2Int(16, 12), StaticData.GridCoord(new Vector3(3.5f, 0, 0)));
    }

    [Fact]
    public void Buying_ground_opens_a_cell_once_and_a_second_purchase_there_is_refused()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        GroundTile ground = GroundAt(0, 1);
        BoardSystem.SelectTile(ground);
        int coins = GameRes.Coin;
        GameManager.Required.BuyOneGround();
        // The first cell costs 20 and raises the next price to 30. The selection is left as it is,
        // so the second purchase aims at the same cell and must take no coins.
        Assert.Equal(coins - 20, GameRes.Coin);
        Assert.Equal(30, GameRes.BuyGroundCost);
        Assert.True(PathGrid.Current.IsWalkable(StaticData.GridCoord(new Vector3(0, 1, 0))));

        GameManager.Required.BuyOneGround();
        Assert.Equal(GameRun.Text("ALREADYGROUND"), MessageLine.Last);
        Assert.Equal(coins - 20, GameRes.Coin);
    }

    [Fact]
    public void A_tap_selects_a_tile_a_second_tap_deselects_it_and_a_drag_selects_nothing()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        Camera cam = run.World.MainCamera!;
        Vector2 corner = cam.WorldToScreen(new Vector3(1, 1, 0));
        run.Host.Click(corner);
        run.Host.Frames();
        Assert.Equal(new Vector2Int(1, 1), StaticData.RoundPos(BoardSystem.SelectingTileNow!.Node.Position));
        Assert.True(BoardSystem.Current!.SelectionMarker!.ActiveSelf);

        run.Host.Click(corner);
        run.Host.Frames();
        Assert.Null(BoardSystem.SelectingTileNow);
        Assert.False(BoardSystem.Current!.SelectionMarker!.ActiveSelf);

        // Nothing is selected at this point, so the null at the end shows that a press released 40
        // pixels away did not count as a tap.
        run.Host.Press(corner);
        run.Host.Frames();
        run.Host.Move(corner + new Vector2(40, 0));
        run.Host.Release(corner + new Vector2(40, 0));
        run.Host.Frames();
        Assert.Null(BoardSystem.SelectingTileNow);
    }

    [Fact]
    public void The_wheel_zooms_by_steps_and_never_takes_the_camera_to_zero()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        // Gives the camera time to settle before its size is measured.
        run.Host.Seconds(2);
        Camera cam = run.World.MainCamera!;
        Vector2 centre = new(960, 540);
        run.Host.Scroll(centre, 1);
        Assert.Equal(5, cam.Size, 3);
        // Far more steps than the range holds, so the size has to stop at its limits, 3 when
        // zooming in and 12 when zooming out.
        run.Host.Scroll(centre, 40);
        Assert.Equal(3, cam.Size, 3);
        run.Host.Scroll(centre, -40);
        Assert.Equal(12, cam.Size, 3);
    }

    [Fact]
    public void Panning_past_the_bounds_leaves_the_camera_at_eleven()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        run.Host.Seconds(2);
        Node cam = run.World.MainCamera!.Node;
        Vector2 ground = run.World.MainCamera.WorldToScreen(new Vector3(-8, 5, 0));
        run.Host.Press(ground);
        run.Host.Frames();
        for (int i = 0; i < 30; i++)
        {
            // Dragging the ground to the left moves the camera to the right. Each frame adds 300
            // pixels, which carries the drag well past the bound.
            run.Host.Move(ground - new Vector2(300 * i, 0));
            run.Host.Frames();
        }

        run.Host.Release(ground - new Vector2(9000, 0));
        run.Host.Frames();
        Assert.Equal(11, cam.Position.X, 3);
    }

    [Fact]
    public void The_arrows_go_orange_when_a_wave_starts_and_cyan_again_in_the_build_phase()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        Assert.Equal(new Color(0.2f, 1, 1, 0.5f), BoardSystem.ArrowColor);
        GameManager.Required.StartNewWave();
        // The colour is read after half a second, once the change to the wave colour is complete.
        run.Host.Seconds(0.5f);
        Assert.Equal(new Color(1, 0.4f, 0.2f, 0.35f), BoardSystem.ArrowColor);
        // The wave counter and the state are awaited separately, because the counter can reach 2
        // before the build phase has begun.
        Assert.True(run.Host.FramesUntil(() => GameRes.CurrentWave == 2, 60 * 60));
        Assert.True(run.Host.FramesUntil(() => GameManager.Required.OperationState?.StateName == StateName.BuildingState, 120));
        run.Host.Seconds(0.4f);
        Assert.Equal(new Color(0.2f, 1, 1, 0.5f), BoardSystem.ArrowColor);
    }

    [Fact]
    public void A_route_of_two_cells_shows_one_arrow_that_runs_from_before_the_spawn_to_its_exit_edge()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        BoardSystem board = BoardSystem.Current!;
        PathArrow arrow = board.PathArrows[0];
        // The spawn cell is centred on x = -1, so the arrow starts half a cell before it at -1.5
        // and ends on its far edge at -0.5.
        Assert.Equal(new Vector3(-1.5f, 0, 0), arrow.PositionFrom);
        Assert.Equal(new Vector3(-0.5f, 0, 0), arrow.PositionTo);
        Assert.Equal(3, board.ArrowPoints.Count);
    }

    [Fact]
    public void An_arrow_runs_on_to_the_next_cell_when_the_shared_progress_wraps()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        BoardSystem board = BoardSystem.Current!;
        PathArrow arrow = board.PathArrows[0];
        Assert.Equal(0, arrow.PointIndex);

        // The progress starts at 0.5 and grows by 0.8 a second: it wraps after 0.625 s.
        run.Host.Seconds(0.7f);
        Assert.Equal(1, arrow.PointIndex);
    }

    /// <summary>
    /// The strip starts as 2 by 2. Growing up by 3 makes it 5 high and moves it 3 / 2 = 1 in whole
    /// numbers; growing left by 1 moves it 1 / 2 = 0.
    /// </summary>
    [Theory]
    [InlineData(Direction.up, 3, 2, 5, 0, 1)]
    [InlineData(Direction.right, 3, 5, 2, 1, 0)]
    [InlineData(Direction.down, 2, 2, 4, 0, -1)]
    [InlineData(Direction.left, 1, 3, 2, 0, 0)]
    public void A_ground_strip_grows_toward_one_side_and_moves_half_the_growth_rounded_toward_zero(
        Direction side, int distance, float width, float height, float x, float y)
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        Node node = BoardSystem.Current!.Node.AddChild("Strip");
        Ground ground = node.Add(new Ground { Sprite = node.Add(new SpriteRenderer()) });
        ground.SetSize(new Vector2Int(2, 2));

        ground.Extend(side, distance);
        Assert.Equal(new Vector2(width, height), ground.Sprite!.Size);
        Assert.Equal(new Vector3(x, y, 0), node.LocalPosition);
    }

    /// <summary>The faint ground beyond the board reaches every edge of the view, by at most one cell more.</summary>
    [Theory]
    [InlineData(1024, 768, 6, 0, 0)]
    [InlineData(2560, 1080, 6, 0, 0)]
    [InlineData(2560, 1080, 12, 11, -11)]
    [InlineData(1280, 720, 3, 0.3f, -7.6f)]
    [InlineData(3840, 1080, 8.25f, -4.5f, 0.5f)]
    public void The_ground_beyond_the_board_fills_the_view_at_any_shape_zoom_and_pan(int width, int height, float size, float x, float y)
    {
        using GameRun run = GameRun.InBattle(mode: 101, seed: 1, width: width, height: height);
        BoardBackdrop backdrop = BoardSystem.Current!.Node.GetInChildren<BoardBackdrop>()!;
        Assert.Equal((new Vector2Int(-7, -7), new Vector2Int(7, 7)), (backdrop.BoardMin, backdrop.BoardMax));

        // The view is set by hand after the start, then the viewport, so that Visible works from
        // exactly these values.
        Camera camera = GameManager.Required.m_CamControl!.Camera;
        camera.Size = size;
        camera.Node.Position = new Vector3(x, y, camera.Node.Position.Z);
        camera.SetViewport(width, height);
        (Vector2Int min, Vector2Int max) = BoardBackdrop.Visible(camera);
        float left = x - camera.HalfWidth, right = x + camera.HalfWidth, bottom = y - size, top = y + size;
        // An outermost cell reaches half a cell to either side of its centre, so the view's edge
        // must fall inside it: covered, with less than a cell to spare. For size 6 at y = 0 the
        // bottom edge is -6, which puts the lowest row at -6.
        Assert.InRange(left, min.X - 0.5f, min.X + 0.5f);
        Assert.InRange(right, max.X - 0.5f, max.X + 0.5f);
        Assert.InRange(bottom, min.Y - 0.5f, min.Y + 0.5f);
        Assert.InRange(top, max.Y - 0.5f, max.Y + 0.5f);
    }

    [Fact]
    public void Coming_back_to_the_window_lays_the_arrows_again_and_a_finished_battle_no_longer_listens()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        BoardSystem board = BoardSystem.Current!;
        PathArrow before = board.PathArrows[0];
        // Takes one arrow away behind the board's back, so that the focus report has something to
        // restore.
        ObjectPool.Required.UnSpawn(before);

        App.ReportFocus(true);
        // Arrows lie between neighbouring points, hence one fewer than the points.
        Assert.Equal(board.ArrowPoints.Count - 1, board.PathArrows.Count);
        Assert.All(board.PathArrows, a => Assert.True(a.Node.ActiveSelf));

        // Release must also end the board's listening; otherwise this second report would lay
        // arrows for a finished battle.
        board.Release();
        App.ReportFocus(true);
        Assert.Empty(board.PathArrows);
    }

    /// <summary>
    /// Finds the ground tile of a cell by searching the object pools, comparing rounded positions.
    /// It throws when there is none, so a test cannot go on with a missing tile.
    /// </summary>
    static GroundTile GroundAt(int x, int y)
    {
        foreach (SubPool pool in ObjectPool.Required.Pools.Values)
        {
            foreach (ReusableObject o in pool.m_objects)
            {
                if (o is GroundTile g && StaticData.RoundPos(g.Node.Position) == new Vector2Int(x, y))
                {
                    return g;
                }
            }
        }

        throw new InvalidOperationException("No ground there.");
    }
}

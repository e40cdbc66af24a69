/*
 * Checks grid pathfinding: where cells lie in the world, which route a search picks, how it fails,
 * how links follow walls, and how queued work and requests are answered. Most route tests draw a
 * board as text, turn it into a GridGraph with Board, search it, and compare the picture that
 * Drawn makes of the result. Rows are drawn top first while y grows upwards, so both helpers flip
 * the row number. The last test measures the allocations and the time of repeated searches that
 * reuse one GridPath.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Amalgo.Engine.Tests;

public class GridGraphTests(ITestOutputHelper output)
{
    /// <summary>A graph drawn as text, top row first: '#' a wall, '.' open, 'S' the start, 'E' the end.</summary>
    static (GridGraph graph, GridNode start, GridNode end) Board(params string[] rows)
    {
        // The width comes from the first row, so the rows must be equally long.
        var graph = new GridGraph(rows[0].Length, rows.Length);
        GridNode? start = null;
        GridNode? end = null;
        for (int r = 0; r < rows.Length; r++)
        {
            // With four rows, row 0 becomes y = 3 and row 3 becomes y = 0.
            int y = rows.Length - 1 - r;
            for (int x = 0; x < rows[r].Length; x++)
            {
                switch (rows[r][x])
                {
                    case '#':
                        graph.SetWalkable(x, y, false);
                        break;
                    case 'S':
                        start = graph.GetNode(x, y);
                        break;
                    case 'E':
                        end = graph.GetNode(x, y);
                        break;
                }
            }
        }

        // A board without 'S' or 'E' gives null for that node in spite of the non-null type; the
        // test of failed paths relies on this.
        return (graph, start!, end!);
    }

    /// <summary>The route drawn back onto the board: '*' for each cell walked.</summary>
    static string[] Drawn(GridGraph graph, GridPath path)
    {
        var rows = new char[graph.Depth][];
        for (int r = 0; r < graph.Depth; r++)
        {
            rows[r] = new char[graph.Width];
            for (int x = 0; x < graph.Width; x++)
            {
                rows[r][x] = graph.GetNode(x, graph.Depth - 1 - r).Walkable ? '.' : '#';
            }
        }

        // Drawn last, so stars cover the dots; a failed path has no nodes and leaves the bare
        // board.
        foreach (GridNode n in path.NodePath)
        {
            rows[graph.Depth - 1 - n.Y][n.X] = '*';
        }

        return Array.ConvertAll(rows, r => new string(r));
    }

    [Fact]
    public void Cells_are_centred_on_the_graphs_world_origin_and_found_again_from_their_position()
    {
        var graph = new GridGraph(4, 3, 2, new Vector3(10, 20, 0));

        // The board is 8 by 6 units around (10, 20), so it starts at (6, 17), and the first centre
        // lies half a cell further in, at (7, 18).
        Assert.Equal(new Vector3(7, 18, 0), graph.GetNode(0, 0).Position);
        Assert.Equal(new Vector3(13, 22, 0), graph.GetNode(3, 2).Position);
        Assert.Equal(1 + (2 * 4), graph.GetNode(1, 2).Index);
        Assert.Same(graph.GetNode(1, 2), graph.GetNode(9));
        // (11.9 - 6) / 2 = 2.95 gives column 2, and (20.1 - 17) / 2 = 1.55 gives row 1.
        Assert.Same(graph.GetNode(2, 1), graph.NodeAt(new Vector3(11.9f, 20.1f, 0)));
        // Just inside the lower left edge; the z of 5 plays no part.
        Assert.Same(graph.GetNode(0, 0), graph.NodeAt(new Vector3(6.01f, 17.01f, 5)));
        // The left edge is at x = 6 and the top edge at y = 23, so this point and the next fall
        // just outside.
        Assert.Null(graph.NodeAt(new Vector3(5.9f, 18, 0)));
        Assert.Null(graph.NodeAt(new Vector3(10, 23.1f, 0)));
    }

    [Fact]
    public void A_route_goes_around_walls_cell_by_cell_by_the_fewest_cells()
    {
        (GridGraph graph, GridNode start, GridNode end) = Board(
            "......",
            ".####.",
            ".#E.#.",
            ".#..#.",
            ".##.#.",
            "S.....");

        GridPath path = graph.Search(start, end);

        Assert.True(path.Succeeded);
        // Eight cells are the fewest. From (3, 2) going up or going left would both reach the end
        // in two steps, and up wins.
        Assert.Equal(
        [
            "......",
            ".####.",
            ".#**#.",
            ".#.*#.",
            ".##*#.",
            "****..",
        ], Drawn(graph, path));
        Assert.Equal(start.Position, path.VectorPath[0]);
        Assert.Equal(end.Position, path.VectorPath[^1]);
        for (int i = 1; i < path.VectorPath.Count; i++)
        {
            // A distance of one cell between neighbours rules out diagonal steps and gaps.
            Assert.Equal(1, Vector3.Distance(path.VectorPath[i - 1], path.VectorPath[i]), 0.0001f);
        }
    }

    [Fact]
    public void Among_equal_routes_each_step_takes_the_first_of_up_right_down_left_that_nears_the_end()
    {
        (GridGraph graph, GridNode start, GridNode end) = Board(
            "...E",
            "....",
            ".#..",
            "S...");
        // Up and right both near the end from the first cell, so the route climbs while up still
        // helps and turns right at the top.
        string[] expected =
        [
            "****",
            "*...",
            "*#..",
            "*...",
        ];

        Assert.Equal(expected, Drawn(graph, graph.Search(start, end)));

        // The same route after other searches, and on a graph built again.
        graph.Search(end, start);
        // These searches leave their marks in the same graph; if they leaked into the next one,
        // the choice among equal routes could change.
        graph.Search(graph.GetNode(2, 0), graph.GetNode(0, 3));
        Assert.Equal(expected, Drawn(graph, graph.Search(start, end)));
        (GridGraph again, GridNode s2, GridNode e2) = Board("...E", "....", ".#..", "S...");
        Assert.Equal(expected, Drawn(again, again.Search(s2, e2)));

        // Backwards, up and right lead away from the goal, and down comes before left, so this is
        // not the first route reversed.
        Assert.Equal(
        [
            "...*",
            "...*",
            ".#.*",
            "****",
        ], Drawn(graph, graph.Search(end, start)));
    }

    [Theory]
    [InlineData(PathFailure.NoRoute, "S.#..", "..#.E", "..#..")]
    [InlineData(PathFailure.Unwalkable, "S.#..", "....#", "..#..")]
    public void A_walled_off_end_gives_a_failed_path_with_no_cells(PathFailure why, params string[] rows)
    {
        (GridGraph graph, GridNode start, GridNode end) = Board(rows);
        // The second board has no 'E'. Its end is the wall at (4, 1), and row 1 is open up to that
        // wall, so the reason must be Unwalkable and not NoRoute.
        end ??= graph.GetNode(4, 1);

        GridPath path = graph.Search(start, end);

        // IsDone tells that the search was answered, not that it found a route.
        Assert.True(path.IsDone);
        Assert.False(path.Succeeded);
        Assert.Equal(why, path.Failure);
        Assert.Empty(path.VectorPath);
        // Five cells of size 1 around the origin reach to x = 2.5, so 40 is far off the grid.
        Assert.Equal(PathFailure.OffGrid, graph.Search(start.Position, new Vector3(40, 0, 0)).Failure);
    }

    [Fact]
    public void A_start_that_is_the_end_is_a_route_of_one_cell()
    {
        var graph = new GridGraph(3, 3);
        GridPath path = graph.Search(graph.GetNode(1, 1), graph.GetNode(1, 1));

        Assert.True(path.Succeeded);
        // Without a given origin the graph is centred on zero, which is where the middle of a 3 by
        // 3 board lies.
        Assert.Equal([Vector3.Zero], path.VectorPath);
    }

    [Fact]
    public void Closing_a_cell_cuts_its_links_and_its_neighbours_and_opening_it_mends_them()
    {
        var graph = new GridGraph(3, 3);
        GridNode middle = graph.GetNode(1, 1);
        middle.Flag = true;
        Assert.Equal(0b1111, middle.Connections);

        graph.SetWalkable(1, 1, false);
        // A link is held by both cells it joins, so closing one must clear its own four and the
        // matching one in each neighbour.
        Assert.Equal(0, middle.Connections);
        Assert.False(graph.GetNode(1, 0).HasConnection(GridDirection.Up));
        Assert.False(graph.GetNode(0, 1).HasConnection(GridDirection.Right));
        Assert.False(graph.GetNode(1, 2).HasConnection(GridDirection.Down));
        Assert.False(graph.GetNode(2, 1).HasConnection(GridDirection.Left));
        Assert.True(graph.GetNode(0, 0).HasConnection(GridDirection.Right));
        // There is no cell beyond the border, so this link is missing whatever the walls are.
        Assert.False(graph.GetNode(0, 0).HasConnection(GridDirection.Left));

        graph.SetWalkable(1, 1, true);
        graph.Scan();
        Assert.Equal(0b1111, middle.Connections);
        // The top left corner can link right and down only, the middle two of the four bits.
        Assert.Equal(0b0110, graph.GetNode(0, 2).Connections);
        // Neither the closing nor the full Scan may wipe a flag set from outside.
        Assert.True(middle.Flag);
    }

    [Fact]
    public void Work_items_wait_in_order_and_run_before_the_next_search()
    {
        (GridGraph graph, GridNode start, GridNode end) = Board(
            "S.E",
            "...");
        var ran = new List<string>();
        graph.AddWorkItem(() =>
        {
            ran.Add("wall");
            graph.SetWalkable(1, 1, false);
        });
        graph.AddWorkItem(() => ran.Add("after"));
        // Adding an item doesn't run it; the search below does that first.
        Assert.Empty(ran);
        Assert.True(graph.GetNode(1, 1).Walkable);

        GridPath path = graph.Search(start, end);

        Assert.Equal(["wall", "after"], ran);
        Assert.Equal(["*#*", "***"], Drawn(graph, path));
        // The straight way is three cells; the wall set by the first item forces the detour
        // through the lower row, which makes five.
        Assert.Equal(5, path.NodePath.Count);
    }

    [Fact]
    public void A_request_is_answered_in_turn_and_blocking_on_it_runs_its_callback_first()
    {
        var graph = new GridGraph(5, 5);
        var answered = new List<string>();
        // Queued before the requests, so the closed centre must already count when they are
        // answered: it is the end of the second one.
        graph.AddWorkItem(() => graph.SetWalkable(2, 2, false));
        GridPath first = graph.StartPath(graph.Position(0, 0), graph.Position(4, 4), p => answered.Add("first " + p.Succeeded));
        GridPath second = graph.StartPath(graph.Position(0, 0), graph.Position(2, 2), p => answered.Add("second " + p.Failure));
        GridPath third = graph.StartPath(graph.Position(4, 0), graph.Position(0, 0), p => answered.Add("third"));
        Assert.Empty(answered);
        Assert.False(first.IsDone);

        // Requests are answered in the order they came, so waiting for the second also finishes
        // the first and leaves the third pending.
        graph.BlockUntilCalculated(second);

        Assert.Equal(["first True", "second Unwalkable"], answered);
        Assert.False(third.IsDone);
        Assert.Equal(1, graph.PendingRequests);
        // A path that was never requested would never be finished, so waiting for it throws.
        Assert.Throws<InvalidOperationException>(() => graph.BlockUntilCalculated(new GridPath()));
    }

    [Fact]
    public void A_pathfinder_answers_the_requests_of_a_tick_within_it()
    {
        using var host = new HeadlessHost();
        var graph = new GridGraph(35, 35);
        host.World.Create("paths").Add(new Pathfinder { Graph = graph });
        GridPath? route = null;
        graph.StartPath(graph.Position(0, 0), graph.Position(34, 34), p => route = p);

        host.Frames();

        Assert.NotNull(route);
        // 34 steps across and 34 up, plus the starting cell.
        Assert.Equal(69, route.VectorPath.Count);
    }

    [Fact]
    public void A_search_of_the_largest_board_is_quick_and_allocates_nothing_once_warm()
    {
        // A maze of long corridors: the route winds through most of the 35 × 35 cells.
        var graph = new GridGraph(35, 35);
        for (int x = 1; x < 35; x += 2)
        {
            for (int y = 0; y < 35; y++)
            {
                // The gaps alternate: x = 1 opens at the top, x = 3 at the bottom, and so on, so
                // each open column but the last must be walked from end to end.
                bool gap = (x / 2 % 2 == 0) ? y == 34 : y == 0;
                graph.SetWalkable(x, y, gap);
            }
        }

        GridNode start = graph.GetNode(0, 0);
        GridNode end = graph.GetNode(34, 34);
        var path = new GridPath();
        // The first search warms up the graph and the path before allocations are counted.
        graph.Search(start, end, path);
        Assert.True(path.Succeeded);
        // 17 columns of 35 cells, 17 gaps and the end cell, just past the last gap, make 613.
        Assert.True(path.NodePath.Count > 600);

        const int searches = 2000;
        long bytes = Allocations.Of(() =>
        {
            for (int i = 0; i < searches; i++)
            {
                graph.Search(start, end, path);
            }
        });
        Assert.Equal(0, bytes);

        // Long enough for the runtime to have optimised the search, as it will have in a game.
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < 400)
        {
            graph.Search(start, end, path);
        }

        clock.Restart();
        for (int i = 0; i < searches; i++)
        {
            graph.Search(start, end, path);
        }

        double micros = clock.Elapsed.TotalMicroseconds / searches;
        output.WriteLine($"35 × 35 maze, {path.NodePath.Count} cells: {micros:F1} µs a search");
        Assert.True(micros < 500, $"{micros} µs a search");
    }
}

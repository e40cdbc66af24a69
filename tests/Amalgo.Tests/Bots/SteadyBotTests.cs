using Amalgo.Board;
using Amalgo.Tests.Support;
using Amalgo.Tools.Play;

namespace Amalgo.Tests.Bots;

public class SteadyBotTests
{
    /// <summary>
    /// A shape in hand flips the cells under it for its arrows. Read as they stand, a held shape that closes the route
    /// left no place on the board for itself; read without it, the board is the one the player lifted it from.
    /// </summary>
    [Fact]
    public void The_board_is_read_without_the_shape_in_hand_so_the_held_shape_has_the_places_its_offer_had()
    {
        using GameRun run = GameRun.InBattle(3, seed: 1);
        var hands = new Hands(run.Host);
        BoardView before = BoardView.Look();
        hands.Draw();
        Assert.True(run.Host.FramesUntil(() => hands.OffersShown && hands.Offers.Count > 0, 300));
        run.Host.Seconds(1);
        ShapeCells offered = ShapeCells.Of(hands.Offers[0].Shape!);
        int offeredPlaces = RoutePlanner.Rank(before, offered).Count;

        hands.Take(0, 0);
        Assert.True(run.Host.FramesUntil(() => hands.HeldSettled, 300));
        DraggingShape held = hands.Held!;
        BoardView lifted = BoardView.Look(held);

        Assert.NotEmpty(held.ChangeNodes);
        for (int x = -before.Half; x <= before.Half; x++)
        {
            for (int y = -before.Half; y <= before.Half; y++)
            {
                Assert.Equal(before.Walkable(new(x, y)), lifted.Walkable(new(x, y)));
            }
        }

        Assert.Equal(offeredPlaces, RoutePlanner.Rank(lifted, ShapeCells.Of(held.tileShape)).Count);
    }

    [Fact]
    public void Never_lengthening_ranks_the_shortest_route_first_and_lengthening_a_longer_one()
    {
        using GameRun run = GameRun.InBattle(3, seed: 1);
        var hands = new Hands(run.Host);
        hands.Draw();
        Assert.True(run.Host.FramesUntil(() => hands.OffersShown && hands.Offers.Count > 0, 300));
        run.Host.Seconds(1);
        BoardView board = BoardView.Look();
        ShapeCells shape = ShapeCells.Of(hands.Offers[0].Shape!);

        List<Placement> maze = RoutePlanner.Rank(board, shape);
        List<Placement> straight = RoutePlanner.Rank(board, shape, lengthen: false);

        Assert.Equal(straight.Min(p => p.RouteLength), straight[0].RouteLength);
        Assert.True(maze[0].RouteLength > straight[0].RouteLength);
    }
}

/*
 * Places, refuses, undoes and moves turrets on a small starting board whose route runs straight
 * from (-1, 0) to (1, 0). HoldTurret puts a one-cell turret in hand at a chosen cell; the other
 * route into PickingState is drawing offers through the panel. A shape's route test runs with a
 * delay after it turns, so tests let time pass before they confirm. Refusals are recognised by
 * MessageLine.Last together with an unchanged turret count.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Board;

public class PlacementTests
{
    static GameManager Gm => GameManager.Required;

    /// <summary>A turret in a one-cell shape at a cell, its route test finished.</summary>
    static DraggingShape HoldTurret(GameRun run, ElementType element, Vector2Int at)
    {
        Gm.TransitionToState(StateName.PickingState);
        TileShape shape = ConstructHelper.GetElementTurretByQualityAndElement(element, 1);
        shape.Node.Position = new Vector3(at.X, at.Y, -1);
        // Four quarter turns bring the shape back to its first heading, while each one asks for a
        // route test at the position set by hand. The 0.3 seconds that follow let the test finish.
        shape.draggingShape.RotateShape();
        shape.draggingShape.RotateShape();
        shape.draggingShape.RotateShape();
        shape.draggingShape.RotateShape();
        run.Host.Seconds(0.3f);
        return shape.draggingShape;
    }

    [Fact]
    public void A_turret_that_would_close_the_only_route_is_refused_and_moving_it_away_brings_the_arrows_back()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        // The middle cell is the one link between spawn and destination, since the cells above and
        // below it are closed.
        DraggingShape shape = HoldTurret(run, ElementType.GOLD, new(0, 0));
        Assert.False(BoardSystem.FindPath);
        Assert.Empty(BoardSystem.Current!.PathArrows);

        shape.ConfirmShape();
        Assert.Equal(GameRun.Text("NOROUTE"), MessageLine.Last);
        Assert.Equal(0, Gm.elementTurrets.Count);

        shape.Node.Position = new Vector3(3, 3, -1);
        // Setting the position alone starts no route test; turning the shape does.
        shape.RotateShape();
        run.Host.Seconds(0.3f);
        Assert.True(BoardSystem.FindPath);
        // Two arrows join the three cells of the restored route.
        Assert.Equal(2, BoardSystem.Current!.PathArrows.Count);
        shape.ConfirmShape();
        Assert.Equal(1, Gm.elementTurrets.Count);
        Assert.False(PathGrid.Current.IsWalkable(StaticData.GridCoord(new Vector3(3, 3, 0))));
    }

    [Fact]
    public void Confirming_within_the_route_test_is_refused_and_places_nothing()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        DraggingShape shape = HoldTurret(run, ElementType.WOOD, new(3, 3));
        // A new turn starts the delay again. Confirming after 0.1 seconds is too early; with 0.2
        // more the same shape is accepted.
        shape.RotateShape();
        run.Host.Seconds(0.1f);
        shape.ConfirmShape();
        Assert.Equal(GameRun.Text("CLICKTOOFAST"), MessageLine.Last);
        Assert.Equal(0, Gm.elementTurrets.Count);

        run.Host.Seconds(0.2f);
        shape.ConfirmShape();
        Assert.Equal(1, Gm.elementTurrets.Count);
    }

    /// <summary>
    /// The two ends of the route: the spawn at (-1, 0) and the destination at (1, 0).
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 0)]
    public void A_turret_on_the_spawn_or_the_destination_is_refused_as_an_overlap(int x, int y)
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        DraggingShape shape = HoldTurret(run, ElementType.FIRE, new(x, y));
        shape.ConfirmShape();
        Assert.Equal(GameRun.Text("NOOVERLAP"), MessageLine.Last);
        Assert.Equal(0, Gm.elementTurrets.Count);
    }

    [Fact]
    public void A_shape_beyond_the_edge_cannot_be_confirmed_and_says_nothing()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        // The board ends at 12, so 13 is the first cell outside.
        DraggingShape shape = HoldTurret(run, ElementType.DUST, new(13, 0));
        // Cleared so that a null afterwards proves this confirm gave no message.
        MessageLine.Reset();
        shape.ConfirmShape();
        Assert.Null(MessageLine.Last);
        Assert.Equal(0, Gm.elementTurrets.Count);
    }

    [Fact]
    public void Taking_an_offer_deselects_the_selected_blueprint_card()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 2);
        Amalgo.Progress.BluePrintGrid card = Amalgo.Progress.BluePrintShopUI.ShopBluePrints[0];
        card.OnBluePrintSelect(true);
        Gm.m_FuncUI!.DrawBtnClick();

        // Picking an offer must clear the card's selection even though the card itself is not
        // touched.
        Gm.m_ShapeSelectUI!.tileSelects[0].OnShapeClick(0);
        Assert.False(card.Selected);
    }

    [Fact]
    public void Undoing_a_drawn_shape_shows_the_same_offers_and_the_route_without_it()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 2);
        Gm.m_FuncUI!.DrawBtnClick();
        // Wave 1 opened at 100 + 100 coins and a draw discounted from 25 to 22.
        Assert.Equal(178, GameRes.Coin);
        Assert.Equal(32, GameRes.BuildCost);
        ShapeSelectUI panel = Gm.m_ShapeSelectUI!;
        Assert.True(panel.IsVisible());
        List<ShapeInfo> offers = panel.GetCurrent3ShapeInfos();
        Assert.Equal(3, offers.Count);
        Assert.All(offers, o => Assert.True(o.ShapeType != ShapeType.D && o.TurretPos < 3 && o.TurretDir < 3));

        panel.tileSelects[0].OnShapeClick(0);
        run.Host.Seconds(0.4f);
        Assert.False(panel.IsVisible());
        Assert.Equal(StateName.PickingState, Gm.OperationState?.StateName);
        // Kept because the undo destroys this shape, which is checked below.
        DraggingShape picked = DraggingShape.PickingShape!;

        picked.UndoShape();
        run.Host.Seconds(0.4f);
        Assert.True(panel.IsVisible());
        // Compares the offers one by one in order, so a fresh draw in place of the old one would
        // fail.
        Assert.Equal(offers, panel.GetCurrent3ShapeInfos());
        Assert.True(picked.IsDestroyed);
        Assert.True(BoardSystem.FindPath);
        Assert.Equal([new(-1, 0, 0), new(0, 0, 0), new(1, 0, 0)], BoardSystem.path);
    }

    [Fact]
    public void A_plain_part_over_an_existing_plain_tile_vanishes_and_the_cell_keeps_one_saved_content()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        Gm.TransitionToState(StateName.PickingState);
        var info = new ShapeInfo(ShapeType.O, 0, 1, 0, 0);
        TileShape shape = ConstructHelper.GetTutorialShape(info, 0);
        shape.SetPreviewPlace();
        // O: turret at (x, y), plain tiles at (x+1, y), (x, y+1), (x+1, y+1); at (2, -2) its (3,-1)… none overlap; at (0, 1)
        // its plain part (1, 1) lies on the corner tile of the start area.
        shape.Node.Position = new Vector3(0, 1, -1);
        // One turn here and three in the loop make a full circle, so the parts lie where the note
        // above puts them.
        shape.draggingShape.RotateShape();
        for (int i = 0; i < 3; i++)
        {
            shape.draggingShape.RotateShape();
        }

        run.Host.Seconds(0.3f);
        shape.draggingShape.ConfirmShape();
        int atCorner = 0;
        // Two saved contents at (1, 1) would mean that the covered tile and the new part were both
        // kept.
        foreach (GameTileContent c in LevelManager.Required.GameSaveContents)
        {
            atCorner += StaticData.RoundPos(c.Node.Position) == new Vector2Int(1, 1) ? 1 : 0;
        }

        Assert.Equal(1, atCorner);
        Assert.Equal(1, Gm.elementTurrets.Count);
    }

    [Fact]
    public void Moving_a_turret_and_undoing_the_move_puts_it_back_and_refunds_the_fee()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        DraggingShape shape = HoldTurret(run, ElementType.WATER, new(3, 3));
        shape.ConfirmShape();
        // Lets the game return to the build phase before the turret is moved.
        run.Host.Seconds(0.4f);
        var turret = (GameTileContent)Gm.elementTurrets[0];
        int coins = GameRes.Coin;

        // The fee of 30 is taken when the turret is lifted, not when it is put down, so undoing
        // has to pay it back.
        Gm.SwitchConcrete(turret, 30);
        Assert.Equal(coins - 30, GameRes.Coin);
        run.Host.Seconds(0.3f);
        Assert.Equal(StateName.PickingState, Gm.OperationState?.StateName);
        DraggingShape.PickingShape!.UndoShape();
        run.Host.Seconds(0.5f);

        Assert.Equal(coins, GameRes.Coin);
        // The record of the move must be gone as well, or the game would still treat one as under
        // way.
        Assert.Null(GameRes.SwitchInfo);
        Assert.Equal(new Vector2Int(3, 3), StaticData.RoundPos(turret.Node.Position));
        Assert.Same(turret.m_gameTile, BoardSystem.SelectingTileNow);
        Assert.Equal(StateName.BuildingState, Gm.OperationState?.StateName);
    }

    [Fact]
    public void Moving_a_turret_without_the_fee_lifts_nothing()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        DraggingShape shape = HoldTurret(run, ElementType.WATER, new(3, 3));
        shape.ConfirmShape();
        run.Host.Seconds(0.4f);
        // Less than the fee of 30, so the move must be refused before the turret is lifted or the
        // state changes.
        GameRes.Coin = 10;
        Gm.SwitchConcrete((GameTileContent)Gm.elementTurrets[0], 30);
        Assert.Equal(GameRun.Text("LACKMONEY"), MessageLine.Last);
        Assert.Null(DraggingShape.PickingShape);
        Assert.Equal(StateName.BuildingState, Gm.OperationState?.StateName);
    }
}

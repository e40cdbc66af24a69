/*
 * Turns a held shape through a full circle and checks that its menu bar keeps the same offset and
 * stays level.
 */
using Amalgo.Board;
using Amalgo.Data;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Board;

public class DragMenuTests
{
    [Fact]
    public void The_drag_menu_stays_upright_below_the_shape_however_often_it_turns()
    {
        using GameRun run = GameRun.InBattle(mode: 3, seed: 1);
        GameManager.Required.TransitionToState(StateName.PickingState);
        TileShape shape = ConstructHelper.GetElementTurretByQualityAndElement(ElementType.GOLD, 1);
        Node bar = shape.Node.Find("DragMenu")!.Find("Bar")!;
        // The bar hangs under the shape's node and would turn with it, so its offset is recorded
        // in world space before the first turn.
        Vector3 below = bar.Position - shape.Node.Position;
        Assert.True(below.Y < -1);
        for (int turn = 0; turn < 4; turn++)
        {
            shape.draggingShape.RotateShape();
            run.Host.Frames(1);
            Vector3 now = bar.Position - shape.Node.Position;
            Assert.Equal(below.X, now.X, 3);
            Assert.Equal(below.Y, now.Y, 3);
            // A level bar's own x axis has no vertical part.
            Assert.Equal(0, Vector3.Transform(Vector3.UnitX, bar.Rotation).Y, 3);
        }
    }
}

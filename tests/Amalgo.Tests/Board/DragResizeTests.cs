/*
 * Changes the window size twice while a shape is being dragged, then checks that the same shape is
 * still held in PickingState and that undoing and picking again work.
 */
using Amalgo.Board;
using Amalgo.Tests.Support;

namespace Amalgo.Tests.Board;

public sealed class DragResizeTests
{
    static GameManager Gm => GameManager.Required;

    [Fact]
    public void A_window_resized_in_the_middle_of_a_drag_leaves_the_shape_in_hand_and_the_battle_going_on()
    {
        using GameRun run = GameRun.InBattle(mode: 4, seed: 1);
        Gm.m_FuncUI!.DrawBtnClick();
        Gm.m_ShapeSelectUI!.tileSelects[0].OnShapeClick(0);
        // The pick needs a moment before the shape can be grabbed.
        run.Host.Seconds(0.4f);
        DraggingShape held = DraggingShape.PickingShape!;

        Camera cam = run.World.MainCamera!;
        Vector2 from = cam.WorldToScreen(held.Node.Position);
        run.Host.Press(from);
        run.Host.Frames();
        run.Host.Move(from + new Vector2(120, 60));
        run.Host.Frames();

        // Smaller, then larger than at the start, with the button still down.
        run.Host.Display.SetResolution(1280, 720);
        run.Host.Move(from + new Vector2(200, -40));
        run.Host.Frames(2);
        run.Host.Display.SetResolution(2560, 1080);
        // The screen point is worked out anew, because the resize changed which pixel shows cell
        // (4, 4).
        run.Host.Move(cam.WorldToScreen(new Vector3(4, 4, 0)));
        run.Host.Frames(2);
        run.Host.Release(cam.WorldToScreen(new Vector3(4, 4, 0)));
        run.Host.Seconds(0.5f);

        Assert.Same(held, DraggingShape.PickingShape);
        Assert.Equal(StateName.PickingState, Gm.OperationState?.StateName);
        // Returning the shape and taking the offer again shows that the interrupted drag left
        // nothing stuck.
        held.UndoShape();
        run.Host.Seconds(0.4f);
        Gm.m_ShapeSelectUI.tileSelects[0].OnShapeClick(0);
        run.Host.Seconds(0.4f);
        Assert.NotNull(DraggingShape.PickingShape);
    }
}

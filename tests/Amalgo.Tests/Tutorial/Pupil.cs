using Amalgo.Board;
using Amalgo.Framework;
using Amalgo.Tests.Support;
using Amalgo.Tutorial;

namespace Amalgo.Tests.Tutorial;

/// <summary>
/// A newcomer who does only what the screen asks, and only through the pointer: clicks the guide's box when it waits
/// for a click, and otherwise acts on what her hand points at. A shape is dragged onto the glowing cells and turned
/// until it fits, as the markers show; a thing on the board that the hand points at is tapped.
/// </summary>
sealed class Pupil(GameRun run)
{
    public HeadlessHost Host => run.Host;

    static GuideGirlSystem Guide => GuideGirlSystem.Required;

    public static bool Teaching => Game.Instance is { Tutorial: true };

    /// <summary>The step the guide is on, by its place in the level's list.</summary>
    public static int Step => Guide.CurrentGuideIndex;

    /// <summary>Something to do before each act, the way a curious player pokes at things.</summary>
    public Action<Pupil>? Mischief { get; init; }

    /// <summary>Acts until the lessons are over; false when nothing moved on for a long while.</summary>
    public bool Finish(int maxFrames = 60 * 60 * 12) => Until(() => !Teaching, maxFrames);

    /// <summary>Acts until the condition holds; false when nothing moved on for a long while.</summary>
    public bool Until(Func<bool> done, int maxFrames = 60 * 60 * 12)
    {
        int lastStep = -1;
        int idle = 0;
        for (int frame = 0; frame < maxFrames && Teaching && !done(); frame++)
        {
            if (Step != lastStep)
            {
                lastStep = Step;
                idle = 0;
                Mischief?.Invoke(this);
            }

            Act();
            Host.Frames();
            if (++idle > 60 * 120)
            {
                return false;
            }
        }

        return done();
    }

    void Act()
    {
        if (Guide.backBtn.Node.ActiveInHierarchy && Guide.Shown && !Guide.typingSentence && Guide.ClickTip.ActiveSelf &&
            Guide.currentDialogue is { DontNeedClickEnd: false } or { Words.Count: > 1 })
        {
            Click(Guide.backBtn.Rect.ScreenRect.Center);
            return;
        }

        if (!Guide.m_GuideIndicator.isShow || Guide.m_GuideIndicator.followTr is not { } target || !target.ActiveInHierarchy)
        {
            return;
        }

        if (target.Get<UiRect>() is { } ui)
        {
            Click(ui.ScreenRect.Center);
        }
        else if (target.Name == "Board")
        {
            Vector2 centre = Screen(Vector3.Zero);
            Drag(centre, centre + new Vector2(420, 260));
            Host.Scroll(centre, 6);
            Host.Frames(30);
        }
        else if (DraggingShape.PickingShape is { } shape)
        {
            Place(shape);
        }
        else
        {
            // A thing on the board, such as a turret to select.
            ClickWorld(target);
            Host.Seconds(0.3f);
        }
    }

    /// <summary>Onto the markers, turned until it fits, then the check mark.</summary>
    void Place(DraggingShape shape)
    {
        if (GameRes.ForcePlace is { } force && Vector2.Distance(shape.Node.Position2, force.ForcePos) > 0.1f)
        {
            List<GameTile> tiles = shape.tileShape.tiles;
            Vector3 from = tiles[Math.Min(1, tiles.Count - 1)].Node.Position;
            Vector2 by = force.ForcePos - shape.Node.Position2;
            Drag(Screen(from), Screen(from + new Vector3(by, 0)));
            Host.Seconds(0.4f);
            return;
        }

        if (!GameRes.CheckForcePlacement(shape.Node.Position2, new Vector2(shape.Node.Up.X, shape.Node.Up.Y)))
        {
            ClickWorld(shape.Node.FindDeep("Btn_Rotate")!);
            Host.Seconds(0.4f);
            return;
        }

        Host.Seconds(0.3f);
        ClickWorld(shape.Node.FindDeep("Btn_Confirm")!);
    }

    public static Vector2 Screen(Vector3 world) => World.Current.MainCamera!.WorldToScreen(world);

    public void Click(Vector2 screen)
    {
        Host.Click(screen);
        Host.Frames();
    }

    public void ClickWorld(Node node) => Click(Screen(node.Position));

    public void Drag(Vector2 from, Vector2 to)
    {
        Host.Move(from);
        Host.Frames();
        Host.Press(from);
        Host.Frames();
        for (int i = 1; i <= 8; i++)
        {
            Host.Move(Vector2.Lerp(from, to, i / 8f));
            Host.Frames();
        }

        Host.Release(to);
        Host.Frames(2);
    }
}

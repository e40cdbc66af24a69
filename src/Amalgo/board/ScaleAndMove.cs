/*
 * Queues pointer events as they arrive and works through them once per GameUpdate, turning them
 * into tile presses, panning or zoom. The list of held pointers decides which: one pointer presses
 * and pans, two pinch. Panning is applied once after the queue, followed by the lesson checks, the
 * background shift and the clamp to the bounds. While CanControl is false the queue is still
 * emptied, but only releases count. Initialize must run before the first update, since it fetches
 * the camera and subscribes to the events.
 */
using System.Collections;
using Amalgo.Data;
using Amalgo.Framework;
using Amalgo.Tutorial;
using Amalgo.UI;

namespace Amalgo.Board;

/// <summary>
/// The battle camera: pointer presses and releases on tiles, panning with one finger or the held left button, zoom
/// with two fingers or the wheel, bounds, moves on request, the boss shake and two lesson counters. Only what no
/// interface panel took reaches it.
/// </summary>
public sealed class ScaleAndMove : IGameSystem
{
    public const float CamInitialSizeDefault = 6;

    /// <summary>
    /// Filled by OnWorldEvent between updates and emptied at the end of each GameUpdate.
    /// </summary>
    readonly List<PointerEvent> pending = [];
    /// <summary>
    /// Scratch list for HitTile, kept to avoid a new list per query.
    /// </summary>
    readonly List<Collider2D> hits = [];
    /// <summary>
    /// Pointers now held down, in the order they were pressed; a mouse that merely hovers is not in
    /// it.
    /// </summary>
    readonly List<(int Pointer, Vector2 Screen)> touches = [];
    Camera cam = null!;
    bool pressed;
    Vector2 pointerScreen;

    /// <summary>The screen position of the pointer event being handled: what a tile press and release compare.</summary>
    public static Vector2 EventScreen { get; private set; }

    public MainUI? m_MainUI { get; set; }

    public bool CanControl { get; set; } = true;

    public float SmoothSpeed { get; set; } = 0.6f;

    /// <summary>Size change per wheel notch: a comfortable step between the bounds.</summary>
    public float scrollSpeed { get; set; } = 1f;

    public float minmum { get; set; } = 3;

    public float maximum { get; set; } = 12;

    public float minX { get; set; } = -11;

    public float maxX { get; set; } = 11;

    public float minY { get; set; } = -11;

    public float maxY { get; set; } = 11;

    public float CamInitialSize { get; private set; } = CamInitialSizeDefault;

    public Vector2 m_ScreenPos { get; private set; }

    /// <summary>
    /// The world point grabbed when the pan began; Pan keeps bringing it back under the pointer.
    /// </summary>
    public Vector3 Origin { get; private set; }

    public Vector3 Difference { get; private set; }

    public bool Drag { get; private set; }

    /// <summary>
    /// Finger distance at the previous pinch step; −1 means that no pinch is under way.
    /// </summary>
    public float last { get; private set; } = -1;

    /// <summary>
    /// Camera position at Initialize, from which the move lesson measures its distance.
    /// </summary>
    public Vector3 oldPosition { get; private set; }

    public Vector3 camInitPos { get; private set; }

    /// <summary>
    /// Camera position at the last background update, so the next one can tell how far the view
    /// moved.
    /// </summary>
    public Vector3 CamViewPos { get; private set; }

    public bool MoveTurorial { get; set; }

    public bool SizeTutorial { get; set; }

    public Node[] backGrounds { get; set; } = [];

    public float parallaxScale { get; set; } = 0.5f;

    public float parallaxReductionFactor { get; set; } = 0.5f;

    public float smoothing { get; set; } = 2;

    public float shakeDuration { get; set; } = 0.6f;

    public float shakeStrength { get; set; } = 0.3f;

    public Camera Camera => cam;

    public void Initialize(MainUI? mainUI)
    {
        m_MainUI = mainUI;
        Initialize();
    }

    public override void Initialize()
    {
        cam = Node.Require<Camera>();
        CamViewPos = camInitPos = oldPosition = Node.Position;
        CamInitialSize = CamInitialSizeDefault;
        MoveTurorial = false;
        SizeTutorial = false;
        // Removed before it is added, so a second Initialize does not queue each event twice.
        World.Pointer.WorldEvent -= OnWorldEvent;
        World.Pointer.WorldEvent += OnWorldEvent;
        Tweens.Value(Node, cam.Size, CamInitialSize, 2, v => cam.Size = v);
    }

    public override void Release() => World.Pointer.WorldEvent -= OnWorldEvent;

    protected override void OnDestroy() => Release();

    void OnWorldEvent(PointerEvent e) => pending.Add(e);

    public override void GameUpdate()
    {
        if (CanControl)
        {
            for (int i = 0; i < pending.Count; i++)
            {
                Handle(pending[i]);
            }

            Pan();
        }
        else
        {
            // A press that ends while the camera is held still ends, or the view would follow the bare pointer once free.
            for (int i = 0; i < pending.Count; i++)
            {
                if (pending[i].Kind == InputKind.PointerUp)
                {
                    EndPress(pending[i]);
                }
            }
        }

        pending.Clear();
        // The camera can move while the pointer rests, so the world point is worked out again even
        // without an event.
        DraggingActions.PointerWorld = cam.ScreenToWorld(pointerScreen);
        TutorialCounter();
        BackgroundUpdate();
        Vector3 p = Node.Position;
        Node.Position = new Vector3(Math.Clamp(p.X, minX, maxX), Math.Clamp(p.Y, minY, maxY), p.Z);
    }

    void Handle(in PointerEvent e)
    {
        EventScreen = e.Screen;
        if (e.Kind == InputKind.Wheel)
        {
            Zoom(e.Wheel * scrollSpeed);
            return;
        }

        // The mouse's other buttons do nothing on the board.
        if (e.Pointer == 0 && e.Button != 0 && e.Kind != InputKind.PointerMove)
        {
            // Moves are let through whatever their button, so the pointer position stays current.
            return;
        }

        pointerScreen = e.Screen;
        DraggingActions.PointerWorld = cam.ScreenToWorld(e.Screen);
        switch (e.Kind)
        {
            case InputKind.PointerDown:
                Touch(e.Pointer, e.Screen, true);
                if (touches.Count > 1)
                {
                    // A second finger only joins the pinch; it presses no tile.
                    return;
                }

                pressed = true;
                m_ScreenPos = e.Screen;
                Press(e.Screen);
                break;
            case InputKind.PointerUp:
                Touch(e.Pointer, e.Screen, false);
                if (touches.Count > 0)
                {
                    // Fingers remain, so the press goes on. Forgetting the distance makes the next
                    // pinch start from its own first measurement instead of jumping.
                    last = -1;
                    return;
                }

                pressed = false;
                Drag = false;
                last = -1;
                // The tile under the release gets the call, which need not be the one pressed;
                // EventScreen lets a tile compare the two points.
                HitTile(e.Screen)?.TileUp();
                // A drag ends wherever the button is released, on a tile or not.
                DraggingActions.DraggingThis?.EndDragging();
                break;
            case InputKind.PointerMove:
                Touch(e.Pointer, e.Screen, null);
                if (touches.Count >= 2)
                {
                    Pinch();
                }
                else if (pressed && DraggingActions.DraggingThis is null)
                {
                    // Reached only while no shape is being dragged, so dragging a shape does not
                    // pan the view as well.
                    Vector3 world = cam.ScreenToWorld(e.Screen);
                    Difference = world - Node.Position;
                    if (!Drag)
                    {
                        Drag = true;
                        // Set on the first move only; renewing it on later moves would leave Pan
                        // nothing to catch up with.
                        Origin = world;
                    }
                }

                break;
        }
    }

    /// <summary>
    /// Clears the press state without calling TileUp or EndDragging, as the camera is not under the
    /// player's control.
    /// </summary>
    void EndPress(in PointerEvent e)
    {
        Touch(e.Pointer, e.Screen, false);
        if (touches.Count == 0)
        {
            pressed = false;
            Drag = false;
            last = -1;
        }
    }

    /// <summary>
    /// True adds a pointer or updates a known one, false removes it, and null only updates one
    /// already held.
    /// </summary>
    void Touch(int pointer, Vector2 screen, bool? down)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Pointer == pointer)
            {
                if (down == false)
                {
                    touches.RemoveAt(i);
                }
                else
                {
                    touches[i] = (pointer, screen);
                }

                return;
            }
        }

        if (down == true)
        {
            touches.Add((pointer, screen));
        }
    }

    void Pinch()
    {
        float d = Vector2.Distance(touches[0].Screen, touches[1].Screen);
        if (last < 0)
        {
            last = d;
        }

        // Spreading the fingers shrinks the view size, which zooms in. At a SmoothSpeed of 0.6, 20
        // more units of distance take off 20 × 0.025 × 0.6 = 0.3. The first step changes nothing,
        // since last was just set to d.
        cam.Size = Math.Clamp(cam.Size - ((d - last) * 0.025f * Math.Clamp(SmoothSpeed, 0, 1)), minmum, maximum);
        last = d;
        // Ends the pan, so a finger left over grabs a new Origin on its next move and the view
        // does not jump.
        Drag = false;
    }

    /// <summary>A zoom step within the bounds: never to zero or below, whatever the step.</summary>
    public void Zoom(float step)
    {
        if (step == 0)
        {
            return;
        }

        // The current size is clamped first, so a step counts from within the bounds. With 3 to
        // 12, size 6 and step 1 give 5, while step 10 gives 3.
        cam.Size = Math.Clamp(Math.Clamp(cam.Size, minmum, maximum) - step, minmum, maximum);
    }

    void Press(Vector2 screen)
    {
        Vector3 world = cam.ScreenToWorld(screen);
        // Drag buttons are asked before tiles, so a tile beneath one does not receive the press.
        if (StaticData.RaycastCollider(new Vector2(world.X, world.Y), 1 << DragButton.Layer)?.Get<DragButton>() is { } button)
        {
            button.Press();
            return;
        }

        HitTile(screen)?.TileDown();
    }

    /// <summary>The tile nearest to the viewer under a screen point, on the selectable layers.</summary>
    TileBase? HitTile(Vector2 screen)
    {
        Vector3 world = cam.ScreenToWorld(screen);
        hits.Clear();
        World.Physics.OverlapPointAll(new Vector2(world.X, world.Y), StaticData.GetSelectLayer, hits);
        TileBase? best = null;
        float bestZ = float.MaxValue;
        for (int i = 0; i < hits.Count; i++)
        {
            // Smaller Z is nearer. The comparison is strict, so at equal depth the first hit
            // stays.
            if (hits[i].Get<TileBase>() is { } tile && tile.Node.Position.Z < bestZ)
            {
                best = tile;
                bestZ = tile.Node.Position.Z;
            }
        }

        return best;
    }

    void Pan()
    {
        if (!Drag)
        {
            return;
        }

        Vector3 world = cam.ScreenToWorld(pointerScreen);
        Difference = world - Node.Position;
        // The camera position that puts Origin back under the pointer. With the camera at x 0,
        // Origin at 2 and the pointer at 3, the target is 2 − 3 = −1; at a SmoothSpeed of 0.6 this
        // update moves to −0.6.
        Vector3 target = Origin - Difference;
        Node.Position += (target - Node.Position) * Math.Clamp(SmoothSpeed, 0, 1);
    }

    void TutorialCounter()
    {
        if (MoveTurorial)
        {
            Vector3 p = Node.Position;
            if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(oldPosition.X, oldPosition.Y)) > 4)
            {
                StartRoutine(MoveLesson());
            }
        }

        // From the initial size of 6, the lesson counts once the size passes 7.5 or drops below
        // 4.5.
        if (SizeTutorial && MathF.Abs(cam.Size - CamInitialSize) > 1.5f)
        {
            // Cleared at once, so the lesson is reported a single time and the recentring below
            // cannot set it off again.
            SizeTutorial = false;
            Recentre(1.5f);
            GameEvents.Instance?.TutorialTrigger(TutorialType.WheelMove);
        }
    }

    /// <summary>
    /// Takes control away, glides back to the centre, and reports the lesson only when that
    /// one-second move has had its time. The routine does not give control back itself.
    /// </summary>
    IEnumerator MoveLesson()
    {
        CanControl = false;
        MoveTurorial = false;
        Drag = false;
        Recentre(1);
        yield return Wait.Seconds(1);
        GameEvents.Instance?.TutorialTrigger(TutorialType.MouseMove);
    }

    void Recentre(float sizeSeconds)
    {
        // The move takes one second whatever sizeSeconds is, and keeps the camera's depth.
        Node.MoveTo(new Vector3(0, 0, Node.LocalPosition.Z), 1);
        Tweens.Value(Node, cam.Size, CamInitialSize, sizeSeconds, v => cam.Size = v);
    }

    void BackgroundUpdate()
    {
        Vector3 c = Node.Position;
        for (int i = 0; i < backGrounds.Length; i++)
        {
            Node bg = backGrounds[i];
            // Later layers shift more: with the defaults the factors are 0.5, 0.75 and 1 for the
            // first three.
            float k = parallaxScale * ((parallaxReductionFactor * i) + 1);
            Vector3 p = bg.Position;
            var target = new Vector3(p.X + ((CamViewPos.X - c.X) * k), p.Y + ((CamViewPos.Y - c.Y) * k), p.Z);
            // Only a share of the shift is made per update, capped at 1 so that a long frame
            // cannot overshoot the target.
            bg.Position = Vector3.Lerp(p, target, Math.Clamp(smoothing * Time.DeltaTime, 0, 1));
        }

        // Stored after the loop, because each layer needs the old position to measure the same
        // camera movement.
        CamViewPos = c;
    }

    /// <summary>
    /// GameUpdate still clamps the result, so a point outside the bounds ends at their edge.
    /// </summary>
    public void LocatePos(float x, float y) => Node.MoveTo(new Vector3(x, y, Node.LocalPosition.Z), 0.5f);

    public void StartCamAnim() => Tweens.Value(Node, cam.Size, CamInitialSize, 2, v => cam.Size = v);

    const float SlowScale = 0.3f;

    /// <summary>
    /// A boss falls: slow motion and a shake, then the chosen speed again after 1.2 s of real time. Counted in game
    /// time, so that the slow motion spans the same ticks at every speed.
    /// </summary>
    public void ShakeCam() => StartRoutine(Shake());

    IEnumerator Shake()
    {
        Time.Scale = SlowScale;
        Node.Shake(shakeStrength, shakeDuration);
        // The wait runs in slowed time: 1.2 × 0.3 = 0.36 game seconds last 1.2 real ones.
        yield return Wait.Seconds(1.2f * SlowScale);
        // Read after the wait, so a speed chosen during the slow motion is the one that takes
        // effect.
        Time.Scale = GameRes.GameSpeed;
    }
}

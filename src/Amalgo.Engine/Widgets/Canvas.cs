/*
 * Lays out a tree of UiRects, draws its widgets and routes pointer events to them. EnsureLayout
 * walks the tree through Visit, which stores the results on the rects and records steps from back
 * to front. Draw plays the steps forward and HitTest reads them backward, so what is drawn last is
 * hit first; both bring the layout up to date beforehand. TakePointer finds handlers from the hit
 * node upward and keeps a Press from pointer down to pointer up. The static list of enabled
 * canvases lets one canvas give up its hover where another in front covers the point.
 */
namespace Amalgo.Engine;

/// <summary>
/// The root of an interface: 1080 units high and as wide as the screen's shape makes it (scale = screen height / 1080).
/// It lays out and draws its tree above the world, parents before children, and takes pointer events before the world
/// does, front to back: what it takes the world never sees. Canvases of a higher <see cref="SortOrder"/> draw above and
/// are asked first.
/// </summary>
public sealed class Canvas : Renderer, IPointerLayer
{
    public const float ReferenceHeight = 1080;

    /// <summary>How far (canvas units) a press moves before a list around it takes it as a drag.</summary>
    public const float DragThreshold = 12;

    // The enabled canvases, so that one can tell whether another covers a point before it hovers what is there.
    static readonly List<Canvas> Showing = [];

    /// <summary>
    /// Rebuilt by each layout pass: a rect, then its children, then the rect once more if a widget
    /// draws over them.
    /// </summary>
    readonly List<Step> steps = [];
    /// <summary>
    /// Presses in progress, by pointer and button. They keep the handlers found at the press, so a
    /// release reaches them even when the pointer has moved off.
    /// </summary>
    readonly Dictionary<int, Press> presses = [];
    readonly UiPainter painter = new();
    (long Tick, long Frame, int Version, int Width, int Height) stamp = (-1, -1, -1, -1, -1);
    /// <summary>
    /// Stops a layout that is asked for from within a layout, which would clear the steps while
    /// Visit fills them.
    /// </summary>
    bool layingOut;
    bool registered;
    Node? hovered;

    public Canvas() => SortingLayer = SortingLayers.Interface;

    public float Scale { get; private set; } = 1;

    /// <summary>Size in canvas units: 1080 high.</summary>
    public Vector2 Size { get; private set; } = new(1920, ReferenceHeight);

    public UiRect Rect => Node.Get<UiRect>() ?? Node.Add<UiRect>();

    public int SortOrder
    {
        get => SortingOrder;
        set
        {
            SortingOrder = value;
            // Taken out and added again so that the pointer meets the new PointerPriority. Before
            // enabling there is nothing to move, as OnEnable adds the layer.
            if (registered)
            {
                World.Pointer.RemoveLayer(this);
                World.Pointer.AddLayer(this);
            }
        }
    }

    /// <summary>
    /// The sorting layer outweighs the order: layer 2 with order 5 gives 200005, ahead of layer 1
    /// with order 900. This holds while orders stay well below 100000.
    /// </summary>
    public int PointerPriority => (SortingLayer * 100_000) + SortingOrder;

    /// <summary>A canvas on a new root node of the current scene.</summary>
    public static Canvas Create(World world, string name = "Canvas", int sortOrder = 0, int sortingLayer = SortingLayers.Interface)
    {
        Node root = world.Create(name);
        root.Add<UiRect>();
        // Both sorting values are set before the canvas joins its node, so they are in place when
        // OnEnable registers it.
        var canvas = new Canvas { SortingLayer = sortingLayer, SortingOrder = sortOrder };
        root.Add(canvas);
        return canvas;
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;

    protected override void OnEnable()
    {
        World.Pointer.AddLayer(this);
        registered = true;
        Showing.Add(this);
        UiRect.Touch();
    }

    protected override void OnDisable()
    {
        if (registered)
        {
            Node.World?.Pointer.RemoveLayer(this);
            registered = false;
        }

        Showing.Remove(this);
        // Tells the widgets still marked as hovered that the pointer has left; a disabled canvas
        // gets no more moves to do so.
        SetHovered(null);
        presses.Clear();
    }

    // --- Layout --------------------------------------------------------------------------------------------------

    /// <summary>Lays the tree out for the display unless nothing has changed since the last time.</summary>
    public void EnsureLayout() => EnsureLayout(App.Display.Width, App.Display.Height);

    internal void EnsureLayout(int width, int height)
    {
        // A pass is skipped while tick, frame, rect version and size all match the last one. A
        // change to any of them, even twice within a tick, brings a new pass.
        var now = (Time.TickCount, Time.FrameCount, UiRect.Version, width, height);
        if (layingOut || now == stamp)
        {
            return;
        }

        layingOut = true;
        try
        {
            // A screen of 3840 by 2160 gives scale 2 and a size of 1920 by 1080. The floor of 1
            // keeps a height of 0 from making the scale 0, which is divided by below.
            Scale = MathF.Max(height, 1) / ReferenceHeight;
            Size = new Vector2(MathF.Max(width, 1) / Scale, ReferenceHeight);
            steps.Clear();
            UiRect root = Rect;
            root.Layout = new RectF(0, 0, Size.X, Size.Y);
            root.Transform = UiTransform.Identity;
            Visit(root, true, UiTransform.Identity, 1, true, false, default);
            // The hovered node may have been switched off, or its group made to take no input,
            // without any pointer move; the layout is where that shows.
            if (hovered is not null && (!hovered.ActiveInHierarchy || !Receives(hovered)))
            {
                SetHovered(null);
            }
        }
        finally
        {
            layingOut = false;

            // Laying out may itself change what it reads (a label's size); a second change is for the next pass.
            stamp = (Time.TickCount, Time.FrameCount, UiRect.Version, width, height);
        }
    }

    void Visit(UiRect r, bool isRoot, UiTransform parent, float alpha, bool receives, bool clipped, RectF clip)
    {
        Node node = r.Node;
        RectF layout = r.Layout;
        Vector3 move = node.LocalPosition;
        Vector3 scale = node.LocalScale;
        // The point that scaling works about: a rect at (100, 50) of size (200, 100) with pivot
        // (0.5, 0.5) gives (200, 100).
        Vector2 pivot = layout.Min + (layout.Size * r.Pivot);
        UiTransform t = isRoot ? UiTransform.Identity : parent.Then(pivot, new Vector2(scale.X, scale.Y), new Vector2(move.X, move.Y));
        r.Owner = this;
        r.Transform = t;
        r.Visual = t.Apply(layout);
        // Both effects pass down and include this node. Alpha multiplies, so 0.5 inside 0.5 gives
        // 0.25, and a subtree that takes no input can't be turned back on by a group further in.
        if (node.Get<CanvasGroup>() is { } group)
        {
            alpha *= group.Alpha;
            receives &= group.Interactable;
        }

        r.Alpha = alpha;
        r.Receives = receives;
        r.Clipped = clipped;
        r.Clip = clip;
        steps.Add(new Step(r, false));

        // Comes after this rect has stored its own clip, so a rect cuts its children but not
        // itself. Nested clips narrow to their overlap.
        if (r.ClipChildren)
        {
            clip = clipped ? clip.Intersect(r.Visual) : r.Visual;
            clipped = true;
        }

        // Has to run before the loop over the children, which reads the places given to them.
        if (node.Get<LayoutGroup>() is { Enabled: true } arranger)
        {
            arranger.Arrange(layout);
        }

        IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            Node child = children[i];
            // A child with its own Canvas is left to that canvas. A child without a UiRect is
            // passed over with its whole subtree, even if nodes below it have one.
            if (!child.ActiveInHierarchy || child.Get<UiRect>() is not { } cr || child.Get<Canvas>() is not null)
            {
                continue;
            }

            RectF placed = cr.Arranged ?? cr.Resolve(layout);
            // Cleared once read, so a place counts for one pass and the child falls back to
            // Resolve when no group arranges it.
            cr.Arranged = null;
            cr.Layout = Fit(cr, placed);
            Visit(cr, false, t, alpha, receives, clipped, clip);
        }

        // Added after the children, so that DrawOver paints on top of them.
        if (HasOverlay(node))
        {
            steps.Add(new Step(r, true));
        }
    }

    /// <summary>A group that fits its content takes the content's size, about its pivot.</summary>
    static RectF Fit(UiRect r, RectF placed)
    {
        if (r.Node.Get<LayoutGroup>() is not { Enabled: true } group || (!group.FitWidth && !group.FitHeight))
        {
            return placed;
        }

        // Width is settled first, since the height is asked for at that width. With pivot 0.5, a
        // rect at x 100 and 200 wide that prefers 80 keeps its middle at 200 and moves to x 160.
        float w = group.FitWidth ? group.Preferred(float.PositiveInfinity).X : placed.Width;
        float h = group.FitHeight ? group.Preferred(w).Y : placed.Height;
        Vector2 at = placed.Min + (placed.Size * r.Pivot);
        return new RectF(at.X - (w * r.Pivot.X), at.Y - (h * r.Pivot.Y), w, h);
    }

    static bool HasOverlay(Node node)
    {
        IReadOnlyList<Component> list = node.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Widget { DrawsOver: true })
            {
                return true;
            }
        }

        return false;
    }

    bool Receives(Node node) => node.Get<UiRect>() is { Receives: true };

    // --- Drawing -------------------------------------------------------------------------------------------------

    public override void Draw(DrawList list, Camera camera)
    {
        // Uses the size of the list being drawn to, which need not be the display's.
        EnsureLayout(list.Width, list.Height);
        painter.Begin(list, Scale);
        for (int i = 0; i < steps.Count; i++)
        {
            Step step = steps[i];
            UiRect r = step.Rect;
            // Only drawing looks at alpha. HitTest does not, so a fully faded panel goes on taking
            // the pointer until its group stops being interactable.
            if (r.Alpha <= 0)
            {
                continue;
            }

            painter.Enter(r);
            IReadOnlyList<Component> components = r.Node.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is Widget { IsActiveAndEnabled: true } w)
                {
                    // A widget that throws is reported and the others are still drawn.
                    try
                    {
                        if (step.After)
                        {
                            w.DrawOver(painter);
                        }
                        else
                        {
                            w.Draw(painter);
                        }
                    }
                    catch (Exception e)
                    {
                        World.Report(e, w);
                    }
                }
            }
        }

        painter.End();
    }

    // --- Pointer -------------------------------------------------------------------------------------------------

    /// <summary>The front-most node under a point (canvas units) that takes the pointer, or null.</summary>
    public Node? HitTest(Vector2 point)
    {
        EnsureLayout();
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            Step step = steps[i];
            UiRect r = step.Rect;
            // The overlay step is passed over because the same rect also has its plain step. The
            // clip test keeps a row scrolled out of a list from being hit.
            if (step.After || !r.Receives || (r.Clipped && !r.Clip.Contains(point)) || !r.Visual.Contains(point))
            {
                continue;
            }

            IReadOnlyList<Component> components = r.Node.Components;
            for (int c = 0; c < components.Count; c++)
            {
                // A rect without such a widget lets the point through to whatever lies behind it.
                if (components[c] is Widget { IsActiveAndEnabled: true, RaycastTarget: true } w && w.Hits(point))
                {
                    return r.Node;
                }
            }
        }

        return null;
    }

    public bool Blocks(Vector2 screen) => IsActiveAndEnabled && HitTest(ScreenToCanvas(screen)) is not null;

    public bool TakePointer(in PointerEvent e)
    {
        if (!IsActiveAndEnabled)
        {
            return false;
        }

        // Comes before the conversion below, which divides by the Scale set here.
        EnsureLayout();
        Vector2 p = ScreenToCanvas(e.Screen);
        // Pointer 1 with button 2 gives 6. Moved takes it apart again with / 4 and % 4, so buttons
        // must lie in 0 to 3.
        int key = (e.Pointer * 4) + e.Button;
        switch (e.Kind)
        {
            case InputKind.PointerDown:
                return Down(key, p, e);
            case InputKind.PointerUp:
                return Up(key, p, e);
            case InputKind.PointerMove:
                return Moved(p, e);
            case InputKind.Wheel:
                Node? hit = HitTest(p);
                if (hit is null)
                {
                    return false;
                }

                // The wheel is taken over any hit node, with or without a scroll handler, so it
                // doesn't reach what is behind.
                Find<IUiScroll>(hit)?.OnScroll(new UiPointer(p, default, p, e.Pointer, e.Button, e.Wheel));
                return true;
            default:
                return false;
        }
    }

    bool Down(int key, Vector2 p, in PointerEvent e)
    {
        Node? hit = HitTest(p);
        if (hit is null)
        {
            return false;
        }

        // Hover follows pointer 0 alone, here and in Moved. Setting it here covers a press that no
        // move came before.
        if (e.Pointer == 0)
        {
            SetHovered(hit);
        }

        // The three handlers may sit on different nodes: pressing a button in a list can find the
        // button for the click and the list for the drag.
        var press = new Press
        {
            Handler = Find<IUiPress>(hit),
            Click = Find<IUiClick>(hit),
            Drag = Find<IUiDrag>(hit),
            Start = p,
            Last = p,
        };
        presses[key] = press;
        var ui = new UiPointer(p, default, p, e.Pointer, e.Button, 0);
        press.Handler?.OnPress(ui);
        if (press.Drag is not null && ReferenceEquals(press.Drag, press.Handler))
        {
            // A widget that takes the press drags from the first move (a slider's handle).
            press.Dragging = true;
            press.Drag.OnDragBegin(ui);
        }

        return true;
    }

    bool Moved(Vector2 p, in PointerEvent e)
    {
        Node? hit = null;
        if (e.Pointer == 0)
        {
            // A point covered by a canvas in front counts as no hit, so two canvases don't show
            // hover at once.
            hit = Covered(e.Screen) ? null : HitTest(p);
            SetHovered(hit);
            if (hit is not null)
            {
                Find<IUiMove>(hit)?.OnPointerMove(new UiPointer(p, default, p, e.Pointer, 0, 0));
            }
        }

        bool any = false;
        foreach (KeyValuePair<int, Press> pair in presses)
        {
            // One pointer may hold several buttons, and each has its own press to move along.
            if (pair.Key / 4 != e.Pointer)
            {
                continue;
            }

            any = true;
            Press press = pair.Value;
            var ui = new UiPointer(p, p - press.Last, press.Start, e.Pointer, pair.Key % 4, 0);
            press.Last = p;
            // The distance must exceed the threshold: from (100, 100), a move to (112, 100) is
            // still a press, and one to (113, 100) starts the drag.
            if (!press.Dragging && press.Drag is not null && Vector2.Distance(p, press.Start) > DragThreshold && Live(press.Drag))
            {
                // The list around a pressed button takes the gesture; the button lets go without a click.
                press.Dragging = true;
                if (press.Handler is not null && Live(press.Handler))
                {
                    press.Handler.OnRelease(ui);
                }

                // Cleared so that Up neither releases this handler a second time nor clicks.
                press.Handler = null;
                press.Click = null;
                press.Drag.OnDragBegin(ui);
            }

            // Also runs on the move that began the drag, so OnDragBegin is followed at once by a
            // first OnDrag.
            if (press.Dragging && press.Drag is not null && Live(press.Drag))
            {
                press.Drag.OnDrag(ui);
            }
        }

        // A held press claims the move even when the pointer is over nothing, so a drag can go on
        // outside its widget.
        return any || hit is not null;
    }

    bool Up(int key, Vector2 p, in PointerEvent e)
    {
        // No press is known when the button went down elsewhere; the canvas then takes the release
        // only if it lies over one of its nodes.
        if (!presses.Remove(key, out Press? press))
        {
            return HitTest(p) is not null;
        }

        var ui = new UiPointer(p, p - press.Last, press.Start, e.Pointer, e.Button, 0);
        if (press.Dragging && press.Drag is not null && Live(press.Drag))
        {
            press.Drag.OnDragEnd(ui);
        }

        if (press.Handler is not null && Live(press.Handler))
        {
            press.Handler.OnRelease(ui);
        }

        // Compares click handlers, not nodes, so pressing a button's label and letting go on its
        // background still clicks. The hit test runs again after the release and drag calls, which
        // may have changed the tree.
        if (press.Click is not null && Live(press.Click) && HitTest(p) is { } hit && ReferenceEquals(Find<IUiClick>(hit), press.Click))
        {
            press.Click.OnClick(ui);
        }

        return true;
    }

    /// <summary>Whether a canvas in front of this one takes the pointer at a screen point.</summary>
    bool Covered(Vector2 screen)
    {
        for (int i = 0; i < Showing.Count; i++)
        {
            Canvas other = Showing[i];
            // Equal priority does not cover, so two canvases of the same order never block each
            // other's hover.
            if (other != this && other.Node.World == Node.World && other.PointerPriority > PointerPriority && other.Blocks(screen))
            {
                return true;
            }
        }

        return false;
    }

    void SetHovered(Node? now)
    {
        if (now == hovered)
        {
            return;
        }

        Node? old = hovered;
        // Stored before the widgets are told, so a call back into this method compares against the
        // new node.
        hovered = now;
        // Walks up to and including the canvas's root. Ancestors shared by both nodes are skipped:
        // moving between two buttons of one panel leaves the panel hovered and sends it nothing.
        for (Node? n = old; n is not null && n != Node.Parent; n = n.Parent)
        {
            if (!IsSelfOrAncestor(n, now))
            {
                HoverAll(n, false);
            }
        }

        for (Node? n = now; n is not null && n != Node.Parent; n = n.Parent)
        {
            if (!IsSelfOrAncestor(n, old))
            {
                HoverAll(n, true);
            }
        }
    }

    /// <summary>
    /// The node itself counts, so a hovered parent stays hovered when the pointer moves on to its
    /// child.
    /// </summary>
    static bool IsSelfOrAncestor(Node n, Node? of)
    {
        for (Node? x = of; x is not null; x = x.Parent)
        {
            if (x == n)
            {
                return true;
            }
        }

        return false;
    }

    static void HoverAll(Node n, bool value)
    {
        IReadOnlyList<Component> list = n.Components;
        for (int i = 0; i < list.Count; i++)
        {
            // Leaving is told to disabled widgets too, so none keeps a stale hover; entering is
            // told to active ones only.
            if (list[i] is Widget w && (!value || w.IsActiveAndEnabled))
            {
                w.SetHovered(value);
            }
        }
    }

    /// <summary>The first active component of a kind, from a node up to this canvas's root.</summary>
    T? Find<T>(Node from)
        where T : class
    {
        for (Node? n = from; n is not null; n = n.Parent)
        {
            IReadOnlyList<Component> list = n.Components;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is T t && list[i].IsActiveAndEnabled)
                {
                    return t;
                }
            }

            // Stops at this canvas's root, so that handlers above a nested canvas are not found.
            if (n == Node)
            {
                break;
            }
        }

        return null;
    }

    /// <summary>
    /// Asked before calling a handler kept since the press, as it may have been disabled in
    /// between. A handler that is not a Component never counts as live.
    /// </summary>
    static bool Live(object handler) => handler is Component { IsActiveAndEnabled: true };

    /// <summary>
    /// One visit to a rect when drawing; After marks the second one, which calls DrawOver instead
    /// of Draw.
    /// </summary>
    readonly record struct Step(UiRect Rect, bool After);

    sealed class Press
    {
        /// <summary>
        /// Set to null once a drag takes the gesture over, as the release has been sent by then.
        /// </summary>
        public IUiPress? Handler { get; set; }

        public IUiClick? Click { get; set; }

        public IUiDrag? Drag { get; init; }

        public Vector2 Start { get; init; }

        /// <summary>
        /// The point of the latest move, from which the next event's delta is measured.
        /// </summary>
        public Vector2 Last { get; set; }

        public bool Dragging { get; set; }
    }
}

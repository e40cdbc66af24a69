namespace Amalgo.Tutorial;

/// <summary>
/// The spotlight: darkens the screen except for a rectangle around one control. When a target is set, the clear
/// rectangle starts as large as the whole screen and shrinks smoothly onto the target.
/// </summary>
public sealed class RectMaskController : Component
{
    static readonly Color Dark = new(0.02f, 0.03f, 0.07f, 0.66f);
    static readonly Color Rim = new(0.85f, 0.7f, 0.42f, 0.9f);

    float pendingDelay = -1;
    string? pendingName;
    float _shrinkVelocityX;
    float _shrinkVelocityY;

    /// <summary>The spotlighted object: a control, or a thing on the board.</summary>
    public Node? m_Target { get; private set; }

    public float _targetOffsetX { get; private set; }

    public float _targetOffsetY { get; private set; }

    public float _currentOffsetX { get; private set; }

    public float _currentOffsetY { get; private set; }

    public Vector2 Center { get; private set; }

    public float _shrinkTime { get; set; } = 0.5f;

    /// <summary>The mask's own object, on while a spotlight shows.</summary>
    public Node maskImg { get; private set; } = null!;

    protected override void Awake()
    {
        UiRect.Create(Node, "MaskImg").Stretch().Node.Add(new Darkness(this));
        maskImg = Node.Find("MaskImg")!;
        maskImg.SetActive(false);
    }

    /// <summary>No target puts the spotlight out at once; a target is lit after the delay, which lets it finish its own motion.</summary>
    public void SetTarget(Node? target, float delayTime)
    {
        pendingDelay = -1;
        pendingName = null;
        if (target is null)
        {
            m_Target = null;
            maskImg.SetActive(false);
            return;
        }

        m_Target = target;
        if (delayTime <= 0)
        {
            RefreshMask();
            return;
        }

        pendingDelay = delayTime;
    }

    /// <summary>
    /// Lights the object of a name once the delay is over: a control that a trigger is about to show (the offers of a
    /// draw) is looked for when it has appeared. None by then is logged, and the spotlight stays out.
    /// </summary>
    public void SetTarget(string name, float delayTime)
    {
        SetTarget((Node?)null, 0);
        pendingName = name;
        pendingDelay = MathF.Max(0, delayTime);
    }

    /// <summary>Lights the target from a clear screen: the rectangle starts beyond the farthest canvas corner.</summary>
    public void RefreshMask()
    {
        maskImg.SetActive(true);
        if (!TargetRect(out RectF target))
        {
            return;
        }

        _targetOffsetX = target.Width / 2;
        _targetOffsetY = target.Height / 2;
        Center = target.Center;
        Vector2 size = Node.GetInParent<Canvas>()?.Size ?? new Vector2(1920, 1080);
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, new(0, size.Y), size, new(size.X, 0)];
        _currentOffsetX = 0;
        _currentOffsetY = 0;
        for (int k = 0; k < 4; k++)
        {
            float d = Vector2.Distance(corners[k], Center);
            if (k % 2 == 0)
            {
                _currentOffsetX = MathF.Max(_currentOffsetX, d);
            }
            else
            {
                _currentOffsetY = MathF.Max(_currentOffsetY, d);
            }
        }

        _shrinkVelocityX = 0;
        _shrinkVelocityY = 0;
    }

    protected override void Update()
    {
        if (pendingDelay >= 0)
        {
            pendingDelay -= Time.DeltaTime;
            if (pendingDelay < 0)
            {
                if (pendingName is { } name)
                {
                    pendingName = null;
                    m_Target = World.Current.Find(name);
                    if (m_Target is null)
                    {
                        Log.Warn($"引导事件找不到物体: {name}");
                        return;
                    }
                }

                RefreshMask();
            }
        }

        // A control may slide while it is lit; the rectangle follows it.
        if (m_Target is not null && TargetRect(out RectF target))
        {
            Center = target.Center;
            _targetOffsetX = target.Width / 2;
            _targetOffsetY = target.Height / 2;
        }

        float dt = Time.DeltaTime;
        _currentOffsetX = Smooth(_currentOffsetX, _targetOffsetX, ref _shrinkVelocityX, dt);
        _currentOffsetY = Smooth(_currentOffsetY, _targetOffsetY, ref _shrinkVelocityY, dt);
    }

    /// <summary>Critically damped: fast at first, settling without overshoot in about the smoothing time.</summary>
    float Smooth(float current, float target, ref float velocity, float dt)
    {
        if (dt <= 0)
        {
            return current;
        }

        float omega = 2f / MathF.Max(0.0001f, _shrinkTime);
        float x = omega * dt;
        float exp = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = current - target;
        float temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * exp;
        float next = target + ((change + temp) * exp);
        return MathF.Abs(next - current) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(next), MathF.Abs(current)), 8 * float.Epsilon) ? current : next;
    }

    /// <summary>The target's rectangle in canvas units; a thing on the board is framed by the cell that it stands on.</summary>
    bool TargetRect(out RectF rect)
    {
        rect = default;
        if (!Node.Alive(m_Target) || Node.GetInParent<Canvas>() is not { } canvas)
        {
            return false;
        }

        Node target = m_Target!;
        if (target.Get<UiRect>() is { } ui && ui.Canvas is not null)
        {
            bool any = false;
            RectF screen = default;
            Showing(target, ref screen, ref any);
            if (!any)
            {
                screen = ui.ScreenRect;
            }

            rect = RectF.FromMinMax(canvas.ScreenToCanvas(screen.Min), canvas.ScreenToCanvas(screen.Max));
            return true;
        }

        return WorldRect(target, canvas, 0.65f, out rect);
    }

    /// <summary>
    /// What shows of a control, in screen pixels: its own rectangle when it draws, else what shows of its children, so
    /// that a column whose lower part is hidden (an offer without its lower-quality button) is framed by its card alone.
    /// </summary>
    static void Showing(Node node, ref RectF bounds, ref bool any)
    {
        if (node.Get<UiRect>() is not { } rect)
        {
            return;
        }

        if (node.Get<Graphic>() is not null)
        {
            RectF r = rect.ScreenRect;
            bounds = any ? RectF.FromMinMax(Vector2.Min(bounds.Min, r.Min), Vector2.Max(bounds.Max, r.Max)) : r;
            any = true;
            return;
        }

        IReadOnlyList<Node> children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].ActiveSelf)
            {
                Showing(children[i], ref bounds, ref any);
            }
        }
    }

    internal static bool WorldRect(Node target, Canvas canvas, float half, out RectF rect)
    {
        rect = default;
        if (World.Current.MainCamera is not { } camera)
        {
            return false;
        }

        Vector3 p = target.Position;
        Vector2 a = canvas.ScreenToCanvas(camera.WorldToScreen(new Vector3(p.X - half, p.Y - half, 0)));
        Vector2 b = canvas.ScreenToCanvas(camera.WorldToScreen(new Vector3(p.X + half, p.Y + half, 0)));
        rect = RectF.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
        return true;
    }

    /// <summary>The darkness around the lit rectangle.</summary>
    sealed class Darkness : Graphic
    {
        readonly RectMaskController c;

        public Darkness(RectMaskController controller)
        {
            c = controller;
            RaycastTarget = false;
        }

        protected override void Draw(UiPainter painter)
        {
            RectF all = Rect.Rect;
            float pad = 10;
            float left = c.Center.X - c._currentOffsetX - pad;
            float right = c.Center.X + c._currentOffsetX + pad;
            float bottom = c.Center.Y - c._currentOffsetY - pad;
            float top = c.Center.Y + c._currentOffsetY + pad;
            float l = Math.Clamp(left, all.X, all.Right);
            float r = Math.Clamp(right, all.X, all.Right);
            float b = Math.Clamp(bottom, all.Y, all.Top);
            float t = Math.Clamp(top, all.Y, all.Top);
            Color shade = Dark * Tint;
            painter.Rect(new RectF(all.X, all.Y, all.Width, b - all.Y), shade);
            painter.Rect(new RectF(all.X, t, all.Width, all.Top - t), shade);
            painter.Rect(new RectF(all.X, b, l - all.X, t - b), shade);
            painter.Rect(new RectF(r, b, all.Right - r, t - b), shade);

            // A thin brass frame marks the lit rectangle once it has come close.
            if (c._currentOffsetX < all.Width / 2 && r > l && t > b)
            {
                const float w = 3;
                painter.Rect(new RectF(l, b - w, r - l, w), Rim);
                painter.Rect(new RectF(l, t, r - l, w), Rim);
                painter.Rect(new RectF(l - w, b - w, w, t - b + (2 * w)), Rim);
                painter.Rect(new RectF(r, b - w, w, t - b + (2 * w)), Rim);
            }
        }
    }
}

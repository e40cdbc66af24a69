namespace Amalgo.Engine;

/// <summary>
/// A control that answers the pointer: on hover its graphic brightens and it swells a little, on press it darkens and
/// shrinks, and when not interactable it is dimmed and deaf (though it still hides what is behind it). The changes ease
/// in real time, so they run the same when the game is paused or fast.
/// </summary>
public abstract class Selectable : Widget, IUiPress
{
    const float Rate = 18;

    bool interactable = true;
    bool dimmed;
    float scale = 1;
    float brighten;
    Color tint = Color.White;

    protected Selectable() => RaycastTarget = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
            {
                IsPressed = false;
            }
        }
    }

    /// <summary>The graphic that changes colour; by default the first on this node.</summary>
    public Graphic? Target { get; set; }

    public float HoverBrighten { get; set; } = 0.1f;

    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.84f);

    /// <summary>Applied to every graphic under the control while it is not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.6f, 0.65f);

    public float HoverScale { get; set; } = 1.03f;

    public float PressScale { get; set; } = 0.96f;

    public bool IsPressed { get; private set; }

    public virtual void OnPress(in UiPointer e)
    {
        if (interactable && e.Button == 0)
        {
            IsPressed = true;
        }
    }

    public virtual void OnRelease(in UiPointer e) => IsPressed = false;

    protected override void OnDisable()
    {
        base.OnDisable();
        IsPressed = false;
    }

    protected override void Update()
    {
        Graphic? target = Target ??= Node.Get<Graphic>();
        if (dimmed == interactable)
        {
            dimmed = !interactable;
            DimTree(Node, dimmed ? DisabledTint : Color.White);
        }

        bool hot = interactable && Hovered;
        float wantScale = !interactable ? 1 : IsPressed ? PressScale : hot ? HoverScale : 1;
        float wantBrighten = hot && !IsPressed ? HoverBrighten : 0;
        Color wantTint = !interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;

        float k = 1 - MathF.Exp(-Time.UnscaledDeltaTime * Rate);
        scale = Approach(scale, wantScale, k);
        brighten = Approach(brighten, wantBrighten, k);
        tint = new Color(Approach(tint.R, wantTint.R, k), Approach(tint.G, wantTint.G, k), Approach(tint.B, wantTint.B, k),
            Approach(tint.A, wantTint.A, k));

        var s = new Vector3(scale, scale, 1);
        if (Node.LocalScale != s)
        {
            Node.LocalScale = s;
        }

        if (target is not null)
        {
            target.Brighten = brighten;
            target.Tint = tint;
        }
    }

    static float Approach(float from, float to, float k)
    {
        float next = from + ((to - from) * k);
        return MathF.Abs(next - to) < 0.002f ? to : next;
    }

    static void DimTree(Node node, Color tint)
    {
        IReadOnlyList<Component> list = node.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Graphic g)
            {
                g.Tint = tint;
            }
        }

        for (int i = 0; i < node.Children.Count; i++)
        {
            DimTree(node.Children[i], tint);
        }
    }
}

namespace Amalgo.Engine;

/// <summary>A value between two bounds, set by pressing on the track and dragging; the fill and handle follow it.</summary>
public sealed class Slider : Selectable, IUiDrag
{
    float min;
    float max = 1;
    float value;

    public float Min
    {
        get => min;
        set
        {
            min = value;
            Set(this.value, false);
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            Set(this.value, false);
        }
    }

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>0 to 1 along the track.</summary>
    public float Normalized => max > min ? (value - min) / (max - min) : 0;

    /// <summary>Stretched from the left of the track to the value.</summary>
    public UiRect? Fill { get; set; }

    /// <summary>Centred on the value.</summary>
    public UiRect? Handle { get; set; }

    /// <summary>Room at each end of the track, so that the handle stays inside it.</summary>
    public float EndPadding { get; set; }

    public event Action<float>? Changed;

    public void SetWithoutNotify(float v) => Set(v, false);

    public override void OnPress(in UiPointer e)
    {
        base.OnPress(e);
        if (Interactable && e.Button == 0)
        {
            SetFrom(e.Position);
        }
    }

    public void OnDragBegin(in UiPointer e)
    {
    }

    public void OnDrag(in UiPointer e)
    {
        if (Interactable && IsPressed)
        {
            SetFrom(e.Position);
        }
    }

    public void OnDragEnd(in UiPointer e)
    {
    }

    void SetFrom(Vector2 canvasPoint)
    {
        float x = LocalPoint(canvasPoint).X;
        float travel = MathF.Max(Rect.Layout.Width - (2 * EndPadding), 1);
        Value = min + (Math.Clamp((x - EndPadding) / travel, 0, 1) * (max - min));
    }

    void Set(float v, bool notify)
    {
        float lo = MathF.Min(min, max);
        float hi = MathF.Max(min, max);
        v = Math.Clamp(WholeNumbers ? MathF.Round(v) : v, lo, hi);
        bool changed = v != value;
        value = v;
        Show();
        if (changed && notify)
        {
            Changed?.Invoke(v);
        }
    }

    void Show()
    {
        float t = Normalized;
        if (Fill is not null)
        {
            // From the left end of the track to the handle's centre.
            Fill.AnchorMin = Vector2.Zero;
            Fill.AnchorMax = new Vector2(t, 1);
            Fill.Pivot = new Vector2(0, 0.5f);
            Fill.AnchoredPosition = Vector2.Zero;
            Fill.SizeDelta = new Vector2(EndPadding * (1 - (2 * t)), 0);
        }

        if (Handle is not null)
        {
            Handle.AnchorMin = new Vector2(t, 0.5f);
            Handle.AnchorMax = new Vector2(t, 0.5f);
            Handle.AnchoredPosition = new Vector2(EndPadding * (1 - (2 * t)), 0);
        }
    }
}

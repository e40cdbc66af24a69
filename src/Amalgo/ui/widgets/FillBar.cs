/*
 * Shows a share as a fill that grows from the left of a track. Create builds both and hands the
 * fill to the bar; from then on setting Fill is enough to redraw it.
 */
namespace Amalgo.UI;

/// <summary>A sunk track with a fill from its left edge: the share of a whole (experience, achievements).</summary>
public sealed class FillBar : Component
{
    UiRect fill = null!;
    float amount;

    /// <summary>The filled share, 0 to 1.</summary>
    public float Fill
    {
        get => amount;
        set
        {
            // NaN and the infinities count as empty, so a share computed as 0 / 0 is harmless; 1.7
            // becomes 1.
            amount = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0;
            // With a zero SizeDelta the anchors alone give the width: 0.25 on a track of 400 fills
            // 100.
            fill.SetAnchors(Vector2.Zero, new Vector2(amount, 1));
            fill.Node.SetActive(amount > 0);
        }
    }

    public static FillBar Create(Node parent, float width, float height, Color color)
    {
        UiRect track = UiRect.Create(parent, "Bar").SetSize(width, height);
        track.Node.Add<Image>().Panel = Theme.InsetStyle with { Cut = Math.Min(8, height / 3) };
        UiRect fill = UiRect.Create(track.Node, "Fill");
        fill.Pivot = new Vector2(0, 0.5f);
        fill.SizeDelta = Vector2.Zero;
        Image face = fill.Node.Add<Image>();
        face.Panel = new PanelStyle { Top = color, Bottom = color * new Color(0.7f, 0.7f, 0.7f, 1), Cut = Math.Min(6, height / 4), Highlight = new Color(1, 1, 1, 0.25f) };
        face.RaycastTarget = false;
        FillBar bar = track.Node.Add<FillBar>();
        bar.fill = fill;
        // Comes after the fill is assigned, because the setter uses it.
        bar.Fill = 0;
        return bar;
    }
}

namespace Amalgo.Engine;

/// <summary>A picture by name, a panel in a <see cref="PanelStyle"/>, or else a plain fill of its colour.</summary>
public sealed class Image : Graphic
{
    public Image() => RaycastTarget = true;

    /// <summary>A picture name, e.g. "icons/coin"; used when there is no panel style.</summary>
    public string Picture { get; set; } = "";

    public bool PreserveAspect { get; set; } = true;

    public PanelStyle? Panel { get; set; }

    protected internal override void Draw(UiPainter painter)
    {
        RectF r = Rect.Layout;
        if (Panel is { } style)
        {
            painter.Panel(r, style, Color * Tint, Brighten);
        }
        else if (Picture.Length > 0)
        {
            painter.Picture(Picture, r, Shade(Color), PreserveAspect);
        }
        else
        {
            painter.Rect(r, Shade(Color));
        }
    }
}

namespace Amalgo.Online;

/// <summary>A modal panel of the online side: a canvas above the menu whose dimmed backdrop takes every click.</summary>
static class OverlayPanel
{
    public const int SortOrder = 900;

    public static (Canvas Canvas, Node Body) Create(World world, string name, float width, float height)
    {
        Canvas canvas = Canvas.Create(world, name, SortOrder);
        Image backdrop = UiRect.Create(canvas.Node, "Backdrop").Stretch().Node.Add<Image>();
        backdrop.Color = new Color(0, 0, 0, 0.6f);
        Image panel = Theme.Panel(canvas.Node, width, height);
        panel.Rect.Anchor(Align.Center);
        return (canvas, panel.Node);
    }
}

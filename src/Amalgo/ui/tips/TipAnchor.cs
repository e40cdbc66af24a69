namespace Amalgo.UI;

/// <summary>
/// Keeps a tip at the screen point it was shown at, its pivot there, but wholly on the screen and clear of the top
/// bar whatever its size and the screen's shape.
/// </summary>
public sealed class TipAnchor : Component
{
    const float Margin = 12;
    const float TopBar = 112;

    // At the left the blueprints' tab hangs below the top bar, at the screen's edge or beside the open shop.
    const float TabRight = 720;
    const float TabBottom = 150;

    /// <summary>The point, in screen pixels.</summary>
    public Vector2 Point { get; set; }

    protected override void LateUpdate() => Apply();

    public void Apply()
    {
        if (Node.Get<UiRect>() is not { } rect || rect.Canvas is not { } canvas)
        {
            return;
        }

        Vector2 at = canvas.ScreenToCanvas(Point);
        Vector2 size = rect.Rect.Size;
        Vector2 room = canvas.Size;
        Vector2 pivot = rect.Pivot;
        float x = Math.Clamp(at.X, Margin + (size.X * pivot.X), MathF.Max(Margin + (size.X * pivot.X), room.X - Margin - (size.X * (1 - pivot.X))));
        float top = x - (size.X * pivot.X) < TabRight ? TabBottom : TopBar;
        float y = Math.Clamp(at.Y, Margin + (size.Y * pivot.Y), MathF.Max(Margin + (size.Y * pivot.Y), room.Y - top - (size.Y * (1 - pivot.Y))));
        var pos = new Vector2(MathF.Round(x), MathF.Round(y));
        if (rect.AnchoredPosition != pos)
        {
            rect.AnchoredPosition = pos;
        }
    }
}

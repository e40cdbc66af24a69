namespace Amalgo.UI;

/// <summary>The small "i" used all over the panels: it shows its text as a temporary tip beside itself.</summary>
public sealed class InfoBtn : Component
{
    public string content { get; set; } = "";

    /// <summary>From the button's centre to where the tip opens, in screen pixels.</summary>
    public Vector2 offset { get; set; } = new(0, -40);

    public void SetContent(string text) => content = text;

    public void OnClick()
    {
        if (content.Length == 0 || Node.Get<UiRect>() is not { } rect)
        {
            return;
        }

        RectF r = rect.ScreenRect;
        Vector2 at = new Vector2(r.X + (r.Width / 2), r.Y) + offset;
        TipsManager.Instance?.ShowTempTips(content, at);
    }
}

namespace Amalgo.UI;

/// <summary>
/// Marks a stretch of a full panel where nothing is pressed or read (the row of its heading, beside the heading), over
/// which the message line may stand when the screen leaves it no room beside the panel.
/// </summary>
public sealed class MessageRoom : Component
{
    static readonly List<MessageRoom> Showing = [];

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);

    /// <summary>The room of the panel that showed last, which stands above the others, in canvas units; false while none shows.</summary>
    public static bool Last(out RectF room)
    {
        for (int i = Showing.Count - 1; i >= 0; i--)
        {
            if (Showing[i].Node.Get<UiRect>() is { } rect)
            {
                room = rect.WorldRect;
                return true;
            }
        }

        room = default;
        return false;
    }
}

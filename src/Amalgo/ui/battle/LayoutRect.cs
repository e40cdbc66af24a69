namespace Amalgo.UI;

/// <summary>A layout group's own rectangle, as a widget has its own.</summary>
public static class LayoutRect
{
    extension(LayoutGroup group)
    {
        public UiRect Rect => group.Node.Get<UiRect>() ?? group.Node.Add<UiRect>();
    }
}

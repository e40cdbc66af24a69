namespace Amalgo.UI;

/// <summary>
/// Marks the dim behind a panel that takes the whole screen (the settings, the guide's book, the end of a battle), so
/// that what stands above every panel (the message line) can find where the panel is and keep clear of it.
/// </summary>
public sealed class ScreenCover : Component
{
    static readonly List<ScreenCover> Showing = [];

    protected override void OnEnable() => Showing.Add(this);

    protected override void OnDisable() => Showing.Remove(this);

    /// <summary>
    /// Where the panels that show stand, in canvas units: all that shows beside their dims, taken together; false while
    /// none shows.
    /// </summary>
    public static bool Panels(out RectF covered)
    {
        covered = default;
        bool any = false;
        foreach (ScreenCover cover in Showing)
        {
            if (cover.Node.Parent is not { } root)
            {
                continue;
            }

            IReadOnlyList<Node> parts = root.Children;
            for (int i = 0; i < parts.Count; i++)
            {
                if (parts[i] == cover.Node || !parts[i].ActiveSelf || parts[i].Get<UiRect>() is not { } part)
                {
                    continue;
                }

                // A layer as large as the screen holds a panel of its own, which its own cover reports.
                RectF r = part.WorldRect;
                if (part.Canvas is { } canvas && r.Width >= canvas.Size.X - 1 && r.Height >= canvas.Size.Y - 1)
                {
                    continue;
                }

                covered = any ? RectF.FromMinMax(Vector2.Min(covered.Min, r.Min), Vector2.Max(covered.Max, r.Max)) : r;
                any = true;
            }
        }

        return any;
    }
}

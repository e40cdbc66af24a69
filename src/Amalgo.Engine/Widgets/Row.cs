/*
 * Places the active children from left to right inside the padded rectangle. Preferred adds up
 * widths and takes the tallest child; Place sums the final widths first, to align the whole block,
 * then writes each Arranged rectangle.
 */
namespace Amalgo.Engine;

/// <summary>Children side by side, left to right.</summary>
public sealed class Row : LayoutGroup
{
    public override Vector2 Preferred(float maxWidth)
    {
        List<UiRect> items = Collect();
        float w = 0;
        float h = 0;
        for (int i = 0; i < items.Count; i++)
        {
            // The width limit is left unbounded, so maxWidth does not affect the result and
            // children never wrap here.
            Vector2 s = SizeOf(items[i], ChildWidth == ChildSize.Stretch ? ChildSize.Content : ChildWidth,
                ChildHeight == ChildSize.Stretch ? ChildSize.Content : ChildHeight, float.PositiveInfinity);
            w += s.X;
            h = MathF.Max(h, s.Y);
        }

        w += Spacing * Math.Max(0, items.Count - 1);
        return new Vector2(w + Padding.Horizontal, h + Padding.Vertical);
    }

    protected override void Place(RectF inner, List<UiRect> items)
    {
        int n = items.Count;
        if (n == 0)
        {
            return;
        }

        // Gaps come off first: width 320, spacing 10 and three children give 100 each.
        float share = (inner.Width - (Spacing * (n - 1))) / n;
        float total = Spacing * (n - 1);
        for (int i = 0; i < n; i++)
        {
            total += ChildWidth == ChildSize.Stretch ? share : SizeOf(items[i], ChildWidth, ChildSize.Fixed, inner.Width).X;
        }

        float x = inner.X + ((inner.Width - total) * ChildAlign.X());
        for (int i = 0; i < n; i++)
        {
            float w = ChildWidth == ChildSize.Stretch ? share : SizeOf(items[i], ChildWidth, ChildSize.Fixed, inner.Width).X;
            // Passing Stretch as the width mode makes SizeOf measure content height at the final
            // width w, so wrapped text gets the height it needs there. Even the Fixed case follows
            // content for a child group with FitHeight.
            float h = ChildHeight switch
            {
                ChildSize.Stretch => inner.Height,
                ChildSize.Content => SizeOf(items[i], ChildSize.Stretch, ChildSize.Content, w).Y,
                _ => SizeOf(items[i], ChildSize.Fixed, ChildSize.Fixed, w).Y,
            };
            float y = inner.Y + ((inner.Height - h) * ChildAlign.Y());
            items[i].Arranged = new RectF(x, y, w, h);
            x += w + Spacing;
        }
    }
}

/*
 * Stacks the active children downward inside the padded rectangle. Preferred measures the stack
 * for a given width, while Place, called from the base class's Arrange, writes each child's
 * Arranged rectangle. Both take child sizes from SizeOf.
 */
namespace Amalgo.Engine;

/// <summary>Children one under another, top to bottom.</summary>
public sealed class Column : LayoutGroup
{
    public override Vector2 Preferred(float maxWidth)
    {
        List<UiRect> items = Collect();
        float inner = maxWidth - Padding.Horizontal;
        float w = 0;
        float h = 0;
        for (int i = 0; i < items.Count; i++)
        {
            // No height is known to share out yet, so Stretch is measured as Content.
            Vector2 s = SizeOf(items[i], ChildWidth, ChildHeight == ChildSize.Stretch ? ChildSize.Content : ChildHeight, inner);
            w = MathF.Max(w, s.X);
            h += s.Y;
        }

        h += Spacing * Math.Max(0, items.Count - 1);
        return new Vector2(w + Padding.Horizontal, h + Padding.Vertical);
    }

    protected override void Place(RectF inner, List<UiRect> items)
    {
        int n = items.Count;
        if (n == 0)
        {
            return;
        }

        float share = (inner.Height - (Spacing * (n - 1))) / n;
        float total = Spacing * (n - 1);
        for (int i = 0; i < n; i++)
        {
            total += HeightOf(items[i], inner.Width, share);
        }

        // With y up, the cursor starts at the block's top edge and drops by each child's height
        // before placing it. A spare height of 40 with ChildAlign.Y() at 0.5 starts 20 below
        // inner.Top.
        float y = inner.Top - ((inner.Height - total) * (1 - ChildAlign.Y()));
        for (int i = 0; i < n; i++)
        {
            float w = ChildWidth == ChildSize.Stretch ? inner.Width : SizeOf(items[i], ChildWidth, ChildSize.Fixed, inner.Width).X;
            float h = HeightOf(items[i], inner.Width, share);
            float x = inner.X + ((inner.Width - w) * ChildAlign.X());
            y -= h;
            items[i].Arranged = new RectF(x, y, w, h);
            y -= Spacing;
        }
    }

    float HeightOf(UiRect item, float innerWidth, float share) => ChildHeight == ChildSize.Stretch
        ? share
        : SizeOf(item, ChildWidth, ChildHeight, innerWidth).Y;
}

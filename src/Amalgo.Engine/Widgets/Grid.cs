/*
 * Lays the active children out in equal cells, ignoring their own sizes and the ChildWidth and
 * ChildHeight modes. Preferred and Place both get the column count from ColumnsFor and round the
 * rows up. Changing a cell setting goes through Set, which calls UiRect.Touch.
 */
namespace Amalgo.Engine;

/// <summary>Children in cells of one size, row by row from the top left.</summary>
public sealed class Grid : LayoutGroup
{
    Vector2 cellSize = new(100, 100);
    int columns;

    public Vector2 CellSize
    {
        get => cellSize;
        set => Set(ref cellSize, value);
    }

    /// <summary>Cells in a row; 0 fits as many as the width holds.</summary>
    public int Columns
    {
        get => columns;
        set => Set(ref columns, value);
    }

    public override Vector2 Preferred(float maxWidth)
    {
        int n = Collect().Count;
        int cols = ColumnsFor(maxWidth - Padding.Horizontal, n);
        int rows = cols == 0 ? 0 : (n + cols - 1) / cols;
        return new Vector2(Span(cols, cellSize.X) + Padding.Horizontal, Span(rows, cellSize.Y) + Padding.Vertical);
    }

    protected override void Place(RectF inner, List<UiRect> items)
    {
        int n = items.Count;
        int cols = ColumnsFor(inner.Width, n);
        if (cols == 0)
        {
            return;
        }

        int rows = (n + cols - 1) / cols;
        // A fixed column count may exceed the children, so only the cells in use are aligned. A
        // short last row still starts at x0.
        float x0 = inner.X + ((inner.Width - Span(Math.Min(cols, n), cellSize.X)) * ChildAlign.X());
        float top = inner.Top - ((inner.Height - Span(rows, cellSize.Y)) * (1 - ChildAlign.Y()));
        for (int i = 0; i < n; i++)
        {
            int c = i % cols;
            int r = i / cols;
            items[i].Arranged = new RectF(x0 + (c * (cellSize.X + Spacing)), top - ((r + 1) * cellSize.Y) - (r * Spacing), cellSize.X,
                cellSize.Y);
        }
    }

    int ColumnsFor(float width, int n)
    {
        if (n == 0)
        {
            return 0;
        }

        if (columns > 0)
        {
            return columns;
        }

        // The last cell needs no gap after it, hence the added Spacing: width 320 with cells of
        // 100 and gaps of 10 gives 330 / 110 = 3. An unbounded width puts all children in one row.
        return float.IsFinite(width) ? Math.Clamp((int)((width + Spacing) / (cellSize.X + Spacing)), 1, n) : n;
    }

    float Span(int count, float cell) => count <= 0 ? 0 : (count * cell) + ((count - 1) * Spacing);
}

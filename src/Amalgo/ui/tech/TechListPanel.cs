/*
 * Keeps a HUD grid in step with the acquired technologies. Initialize and Release empty it, while
 * AddTech and RemoveTech change techItems and the item nodes together and then call Relayout to
 * fit the column count. An item belongs both in the list and under techItemParent, so a change to
 * one needs the same change to the other.
 */
using Amalgo.Framework;
using Amalgo.Progress;

namespace Amalgo.UI;

/// <summary>The acquired technologies on the HUD, a grid of icons under the flask; each tells what it is on hover.</summary>
public sealed class TechListPanel : IUserInterface
{
    const int Columns = 4;
    const float ItemSize = 76;

    public Node techItemParent { get; private set; } = null!;

    public Image rect { get; private set; } = null!;

    public Grid grid { get; private set; } = null!;

    public List<TechItem> techItems { get; } = [];

    public static TechListPanel Create(Node canvas)
    {
        Node node = UiRect.Create(canvas, "TechListPanel").Stretch().Node;
        Node root = UiRect.Create(node, "Root").Stretch().Node;
        root.SetActive(false);
        Image frame = Theme.Panel(root, 10, 10);
        frame.Rect.Anchor(Align.TopRight, 24, 108);
        Grid grid = frame.Node.Add<Grid>();
        grid.CellSize = new Vector2(ItemSize, ItemSize);
        grid.Spacing = 10;
        grid.Padding = new Edges(16);
        grid.Columns = Columns;
        grid.FitWidth = true;
        grid.FitHeight = true;
        root.Add<OpenOnEnable>();
        TechListPanel panel = node.Add<TechListPanel>();
        panel.rect = frame;
        panel.techItemParent = frame.Node;
        panel.grid = grid;
        return panel;
    }

    public override void Initialize()
    {
        base.Initialize();
        Clear();
        Hide();
    }

    public override void Release()
    {
        base.Release();
        Clear();
    }

    public void AddTech(Technology tech)
    {
        TechItem item = TechItem.Create(techItemParent, ItemSize);
        item.SetTechItem(tech);
        techItems.Add(item);
        // Two items give two columns; six stay at four columns and wrap into a second row.
        Relayout();
    }

    /// <summary>The first item of the same technology goes.</summary>
    public void RemoveTech(Technology tech)
    {
        // Walks a copy, as the list itself is changed inside the loop. Items match by TechName and
        // not by reference, so another instance of the same technology also finds its icon; with
        // duplicates, one call removes one.
        foreach (TechItem item in techItems.ToArray())
        {
            if (item.MyTech?.TechName == tech.TechName)
            {
                techItems.Remove(item);
                item.Node.Destroy();
                // After the last item goes the count is 0, and the clamp keeps one column.
                Relayout();
                return;
            }
        }
    }

    /// <summary>As wide as a row of what it holds, four at most.</summary>
    void Relayout() => grid.Columns = Math.Clamp(techItems.Count, 1, Columns);

    void Clear()
    {
        // The nodes go first, because the list is what leads to them.
        foreach (TechItem item in techItems)
        {
            item.Node.Destroy();
        }

        techItems.Clear();
    }
}
